using SkiaSharp;

namespace Dunmarrow.Bake;

/// <summary>The bitmaps that art is drawn on, and the files that they become.</summary>
internal static class Bitmaps
{
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Up, zLibLevel: 3);

    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Encodes with straight alpha.</summary>
    public static byte[] ToPng(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(Quick) ?? throw new InvalidOperationException("The PNG encoder failed.");
        return png.ToArray();
    }
}

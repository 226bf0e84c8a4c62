using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dunmarrow.Engine;

/// <summary>A drawn glyph. <see cref="Area"/> is in screen pixels from the pen on the baseline, y up.</summary>
internal readonly record struct GlyphImage(Texture? Page, Rect Area, Rect Region);

/// <summary>Draws each glyph once for each size it has on screen, onto shelves in a few shared textures.</summary>
internal static class GlyphCache
{
    /// <summary>A glyph is drawn at this many positions within a pixel, which keeps small text evenly spaced.</summary>
    public const int PHASES = 3;

    /// <summary>Sizes are kept to this fraction of a pixel.</summary>
    public const int SIZE_STEPS = 4;

    public const float LARGEST_SIZE = 300;

    private const int PAGE_SIZE = 512, MOST_PAGES = 16, MARGIN = 1;

    private static readonly Dictionary<(int Glyph, int Size, int Phase), GlyphImage> images = [];
    private static readonly List<Texture> pages = [];
    private static int shelfX, shelfY, shelfHeight;

    /// <summary>Rises when the cache starts over; images of an earlier generation are void.</summary>
    public static int Generation { get; private set; }

    public static void BeginFrame()
    {
        if (pages.Count > MOST_PAGES * Math.Max(1, Screen.Height / Screen.DESIGN_HEIGHT))
            StartOver();
    }

    /// <summary>Frees every page. The labels that are still shown draw their glyphs again.</summary>
    public static void StartOver()
    {
        pages.ForEach(page => page.Free());
        pages.Clear();
        images.Clear();
        Generation++;
    }

    public static GlyphImage Get(Glyph glyph, float size, int phase)
    {
        var key = (glyph.Number, (int)MathF.Round(size * SIZE_STEPS), phase);
        if (!images.TryGetValue(key, out var image))
            images[key] = image = Draw(glyph, size, (float)phase / PHASES);
        return image;
    }

    private static GlyphImage Draw(Glyph glyph, float size, float shift)
    {
        using var font = Fonts.Open(glyph.Face, size);
        font.MeasureText([glyph.Id], out var bounds);
        int left = (int)MathF.Floor(bounds.Left) - MARGIN, top = (int)MathF.Floor(bounds.Top) - MARGIN;
        int width = (int)MathF.Ceiling(bounds.Right + shift) + MARGIN - left;
        int height = (int)MathF.Ceiling(bounds.Bottom) + MARGIN - top;
        if (bounds.IsEmpty || width > PAGE_SIZE || height > PAGE_SIZE)
            return default;

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var run = SKTextBlob.Create(MemoryMarshal.AsBytes([glyph.Id]), SKTextEncoding.GlyphId, font);
        canvas.Clear();
        canvas.DrawText(run, shift - left, -top, paint);

        var (page, x, y) = Reserve(width, height);
        var drawn = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int row = 0; row < height; row++)
            drawn.Slice(row * width, width).CopyTo(page.Pixels.AsSpan((y + row) * PAGE_SIZE + x));
        page.MarkChanged();
        const float Texel = 1f / PAGE_SIZE;
        return new GlyphImage(
            page, new Rect(left, -top - height, width, height), new Rect(x * Texel, y * Texel, width * Texel, height * Texel));
    }

    private static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (shelfX + width > PAGE_SIZE)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (pages.Count == 0 || shelfY + height > PAGE_SIZE)
        {
            pages.Add(new Texture(PAGE_SIZE, PAGE_SIZE));
            (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        }
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (pages[^1], shelfX - width, shelfY);
    }
}

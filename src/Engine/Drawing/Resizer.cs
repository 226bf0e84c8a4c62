namespace Dunmarrow.Engine;

/// <summary>Scales pixels. The rows are shared among worker threads, and a call returns when all are done.</summary>
public static class Resizer
{
    /// <summary>Samples at the centre of each new pixel.</summary>
    public static uint[] Bilinear(uint[] source, int width, int height, int newWidth, int newHeight) =>
        Fill(newWidth, newHeight, (x, y) =>
            Pixel.Pack(Texture.Sample(source, width, height, (x + 0.5f) / newWidth, (y + 0.5f) / newHeight)));

    /// <summary>Samples in even steps from the first pixel towards the last one.</summary>
    public static uint[] BilinearFromCorner(uint[] source, int width, int height, int newWidth, int newHeight)
    {
        float stepX = (width - 1f) / newWidth, stepY = (height - 1f) / newHeight;
        return Fill(newWidth, newHeight, (x, y) =>
            Pixel.Pack(Texture.Sample(source, width, height, (x * stepX + 0.5f) / width, (y * stepY + 0.5f) / height)));
    }

    public static uint[] Nearest(uint[] source, int width, int height, int newWidth, int newHeight) =>
        Fill(newWidth, newHeight, (x, y) => source[y * height / newHeight * width + x * width / newWidth]);

    /// <summary>The same colours without their transparency.</summary>
    public static uint[] Opaque(uint[] source, int width, int height) =>
        Fill(width, height, (x, y) => Pixel.Pack(Pixel.Premultiply(Pixel.ToColor(source[y * width + x]).WithAlpha(1))));

    private static uint[] Fill(int width, int height, Func<int, int, uint> pixelAt)
    {
        uint[] result = new uint[width * height];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                result[y * width + x] = pixelAt(x, y);
        });
        return result;
    }
}

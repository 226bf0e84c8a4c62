namespace Dunmarrow.Engine;

/// <summary>Scales pixels. The rows are shared among worker threads, and a call returns when all are done.</summary>
public static class Resizer
{
    public static uint[] Bilinear(uint[] source, int width, int height, int newWidth, int newHeight) =>
        Fill(newWidth, newHeight, (u, v) => Pixel.Pack(Texture.Sample(source, width, height, u, v)));

    private static uint[] Fill(int width, int height, Func<float, float, uint> pixelAt)
    {
        uint[] result = new uint[width * height];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                result[y * width + x] = pixelAt((x + 0.5f) / width, (y + 0.5f) / height);
        });
        return result;
    }
}

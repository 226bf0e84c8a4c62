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

    /// <summary>
    /// Makes the picture smaller by averaging, each new pixel over the old ones that its area covers, so that no detail
    /// flickers and colours stay premultiplied. Neither side may grow.
    /// </summary>
    public static unsafe void Shrink(
        ReadOnlySpan<uint> source, int width, int height, Span<uint> target, int newWidth, int newHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(source.Length, width * height);
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, newWidth * newHeight);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(newWidth, width);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(newHeight, height);
        var columns = Footprints(width, newWidth);
        var rows = Footprints(height, newHeight);
        fixed (uint* from = source, into = target)
        {
            var (sourceStart, targetStart) = ((nint)from, (nint)into);
            Parallel.For(0, newHeight, () => (Row: new Vector4[newWidth], Sum: new Vector4[newWidth]), (y, _, work) =>
            {
                var (row, sum) = work;
                Array.Clear(sum);
                foreach (var (line, weight) in rows[y])
                {
                    ShrinkRow(new ReadOnlySpan<uint>((uint*)sourceStart + (nint)line * width, width), columns, row);
                    for (int x = 0; x < newWidth; x++)
                        sum[x] += row[x] * weight;
                }
                var pixels = new Span<uint>((uint*)targetStart + (nint)y * newWidth, newWidth);
                for (int x = 0; x < newWidth; x++)
                {
                    var bytes = Vector4.Min(sum[x] + new Vector4(0.5f), new Vector4(255));
                    pixels[x] = (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
                }
                return work;
            }, _ => { });
        }
    }

    private static void ShrinkRow(ReadOnlySpan<uint> line, (int Index, float Weight)[][] columns, Vector4[] into)
    {
        for (int x = 0; x < into.Length; x++)
        {
            var sum = Vector4.Zero;
            foreach (var (index, weight) in columns[x])
            {
                uint pixel = line[index];
                sum += new Vector4(pixel & 255, pixel >> 8 & 255, pixel >> 16 & 255, pixel >> 24) * weight;
            }
            into[x] = sum;
        }
    }

    /// <summary>For each new pixel along a side, the old ones under it and the share of it that each covers.</summary>
    private static (int Index, float Weight)[][] Footprints(int length, int newLength)
    {
        double step = (double)length / newLength;
        var footprints = new (int, float)[newLength][];
        for (int i = 0; i < newLength; i++)
        {
            double start = i * step, end = Math.Min(length, (i + 1) * step);
            int first = (int)start, last = Math.Min(length - 1, (int)Math.Ceiling(end) - 1);
            footprints[i] = new (int, float)[last - first + 1];
            for (int j = first; j <= last; j++)
                footprints[i][j - first] = (j, (float)((Math.Min(end, j + 1) - Math.Max(start, j)) / step));
        }
        return footprints;
    }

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

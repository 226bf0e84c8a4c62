/*
 * Replays a draw list on the CPU into a texture that starts out opaque black. The picture is cut
 * into horizontal bands that run in parallel. Each band goes through the batches in list order,
 * clipped to its own rows, so later shapes blend over earlier ones and no two workers write the
 * same pixel. Every four vertices make two triangles, filled by integer edge tests at pixel
 * centres.
 */
namespace Dunmarrow.Engine;

/// <summary>Draws a draw list into memory by the same rules as the window's renderer, for captures and tests.</summary>
internal static class Rasterizer
{
    private const uint OPAQUE_BLACK = 0xFF000000;
    private const int BAND_HEIGHT = 32;

    /// <summary>Corners are snapped to this fraction of a pixel, so that triangles which share an edge agree on it.</summary>
    private const int SUBPIXELS = 256;

    public static Texture Render(DrawList list)
    {
        var target = new Texture(list.Width, list.Height);
        Array.Fill(target.Pixels, OPAQUE_BLACK);
        // Pixels can decode on first read and cache the result, so each texture is read here
        // before the workers share it.
        foreach (var batch in list.Batches)
            _ = batch.Texture.Pixels;
        Parallel.For(0, (list.Height + BAND_HEIGHT - 1) / BAND_HEIGHT, band => DrawBand(list, target, band));
        return target;
    }

    private static void DrawBand(DrawList list, Texture target, int band)
    {
        foreach (var batch in list.Batches)
        {
            var scissor = Rect.Between(Vector2.Round(batch.Scissor.Min), Vector2.Round(batch.Scissor.Max))
                .Intersect(new Rect(0, band * BAND_HEIGHT, list.Width, BAND_HEIGHT));
            var vertices = list.Vertices.Slice(batch.Start, batch.Count);
            for (int i = 0; i < vertices.Length; i += 4)
            {
                DrawTriangle(target, batch.Texture, scissor, vertices[i], vertices[i + 1], vertices[i + 2]);
                // Painter.Triangle repeats its last corner, which leaves this half without area,
                // so no pixel passes its edge tests.
                DrawTriangle(target, batch.Texture, scissor, vertices[i], vertices[i + 2], vertices[i + 3]);
            }
        }
    }

    private static void DrawTriangle(Texture target, Texture texture, Rect scissor, Vertex a, Vertex b, Vertex c)
    {
        // Puts the corners in counterclockwise order, y up, so that inside points have positive
        // sides whichever way the shape faces.
        if (new Edge(a, b).Side(Snap(c.X), Snap(c.Y)) < 0)
            (b, c) = (c, b);
        Edge facingA = new(b, c), facingB = new(c, a), facingC = new(a, b);
        Vector3 xs = new(a.X, b.X, c.X), ys = new(a.Y, b.Y, c.Y);
        Vector3 us = new(a.U, b.U, c.U), vs = new(a.V, b.V, c.V), ws = new(a.W, b.W, c.W);
        Vector4 colorA = Pixel.Unpack(a.Color), colorB = Pixel.Unpack(b.Color), colorC = Pixel.Unpack(c.Color);
        var (left, right) = Cover(xs, scissor.X, scissor.MaxX);
        var (bottom, top) = Cover(ys, scissor.Y, scissor.MaxY);
        for (int y = bottom; y < top; y++)
        {
            // Vertices count y upwards but the texture stores its top row first, so y = 0 lands in
            // the last row.
            var row = target.Pixels.AsSpan((target.Height - 1 - y) * target.Width, target.Width);
            for (int x = left; x < right; x++)
            {
                long px = Snap(x + 0.5f), py = Snap(y + 0.5f);
                long sideA = facingA.Side(px, py), sideB = facingB.Side(px, py), sideC = facingC.Side(px, py);
                if (sideA < facingA.Least || sideB < facingB.Least || sideC < facingC.Least)
                    continue;
                // Each side weighs the corner opposite its edge. Dividing by W and rescaling to a
                // sum of 1 corrects for perspective: equal sides at W 1 and 2 give shares in the
                // ratio 2 to 1.
                var share = new Vector3(sideA, sideB, sideC) / ws;
                share /= Vector3.Sum(share);
                var color = (colorA * share.X + colorB * share.Y + colorC * share.Z) * Texture.Sample(
                    texture.Pixels, texture.Width, texture.Height, Vector3.Dot(share, us), Vector3.Dot(share, vs));
                row[x] = Pixel.Pack(color + Pixel.Unpack(row[x]) * (1 - color.W));
            }
        }
    }

    /// <summary>
    /// Rounds outwards to whole pixels, end excluded: 2.3 to 5.6 gives 2 to 6, unless the scissor
    /// is tighter.
    /// </summary>
    private static (int From, int To) Cover(Vector3 values, float min, float max) => (
        (int)Math.Max(min, Math.Min(values.X, Math.Min(values.Y, values.Z))),
        (int)Math.Min(max, MathF.Ceiling(Math.Max(values.X, Math.Max(values.Y, values.Z)))));

    private static long Snap(float coordinate) => (long)MathF.Round(coordinate * SUBPIXELS);

    private readonly struct Edge(Vertex from, Vertex to)
    {
        private readonly long x = Snap(from.X), y = Snap(from.Y);
        private readonly long dx = Snap(to.X) - Snap(from.X), dy = Snap(to.Y) - Snap(from.Y);

        /// <summary>A pixel exactly on a shared edge belongs to one of its two triangles only.</summary>
        public long Least => dy < 0 || (dy == 0 && dx < 0) ? 0 : 1;

        /// <summary>
        /// Positive to the left of the edge, zero on it. The products need long: 4096 pixels are
        /// 2^20 steps, and their square is 2^40.
        /// </summary>
        public long Side(long pointX, long pointY) => dx * (pointY - y) - dy * (pointX - x);
    }
}

using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>
/// Presents a draw list as batched, textured quads, within given areas of the picture only. In each area it starts from
/// the last opaque quad that covers all of it, and draws opaque quads without blending.
/// </summary>
internal sealed class QuadRenderer
{
    private const float STRAIGHT = 0.01f;

    private readonly TextureUploads uploads = new();
    private Rect? scissor;
    private bool isBlending;

    /// <summary>The pixels written so far, the run-on into the letterbox not counted.</summary>
    public long Filled { get; private set; }

    /// <summary>
    /// Keeps the textures in step with the engine's; done every frame, drawn or not. True when a texture drawn before
    /// became sharper, so that the whole picture must be drawn again.
    /// </summary>
    public bool Prepare(DrawList list)
    {
        uploads.FreeUnused();
        uploads.Preload(list.Preloads);
        Measure(list);
        return uploads.Sharpen();
    }

    /// <summary>Tells the uploads how large each shrunk texture is shown where it shows at all.</summary>
    private void Measure(DrawList list)
    {
        var screen = new Rect(0, 0, list.Width, list.Height);
        var vertices = list.Vertices;
        uploads.BeginFrame();
        foreach (var batch in list.Batches)
        {
            if (!uploads.IsShrunk(batch.Texture))
                continue;
            var clip = batch.Scissor.Intersect(screen);
            if (clip.IsEmpty)
                continue;
            float scale = 0;
            for (int start = batch.Start; start < batch.Start + batch.Count; start += 4)
            {
                var quad = vertices.Slice(start, 4);
                if (!Bounds(quad).Intersect(clip).IsEmpty)
                    scale = MathF.Max(scale, TextureDetail.ScaleOf(quad, batch.Texture.Width, batch.Texture.Height));
            }
            if (scale > 0)
                uploads.Show(batch.Texture, scale);
        }
    }

    public void Draw(DrawList list, IReadOnlyList<Rect> areas, Letterbox picture)
    {
        Rlgl.Viewport(picture.X, picture.Y, picture.Width, picture.Height);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // A vertex goes in as (x·w, y·w, w) and its third number becomes the divisor, so textures keep their perspective.
        Rlgl.SetMatrixProjection(new Matrix4x4(2f / list.Width, 0, -1, 0, 0, 2f / list.Height, -1, 0, 0, 0, 0, 0, 0, 0, 1, 0));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableColorBlend();
        isBlending = true;
        Rlgl.EnableScissorTest();
        foreach (var area in areas)
            DrawArea(list, area, picture);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        scissor = null;
    }

    private void DrawArea(DrawList list, Rect area, Letterbox picture)
    {
        var vertices = list.Vertices;
        int first = LastCover(list, area);
        foreach (var batch in list.Batches)
        {
            if (batch.Start + batch.Count <= first)
                continue;
            var clip = batch.Scissor.Intersect(area);
            clip = Rect.Between(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            if (clip.IsEmpty)
                continue;
            bool isOpaqueTexture = uploads.IsOpaque(batch.Texture);
            uint texture = uploads.IdOf(batch.Texture);
            for (int start = Math.Max(batch.Start, first); start < batch.Start + batch.Count; start += 4)
            {
                var quad = vertices.Slice(start, 4);
                var shown = Bounds(quad).Intersect(clip);
                if (shown.IsEmpty)
                    continue;
                Blend(!(isOpaqueTexture && IsOpaque(quad)));
                Cut(clip, picture);
                Submit(texture, quad);
                Filled += (long)shown.Area;
            }
        }
    }

    /// <summary>Where the last quad lies that hides everything before it within the area, or 0.</summary>
    private int LastCover(DrawList list, Rect area)
    {
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (int b = batches.Length - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (!batch.Scissor.Covers(area) || !uploads.IsOpaque(batch.Texture))
                continue;
            for (int start = batch.Start + batch.Count - 4; start >= batch.Start; start -= 4)
            {
                var quad = vertices.Slice(start, 4);
                if (IsOpaque(quad) && IsUpright(quad) && Bounds(quad).Covers(area))
                    return start;
            }
        }
        return 0;
    }

    private static bool IsOpaque(ReadOnlySpan<Vertex> quad) =>
        (quad[0].Color & quad[1].Color & quad[2].Color & quad[3].Color) >> 24 == 0xFF;

    /// <summary>
    /// A rectangle on screen, as the painter lays a flat fill out: top left, bottom left, bottom right, top right.
    /// </summary>
    private static bool IsUpright(ReadOnlySpan<Vertex> quad) =>
        Near(quad[0].X, quad[1].X) && Near(quad[2].X, quad[3].X) && Near(quad[1].Y, quad[2].Y) && Near(quad[0].Y, quad[3].Y);

    private static bool Near(float a, float b) => MathF.Abs(a - b) < STRAIGHT;

    private static Rect Bounds(ReadOnlySpan<Vertex> quad)
    {
        float left = MathF.Min(MathF.Min(quad[0].X, quad[1].X), MathF.Min(quad[2].X, quad[3].X));
        float right = MathF.Max(MathF.Max(quad[0].X, quad[1].X), MathF.Max(quad[2].X, quad[3].X));
        float bottom = MathF.Min(MathF.Min(quad[0].Y, quad[1].Y), MathF.Min(quad[2].Y, quad[3].Y));
        float top = MathF.Max(MathF.Max(quad[0].Y, quad[1].Y), MathF.Max(quad[2].Y, quad[3].Y));
        // A corner that is not a number could be anywhere.
        return float.IsFinite(left + right + bottom + top)
            ? new Rect(left, bottom, right - left, top - bottom)
            : new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
    }

    private void Blend(bool on)
    {
        if (on == isBlending)
            return;
        Rlgl.DrawRenderBatchActive();
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        isBlending = on;
    }

    private void Cut(Rect area, Letterbox picture)
    {
        if (area == scissor)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(picture.X + (int)area.X, picture.Y + (int)area.Y, (int)area.Width, (int)area.Height);
        scissor = area;
    }

    private static void Submit(uint texture, ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (x, y, w, u, v, color) in vertices)
        {
            Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(x * w, y * w, w);
        }
        Rlgl.End();
    }
}

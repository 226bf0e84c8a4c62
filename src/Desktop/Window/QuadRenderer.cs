using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>
/// Presents a draw list as batched, textured quads, within given areas of the picture only. In each area it starts from
/// the last opaque quad that covers all of it, and draws opaque quads without blending. What an area that is drawn
/// again keeps unchanged under and over what moves is copied from <see cref="StillLayers"/>.
/// </summary>
internal sealed class QuadRenderer : IDisposable
{
    private const float STRAIGHT = 0.01f;

    private readonly TextureUploads uploads = new();
    private readonly StillLayers still = new();
    private readonly List<Piece> pieces = [];
    private Letterbox lastPicture;
    private Rect? scissor;
    private (int X, int Y) origin;
    private bool isBlending;

    public QuadRenderer() => drawInto = DrawInto;

    private readonly Action<Rect, List<Piece>, int, int> drawInto;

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

    /// <summary>
    /// Draws these areas of the list. <paramref name="backing"/> is the colour under everything, which an area with no
    /// quad that covers it starts from.
    /// </summary>
    public void Draw(DrawList list, IReadOnlyList<Rect> areas, Letterbox picture, Raylib_cs.Color backing)
    {
        if (picture != lastPicture)
            still.Forget();
        lastPicture = picture;
        still.BeginDraw(uploads.Changes);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        foreach (var area in areas)
        {
            Gather(list, area);
            var (kept, under, over) = area.Area <= picture.Width * picture.Height * StillLayers.MOST_SHARE
                ? still.Take(area, pieces, backing, drawInto)
                : (null, 0, 0);
            Face(picture, new Rect(0, 0, list.Width, list.Height));
            if (kept != null && under > 0)
                Copy(kept.Under, area, isOpaque: true);
            for (int i = under; i < pieces.Count - over; i++)
                Submit(pieces[i]);
            if (kept != null && over > 0)
                Copy(kept.Over, kept.OverBounds);
            if (KeptPictureCheck.IsOn && under + over > 0)
                CheckKept(area);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        scissor = null;
    }

    public void Dispose() => still.Dispose();

    /// <summary>Compares the area, just drawn from kept pictures, with its pieces drawn whole, which then stay drawn.</summary>
    private void CheckKept(Rect area)
    {
        long filled = Filled;
        Rlgl.DrawRenderBatchActive();
        KeptPictureCheck.Compare(area, origin, () =>
        {
            pieces.ForEach(piece => Submit(piece));
            Rlgl.DrawRenderBatchActive();
        });
        Filled = filled;
    }

    /// <summary>
    /// Aims what is drawn next at a target of this size in pixels, <paramref name="view"/> being the part of the list's
    /// plane that it shows; the blending and the cut are set anew by the next quad.
    /// </summary>
    private void Face(Letterbox target, Rect view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(target.X, target.Y, target.Width, target.Height);
        // A vertex goes in as (x·w, y·w, w) and its third number becomes the divisor, so textures keep their perspective.
        Rlgl.SetMatrixProjection(new Matrix4x4(
            2f / view.Width, 0, -1 - 2 * view.X / view.Width, 0,
            0, 2f / view.Height, -1 - 2 * view.Y / view.Height, 0,
            0, 0, 0, 0,
            0, 0, 1, 0));
        origin = (target.X - (int)view.X, target.Y - (int)view.Y);
        Rlgl.EnableColorBlend();
        isBlending = true;
        scissor = null;
    }

    /// <summary>Draws pieces of an area into the texture being drawn into, which is the area's size.</summary>
    private void DrawInto(Rect area, List<Piece> from, int start, int end)
    {
        Face(new Letterbox(0, 0, (int)area.Width, (int)area.Height), area);
        for (int i = start; i < end; i++)
            Submit(from[i]);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Lists what the area draws, from the last quad that covers it.</summary>
    private void Gather(DrawList list, Rect area)
    {
        pieces.Clear();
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
                bool isBlended = !(isOpaqueTexture && IsOpaque(quad));
                pieces.Add(new Piece(texture, batch.Texture.Version, clip, isBlended, quad[0], quad[1], quad[2], quad[3], shown));
            }
        }
    }

    private void Submit(in Piece piece)
    {
        Blend(piece.IsBlended);
        Cut(piece.Clip);
        Submit(piece.Texture, [piece.A, piece.B, piece.C, piece.D]);
        Filled += (long)piece.Shown.Area;
    }

    /// <summary>
    /// Draws a kept picture of the rectangle, texel for pixel: over what is there, or, opaque, in its place. The latter
    /// is drawn rather than copied between frame buffers, which on a software renderer would make code of its own.
    /// </summary>
    private void Copy(Texture2D kept, Rect area, bool isOpaque = false)
    {
        const uint WHITE = 0xFFFF_FFFF;
        Blend(!isOpaque);
        Cut(area);
        // The kept texture's first row is the area's lowest.
        Submit(kept.Id, [
            new Vertex(area.X, area.MaxY, 1, 0, 1, WHITE), new Vertex(area.X, area.Y, 1, 0, 0, WHITE),
            new Vertex(area.MaxX, area.Y, 1, 1, 0, WHITE), new Vertex(area.MaxX, area.MaxY, 1, 1, 1, WHITE)]);
        Filled += (long)area.Area;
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

    private void Cut(Rect area)
    {
        if (area == scissor)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(origin.X + (int)area.X, origin.Y + (int)area.Y, (int)area.Width, (int)area.Height);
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

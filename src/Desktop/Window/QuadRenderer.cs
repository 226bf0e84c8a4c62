using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>Presents a draw list as batched, textured quads.</summary>
internal sealed class QuadRenderer
{
    private readonly TextureUploads uploads = new();

    public void Draw(DrawList list, Letterbox picture)
    {
        uploads.FreeUnused();
        uploads.Preload(list.Preloads);

        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.Viewport(picture.X, picture.Y, picture.Width, picture.Height);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // A vertex goes in as (x·w, y·w, w) and its third number becomes the divisor, so textures keep their perspective.
        Rlgl.SetMatrixProjection(new Matrix4x4(2f / list.Width, 0, -1, 0, 0, 2f / list.Height, -1, 0, 0, 0, 0, 0, 0, 0, 1, 0));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rect? scissor = null;
        foreach (var batch in list.Batches)
        {
            if (batch.Scissor != scissor)
                Cut(batch.Scissor, picture);
            scissor = batch.Scissor;
            Submit(uploads.IdOf(batch.Texture), list.Vertices.Slice(batch.Start, batch.Count));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private static void Cut(Rect area, Letterbox picture)
    {
        var pixels = Rect.Between(Vector2.Round(area.Min), Vector2.Round(area.Max));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(picture.X + (int)pixels.X, picture.Y + (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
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

using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>
/// A corner in screen pixels, y up. <see cref="W"/> is its perspective divisor (1 under a flat camera), and
/// <see cref="Color"/> is premultiplied RGBA bytes.
/// </summary>
public readonly record struct Vertex(float X, float Y, float W, float U, float V, uint Color);

/// <summary>A run of quads, four vertices each, that share a texture and a scissor rectangle.</summary>
public record struct Batch(Texture Texture, Rect Scissor, int Start, int Count);

/// <summary>One frame, back to front, to be blended with premultiplied alpha over black.</summary>
public sealed class DrawList
{
    private readonly List<Batch> batches = [];
    private Vertex[] vertices = new Vertex[4096];
    private List<Texture> preloads = [], pendingPreloads = [];
    private int count;

    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>Textures loaded for this frame, which a renderer uploads now so that their first showing costs nothing.</summary>
    public ReadOnlySpan<Texture> Preloads => CollectionsMarshal.AsSpan(preloads);

    internal void Preload(Texture texture) => pendingPreloads.Add(texture);

    internal void Begin()
    {
        (Width, Height, count) = (Screen.Width, Screen.Height, 0);
        batches.Clear();
        preloads.Clear();
        (preloads, pendingPreloads) = (pendingPreloads, preloads);
    }

    internal Span<Vertex> AddQuad(Texture texture, in Rect scissor)
    {
        var open = CollectionsMarshal.AsSpan(batches);
        if (open.Length > 0 && open[^1].Texture == texture && open[^1].Scissor == scissor)
            open[^1].Count += 4;
        else
            batches.Add(new Batch(texture, scissor, count, 4));
        if (count == vertices.Length)
            Array.Resize(ref vertices, count * 2);
        count += 4;
        return vertices.AsSpan(count - 4, 4);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>
/// Compares each frame's draw list with what was last drawn, and tells which rectangles of the screen can have changed.
/// A pixel outside them is covered by the same quads, in the same order and with the same textures, so it keeps its
/// colour (give or take an unseen step), and a renderer that kept the last picture need draw nothing else.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>More rectangles than this are merged: each one costs a pass over the draw list.</summary>
    private const int MOST_AREAS = 4;

    /// <summary>Damage over this share of the screen is taken as the whole screen.</summary>
    private const float WHOLE_SHARE = 0.6f;

    /// <summary>Bilinear filtering reads a pixel beyond a quad's edge, so its footprint grows by this much.</summary>
    private const int BLEED = 1;

    /// <summary>
    /// A quad whose colours alone have moved by no more than this, in steps of 1/255, is not drawn again yet: no pixel
    /// of it can be off by more than that, and a slow glow or fade is then drawn a few times a second, not sixty.
    /// </summary>
    public const int UNSEEN_STEP = 10;

    private readonly List<Rect> areas = [];
    private readonly List<(int Index, Quad Quad)> putOff = [];
    private readonly List<(Batch Batch, int Version)> lastBatches = [];
    private Vertex[] lastVertices = [];
    private int lastVertexCount;
    private Quad[] last = [], next = [];
    private int lastCount, nextCount;
    private (int Width, int Height) lastSize;
    private bool isWholeOwed = true;

    /// <summary>
    /// The last frame showed what the one before it did, but for colours that moved by less than can be seen: nothing
    /// moves, though something may slowly glow or fade.
    /// </summary>
    public bool IsStill { get; private set; }

    /// <summary>The last frame drew just what the one before it did, to the last bit.</summary>
    public bool IsSame { get; private set; }

    /// <summary>The next comparison gives the whole screen, as after a resize or when the kept picture is lost.</summary>
    public void Invalidate() => isWholeOwed = true;

    /// <summary>Takes the frame just built and finds where it differs from the last one.</summary>
    public IReadOnlyList<Rect> Compare(DrawList list)
    {
        areas.Clear();
        // Most frames draw just what the one before drew, which is told in a glance.
        var likeness = isWholeOwed ? Likeness.Other : LikenessToLastFrame(list);
        IsStill = likeness != Likeness.Other;
        IsSame = likeness == Likeness.Same;
        if (likeness == Likeness.Same)
            return areas;
        Record(list);
        var screen = new Rect(0, 0, list.Width, list.Height);
        if (isWholeOwed || lastSize != (list.Width, list.Height))
            areas.Add(screen);
        else
            FindChanges(screen);
        isWholeOwed = false;
        lastSize = (list.Width, list.Height);
        (last, next, lastCount) = (next, last, nextCount);
        return areas;
    }

    private Likeness LikenessToLastFrame(DrawList list)
    {
        var batches = list.Batches;
        var vertices = list.Vertices;
        if (lastSize != (list.Width, list.Height) || batches.Length != lastBatches.Count || vertices.Length != lastVertexCount)
            return Likeness.Other;
        for (int i = 0; i < batches.Length; i++)
        {
            if (lastBatches[i] != (batches[i], batches[i].Texture.Version))
                return Likeness.Other;
        }
        if (MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(lastVertices.AsSpan(0, lastVertexCount))))
            return Likeness.Same;
        for (int i = 0; i < vertices.Length; i++)
        {
            if (!Quad.IsNear(vertices[i], lastVertices[i]))
                return Likeness.Other;
        }
        return Likeness.Near;
    }

    private void Record(DrawList list)
    {
        var vertices = list.Vertices;
        if (lastVertices.Length < vertices.Length)
            lastVertices = new Vertex[vertices.Length * 2];
        vertices.CopyTo(lastVertices);
        lastVertexCount = vertices.Length;
        lastBatches.Clear();
        foreach (var batch in list.Batches)
            lastBatches.Add((batch, batch.Texture.Version));
        nextCount = vertices.Length / 4;
        if (next.Length < nextCount)
            next = new Quad[Math.Max(nextCount, next.Length * 2)];
        foreach (var batch in list.Batches)
        {
            for (int start = batch.Start; start < batch.Start + batch.Count; start += 4)
                next[start / 4] = new Quad(batch.Texture, batch.Texture.Version, batch.Scissor, vertices.Slice(start, 4));
        }
    }

    private void FindChanges(Rect screen)
    {
        putOff.Clear();
        AddChangedQuads(screen);
        CoverPutOffQuadsThatAreasCut(screen);
        if (ChangedArea() > WHOLE_SHARE * screen.Area)
        {
            areas.Clear();
            areas.Add(screen);
        }
        KeepPutOffQuadsThatAreDrawn(screen);
    }

    /// <summary>Adds where the quads were, and are now, that lie between the runs that both frames begin and end with.</summary>
    private void AddChangedQuads(Rect screen)
    {
        var (head, tail) = MatchingEnds();
        int lastEnd = lastCount - tail, nextEnd = nextCount - tail;
        if (lastCount == nextCount)
        {
            // The same number of quads changed in place: only the pairs that differ matter.
            for (int i = head; i < nextEnd; i++)
            {
                if (!Matches(i, i))
                {
                    Add(last[i].Footprint(screen));
                    Add(next[i].Footprint(screen));
                }
            }
        }
        else
        {
            for (int i = head; i < lastEnd; i++)
                Add(last[i].Footprint(screen));
            for (int i = head; i < nextEnd; i++)
                Add(next[i].Footprint(screen));
        }
    }

    /// <summary>How many quads at the start, and then at the end, can stay as they were last drawn.</summary>
    private (int Head, int Tail) MatchingEnds()
    {
        int common = Math.Min(lastCount, nextCount), head = 0, tail = 0;
        while (head < common && Matches(head, head))
            head++;
        while (tail < common - head && Matches(lastCount - 1 - tail, nextCount - 1 - tail))
            tail++;
        return (head, tail);
    }

    private float ChangedArea()
    {
        float changed = 0;
        foreach (var area in areas)
            changed += area.Area;
        return changed;
    }

    /// <summary>What is drawn anyway shows the quads that were put off as they are now, and the record takes them so.</summary>
    private void KeepPutOffQuadsThatAreDrawn(Rect screen)
    {
        foreach (var (index, quad) in putOff)
        {
            var footprint = quad.Footprint(screen);
            if (areas.Any(area => area.Covers(footprint)))
                next[index] = quad;
        }
    }

    /// <summary>
    /// A put-off quad that an area cuts would show its new colours inside the area and its old ones outside, while the
    /// record keeps only the old: once its colours turn back, the part inside would be off by up to twice an unseen
    /// step. The area grows to cover it, so that each put-off quad is drawn either whole or not at all.
    /// </summary>
    private void CoverPutOffQuadsThatAreasCut(Rect screen)
    {
        // A grown area can cut a quad that it missed before, so this goes on until none grows.
        for (bool isGrown = true; isGrown;)
        {
            isGrown = false;
            foreach (var (_, quad) in putOff)
            {
                var footprint = quad.Footprint(screen);
                if (IsCut(footprint))
                {
                    Add(footprint);
                    isGrown = true;
                }
            }
        }
    }

    /// <summary>Whether an area meets these pixels and none covers them all.</summary>
    private bool IsCut(Rect footprint)
    {
        bool isMet = false;
        foreach (var area in areas)
        {
            if (area.Covers(footprint))
                return false;
            isMet |= !area.Intersect(footprint).IsEmpty;
        }
        return isMet;
    }

    /// <summary>
    /// Whether the quad can stay as last drawn. One that only changed its colours a little keeps its old look in the
    /// record, so that its changes add up until they show.
    /// </summary>
    private bool Matches(int lastIndex, int nextIndex)
    {
        if (last[lastIndex].Equals(next[nextIndex]))
            return true;
        if (!last[lastIndex].IsNear(next[nextIndex]))
            return false;
        putOff.Add((nextIndex, next[nextIndex]));
        next[nextIndex] = last[lastIndex];
        return true;
    }

    /// <summary>Keeps the areas few: a new one joins an area it touches, or the pair whose union wastes least.</summary>
    private void Add(Rect area)
    {
        if (area.IsEmpty)
            return;
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].Touches(area))
            {
                area = areas[i].Union(area);
                areas.RemoveAt(i);
                i = -1;
            }
        }
        areas.Add(area);
        while (areas.Count > MOST_AREAS)
            MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        (int First, int Second, float Waste) best = (0, 1, float.MaxValue);
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                float waste = areas[i].Union(areas[j]).Area - areas[i].Area - areas[j].Area;
                if (waste < best.Waste)
                    best = (i, j, waste);
            }
        }
        var merged = areas[best.First].Union(areas[best.Second]);
        areas.RemoveAt(best.Second);
        areas.RemoveAt(best.First);
        // The union can reach areas that it did not touch before.
        Add(merged);
    }

    /// <summary>One quad as it was drawn: what shows it, where, and through which scissor.</summary>
    private readonly struct Quad
    {
        private readonly Texture texture;
        private readonly int version;
        private readonly Rect scissor;
        private readonly Corners corners;

        public Quad(Texture texture, int version, Rect scissor, ReadOnlySpan<Vertex> corners)
        {
            (this.texture, this.version, this.scissor) = (texture, version, scissor);
            corners.CopyTo(this.corners);
        }

        public bool Equals(in Quad other) =>
            IsOnSameTexture(other) && MemoryMarshal.AsBytes((ReadOnlySpan<Vertex>)corners)
                .SequenceEqual(MemoryMarshal.AsBytes((ReadOnlySpan<Vertex>)other.corners));

        /// <summary>The same in all but its colours, which differ by no more than an unseen step.</summary>
        public bool IsNear(in Quad other)
        {
            if (!IsOnSameTexture(other))
                return false;
            for (int i = 0; i < Corners.COUNT; i++)
            {
                if (!IsNear(corners[i], other.corners[i]))
                    return false;
            }
            return true;
        }

        public static bool IsNear(in Vertex one, in Vertex other) =>
            one with { Color = other.Color } == other && IsNear(one.Color, other.Color);

        /// <summary>The whole pixels that it can touch.</summary>
        public Rect Footprint(Rect screen)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in (ReadOnlySpan<Vertex>)corners)
                (min, max) = (Vector2.Min(min, new(corner.X, corner.Y)), Vector2.Max(max, new(corner.X, corner.Y)));
            // A corner that is not a number hides nothing, but it may have been drawn anywhere.
            var touched = float.IsFinite(min.X + min.Y + max.X + max.Y)
                ? Rect.Between(min - new Vector2(BLEED), max + new Vector2(BLEED)).Intersect(scissor)
                : scissor;
            touched = touched.Intersect(screen);
            if (touched.IsEmpty)
                return default;
            float left = MathF.Floor(touched.X), bottom = MathF.Floor(touched.Y);
            return new Rect(left, bottom, MathF.Ceiling(touched.MaxX) - left, MathF.Ceiling(touched.MaxY) - bottom);
        }

        private bool IsOnSameTexture(in Quad other) =>
            ReferenceEquals(texture, other.texture) && version == other.version && scissor == other.scissor;

        private static bool IsNear(uint one, uint other)
        {
            for (int shift = 0; shift < 32; shift += 8)
            {
                if (Math.Abs((int)((one >> shift) & 0xFF) - (int)((other >> shift) & 0xFF)) > UNSEEN_STEP)
                    return false;
            }
            return true;
        }
    }

    private enum Likeness
    {
        Same,
        Near,
        Other,
    }

    [InlineArray(COUNT)]
    private struct Corners
    {
        public const int COUNT = 4;

        private Vertex first;
    }
}

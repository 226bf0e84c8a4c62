using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>
/// One quad as an area draws it: enough to draw it again, and to tell whether the next frame draws the same.
/// <paramref name="Shown"/> is the part of the clip that its corners' rectangle covers.
/// </summary>
internal readonly record struct Piece(
    uint Texture, int Version, Rect Clip, bool IsBlended, Vertex A, Vertex B, Vertex C, Vertex D, Rect Shown)
{
    /// <summary>
    /// Adds its light to what lies under it rather than hiding that by its cover: a colour with less alpha than light.
    /// Such light can reach full white before the pieces over it darken it, so it does not add up in a picture of its own.
    /// </summary>
    public bool AddsLight => AddsLightAt(A.Color) || AddsLightAt(B.Color) || AddsLightAt(C.Color) || AddsLightAt(D.Color);

    private static bool AddsLightAt(uint color) =>
        color >> 24 < Math.Max(color & 255, Math.Max(color >> 8 & 255, color >> 16 & 255));
}

/// <summary>
/// For an area that is drawn again and again, such as the rectangle of a shine that turns over a still table, keeps
/// pictures of what it draws unchanged since the last time: the quads at the start, opaque over the whole area, and those
/// at the end, with their cover, over the part of the area that they cover, above the last quad that adds light. A
/// redraw draws the first, only the quads between, and the second over them: a software renderer pays for every quad and
/// pixel, so this is most of what such a redraw costs. A change of any texture lets every kept picture go, and so does
/// the renderer when the picture's size changes; an area that goes undrawn for a while is let go of by itself.
/// </summary>
internal sealed class StillLayers : IDisposable
{
    /// <summary>Fewer unchanged quads than this are drawn as they are: a copy would cost as much.</summary>
    private const int LEAST_KEPT = 3;

    /// <summary>An area that none of this many draws has drawn is let go of.</summary>
    private const int FORGET_AFTER = 8;

    /// <summary>At most this many areas are kept.</summary>
    private const int MOST_AREAS = 4;

    /// <summary>
    /// Only areas of at most this share of the picture are kept: a larger one is seldom drawn again as it was, and its
    /// textures would hold megabytes.
    /// </summary>
    public const float MOST_SHARE = 0.25f;

    private readonly List<Kept> areas = [];
    private int draw, changes;

    /// <summary>Starts a new draw. <paramref name="textureChanges"/> counts every change of any texture so far.</summary>
    public void BeginDraw(int textureChanges)
    {
        draw++;
        if (textureChanges != changes)
            Forget();
        changes = textureChanges;
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            if (draw - areas[i].LastDrawn > FORGET_AFTER)
            {
                areas[i].Dispose();
                areas.RemoveAt(i);
            }
        }
    }

    /// <summary>Lets go of every area, as when the picture's size changes.</summary>
    public void Forget()
    {
        areas.ForEach(kept => kept.Dispose());
        areas.Clear();
    }

    public void Dispose() => Forget();

    /// <summary>
    /// Takes what an area draws this time, and says how much of it, at its start and at its end, is still as the last
    /// time and kept in a texture: that many pieces need not be drawn. The kept textures are brought up to date here,
    /// through <paramref name="render"/>, which draws pieces into the texture bound at the time, of the given rectangle's
    /// size and place.
    /// </summary>
    public (Kept? Kept, int Under, int Over) Take(
        Rect area, List<Piece> pieces, Raylib_cs.Color backing, Action<Rect, List<Piece>, int, int> render)
    {
        var kept = areas.Find(candidate => candidate.Area == area);
        if (kept == null)
        {
            if (areas.Count >= MOST_AREAS)
            {
                areas[0].Dispose();
                areas.RemoveAt(0);
            }
            areas.Add(kept = new Kept(area));
        }
        kept.LastDrawn = draw;
        var (under, over) = kept.Follow(pieces);
        under = kept.KeepUnder(under >= LEAST_KEPT ? under : 0, pieces, backing, render);
        over = kept.KeepOver(over >= LEAST_KEPT ? over : 0, pieces, render);
        return (kept, under, over);
    }

    /// <summary>An area's last pieces, and the textures of its unchanged start and end.</summary>
    internal sealed class Kept(Rect area) : IDisposable
    {
        private readonly List<Piece> last = [];
        private Target under, over;
        private int underCount, overCount;

        public Rect Area { get; } = area;
        public int LastDrawn { get; set; }

        /// <summary>The picture of the unchanged start, opaque, or none.</summary>
        public Texture2D Under => under.Texture;

        /// <summary>The picture of the unchanged end, its colours multiplied by their cover, or none.</summary>
        public Texture2D Over => over.Texture;

        /// <summary>Where in the area the unchanged end covers anything, which is all that its picture holds.</summary>
        public Rect OverBounds { get; private set; }

        /// <summary>How many pieces at the start and at the end are as they were the last time.</summary>
        public (int Under, int Over) Follow(List<Piece> pieces)
        {
            int most = Math.Min(pieces.Count, last.Count), start = 0, end = 0;
            while (start < most && pieces[start] == last[start])
                start++;
            // The kept end is blended over what lies under it in one go, which gives what blending its pieces one by one
            // gives only where none of them adds light.
            while (end < most - start && pieces[^(end + 1)] == last[^(end + 1)] && !pieces[^(end + 1)].AddsLight)
                end++;
            // Pieces that left the middle change what the kept ends stand for only if the ends changed too, which
            // the counts above already say.
            last.Clear();
            last.AddRange(pieces);
            return (start, end);
        }

        public int KeepUnder(int count, List<Piece> pieces, Raylib_cs.Color backing, Action<Rect, List<Piece>, int, int> render)
        {
            if (Keeps(ref under, ref underCount, count))
            {
                under = Create(Area, backing);
                render(Area, pieces, 0, count);
                Rlgl.DisableFramebuffer();
            }
            return underCount = count;
        }

        public int KeepOver(int count, List<Piece> pieces, Action<Rect, List<Piece>, int, int> render)
        {
            if (!Keeps(ref over, ref overCount, count))
                return overCount = count;
            var bounds = pieces[^count].Shown;
            for (int i = pieces.Count - count + 1; i < pieces.Count; i++)
                bounds = bounds.Union(pieces[i].Shown);
            OverBounds = Rect.Between(
                new Vector2(MathF.Floor(bounds.X), MathF.Floor(bounds.Y)),
                new Vector2(MathF.Ceiling(bounds.MaxX), MathF.Ceiling(bounds.MaxY))).Intersect(Area);
            over = Create(OverBounds, default);
            render(OverBounds, pieces, pieces.Count - count, pieces.Count);
            Rlgl.DisableFramebuffer();
            return overCount = count;
        }

        /// <summary>
        /// Lets go of a kept picture of <paramref name="kept"/> pieces that no longer stands for <paramref name="count"/>;
        /// true when one of that many must be made.
        /// </summary>
        private static bool Keeps(ref Target texture, ref int kept, int count)
        {
            if (count == kept && texture.FrameBuffer != 0)
                return false;
            Release(ref texture, ref kept);
            return count > 0;
        }

        public void Dispose()
        {
            Release(ref under, ref underCount);
            Release(ref over, ref overCount);
        }

        /// <summary>
        /// A texture of the rectangle's size, filled with <paramref name="clear"/>, bound to be drawn into, and wholly open
        /// to it. Its frame buffer has no depth buffer, which the library's drawing targets carry: nothing here tests depth,
        /// and it would hold as much memory again.
        /// </summary>
        private static Target Create(Rect rect, Raylib_cs.Color clear)
        {
            int width = (int)rect.Width, height = (int)rect.Height;
            Rlgl.DrawRenderBatchActive();
            uint frameBuffer = Rlgl.LoadFramebuffer();
            uint colours = LoadColours(width, height);
            Rlgl.FramebufferAttach(
                frameBuffer, colours, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            var texture = new Texture2D
            {
                Id = colours,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            Rlgl.EnableFramebuffer(frameBuffer);
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.Scissor(0, 0, width, height);
            Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
            Rlgl.ClearScreenBuffers();
            return new Target(frameBuffer, texture);
        }

        /// <summary>
        /// On Linux its pixels are laid out as the window's are, blue first, so that a software renderer draws into it with
        /// the code that it has already made for the window, rather than making and holding more of it for this layout.
        /// </summary>
        private static unsafe uint LoadColours(int width, int height)
        {
            uint colours = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (OperatingSystem.IsLinux())
            {
                const int TEXTURE_2D = 0x0DE1, RGBA8 = 0x8058, BGRA = 0x80E1, BYTES = 0x1401;
                Rlgl.EnableTexture(colours);
                glTexImage2D(TEXTURE_2D, 0, RGBA8, width, height, 0, BGRA, BYTES, null);
                Rlgl.DisableTexture();
            }
            return colours;
        }

        [DllImport("libGL.so.1")]
        private static extern unsafe void glTexImage2D(
            int target, int level, int layout, int width, int height, int border, int format, int type, void* pixels);

        private static void Release(ref Target target, ref int count)
        {
            if (target.FrameBuffer != 0)
            {
                Rlgl.DrawRenderBatchActive();
                // Letting go of the frame buffer leaves its colours, which are a texture of their own.
                Rlgl.UnloadFramebuffer(target.FrameBuffer);
                Rlgl.UnloadTexture(target.Texture.Id);
            }
            (target, count) = (default, 0);
        }
    }

    /// <summary>A frame buffer that draws into a texture of its own, and nothing else.</summary>
    internal readonly record struct Target(uint FrameBuffer, Texture2D Texture);
}

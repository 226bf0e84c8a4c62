namespace Dunmarrow.Desktop;

/// <summary>
/// How many of a texture's texels the graphics device's copy keeps, as a share of each side, and when it needs more.
/// The game's own art starts with as many as the screen shows where it is drawn at the size of the layout; a copy that
/// is then shown larger for a while asks to be made sharper, up to every texel. A copy never gets coarser.
/// </summary>
internal sealed class TextureDetail
{
    /// <summary>A copy may be drawn this much larger than its texels before it counts as too coarse.</summary>
    public const float BLUR_ALLOWED = 1.02f;

    /// <summary>A copy is made sharper once it has been too coarse for this many frames in a row.</summary>
    public const int HOLD = 30;

    /// <summary>
    /// A side of a quad that spans fewer texels than this is stretched from a sliver, such as the middle of a nine-slice
    /// frame, and shows no more detail for more texels.
    /// </summary>
    private const float SLIVER = 8;

    private float magnified;
    private int magnifiedSince, magnifiedLast = int.MinValue;

    /// <summary>The share of the texels that the copy holds, 1 for all of them.</summary>
    public float Kept { get; private set; } = 1;

    /// <summary>The share that a sharper copy on its way will hold, or else <see cref="Kept"/> once a copy is taken.</summary>
    public float Wanted { get; private set; }

    public bool IsShrunk => Kept < 1;

    /// <summary>
    /// The share that a texture's first copy keeps on a screen of this size: all of any picture but the game's own
    /// art, which can be decoded again at any size.
    /// </summary>
    public static float First(Texture texture, int screenWidth, int screenHeight)
    {
        if (!texture.CanDecodeAgain || texture.Density <= 0)
            return 1;
        float screen = Math.Max((float)screenWidth / Screen.DESIGN_WIDTH, (float)screenHeight / Screen.DESIGN_HEIGHT);
        return Math.Min(1, screen / texture.Density);
    }

    /// <summary>A share of a texture's texels on each side, rounded up, so that a copy is never coarser than asked for.</summary>
    public static (int Width, int Height) SizeAt(Texture texture, float share)
    {
        // A share that ought to give whole texels can miss them by a rounding error.
        const float SLACK = 0.01f;
        return (Math.Max(1, (int)Math.Ceiling(texture.Width * share - SLACK)),
            Math.Max(1, (int)Math.Ceiling(texture.Height * share - SLACK)));
    }

    /// <summary>The copy now holds this share of the texels.</summary>
    public void Took(float share) => Wanted = Math.Max(Wanted, Kept = share);

    /// <summary>
    /// The texture is shown in this frame with this many pixels of the screen to one of its own texels. True when a
    /// sharper copy is now wanted, at <see cref="Wanted"/>: the copy has been too coarse for <see cref="HOLD"/> frames
    /// in a row. A picture that only passes through a larger size, as a popup that springs open does, keeps its copy.
    /// </summary>
    public bool Show(float scale, int frame)
    {
        scale = Math.Min(1, scale);
        if (scale <= Kept * BLUR_ALLOWED || scale <= Wanted)
            return false;
        if (magnifiedLast < frame - 1)
            (magnifiedSince, magnified) = (frame, 0);
        magnifiedLast = frame;
        magnified = Math.Max(magnified, scale);
        if (frame - magnifiedSince < HOLD)
            return false;
        Wanted = Math.Min(1, magnified * BLUR_ALLOWED);
        return true;
    }

    /// <summary>
    /// The pixels of the screen that a texel of the whole texture covers, along the quad's less stretched way: the
    /// other way may be a sliver stretched out, as the middle of a nine-slice frame is. Each way is taken on the larger
    /// of its two sides, which differ in perspective. 0 for a quad stretched out of slivers both ways.
    /// </summary>
    public static float ScaleOf(ReadOnlySpan<Vertex> quad, int width, int height)
    {
        var across = Larger(Side(quad[0], quad[3], width, height), Side(quad[1], quad[2], width, height));
        var down = Larger(Side(quad[0], quad[1], width, height), Side(quad[3], quad[2], width, height));
        if (across.Texels < SLIVER && down.Texels < SLIVER)
            return 0;
        float scale = MathF.Min(across.Scale, down.Scale);
        return float.IsFinite(scale) ? scale : 0;
    }

    private static (float Scale, float Texels) Larger((float Scale, float Texels) a, (float Scale, float Texels) b) =>
        a.Scale >= b.Scale ? a : b;

    /// <summary>The pixels to a texel along one side, and the texels that it spans.</summary>
    private static (float Scale, float Texels) Side(in Vertex from, in Vertex to, int width, int height)
    {
        float texels = MathF.Sqrt(Square((to.U - from.U) * width) + Square((to.V - from.V) * height));
        float pixels = MathF.Sqrt(Square(to.X - from.X) + Square(to.Y - from.Y));
        return (texels > 0 ? pixels / texels : 0, texels);
    }

    private static float Square(float value) => value * value;
}

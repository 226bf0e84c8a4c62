namespace Dunmarrow.Engine;

/// <summary>
/// The largest 16:9 picture that fits a window, in real pixels from the window's bottom left corner. The desktop window
/// draws the game there, and a stage places its pictures and the game's screen by the same rule.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The window's own colour, where nothing is drawn: the corners that the picture's edges do not run on into. Packed
    /// as a texture's pixels are, red in the lowest byte.
    /// </summary>
    public const uint BACKING = 0xFF130A07;

    private const double ASPECT = (double)Screen.DESIGN_WIDTH / Screen.DESIGN_HEIGHT;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, Math.Min(windowWidth, (int)Math.Round(windowHeight * ASPECT)));
        int height = Math.Max(1, Math.Min(windowHeight, (int)Math.Round(windowWidth / ASPECT)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}

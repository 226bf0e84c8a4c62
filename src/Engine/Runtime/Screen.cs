namespace Dunmarrow.Engine;

/// <summary>The picture the game draws into, in real pixels. Screen points run from its bottom left corner, y up.</summary>
public static class Screen
{
    /// <summary>Art and layout are measured in pixels of a screen of this size.</summary>
    public const int DESIGN_WIDTH = 1280, DESIGN_HEIGHT = 720;

    private const float DESIGN_DPI = 96;
    private const int UHD_WIDTH = 1500;
    private const float HD_DENSITY = 1.5f, UHD_DENSITY = 2;

    public static int Width { get; private set; } = DESIGN_WIDTH;
    public static int Height { get; private set; } = DESIGN_HEIGHT;

    /// <summary>Grows with the window, so a gesture covers the same share of the picture at every size.</summary>
    public static float Dpi => DESIGN_DPI * Height / DESIGN_HEIGHT;

    /// <summary>The art set that suits the screen: "UHD" or "HD".</summary>
    public static string ArtSet => Width >= UHD_WIDTH ? "UHD" : "HD";

    /// <summary>The texels to a pixel of the layout in an art set.</summary>
    public static float DensityOf(string artSet) => artSet == "UHD" ? UHD_DENSITY : HD_DENSITY;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>The screen as last drawn. Wait for <see cref="Wait.EndOfFrame"/> to get the current frame.</summary>
    public static Texture Capture() => Rasterizer.Render(Runtime.Current.DrawList);
}

/*
 * Converts lengths between screen pixels, centimetres and world units through the screen's DPI,
 * the instance overloads passing their camera's view height to the static ones.
 */
namespace Dunmarrow.Kit;

// Lengths on the glass. A world height is that of the camera's view, in world units.
public partial class GTouch
{
    private const float CM_PER_INCH = 2.54f;

    private static float PixelsPerCM => Screen.Dpi / CM_PER_INCH;

    private float ViewHeight => 2 * (useCamera?.OrthographicSize ?? 0);

    public static float ScreenPixelToCM(float screenPixels) => screenPixels / PixelsPerCM;

    public static float CMToScreenPixel(float cm) => cm * PixelsPerCM;

    /// <summary>
    /// With a 1000-pixel-high screen showing 10 world units at 254 DPI, 2 units are 200 pixels, or
    /// 2 cm.
    /// </summary>
    public static float WorldPixelToCM(float worldPixels, float worldHeight) =>
        worldHeight == 0 ? 0 : ScreenPixelToCM(Screen.Height * worldPixels / worldHeight);

    public static float CMToWorldPixel(float cm, float worldHeight) => CMToScreenPixel(cm) * worldHeight / Screen.Height;

    public float WorldPixelToCM(float worldPixels) => WorldPixelToCM(worldPixels, ViewHeight);

    public float CMToWorldPixel(float cm) => CMToWorldPixel(cm, ViewHeight);
}

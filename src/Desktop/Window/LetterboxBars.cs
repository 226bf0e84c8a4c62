using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop;

/// <summary>
/// Fills the bars beside the picture by running its outermost pixels on to the window's edge, so that at any shape the
/// window reads as one picture: the room's walls and the bars across the screen carry on.
/// </summary>
internal static class LetterboxBars
{
    private const int COLOR_BUFFER = 0x4000;

    /// <summary>
    /// Renews the bars beside the edges that <paramref name="changed"/> (in picture pixels) reaches, and adds the renewed
    /// parts of the window to <paramref name="shown"/>.
    /// </summary>
    public static void RunOn(Letterbox picture, int windowWidth, int windowHeight, Rect changed, List<Rect> shown)
    {
        int bottom = picture.Y + (int)changed.Y, top = picture.Y + (int)changed.MaxY;
        int left = picture.X + (int)changed.X, right = picture.X + (int)changed.MaxX;
        int pictureTop = picture.Y + picture.Height, pictureRight = picture.X + picture.Width;
        if (picture.X > 0 && changed.X <= 0)
            Stretch(new(picture.X, bottom, 1, top - bottom), new(0, bottom, picture.X, top - bottom), shown);
        if (pictureRight < windowWidth && changed.MaxX >= picture.Width)
        {
            Stretch(new(pictureRight - 1, bottom, 1, top - bottom),
                new(pictureRight, bottom, windowWidth - pictureRight, top - bottom), shown);
        }
        if (picture.Y > 0 && changed.Y <= 0)
            Stretch(new(left, picture.Y, right - left, 1), new(left, 0, right - left, picture.Y), shown);
        if (pictureTop < windowHeight && changed.MaxY >= picture.Height)
        {
            Stretch(new(left, pictureTop - 1, right - left, 1),
                new(left, pictureTop, right - left, windowHeight - pictureTop), shown);
        }
    }

    private static void Stretch(Rect from, Rect to, List<Rect> shown)
    {
        if (from.IsEmpty || to.IsEmpty)
            return;
        // The library's names say width and height, but it hands both corners on as they are.
        rlBlitFramebuffer((int)from.X, (int)from.Y, (int)from.MaxX, (int)from.MaxY, (int)to.X, (int)to.Y, (int)to.MaxX,
            (int)to.MaxY, COLOR_BUFFER);
        shown.Add(to);
    }

    /// <summary>
    /// Declared here because the binding's own <c>Rlgl.BlitFramebuffer</c> takes no arguments, while the library that it
    /// ships takes both rectangles and the buffers to copy.
    /// </summary>
    [DllImport("raylib")]
    private static extern void rlBlitFramebuffer(
        int fromX, int fromY, int fromRight, int fromTop, int toX, int toY, int toRight, int toTop, int buffers);
}

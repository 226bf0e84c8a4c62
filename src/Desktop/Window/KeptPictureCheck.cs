using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop;

/// <summary>
/// For the tests: every area that the renderer draws from kept pictures is read back, drawn again whole and read once
/// more, so that a picture kept too long shows as a difference. It doubles what such an area costs, so it is off unless a
/// tool turns it on.
/// </summary>
internal static class KeptPictureCheck
{
    private const int RGBA = 0x1908, BYTES = 0x1401, CHANNELS = 4;

    private static byte[] kept = [], whole = [];

    public static bool IsOn { get; set; }

    /// <summary>How many areas have been compared.</summary>
    public static int Areas { get; private set; }

    /// <summary>The largest difference of one colour of one pixel in any of them, in levels of 255.</summary>
    public static int MostDifference { get; private set; }

    /// <summary>Reads what the area shows now, drawn from kept pictures, then has it drawn whole and compares the two.</summary>
    public static void Compare(Rect area, (int X, int Y) origin, Action drawWhole)
    {
        int x = origin.X + (int)area.X, y = origin.Y + (int)area.Y, width = (int)area.Width, height = (int)area.Height;
        Read(ref kept, x, y, width, height);
        drawWhole();
        Read(ref whole, x, y, width, height);
        int most = 0;
        for (int i = 0; i < width * height * CHANNELS; i++)
            most = Math.Max(most, Math.Abs(kept[i] - whole[i]));
        Areas++;
        MostDifference = Math.Max(MostDifference, most);
    }

    private static unsafe void Read(ref byte[] pixels, int x, int y, int width, int height)
    {
        if (pixels.Length < width * height * CHANNELS)
            pixels = new byte[width * height * CHANNELS];
        fixed (byte* into = pixels)
            glReadPixels(x, y, width, height, RGBA, BYTES, into);
    }

    [DllImport("libGL.so.1")]
    private static extern unsafe void glReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);
}

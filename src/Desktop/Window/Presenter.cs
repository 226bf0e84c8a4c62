using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>Puts what was drawn into the window.</summary>
internal abstract class Presenter
{
    /// <summary>What was drawn stays drawn, so the next frame need only draw what changed.</summary>
    public abstract bool KeepsPicture { get; }

    private const string GL = "libGL.so.1";

    /// <summary>The connection to the X server over which the window's graphics were set up, or 0.</summary>
    internal static nint CurrentDisplay() => glXGetCurrentDisplay();

    [DllImport(GL)]
    private static extern nint glXGetCurrentDisplay();

    /// <summary>Finds the best way that this window's graphics offer.</summary>
    public static Presenter Create() => (Presenter?)SubBufferCopy.TryCreate() ?? new BufferSwap();

    /// <summary>
    /// Shows these areas of a window of this size, in pixels from its bottom left corner. True when a presenter that
    /// keeps its picture swapped the whole of it in instead, so that what is drawn next starts from nothing known.
    /// </summary>
    public abstract bool Show(ReadOnlySpan<Rect> areas, (int Width, int Height) window);

    /// <summary>Swaps the whole picture in: what is drawn next starts from nothing known.</summary>
    private sealed class BufferSwap : Presenter
    {
        public override bool KeepsPicture => false;

        /// <summary>Every picture it shows is drawn whole, so none is lost.</summary>
        public override bool Show(ReadOnlySpan<Rect> areas, (int Width, int Height) window)
        {
            Raylib.SwapScreenBuffer();
            return false;
        }
    }

    /// <summary>
    /// Draws into a back buffer that is never swapped, and copies the changed rectangles to the window. A software
    /// renderer then pays for what moved only, not for the whole window sixty times a second.
    /// </summary>
    private sealed unsafe class SubBufferCopy(
        nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy) : Presenter
    {
        private const string EXTENSION = "GLX_MESA_copy_sub_buffer";

        public override bool KeepsPicture => true;

        public static SubBufferCopy? TryCreate()
        {
            if (!OperatingSystem.IsLinux())
                return null;
            try
            {
                nint display = CurrentDisplay();
                nuint drawable = glXGetCurrentDrawable();
                if (display == 0 || drawable == 0)
                    return null;
                string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
                if (!extensions.Split(' ').Contains(EXTENSION))
                    return null;
                var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)
                    glXGetProcAddressARB("glXCopySubBufferMESA");
                return copy == null ? null : new SubBufferCopy(display, drawable, copy);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        /// <summary>The window's size at the last swap.</summary>
        private (int Width, int Height) swapped;

        public override bool Show(ReadOnlySpan<Rect> areas, (int Width, int Height) window)
        {
            // The buffers follow a new size of the window only at a swap. A copy before it would reach past them, which the
            // X server refuses by ending the program.
            if (window != swapped)
            {
                swapped = window;
                Raylib.SwapScreenBuffer();
                return true;
            }
            Rlgl.DrawRenderBatchActive();
            foreach (var area in areas)
                copy(display, drawable, (int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            return false;
        }

        [DllImport(GL)]
        private static extern nuint glXGetCurrentDrawable();

        [DllImport(GL)]
        private static extern nint glXQueryExtensionsString(nint display, int screen);

        [DllImport(GL)]
        private static extern nint glXGetProcAddressARB([MarshalAs(UnmanagedType.LPStr)] string name);

        [DllImport("libX11.so.6")]
        private static extern int XDefaultScreen(nint display);
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>Puts what was drawn into the window.</summary>
internal abstract class Presenter
{
    /// <summary>What was drawn stays drawn, so the next frame need only draw what changed.</summary>
    public abstract bool KeepsPicture { get; }

    /// <summary>Finds the best way that this window's graphics offer.</summary>
    public static Presenter Create() => (Presenter?)SubBufferCopy.TryCreate() ?? new BufferSwap();

    /// <summary>Shows these areas of the window, in pixels from its bottom left corner.</summary>
    public abstract void Show(ReadOnlySpan<Rect> areas);

    /// <summary>Swaps the whole picture in: what is drawn next starts from nothing known.</summary>
    private sealed class BufferSwap : Presenter
    {
        public override bool KeepsPicture => false;

        public override void Show(ReadOnlySpan<Rect> areas) => Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Draws into a back buffer that is never swapped, and copies the changed rectangles to the window. A software
    /// renderer then pays for what moved only, not for the whole window sixty times a second.
    /// </summary>
    private sealed unsafe class SubBufferCopy(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
        : Presenter
    {
        private const string GL = "libGL.so.1", EXTENSION = "GLX_MESA_copy_sub_buffer";

        public override bool KeepsPicture => true;

        public static SubBufferCopy? TryCreate()
        {
            if (!OperatingSystem.IsLinux())
                return null;
            try
            {
                nint display = glXGetCurrentDisplay();
                nuint drawable = glXGetCurrentDrawable();
                if (display == 0 || drawable == 0)
                    return null;
                string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
                if (!extensions.Split(' ').Contains(EXTENSION))
                    return null;
                var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)glXGetProcAddressARB("glXCopySubBufferMESA");
                return copy == null ? null : new SubBufferCopy(display, drawable, copy);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        public override void Show(ReadOnlySpan<Rect> areas)
        {
            Rlgl.DrawRenderBatchActive();
            foreach (var area in areas)
                copy(display, drawable, (int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        }

        [DllImport(GL)]
        private static extern nint glXGetCurrentDisplay();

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

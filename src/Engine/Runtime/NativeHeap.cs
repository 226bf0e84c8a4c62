using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>The C heap, where the native libraries and a software renderer's textures live.</summary>
public static class NativeHeap
{
    /// <summary>Gives freed memory back to the system. On Linux the heap otherwise holds on to it.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            _ = Trim(0);
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint spare);
}

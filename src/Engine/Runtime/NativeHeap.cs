using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>The C heap, where the native libraries and a software renderer's textures live.</summary>
public static class NativeHeap
{
    private const int MMAP_THRESHOLD = -3, LARGE_BLOCK = 128 * 1024;

    /// <summary>
    /// Has every large block, such as a texture, mapped on its own and given back to the system when freed. Otherwise the
    /// heap raises that threshold as blocks are freed, and a freed texture may stay behind in the heap.
    /// </summary>
    public static void GiveLargeBlocksBack()
    {
        if (OperatingSystem.IsLinux())
            _ = SetOption(MMAP_THRESHOLD, LARGE_BLOCK);
    }

    /// <summary>Gives freed memory back to the system. On Linux the heap otherwise holds on to it.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            _ = Trim(0);
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint spare);
}

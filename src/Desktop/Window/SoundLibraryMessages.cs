using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop;

/// <summary>
/// Takes over the messages of the Linux sound library, which would otherwise write about 35 lines to the terminal at
/// every start on a machine without a sound card. They are kept for the log instead; any thread may hear one.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string LIBRARY = "libasound.so.2", SET_HANDLER = "snd_lib_error_set_handler";

    /// <summary>Enough to explain a failure; a library that goes on talking is not heard beyond it.</summary>
    private const int MOST_KEPT = 100;

    private static readonly ConcurrentQueue<string> heard = new();
    private static bool isListening;

    /// <summary>Call before the sound device is opened. Where the library is missing there is nothing to take over.</summary>
    public static void Listen()
    {
        if (isListening || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LIBRARY, out var library)
            || !NativeLibrary.TryGetExport(library, SET_HANDLER, out var setHandler))
            return;
        // The handler is declared with a variable argument list after the format; a receiver that reads only the fixed
        // arguments is called correctly on Linux's calling conventions.
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Hear);
        isListening = true;
    }

    /// <summary>What was heard since the last call, one message a line.</summary>
    public static string Take()
    {
        var lines = new List<string>();
        while (heard.TryDequeue(out string? line))
            lines.Add(line);
        return string.Join('\n', lines);
    }

    [UnmanagedCallersOnly]
    private static void Hear(byte* file, int line, byte* function, int error, byte* format)
    {
        if (heard.Count < MOST_KEPT)
            heard.Enqueue($"{Text(file)}:{line} ({Text(function)}) {Text(format)} [error {error}]");
    }

    private static string Text(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";
}

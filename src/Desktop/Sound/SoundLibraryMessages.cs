using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Dunmarrow.Desktop;

/// <summary>
/// Takes over the messages of the Linux sound library, which would otherwise write about 35 lines to the terminal at
/// every start on a machine without a sound card. They are kept for the log instead, filled in from their arguments;
/// any thread may hear one.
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
        // The handler is declared with a variable argument list after the format. On Linux's calling conventions a
        // receiver that declares more fixed arguments finds the variable ones that are whole numbers or pointers in
        // them, which is all that the library's messages pass; the format says how many there are.
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, nint, nint, nint, nint, nint, nint, void>, int>)
            setHandler)(&Hear);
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

    /// <summary>
    /// A message's format filled in from its arguments as C's formatted printing would, for the conversions of whole
    /// numbers, characters and strings, with their widths (padded with spaces) and precisions. From a conversion of any
    /// other kind on, or past the arguments given, the rest stays as written: where its arguments lie is not known.
    /// </summary>
    internal static string Fill(string format, ReadOnlySpan<nint> arguments)
    {
        const string FLAGS = "-+ #0", SIZES = "hljztLq", KNOWN = "diuxXocsp";
        var text = new StringBuilder(format.Length);
        int next = 0;
        for (int i = 0; i < format.Length; i++)
        {
            if (format[i] != '%')
            {
                text.Append(format[i]);
                continue;
            }
            int end = i + 1;
            for (; end < format.Length && FLAGS.Contains(format[end]); end++) ;
            int flagsEnd = end;
            for (; end < format.Length && (char.IsAsciiDigit(format[end]) || format[end] == '.'); end++) ;
            int sizeStart = end;
            for (; end < format.Length && SIZES.Contains(format[end]); end++) ;
            if (end < format.Length && format[end] == '%' && end == i + 1)
            {
                text.Append('%');
                i = end;
                continue;
            }
            if (end == format.Length || !KNOWN.Contains(format[end]) || next == arguments.Length)
                return text.Append(format, i, format.Length - i).ToString();
            var (width, precision) = WidthAndPrecision(format[flagsEnd..sizeStart]);
            string value = Convert(format[end], format[sizeStart..end], arguments[next++], precision);
            text.Append(format.AsSpan(i + 1, flagsEnd - i - 1).Contains('-') ? value.PadRight(width) : value.PadLeft(width));
            i = end;
        }
        return text.ToString();
    }

    [UnmanagedCallersOnly]
    private static void Hear(
        byte* file, int line, byte* function, int error, byte* format, nint a1, nint a2, nint a3, nint a4, nint a5, nint a6)
    {
        if (heard.Count >= MOST_KEPT)
            return;
        ReadOnlySpan<nint> arguments = [a1, a2, a3, a4, a5, a6];
        heard.Enqueue($"{Text(file)}:{line} ({Text(function)}) {Fill(Text(format), arguments)} [error {error}]");
    }

    private static string Text(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";

    /// <summary>The width and precision of "5.2" or the like; -1 for no precision, and a bare point means none of it.</summary>
    private static (int Width, int Precision) WidthAndPrecision(string digits)
    {
        int point = digits.IndexOf('.');
        string width = point < 0 ? digits : digits[..point];
        string precision = point < 0 ? "" : digits[(point + 1)..];
        return (Number(width), point < 0 ? -1 : Number(precision));
    }

    private static int Number(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>One argument as its conversion writes it. A whole number without 'l', 'j', 'z' or 't' is a C int.</summary>
    private static string Convert(char letter, string size, nint argument, int precision)
    {
        bool isWide = size.AsSpan().IndexOfAny("ljzt") >= 0;
        long signed = isWide ? argument : (int)argument;
        ulong unsigned = isWide ? (ulong)argument : (uint)argument;
        return letter switch
        {
            's' when argument == 0 => "(null)",
            's' => Text((byte*)argument) is var text && precision >= 0 && precision < text.Length ? text[..precision] : text,
            'c' => ((char)(byte)argument).ToString(),
            'p' => argument == 0 ? "(nil)" : $"0x{(ulong)argument:x}",
            'd' or 'i' => signed.ToString(CultureInfo.InvariantCulture),
            'u' => unsigned.ToString(CultureInfo.InvariantCulture),
            'x' => unsigned.ToString("x", CultureInfo.InvariantCulture),
            'X' => unsigned.ToString("X", CultureInfo.InvariantCulture),
            _ => System.Convert.ToString((long)unsigned, 8),
        };
    }
}

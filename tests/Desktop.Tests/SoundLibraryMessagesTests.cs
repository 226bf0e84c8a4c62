/*
 * Checks how SoundLibraryMessages fills printf-style messages from raw argument places, first with
 * values laid out by hand and then with the library's own. The theory turns each row into
 * native-sized numbers or pointers and compares the text that Fill returns. The other test calls
 * Listen, provokes an error in the library and reads the message back through Take; its attribute
 * skips it where the library cannot be loaded.
 */
using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop.Tests;

/// <summary>A test that needs the Linux sound library.</summary>
internal sealed class SoundLibraryFactAttribute : FactAttribute
{
    public const string LIBRARY = "libasound.so.2";

    /// <summary>
    /// The load is tried on Linux only; a null Skip lets the test run.
    /// </summary>
    public SoundLibraryFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(LIBRARY, out _) ? null : "There is no sound library.";
}

public sealed class SoundLibraryMessagesTests
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int OpenDevice(out nint device, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int stream, int mode);

    /// <summary>
    /// In the row of 0x7_FFFF_FFFE, %d reads the low 32 bits, FFFF_FFFE, as -2, while %ld reads the
    /// whole.
    /// </summary>
    public static TheoryData<string, object[], string> Messages => new()
    {
        { "cannot find card '%s'", ["0"], "cannot find card '0'" },
        { "function %s returned: %s", ["snd_func_refer", "No such device"], "function snd_func_refer returned: No such device" },
        { "%d%% at %u, %x %X %o %c", [-2L, 3000L, 255L, 255L, 8L, (long)'A'], "-2% at 3000, ff FF 10 A" },
        // A C int fills the lower half of its place; what lies above it is not part of it.
        { "%d and %ld", [0x7_FFFF_FFFEL, 0x7_FFFF_FFFEL], "-2 and 34359738366" },
        { "[%5s|%-5s|%.2s]", ["ab", "ab", "abc"], "[   ab|ab   |ab]" },
        { "device %s", [null!], "device (null)" },
        // Past a conversion that the arguments do not show, or past the arguments, nothing can be found.
        { "%s after %f and %s", ["one", "two"], "one after %f and %s" },
        { "%s and %s", ["one"], "one and %s" },
        { "%", [], "%" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageIsFilledInFromItsArgumentsAsFarAsTheyCanBeFound(string format, object[] values, string expected)
    {
        // A null matches neither type and becomes a zero pointer, which is to print as (null).
        var arguments = values.Select(value => value switch
        {
            string text => Marshal.StringToCoTaskMemUTF8(text),
            long number => (nint)number,
            _ => 0,
        }).ToArray();
        try
        {
            Assert.Equal(expected, SoundLibraryMessages.Fill(format, arguments));
        }
        finally
        {
            for (int i = 0; i < values.Length; i++)
            {
                // Only strings were allocated; the other places hold plain numbers or zero.
                if (values[i] is string)
                    Marshal.FreeCoTaskMem(arguments[i]);
            }
        }
    }

    [SoundLibraryFact]
    public void TheLibrarysOwnMessagesArriveFilledIn()
    {
        SoundLibraryMessages.Listen();
        // Drops what was gathered before, so that the text checked below comes from the failed
        // open.
        SoundLibraryMessages.Take();
        var library = NativeLibrary.Load(SoundLibraryFactAttribute.LIBRARY);
        var open = Marshal.GetDelegateForFunctionPointer<OpenDevice>(NativeLibrary.GetExport(library, "snd_pcm_open"));
        Assert.NotEqual(0, open(out _, "no_such_device", 0, 0));

        string heard = SoundLibraryMessages.Take();
        Assert.Contains("Unknown PCM no_such_device", heard);
        Assert.DoesNotContain("%s", heard);
    }
}

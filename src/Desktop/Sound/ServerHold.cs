using System.Runtime.InteropServices;
using System.Text;

namespace Dunmarrow.Desktop;

/// <summary>
/// How far ahead the sound server holds what the game plays. The Linux sound library reads it from the environment when
/// the sound starts. A variable must not be set in a running process, whose other threads may read the environment as
/// it changes, and a .NET process has such threads before its first line runs; so a program that lacks it starts itself
/// again, once, with the variable in the environment that it begins with. A player who has set it keeps his own.
/// </summary>
public static class ServerHold
{
    public const string VARIABLE = "PULSE_LATENCY_MSEC";

    /// <summary>
    /// Milliseconds. A click is heard some 20 to 45 ms later than the hold, so at this one within a tenth of a second. The
    /// sound library's mixing thread wakes about 65 times a second for it (13 at 175 ms, 100 at 40 ms), which costs a table
    /// that waits for the player between a third and a half of a percent of a core more than at 175 ms.
    /// </summary>
    public const int MILLISECONDS = 55;

    private const string COMMAND_LINE = "/proc/self/cmdline";

    /// <summary>
    /// Call first in the program's entry point: it returns only where the variable is set, or where starting again failed,
    /// which leaves the server's own hold.
    /// </summary>
    public static void StartWithIt()
    {
        // By its own path, not the process's link to it, whose name the system would show for the program instead.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(VARIABLE) != null
            || Environment.ProcessPath is not { } self)
            return;
        string[] command;
        try
        {
            command = File.ReadAllText(COMMAND_LINE, Encoding.UTF8).TrimEnd('\0').Split('\0');
        }
        catch (IOException)
        {
            return;
        }
        var environment = Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .Select(variable => $"{variable.Key}={variable.Value}").Append($"{VARIABLE}={MILLISECONDS}");
        nint[] arguments = Texts(command), variables = Texts(environment);
        // Only a failure returns, and then the texts are let go of.
        _ = execve(self, arguments, variables);
        foreach (nint text in arguments.Concat(variables))
            Marshal.FreeCoTaskMem(text);
    }

    /// <summary>A list of texts as C takes it: pointers, the last one null.</summary>
    private static nint[] Texts(IEnumerable<string> texts) => [.. texts.Select(Marshal.StringToCoTaskMemUTF8), 0];

    [DllImport("libc.so.6")]
    private static extern int execve([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint[] arguments, nint[] environment);
}

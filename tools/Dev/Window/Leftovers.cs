using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dunmarrow.Dev;

/// <summary>
/// What the tool has started outside itself: virtual screens, the programs on them, sound servers and temporary folders.
/// An interrupt ends and removes all of it, the newest first, before the tool exits, as the way out of a finished
/// benchmark would have done.
/// </summary>
internal static class Leftovers
{
    /// <summary>The exit code of a program that an interrupt ended.</summary>
    private const int INTERRUPTED = 130;

    private static readonly List<Action> endings = [];
    private static PosixSignalRegistration? interrupt;
    private static volatile bool isEnding;

    /// <summary>
    /// An interrupt is ending everything. What then fails on the main thread is its doing, and the main thread waits for
    /// the exit rather than report it.
    /// </summary>
    public static bool IsEnding => isEnding;

    /// <summary>Runs <paramref name="end"/> on an interrupt; it must do nothing where its thing has gone already.</summary>
    public static void Keep(Action end)
    {
        lock (endings)
        {
            endings.Add(end);
            interrupt ??= PosixSignalRegistration.Create(PosixSignal.SIGINT, EndAll);
        }
    }

    /// <summary>A program that an interrupt kills, if it still runs then.</summary>
    public static void Keep(Process process) => Keep(() => End(process));

    /// <summary>Kills a program and waits for it, unless it has ended, or was let go of, already.</summary>
    public static void End(Process process)
    {
        try
        {
            if (process.HasExited)
                return;
        }
        catch (InvalidOperationException)
        {
            return;
        }
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>A temporary folder that an interrupt removes too.</summary>
    public static TempFolder Folder()
    {
        var folder = new TempFolder();
        Keep(() =>
        {
            if (Directory.Exists(folder.Path))
                folder.Dispose();
        });
        return folder;
    }

    private static void EndAll(PosixSignalContext context)
    {
        context.Cancel = true;
        isEnding = true;
        Action[] all;
        lock (endings)
        {
            all = [.. endings];
            endings.Clear();
        }
        foreach (var end in all.Reverse())
        {
            try
            {
                end();
            }
            catch (Exception problem)
            {
                // The main thread may be taking the same thing down as it unwinds; the rest must still end.
                Console.Error.WriteLine(problem.Message);
            }
        }
        Environment.Exit(INTERRUPTED);
    }
}

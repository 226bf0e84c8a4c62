using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The real program in its window on a <see cref="VirtualScreen"/>, played with real mouse clicks.</summary>
public sealed class RealGame : IDisposable
{
    public static readonly TimeSpan QUICK_GLANCE = TimeSpan.FromMilliseconds(50);

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(120);

    /// <summary>Buy in, close the result, turn a popup down, and otherwise check or call.</summary>
    private static readonly string[] tableButtons =
        [PopUpMessage.BUTTON_NO, "btn_bet_BuyIn", "btn_page_OK", "btn_Decision2", "btn_Decision1", "btn_Decision3"];

    /// <summary>The variable in which ./dev names the watched game, built ahead of time as ./play builds the game.</summary>
    public const string WATCHED_VARIABLE = "DUNMARROW_WATCHED";

    private readonly VirtualScreen screen;
    private readonly Process process;
    private readonly ConcurrentQueue<string> errorLines = new();

    /// <summary>
    /// <paramref name="timeScale"/> runs game time faster than real time; <paramref name="checksKeptPictures"/> has the
    /// window draw whole again each area that it drew from its kept pictures, and compare the two.
    /// </summary>
    public RealGame(VirtualScreen screen, string dataFolder, int timeScale = 1, bool checksKeptPictures = false)
    {
        this.screen = screen;
        string[] check = checksKeptPictures ? [WatchedOptions.CHECK_KEPT_PICTURES] : [];
        process = screen.Start(VirtualScreen.CommandOf(WATCHED_VARIABLE, typeof(Glimpse)),
            [$"{timeScale}", .. check, "--data-dir", dataFolder, "--size", VirtualScreen.Size]);
        process.ErrorDataReceived += (_, line) => errorLines.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
    }

    /// <summary>The program's process id.</summary>
    public int Id => process.Id;

    /// <summary>Everything that the program has said on its error stream.</summary>
    public IEnumerable<string> Told => errorLines;

    /// <summary>The exceptions and missing things that the program has reported.</summary>
    public IEnumerable<string> Faults => errorLines.Where(line =>
        line.StartsWith(nameof(LogKind.Exception), StringComparison.Ordinal)
        || line.StartsWith(nameof(LogKind.Missing), StringComparison.Ordinal));

    /// <summary>How long each frame took, in milliseconds, up to the last look.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>The work of each of those frames, in milliseconds.</summary>
    public List<double> Work { get; } = [];

    /// <summary>The screens of pixels that those frames drew together.</summary>
    public double Filled { get; set; }

    /// <summary>How long to wait between two looks; each look costs the program a little work.</summary>
    public TimeSpan Glance { get; set; } = QUICK_GLANCE;

    public Glimpse Look()
    {
        process.StandardInput.WriteLine();
        var answer = process.StandardOutput.ReadLineAsync();
        string line = (answer.Wait(patience) ? answer.Result : null) ?? "null";
        if (JsonSerializer.Deserialize(line, GlimpseJson.Default.Glimpse) is not { } glimpse)
            throw new StageException($"The program does not answer.\n{string.Join('\n', errorLines)}");
        Frames.AddRange(glimpse.Frames);
        Work.AddRange(glimpse.Work);
        Filled += glimpse.Filled;
        return glimpse;
    }

    /// <summary>Looks until the condition holds, doing <paramref name="meanwhile"/> between the looks.</summary>
    public Glimpse Until(Func<Glimpse, bool> condition, string what, Action<Glimpse>? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(Glance))
        {
            var glimpse = Look();
            if (condition(glimpse))
                return glimpse;
            if (waited.Elapsed > patience)
                throw new StageException($"Gave up on {what} at {glimpse.Scene}: {string.Join(", ", glimpse.Targets.Keys)}");
            meanwhile?.Invoke(glimpse);
        }
    }

    public Glimpse WaitFor(CurrentScene scene) => Until(seen => seen.Scene == scene && seen.IsListening, $"{scene}");

    /// <summary>Waits until the object can be reached and stands still, and clicks it.</summary>
    public void Click(string path) => ClickFirst(WaitUntilStill(path), path);

    /// <summary>Waits until the object can be reached and stands still: its window has finished opening.</summary>
    public Glimpse WaitUntilStill(string path)
    {
        int[]? before = null;
        bool IsSettled(Glimpse seen) => before != null && seen.Target(path).SequenceEqual(before);
        return Until(IsSettled, path, seen => before = seen.Target(path));
    }

    public void Open(string button, CurrentScene scene)
    {
        Click(button);
        WaitFor(scene);
    }

    /// <summary>From the menu to the first table; the tutorial question, if it comes, is answered with yes.</summary>
    public void GoToTable()
    {
        Open(MenuManager.PLAY_BUTTON, CurrentScene.Level);
        Click($"1/{LevelCard.BUTTON}");
        Until(seen => seen.Scene == CurrentScene.Gameplay, "the table", seen => ClickFirst(seen, PopUpMessage.BUTTON_YES));
    }

    /// <summary>Plays at the table until the condition holds.</summary>
    public Glimpse PlayUntil(Func<Glimpse, bool> condition, string what) => Until(condition, what, PlayOn);

    /// <summary>Makes the next move at the table that this glimpse allows, if any.</summary>
    public void PlayOn(Glimpse seen) => ClickFirst(seen, tableButtons);

    /// <summary>Clicks the first of these objects that can be reached, if any can.</summary>
    public void ClickFirst(Glimpse seen, params string[] paths)
    {
        if (paths.Select(seen.Target).FirstOrDefault(found => found != null) is [var x, var y])
            screen.Click(x, y);
    }

    /// <summary>Asks the program to end, as a desktop that shuts down does, and does not wait for it to end.</summary>
    public void AskToEnd()
    {
        using var signal = Process.Start("kill", ["-TERM", $"{process.Id}"]);
        signal.WaitForExit();
    }

    public int WaitForExit() => process.WaitForExit(patience) ? process.ExitCode : throw new StageException("It did not quit.");

    /// <summary>Kills the program outright, if it still runs.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Dunmarrow.Desktop;
using Dunmarrow.Game;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Watch;

/// <summary>What a running program shows and holds at one moment.</summary>
public sealed record Glimpse
{
    public CurrentScene Scene { get; init; }

    /// <summary>The lobby's screen takes clicks.</summary>
    public bool IsListening { get; init; }

    public bool HasPopup { get; init; }
    public double Coins { get; init; }
    public int Hands { get; init; }

    /// <summary>The whole save, as JSON.</summary>
    public string Save { get; init; } = "";

    public float MusicVolume { get; init; }

    /// <summary>Everything that a click would reach, by path, with its pixel from the picture's top left corner.</summary>
    public Dictionary<string, int[]> Targets { get; init; } = [];

    /// <summary>How long each frame since the last glimpse took, in milliseconds.</summary>
    public List<double> Frames { get; init; } = [];

    /// <summary>The work of each of those frames, in milliseconds, the time that it slept not counted.</summary>
    public List<double> Work { get; init; } = [];

    /// <summary>How many of those frames drew anything.</summary>
    public int Drawn { get; init; }

    /// <summary>How many screens of pixels those frames drew together.</summary>
    public double Filled { get; init; }

    /// <summary>The processor time that the program has used, on all its threads, less what its looks cost.</summary>
    public double CpuSeconds { get; init; }

    public long ResidentBytes { get; init; }

    /// <summary>
    /// With the window checking its kept pictures, how many areas drawn from them it has drawn again whole since the
    /// start, and the largest difference of a colour that it found between the two, in levels of 255.
    /// </summary>
    public int KeptAreasChecked { get; init; }

    public int KeptMostDifference { get; init; }

    public int[]? Target(string path) =>
        Targets.FirstOrDefault(target => target.Key.EndsWith("/" + path, StringComparison.Ordinal)).Value;
}

/// <summary>The watched program's own options, which come before the game's.</summary>
public static class WatchedOptions
{
    /// <summary>Has the window check each area that it draws from its kept pictures.</summary>
    public const string CHECK_KEPT_PICTURES = "--check-kept-pictures";
}

/// <summary>How a glimpse goes over the line, written out at build time, so that the watched game needs no reflection.</summary>
[JsonSerializable(typeof(Glimpse))]
public sealed partial class GlimpseJson : JsonSerializerContext;

/// <summary>
/// Runs the real program and answers each line on its input with a <see cref="Glimpse"/> on its output. It only looks:
/// all input comes through the window.
/// </summary>
internal sealed class Watcher(float timeScale)
{
    private readonly Stopwatch frameClock = new();
    private readonly List<double> frames = [], work = [];
    private int questions, drawn;
    private double filled, lookingSeconds;

    private static double ProcessorSeconds => Environment.CpuUsage.TotalTime.TotalSeconds;

    public int Run(string[] arguments)
    {
        new Thread(Listen) { IsBackground = true }.Start();
        return Application.Run(arguments, AfterFrame);
    }

    private void Listen()
    {
        while (Console.ReadLine() != null)
            Interlocked.Increment(ref questions);
    }

    private void AfterFrame(FrameReport report)
    {
        if (frameClock.IsRunning)
            frames.Add(frameClock.Elapsed.TotalMilliseconds);
        else
            Clock.TimeScale = timeScale;
        work.Add(report.WorkMilliseconds);
        drawn += report.IsDrawn ? 1 : 0;
        filled += (double)report.Filled / report.PictureArea;
        if (Interlocked.Exchange(ref questions, 0) > 0)
        {
            double start = ProcessorSeconds;
            Console.WriteLine(JsonSerializer.Serialize(Look(), GlimpseJson.Default.Glimpse));
            lookingSeconds += ProcessorSeconds - start;
            frames.Clear();
            work.Clear();
            (drawn, filled) = (0, 0);
        }
        frameClock.Restart();
    }

    private Glimpse Look() => new()
    {
        CpuSeconds = ProcessorSeconds - lookingSeconds,
        Scene = currentScene,
        IsListening = sceneState == State.Listening,
        HasPopup = HasLobby && popUp_Manager.IsOpen,
        Coins = gameSave.Currency,
        Hands = gameSave.Achievement_Played,
        Save = Json.Write(ToHashtable(gameSave)),
        MusicVolume = musicVolume,
        Targets = SceneObject.All().Where(Stage.IsReachable).DistinctBy(target => target.Path)
            .ToDictionary(target => target.Path, PixelOf),
        Frames = frames,
        Work = work,
        Drawn = drawn,
        Filled = filled,
        ResidentBytes = Environment.WorkingSet,
        KeptAreasChecked = KeptPictureCheck.Areas,
        KeptMostDifference = KeptPictureCheck.MostDifference,
    };

    private static int[] PixelOf(SceneObject target)
    {
        var point = Stage.ScreenPoint(target).GetValueOrDefault();
        return [(int)point.X, Screen.Height - (int)point.Y];
    }
}

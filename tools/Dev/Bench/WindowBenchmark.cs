using System.Diagnostics;
using System.Globalization;
using Dunmarrow.Desktop;
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// The built program in its window at 1280 x 720, on the software renderer and an empty data folder, with a sound device
/// that plays at a real card's pace. Where none can be started, each figure's name ends in <see cref="SILENT"/>. Processor
/// time and memory come from the program's own counters; processor time is a percentage of one core.
/// </summary>
internal sealed class WindowBenchmark : ISlowBenchmark
{
    private const int HANDS = 2;
    private const string RESULT_OK = "btn_page_OK";

    /// <summary>Ends the name of a figure taken without a sound device, which a player's machine has.</summary>
    public const string SILENT = ".without-sound";

    /// <summary>
    /// How much a run measures: the whole program, or, in a minute and a half, the figures that a change to the window moves
    /// most: one start, the menu's memory, and a sitting of half the length at the menu and at the waiting table, whose
    /// figures move more from one run to the next.
    /// </summary>
    private readonly record struct Plan(int Starts, TimeSpan Sitting, bool IsWhole);

    private static readonly Plan whole = new(Starts: 5, Sitting: TimeSpan.FromSeconds(20), IsWhole: true);
    private static readonly Plan glance = new(Starts: 1, Sitting: TimeSpan.FromSeconds(10), IsWhole: false);

    /// <summary>How long the whole run sits in one place, for another benchmark that sits as this one does.</summary>
    public static TimeSpan WholeSitting => whole.Sitting;

    /// <summary>
    /// The menu is still finishing its start for a moment after it first takes clicks: its last clips, pictures that
    /// arrive, code compiled again. Its rest is measured after this, and this is measured on its own.
    /// </summary>
    private static readonly TimeSpan settling = TimeSpan.FromSeconds(5);

    /// <summary>
    /// While the processor time is read, the program is looked at seldom, or not at all while it waits: a look costs it
    /// some work.
    /// </summary>
    private static readonly TimeSpan slowGlance = TimeSpan.FromMilliseconds(250);

    private static readonly (string Button, CurrentScene Scene)[] tour =
    [
        ("btn_menu_PurchasePage", CurrentScene.Purchase),
        ("btn_menu_ChestPage", CurrentScene.Chest),
        ("btn_menu_QuestPage", CurrentScene.Quest),
        ("btn_menu_LeaderboardsPage", CurrentScene.Leaderboard),
        ("btn_menu_Daily", CurrentScene.Daily),
        ("btn_menuPersonal_Personal", CurrentScene.Personal),
    ];

    public IEnumerable<Figure> Measure() => WithSound(whole);

    /// <summary>The quick run's figures, under the same names as the whole run's.</summary>
    public static IEnumerable<Figure> Quick() => WithSound(glance);

    private static IEnumerable<Figure> WithSound(Plan plan)
    {
        SoundServer? sound = null;
        try
        {
            sound = SoundServer.Start();
        }
        catch (StageException problem)
        {
            Console.Error.WriteLine($"{problem.Message}; the window's figures are taken without sound.");
        }
        using (sound)
        {
            foreach (var figure in Measure(sound, plan))
                yield return sound == null ? figure with { Name = figure.Name + SILENT } : figure;
        }
    }

    private static IEnumerable<Figure> Measure(SoundServer? sound, Plan plan)
    {
        var firstFrames = Enumerable.Range(0, plan.Starts).Select(_ => FirstFrame(sound));
        yield return new("window.first-frame", Bench.Percentile(firstFrames, 50), "ms");

        TimeSpan menuAge;
        using (var screen = new VirtualScreen(sound))
        using (var data = Leftovers.Folder())
        {
            var clock = Stopwatch.StartNew();
            using var game = new RealGame(screen, data.Path);
            foreach (var figure in StartUp(game, clock).Concat(RestAtTheMenu(game, plan.Sitting)))
                yield return figure;
            menuAge = clock.Elapsed;
            var table = EnterTheTable(game).Concat(SitAtTheTable(game, plan.Sitting, isPlayed: plan.IsWhole));
            if (plan.IsWhole)
                table = Tour(game).Concat(table).Concat(WaitAtAWonResult(game, plan.Sitting)).Concat(PlayHands(game));
            foreach (var figure in table)
                yield return figure;
        }
        yield return new("window.menu.resident", ResidentAtAge(menuAge, sound) / 1e6, "MB");
    }

    /// <summary>From the program's start, on <paramref name="clock"/>, until its menu takes clicks.</summary>
    private static IEnumerable<Figure> StartUp(RealGame game, Stopwatch clock)
    {
        game.WaitFor(CurrentScene.Menu);
        yield return new("window.menu-takes-clicks", clock.Elapsed.TotalMilliseconds, "ms");
        yield return new("window.start-up.longest-frame", TakeLongest(game), "ms");
    }

    private static IEnumerable<Figure> RestAtTheMenu(RealGame game, TimeSpan length)
    {
        var settled = Sit(game, seen => seen.Scene == CurrentScene.Menu, click: false, settling);
        yield return new("window.menu.cpu-settling", settled.Cpu, "%");
        var menu = Sit(game, seen => seen.Scene == CurrentScene.Menu, click: false, length);
        yield return new("window.menu.cpu", menu.Cpu, "%");
        yield return new("window.menu.fill", menu.Fill, "screens");
        yield return new("window.menu.fill-drawn", menu.FillDrawn, "screens");
    }

    /// <summary>Opens each page of the tour from the menu and goes back.</summary>
    private static IEnumerable<Figure> Tour(RealGame game)
    {
        foreach (var (button, scene) in tour)
        {
            game.Open(button, scene);
            game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Menu);
            yield return new($"window.{scene.ToString().ToLowerInvariant()}.longest-frame", TakeLongest(game), "ms");
        }
    }

    private static IEnumerable<Figure> EnterTheTable(RealGame game)
    {
        game.GoToTable();
        game.Until(seen => seen.Target("btn_bet_BuyIn") != null, "the buy-in");
        yield return new("window.table-entry.longest-frame", TakeLongest(game), "ms");
    }

    /// <summary>Waits at the player's turn, then plays on if <paramref name="isPlayed"/>, for a sitting each.</summary>
    private static IEnumerable<Figure> SitAtTheTable(RealGame game, TimeSpan length, bool isPlayed = true)
    {
        game.PlayUntil(IsMyTurn, "the player's turn");
        var waiting = Sit(game, IsMyTurn, click: false, length);
        yield return new("window.table.cpu-waiting", waiting.Cpu, "%");
        yield return new("window.table.fill-waiting", waiting.Fill, "screens");
        if (!isPlayed)
            yield break;
        var playing = Sit(game, _ => true, click: true, length);
        yield return new("window.table.cpu-playing", playing.Cpu, "%");
        yield return new("window.table.fill", playing.Fill, "screens");
        yield return new("window.table.fill-drawn", playing.FillDrawn, "screens");
        yield return new("window.table.frame-p99", playing.WorkP99, "ms");
    }

    /// <summary>Plays on to the page of a hand that the player won, and waits there while the winner's shine moves.</summary>
    private static IEnumerable<Figure> WaitAtAWonResult(RealGame game, TimeSpan length)
    {
        // The bank is settled as the page opens, so a page that finds it higher is a win's. A page put away is waited
        // out, or its closing would pass for the next one.
        for (double bank = game.Look().Coins; ;)
        {
            game.PlayUntil(seen => seen.Target(RESULT_OK) != null, "a result");
            double settled = game.WaitUntilStill(RESULT_OK).Coins;
            if (settled > bank)
                break;
            bank = settled;
            game.Click(RESULT_OK);
            game.Until(seen => seen.Target(RESULT_OK) == null, "the result put away");
        }
        var waiting = Sit(game, seen => seen.Target(RESULT_OK) != null, click: false, length);
        yield return new("window.result.cpu-waiting", waiting.Cpu, "%");
    }

    /// <summary>Plays <see cref="HANDS"/> hands: the frames a second over them, and the memory after them.</summary>
    private static IEnumerable<Figure> PlayHands(RealGame game)
    {
        var clock = Stopwatch.StartNew();
        game.Frames.Clear();
        int start = game.Look().Hands;
        for (int hands = 1; hands <= HANDS; hands++)
            game.PlayUntil(seen => seen.Hands >= start + hands, "a hand");
        yield return new("window.table.rate", game.Frames.Count / clock.Elapsed.TotalSeconds, "frames/s");
        yield return new("window.table.resident", game.Look().ResidentBytes / 1e6, "MB");
    }

    private static bool IsMyTurn(Glimpse seen) => seen.Target("btn_Decision3") != null;

    /// <summary>
    /// Watches one sitting: the processor time, the screens of pixels drawn a frame, also counted over the frames that
    /// drew anything, and the slowest frames' own work. Clicking, it plays on; otherwise it only waits.
    /// </summary>
    internal static Sitting Sit(RealGame game, Func<Glimpse, bool> holds, bool click, TimeSpan span)
    {
        var before = game.Look();
        var clock = Stopwatch.StartNew();
        (game.Glance, game.Filled) = (slowGlance, 0);
        game.Work.Clear();
        int drawn = 0;
        if (!click)
            Thread.Sleep(span);
        var after = game.Until(_ => clock.Elapsed >= span, "the end of a sitting", seen =>
        {
            drawn += seen.Drawn;
            if (!holds(seen))
                throw new StageException($"A sitting was left for {seen.Scene}.");
            game.PlayOn(seen);
        });
        drawn += after.Drawn;
        if (!holds(after))
            throw new StageException($"A sitting was left for {after.Scene}.");
        double seconds = clock.Elapsed.TotalSeconds;
        game.Glance = RealGame.QUICK_GLANCE;
        return new Sitting(
            (after.CpuSeconds - before.CpuSeconds) / seconds * 100,
            game.Filled / game.Work.Count,
            drawn == 0 ? 0 : game.Filled / drawn,
            Bench.Percentile(game.Work, 99));
    }

    internal readonly record struct Sitting(double Cpu, double Fill, double FillDrawn, double WorkP99);

    /// <summary>
    /// The memory of the plain program, which nothing looks into, at the menu at this age: a look costs the watched one
    /// memory of its own.
    /// </summary>
    private static long ResidentAtAge(TimeSpan age, SoundServer? sound)
    {
        using var screen = new VirtualScreen(sound);
        using var data = Leftovers.Folder();
        using var program = screen.StartGame("--data-dir", data.Path, "--size", VirtualScreen.Size);
        Thread.Sleep(age);
        long resident = program.HasExited ? 0 : ResidentOf(program);
        screen.Terminate(program);
        return resident;
    }

    /// <summary>What the process's own counters say of its resident memory.</summary>
    private static long ResidentOf(Process process)
    {
        const long KIB = 1024;
        string line = File.ReadLines($"/proc/{process.Id}/status")
            .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * KIB;
    }

    private static double TakeLongest(RealGame game)
    {
        double longest = game.Frames.Max();
        game.Frames.Clear();
        return longest;
    }

    private static double FirstFrame(SoundServer? sound)
    {
        using var screen = new VirtualScreen(sound);
        using var data = Leftovers.Folder();
        var clock = Stopwatch.StartNew();
        using var program = screen.StartGame("--data-dir", data.Path, "--size", VirtualScreen.Size);
        while (screen.ColorAt(VirtualScreen.WIDTH / 2, VirtualScreen.HEIGHT / 2) == Color.Black && !program.HasExited)
            Thread.Sleep(2);
        double elapsed = clock.Elapsed.TotalMilliseconds;
        screen.Terminate(program);
        return elapsed;
    }
}

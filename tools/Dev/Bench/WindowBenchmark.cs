using System.Diagnostics;
using Dunmarrow.Desktop;
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The built program in its window at 1280 x 720, on the software renderer and an empty data folder.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int STARTS = 5, HANDS = 2;

    private static readonly (string Button, CurrentScene Scene)[] tour =
    [
        ("btn_menu_PurchasePage", CurrentScene.Purchase),
        ("btn_menu_ChestPage", CurrentScene.Chest),
        ("btn_menu_QuestPage", CurrentScene.Quest),
        ("btn_menu_LeaderboardsPage", CurrentScene.Leaderboard),
        ("btn_menu_Daily", CurrentScene.Daily),
        ("btn_menuPersonal_Personal", CurrentScene.Personal),
    ];

    public IEnumerable<Figure> Measure()
    {
        yield return new("window.first-frame", Bench.Percentile(Enumerable.Range(0, STARTS).Select(_ => FirstFrame()), 50), "ms");

        using var screen = new VirtualScreen();
        using var data = new TempFolder();
        var clock = Stopwatch.StartNew();
        using var game = new RealGame(screen, data.Path);
        game.WaitFor(CurrentScene.Menu);
        yield return new("window.menu-takes-clicks", clock.Elapsed.TotalMilliseconds, "ms");
        yield return new("window.start-up.longest-frame", TakeLongest(game), "ms");

        foreach (var (button, scene) in tour)
        {
            game.Open(button, scene);
            game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Menu);
            yield return new($"window.{scene.ToString().ToLowerInvariant()}.longest-frame", TakeLongest(game), "ms");
        }
        game.GoToTable();
        game.Until(seen => seen.Target("btn_bet_BuyIn") != null, "the buy-in");
        yield return new("window.table-entry.longest-frame", TakeLongest(game), "ms");

        clock.Restart();
        for (int hands = 1; hands <= HANDS; hands++)
            game.PlayUntil(seen => seen.Hands >= hands, "a hand");
        yield return new("window.table.rate", game.Frames.Count / clock.Elapsed.TotalSeconds, "frames/s");
        yield return new("window.table.resident", game.Look().ResidentBytes / 1e6, "MB");
    }

    private static double TakeLongest(RealGame game)
    {
        double longest = game.Frames.Max();
        game.Frames.Clear();
        return longest;
    }

    private static double FirstFrame()
    {
        using var screen = new VirtualScreen();
        using var data = new TempFolder();
        var clock = Stopwatch.StartNew();
        using var program = screen.Start(typeof(Application), "--data-dir", data.Path, "--size", VirtualScreen.Size);
        while (screen.ColorAt(VirtualScreen.WIDTH / 2, VirtualScreen.HEIGHT / 2) == Color.Black && !program.HasExited)
            Thread.Sleep(2);
        double elapsed = clock.Elapsed.TotalMilliseconds;
        screen.Terminate(program);
        return elapsed;
    }
}

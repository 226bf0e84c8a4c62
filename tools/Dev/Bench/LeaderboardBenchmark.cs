/*
 * Opens the leaderboard from the menu and repeats an upward stroke until the list reaches the end
 * of its range. Every frame of every stroke is timed into one list, from which the median and the
 * 99th percentile are taken.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>Update and draw list while a finger first drags through all 100 rows, as their pictures arrive.</summary>
internal sealed class LeaderboardBenchmark : IBenchmark
{
    private const int FRAMES_PER_STROKE = 30;

    private static readonly Vector2 strokeStart = new(800, 150), stroke = new(0, 360);

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.AtMenu();
        var stage = game.Stage;
        game.Open("btn_menu_LeaderboardsPage", CurrentScene.Leaderboard);
        var list = GameManager.leaderboards_Manager.ShownList ?? throw new StageException("No list is showing.");
        List<double> times = [];
        while (list.Position < list.Range.Max)
        {
            float start = list.Position;
            Input.Feed.Press(strokeStart);
            for (int frame = 1; frame <= FRAMES_PER_STROKE; frame++)
            {
                // The step comes before the move, so the first frame sees only the press. The
                // finger then advances 360 / 30 = 12 units a frame, and the last move is stepped
                // together with the release.
                Step();
                Input.Feed.Move(strokeStart + stroke * frame / FRAMES_PER_STROKE);
            }
            Input.Feed.Release(strokeStart + stroke);
            Step();
            // Without progress the outer loop would never end.
            if (list.Position <= start)
                throw new StageException("The list did not follow the finger.");
        }
        yield return new Figure("leaderboard.scroll.median", Bench.Percentile(times, 50), "ms");
        yield return new Figure("leaderboard.scroll.p99", Bench.Percentile(times, 99), "ms");

        void Step()
        {
            // Waiting for pending reads stays outside the timed call, so the figures leave it out.
            stage.WaitForIo();
            times.Add(Bench.Milliseconds(() => stage.Step()));
        }
    }
}

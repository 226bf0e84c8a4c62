/*
 * Times frames of a crowded canvas that shifts a little before each one, then measures what a
 * single frame allocates when nothing has been moved.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The engine's own frame, with 2,000 sprites and 100 labels.</summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int SPRITES = 2000, LABELS = 100, FRAMES = 1000;

    public IEnumerable<Figure> Measure()
    {
        using var stage = new Stage();
        var crowd = Layout.NewCanvas("Canvas", 0, 0).AddChild("Crowd");
        // Fifty to a row: sprite 51 has column 1 and row 1, so it sits at (-576, -304).
        for (int i = 0; i < SPRITES; i++)
            crowd.AddSprite("Coin", "icon_coin", i % 50 * 24 - 600, i / 50 * 16 - 320).SortingOrder = i % 3;
        for (int i = 0; i < LABELS; i++)
            crowd.AddLabel("Amount", $"{i * 12_345:N0}", Theme.Amount, i % 10 * 120 - 540, i / 10 * 60 - 270);

        void Step() => stage.Runtime.Step(Stage.FRAME);
        double[] times = [.. Enumerable.Range(0, 3 * FRAMES).Select(frame => Bench.Milliseconds(() =>
        {
            crowd.MoveTo(frame % 10, 0);
            Step();
        }))];
        // Only the last 1,000 of the 3,000 frames count; the earlier ones serve as warm-up.
        yield return new Figure("engine.frame.median", Bench.Percentile(times[^FRAMES..], 50), "ms");
        yield return new Figure("engine.still-frame.allocated", Bench.AllocatedBytes(Step), "bytes");
    }
}

using Dunmarrow.Actions;

namespace Dunmarrow.Dev;

/// <summary>The runner's pass over a thousand tweens of the kinds that the table uses.</summary>
internal sealed class ActionsBenchmark : IBenchmark
{
    private const int TWEENS = 1000, WARM_UP_FRAMES = 10_000, FRAMES = 2000;
    private const float NEVER_ENDING = 10_000;

    public IEnumerable<Figure> Measure()
    {
        using var stage = new Stage();
        for (int i = 0; i < TWEENS; i++)
            ActionRunner.RunAction(new SceneObject("tweened"), Tween(i));
        // With no camera and no other component, a frame is the runner's pass and next to nothing else.
        Action frame = () => stage.Runtime.Step(Stage.FRAME);
        for (int i = 0; i < WARM_UP_FRAMES; i++)
            frame();
        double[] times = [.. Enumerable.Range(0, FRAMES).Select(_ => Bench.Milliseconds(frame))];
        return
        [
            new("actions.pass_1000_tweens", Bench.Percentile(times, 50), "ms"),
            new("actions.pass_1000_tweens_allocated", Enumerable.Range(0, FRAMES).Average(_ => Bench.AllocatedBytes(frame)), "B"),
        ];
    }

    private static SceneAction Tween(int index)
    {
        var move = MoveBy.Create(NEVER_ENDING, Vector3.One, CoordinateSpace.Local);
        return (index % 4) switch
        {
            0 => move,
            1 => EaseBackOut.Create(ScaleTo.Create(NEVER_ENDING, 2)),
            2 => RotateBy.Create(NEVER_ENDING, 0, 180, 0, CoordinateSpace.Local),
            _ => Sequence.Create(EaseIn.Create(move, 2), Delay.Create(1)),
        };
    }
}

/*
 * Checks how the runner steps, removes and finds actions. RunAction registers an action, which
 * counts as running at once; the next stage step gives it progress 0. From then on probes show
 * which steps reached an action, and the runner's counts show what is left after a stop. The tests
 * also cover changes made during a pass, the loss of the object and a frozen clock.
 */
namespace Dunmarrow.Actions.Tests;

public sealed class RunnerTests : ActionTest
{
    /// <summary>
    /// Even a duration of 0 takes two steps, one for 0 and one for 1. The ten extra frames show
    /// that nothing follows the 1, and the runner then lets go of the target.
    /// </summary>
    [Theory]
    [InlineData(4 * TICK, new[] { 0, 0.25f, 0.5f, 0.75f, 1 })]
    [InlineData(0, new[] { 0f, 1 })]
    public void AnIntervalStartsAtZeroAndIsRemovedAtOne(float duration, float[] progress)
    {
        var probe = new Probe(duration);
        Start(probe);
        Tick(10);
        Assert.Equal(progress, probe.Seen);
        Assert.Null(probe.target);
    }

    /// <summary>
    /// The callback is registered first, so it stops the probe before the probe's turn in the same
    /// pass. The note it adds still acts in that pass.
    /// </summary>
    [Fact]
    public void ACallbackMayStartAndStopActionsDuringThePass()
    {
        var stopped = new Probe(1);
        ActionRunner.RunAction(Actor, CallAction.Create(() =>
        {
            ActionRunner.StopAllActions(Actor);
            ActionRunner.RunAction(Actor, Note("same pass"));
        }));
        Start(stopped);
        Assert.Equal(["same pass"], Events);
        Assert.Empty(stopped.Seen);
    }

    /// <summary>
    /// The survivor is stepped by both Start calls and the Tick between them, hence 3. The late
    /// action is given to an object that went with its scene, so it gets no step.
    /// </summary>
    [Fact]
    public void ActionsDieWithTheirObjectAndTheRunnerOutlivesTheScene()
    {
        var kept = new SceneObject("kept") { IsKeptAcrossScenes = true };
        Probe doomed = new(1), late = new(1), survivor = new(1);
        ActionRunner.RunAction(kept, survivor);
        Start(doomed);
        Scenes.Register("empty", () => { });
        Scenes.Load(0);
        Tick();
        Start(late);
        Assert.Equal([1, 0, 3], [doomed.Seen.Count, late.Seen.Count, survivor.Seen.Count]);
        Assert.Null(doomed.target);
    }

    /// <summary>
    /// The tag removes two of four actions and leaves its namesake on the other object. Without an
    /// object, StopAction finds the action by identity.
    /// </summary>
    [Fact]
    public void StoppingPicksByObjectTagOrIdentity()
    {
        var other = new SceneObject("other");
        Probe first = new(1) { tag = 7 }, second = new(1) { tag = 7 }, plain = new(1);
        foreach (var action in new[] { first, second, plain, new Probe(1) })
            ActionRunner.RunAction(Actor, action);
        ActionRunner.RunAction(other, new Probe(1) { tag = 7 });
        Assert.Same(first, ActionRunner.GetActionByTag(Actor, 7));
        ActionRunner.StopActionByTag(Actor, 7);
        Assert.Equal(2, ActionRunner.NumberOfRunningActions(Actor));
        ActionRunner.StopAction(null, plain);
        Assert.Equal(1, ActionRunner.NumberOfRunningActions(Actor));
        ActionRunner.StopAllActions(Actor);
        Assert.Equal([0, 1], [ActionRunner.NumberOfRunningActions(Actor), ActionRunner.NumberOfRunningActions(other)]);
    }

    /// <summary>
    /// The frozen action still gets its first step, so its list holds a 0 to compare.
    /// </summary>
    [Fact]
    public void OnlyActionsThatIgnoreTheTimeScaleRunWhileTheGameIsFrozen()
    {
        Clock.TimeScale = 0;
        Probe real = new(1) { ignoreTimeScale = true }, game = new(1);
        ActionRunner.RunAction(Actor, real);
        Start(game);
        Tick(8);
        Assert.Equal([0.5f, 0], [real.Seen[^1], game.Seen[^1]]);
    }
}

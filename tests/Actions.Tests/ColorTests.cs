/*
 * Checks how colour actions change sprites on the actor and on its children. A test adds the
 * sprites, starts or plays an action through the base class and compares whole colours, so a wrong
 * alpha fails as well as a wrong hue. The showcase test instead adds a component that starts its
 * own actions, runs the stage and judges mainly by the logged messages.
 */
namespace Dunmarrow.Actions.Tests;

public sealed class ColorTests : ActionTest
{
    private static readonly Color red = new(1, 0, 0), blue = new(0, 0, 1);

    /// <summary>
    /// The fade starts from the 0.5 that own had when the fade was made, not from the 1 set later.
    /// Halfway to 0 that gives 0.25, and the inactive child gets the same alpha in its own hue.
    /// </summary>
    [Fact]
    public void ARecursiveFadeKeepsEachHueAndReachesOnlyWhatWasThereWhenItWasMade()
    {
        var own = Actor.Add(new Sprite { Color = red.WithAlpha(0.5f) });
        var hidden = new SceneObject("hidden", Actor) { IsActive = false }.Add(new Sprite { Color = blue });
        var fade = UiAlphaTo.Create(1, own, 0, recursively: true);
        var late = new SceneObject("late", Actor).Add(new Sprite());
        own.Alpha = 1;
        Start(fade);
        Tick(8);
        Assert.Equal([red.WithAlpha(0.25f), blue.WithAlpha(0.25f), Color.White], [own.Color, hidden.Color, late.Color]);
    }

    /// <summary>
    /// At frame 10 this curve stands near 1.097, so a blend that followed it would miss blue.
    /// </summary>
    [Fact]
    public void AnOvershootingCurveDoesNotTakeAColourPastItsEnd()
    {
        var sprite = Actor.Add(new Sprite { Color = red });
        Start(EaseBackOut.Create(UiColorTo.Create(1, Actor, blue, recursively: false)));
        Assert.Equal(red, sprite.Color);
        Tick(10);
        Assert.Equal(blue, sprite.Color);
    }

    [Fact]
    public void SettersReachChildrenOnlyWhenAsked()
    {
        var child = new SceneObject("child", Actor).Add(new Sprite());
        Play(Sequence.Create(UiSetAlpha.Create(Actor, 0.5f, true), UiSetColor.Create(Actor, red, false)));
        Assert.Equal(Color.White.WithAlpha(0.5f), child.Color);
        Play(UiSetColor.Create(Actor, red, true));
        Assert.Equal(red, child.Color);
    }

    [Fact]
    public void TheShowcasePlaysThroughItsChainOfCalls()
    {
        SceneObject one = new("one"), two = new("two");
        Actor.Add(new ActionShowcase { actionTarget1 = one, actionTarget2 = two });
        Stage.Run(40);
        var lines = Stage.Logged.ConvertAll(entry => entry.Message);
        Assert.Equal(5 + 41, lines.Count(line => line.EndsWith(" actor")));
        Assert.Equal(["this is callback 1", "this is callback 2"], lines.Where(line => line.StartsWith("this")));
        Assert.Contains("updateTweenAction value = 1", lines);
        AssertNear(new(-10, 10, 0), one.Transform.Position);
        // An action is still running on this object, so the test cannot wait for its actions to
        // run out.
        Assert.Equal(1, ActionRunner.NumberOfRunningActions(two));
    }
}

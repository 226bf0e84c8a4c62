/*
 * Tests that a medley plays an animation a set number of times and then sends its name to a
 * listener. One walker carries both engine players, each with a clip called "walk", and the clip
 * moves the walker, so its X position shows how far a round has come. The inbox collects what the
 * listener is sent.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GAnimationMedleyTests : StagedTest
{
    private readonly SceneObject walker;
    private readonly Inbox inbox;
    private readonly GAnimationPlayer player;
    private readonly GAnimationMedley medley;

    public GAnimationMedleyTests()
    {
        walker = NewObject();
        inbox = NewObject().Add<Inbox>();
        player = walker.Add(new GAnimationPlayer
        {
            engineAnimator = walker.Add<StateAnimator>().AddLayer(new Clip("idle"), Walk(isLooping: false)),
            engineAnimation = walker.Add<ClipPlayer>().Add(Walk(isLooping: true)),
        });
        medley = walker.Add(new GAnimationMedley
        {
            medleyPlayer = player,
            listener = inbox.Owner,
            callbackOnEnd = nameof(Inbox.Receive),
        });
    }

    [Theory]
    [InlineData(GAnimationPlayer.Type.EngineAnimator, 1)]
    [InlineData(GAnimationPlayer.Type.EngineAnimator, 2)]
    [InlineData(GAnimationPlayer.Type.EngineAnimation, 1)]
    [InlineData(GAnimationPlayer.Type.EngineAnimation, 2)]
    public void PlaysSoManyTimesAtItsSpeedThenNamesTheAnimation(GAnimationPlayer.Type type, float speed)
    {
        player.playerType = type;
        medley.play("walk", 3);
        medley.setSpeedRate(speed);
        // A round lasts one second at speed 1, so 2.5 is the middle of the third. The 0.75 below
        // passes the end at 3, and X stays at 1 and does not jump back to 0.
        Stage.Run(2.5 / speed);
        Assert.Equal(0.5, walker.Transform.Position.X, 0.1);
        Assert.Equal(("walk", 0), (medley.getCurrent(), inbox.Received.Count));
        Stage.Run(0.75 / speed);
        Assert.Equal(["walk"], inbox.Received);
        Assert.Equal((null, 1), (medley.getCurrent(), walker.Transform.Position.X));
    }

    [Fact]
    public void APausedGameIsCountedOnlyInRealTime()
    {
        Clock.TimeScale = 0;
        medley.play("walk", 1);
        Stage.Run(2);
        Assert.Empty(inbox.Received);
        // Time spent while paused is not made up for: a full round of one second is still to run,
        // hence 1.1.
        medley.ignoreTimeScale = true;
        Stage.Run(1.1);
        Assert.Single(inbox.Received);
    }

    /// <summary>
    /// Zero times means no end. Without automatic steps nothing is counted, and without a player
    /// there is no current animation.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, "walk")]
    [InlineData(1, false, true, "walk")]
    [InlineData(1, true, false, null)]
    public void NeverEndsUncountedUnsteppedOrWithoutAPlayer(int times, bool steps, bool hasPlayer, string? current)
    {
        (medley.automaticallyUpdate, medley.medleyPlayer) = (steps, hasPlayer ? player : null);
        medley.play("walk", times);
        Stage.Run(3);
        Assert.Equal((current, 0), (medley.getCurrent(), inbox.Received.Count));
    }

    /// <summary>
    /// Moves X evenly from 0 to 1 within one second.
    /// </summary>
    private Clip Walk(bool isLooping) => new Clip("walk", isLooping).X(walker, (0, 0), (1, 1, Ease.Linear));
}

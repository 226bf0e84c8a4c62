/*
 * Checks the movement component that adds up a fading push, gravity and a magnet. Positions are
 * worked out by hand for steps of 0.1 seconds, so they also fix the order of the work within a
 * step.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GPhysicTests : StagedTest
{
    [Fact]
    public void APushWearsOffPerAxisWithoutTurningRound()
    {
        // The push is reduced before it moves the object: x goes 2, 1, 0 and covers 0.3. The y
        // push stops at 0 instead of turning round, and a negative decrease set on the field
        // leaves z alone.
        var mover = NewObject().Add(new GPhysic { startPush = new Vector3(3, -1.5f, 2), decrease = new Vector3(10, 10, -10) });
        Stage.Step(5, seconds: 0.1f);
        AssertNear(new Vector3(0, 0, 2), mover.getForce());
        AssertNear(new Vector3(0.3f, -0.05f, 1), mover.Transform.Position);
    }

    [Fact]
    public void APauseKeepsThePushAndBuildsUpNoFall()
    {
        var mover = NewObject().Add(new GPhysic { startPush = Vector3.UnitX, useGravity = true, gravityForce = -Vector3.UnitY });
        Clock.TimeScale = 0;
        Stage.Step(50);
        Clock.TimeScale = 1;
        Stage.Step(3, seconds: 0.1f);
        // Gravity grows by one unit per step, so the fall is (1 + 2 + 3) * 0.1 * 0.1 = 0.06; the
        // fifty paused steps must add nothing to it.
        AssertNear(new Vector3(0.3f, -0.06f, 0), mover.Transform.Position);
        AssertNear(new Vector3(0, -3, 0), mover.getGravity());
    }

    [Fact]
    public void TheLastingDecelerationReturnsAfterOverlappingTemporaryOnes()
    {
        var mover = NewObject().Add<GPhysic>();
        // The setter drops the sign, so -1 is read back as 1 at the end.
        mover.setDecrease(-1, 2, 3);
        mover.setDecreaseForTime(5, 5, 5, time: 1);
        Stage.Run(0.5);
        mover.setDecreaseForTime(-7, 7, 7, time: 1);
        Stage.Run(0.9);
        // At 1.4 seconds the first temporary value has run out, but its end must not cut short the
        // second, which lasts until 1.5.
        Assert.Equal(new Vector3(7), mover.getDecrease());
        Stage.Run(0.2);
        Assert.Equal(new Vector3(1, 2, 3), mover.getDecrease());
    }

    [Fact]
    public void AMagnetSnapsOnAnOvershootAndReportsEveryCloseFrame()
    {
        var inbox = NewObject(1).Add<Inbox>();
        var mover = NewObject().Add(new GPhysic
        {
            startPush = new Vector3(0.1f, 0, 0),
            useMagnet = true,
            magnetForce = 20,
            magnetTarget = inbox.Owner,
            magnetCloseRadius = 0.1f,
            magnetCloseListener = inbox.Owner,
            magnetCloseCallback = nameof(Inbox.Receive),
        });
        Stage.Step(2, seconds: 0.1f);
        // The pull builds up: 0.2 and then 0.4 from the magnet, plus 0.01 per step from the push.
        // The third step would reach 1.23, past the target at 1, so the mover is put on the target
        // and its push is cleared.
        AssertNear(new Vector3(0.62f, 0, 0), mover.Transform.Position);
        Assert.Empty(inbox.Received);
        Stage.Step(2, seconds: 0.1f);
        Assert.Equal((Vector3.UnitX, Vector3.Zero), (mover.Transform.Position, mover.getForce()));
        Assert.Equal([mover, mover], inbox.Received);
    }

    [Fact]
    public void WithASolidMoverItLandsOnTheFloor()
    {
        NewObject().Add(new BoxCollider { Size = new Vector3(100, 0, 100) });
        var mover = NewObject(y: 3).Add<SolidMover>().Owner
            .Add(new GPhysic { startPush = Vector3.UnitX, useGravity = true, gravityForce = new Vector3(0, -50, 0) });
        Stage.Run(2);
        AssertNear(new Vector3(2, 0.5f, 0), mover.Transform.Position);
    }
}

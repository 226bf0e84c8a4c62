/*
 * Checks the actions that hold other actions: sequences, groups, repeats and speed changes,
 * together with the instant actions often placed in them. Children leave their traces in three
 * places: probes record progress, notes add to Events, and moves of one unit let the actor's X
 * count finished rounds, fractions included. Most tests go through the runner with Start, Tick and
 * Play. Where a test needs progress to fall, or a frame longer than the clock allows, it calls
 * startWithTarget first and then update or step itself.
 */
namespace Dunmarrow.Actions.Tests;

public sealed class CompositeTests : ActionTest
{
    /// <summary>
    /// Both notes before the probe act in the very first step, since instants take no time. The
    /// null ends the list, so the note behind it is dropped.
    /// </summary>
    [Fact]
    public void ASequenceRunsEachChildOnceInOrderUpToTheFirstNull()
    {
        var probe = new Probe(2 * TICK);
        Start(Sequence.Create(Note("a"), Note("b"), probe, Note("c"), null, Note("never")));
        Assert.Equal(["a", "b"], Events);
        Tick(10);
        Assert.Equal(["a", "b", "c"], Events);
        Assert.Equal(1, probe.Seen[^1]);
    }

    /// <summary>
    /// The children last 0.03 s together and a frame 0.0625 s, so the second step passes them all.
    /// Each must still reach its end: two moves give X = 2.
    /// </summary>
    [Fact]
    public void OneLongStepFinishesTheChildrenItSkips()
    {
        Start(Sequence.Create(Delay.Create(0.01f), StepRight(0.01f), Note("between"), StepRight(0.01f)));
        Tick();
        AssertNear(new(2, 0, 0), Actor.Transform.Position);
        Assert.Equal(["between"], Events);
    }

    /// <summary>
    /// Of 2 s in all, 0.75 is 1.5 s, halfway through the move. 0.25 is 0.5 s, inside the delay, so
    /// the move must be taken back to its start.
    /// </summary>
    [Fact]
    public void ASequenceThatRunsBackwardsRewindsItsSecondChild()
    {
        var sequence = Sequence.Create(Delay.Create(1), StepRight(1));
        sequence.startWithTarget(Actor);
        sequence.update(0.75f);
        AssertNear(new(0.5f, 0, 0), Actor.Transform.Position);
        sequence.update(0.25f);
        AssertNear(Vector3.Zero, Actor.Transform.Position);
    }

    /// <summary>
    /// The quick probe gets its 1 after two frames and nothing more while the slow one goes on. A
    /// null in first place yields no group at all.
    /// </summary>
    [Fact]
    public void AGroupLastsAsLongAsItsLongestChildAndTheOthersEndInTheirOwnTime()
    {
        Probe slow = new(4 * TICK), quick = new(2 * TICK);
        Start(ParallelGroup.Create(slow, quick, Note("once")));
        Tick(10);
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], slow.Seen);
        Assert.Equal([0, 0.5f, 1], quick.Seen);
        Assert.Equal(["once"], Events);
        Assert.Null(ParallelGroup.Create(null, slow));
    }

    /// <summary>
    /// Shares such as 1/3 or 1/7 are not exact in binary, so a count taken from progress could come
    /// out one too low or high. A count of 0 still plays one round.
    /// </summary>
    [Fact]
    public void ARepeatEndsAfterExactlyItsCountHoweverItsSharesRound()
    {
        for (int times = 0; times <= 13; times++)
        {
            Actor.Transform.Position = Vector3.Zero;
            Play(Repeat.Create(StepRight(0.1f), times));
            AssertNear(new(Math.Max(1, times), 0, 0), Actor.Transform.Position);
        }
    }

    /// <summary>
    /// With 3.2 frames a round, frame 4 must show 4 / 3.2 * 8 = 10, which is 2 into the second
    /// round. The last of the 10 frames overshoots and is held at 3 * 8 = 24.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(3, 3)]
    [InlineData(3.2f, 3)]
    [InlineData(1.5f, 5)]
    public void ARepeatMovesEvenlyAcrossItsBoundaries(float frames, int times)
    {
        Start(Repeat.Create(MoveBy.Create(frames * TICK, new Vector3(8, 0, 0), CoordinateSpace.Local), times));
        for (int frame = 1; frame <= Math.Ceiling(frames * times); frame++)
        {
            Tick();
            AssertNear(new(Math.Min(times, frame / frames) * 8, 0, 0), Actor.Transform.Position);
        }
    }

    public static TheoryData<string, int> RepeatedInstants => new()
    {
        { "alone", 1 }, { "alone", 2 }, { "alone", 3 }, { "alone", 7 },
        { "after a move", 1 }, { "after a move", 3 }, { "before a move", 1 }, { "before a move", 3 },
    };

    /// <summary>
    /// A repeated instant has no length to divide into rounds, so its count must hold alone as well
    /// as at either end of a sequence.
    /// </summary>
    [Theory]
    [MemberData(nameof(RepeatedInstants))]
    public void ARepeatedInstantActsExactlyItsCount(string where, int times)
    {
        var repeat = Repeat.Create(Note("call"), times);
        Play(where switch
        {
            "after a move" => Sequence.Create(StepRight(3 * TICK), repeat),
            "before a move" => Sequence.Create(repeat, StepRight(3 * TICK)),
            _ => repeat,
        });
        Assert.Equal(times, Events.Count);
    }

    /// <summary>
    /// A frame of 1.1 s spans more than four rounds of 0.25 s. In 6 s there are 5 such frames, 4 of
    /// them moving: 4 * 1.1 / 0.25 = 17.6 units.
    /// </summary>
    [Theory]
    [InlineData(1f / 16)]
    [InlineData(1f / 3)]
    [InlineData(0.6f)]
    [InlineData(1.1f)]
    public void RepeatForeverKeepsItsPaceHoweverLongTheFrames(float frame)
    {
        const float SECONDS = 6, ROUND = 0.25f;
        var action = RepeatForever.Create(StepRight(ROUND));
        action.startWithTarget(Actor);
        // Stepped by hand: the engine's clock never gives the runner a frame this long.
        int frames = (int)Math.Round(SECONDS / frame);
        for (int i = 0; i < frames; i++)
            action.step(frame);
        // The first frame only starts the action.
        Assert.Equal((frames - 1) * frame / ROUND, Actor.Transform.Position.X, 1e-3);
    }

    /// <summary>
    /// Rounds without length never use up a frame's time, so the runner would hang here if it
    /// looped until they did. The range asks for at least one note at the start and two more over
    /// the next two frames.
    /// </summary>
    [Fact]
    public void RepeatForeverOfARoundThatTakesNoTimeStillEndsItsFrame()
    {
        Start(RepeatForever.Create(Repeat.Create(Note("round"), 2)));
        int afterStart = Events.Count;
        Tick(2);
        Assert.InRange(afterStart, 1, Events.Count - 2);
    }

    /// <summary>
    /// 11 frames / 2.5 = 4.4 rounds. If the excess were dropped, each round would take 3 whole
    /// frames and the actor would fall behind.
    /// </summary>
    [Fact]
    public void RepeatForeverCarriesItsOvershootIntoTheNextRound()
    {
        Start(RepeatForever.Create(StepRight(2.5f * TICK)));
        Tick(11);
        AssertNear(new(4.4f, 0, 0), Actor.Transform.Position);
    }

    /// <summary>
    /// At speed 2 each frame adds 2/8 of the probe's length; at speed 4 one frame covers the
    /// remaining half.
    /// </summary>
    [Fact]
    public void SpeedScalesTimeAndMayChangeOnTheWay()
    {
        var probe = new Probe(8 * TICK);
        var action = SpeedAction.Create(probe, 2);
        Start(action);
        Tick(2);
        action.speed = 4;
        Tick(5);
        Assert.Equal([0, 0.25f, 0.5f, 1], probe.Seen);
    }

    /// <summary>
    /// The sequence runs on the actor, so switching the child off does not stop it, and the call by
    /// name still arrives. The world X of 1 under a parent at 10 is a local -9. The destroyed
    /// object keeps its scale of 1.
    /// </summary>
    [Fact]
    public void InstantsActOnTheirOwnObjectAndPassOverADeadOne()
    {
        Actor.Transform.Position = new(10, 0, 0);
        SceneObject child = new("child", Actor), doomed = new("doomed");
        var inbox = child.Add(new Inbox());
        Play(Sequence.Create(
            SetPosition.Create(child, new(1, 2, 3), CoordinateSpace.World),
            SetRotation.Create(child, new(0, 0, 30), CoordinateSpace.Transform),
            SetScale.Create(child, new(2)),
            SetActive.Create(child, false),
            CallAction.Create(child, nameof(Inbox.Take), "by name"),
            CallAction.Create(child, "NobodyListens", null),
            CallAction.Create(inbox.Take, 5),
            DestroyObject.Create(doomed, immediate: true),
            SetScale.Create(doomed, new(2))));
        AssertNear(new(-9, 2, 3), child.Transform.LocalPosition);
        Assert.Equal((30, 2, 1), (child.Transform.Euler.Z, child.Transform.Scale.X, doomed.Transform.Scale.X));
        Assert.Equal((true, false, false), (Actor.IsActive, child.IsActive, doomed.IsAlive));
        Assert.Equal(["by name", 5], inbox.Received);
    }

    private static MoveBy StepRight(float seconds) => MoveBy.Create(seconds, Vector3.UnitX, CoordinateSpace.Local);
}

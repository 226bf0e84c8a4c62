/*
 * Checks the actions that change a transform or a number over time. Moves, turns, scales, jumps
 * and curves run on the actor or its child, and the pose is compared halfway or at the end. Start
 * takes the step at progress 0, so 8 further ticks are the middle of a one-second action and 16
 * its end. Number tweens report to a callback or to an inbox by name.
 */
using static Dunmarrow.Actions.CoordinateSpace;

namespace Dunmarrow.Actions.Tests;

public sealed class TweenTests : ActionTest
{
    private Transform Pose => Actor.Transform;

    /// <summary>
    /// Both moves run at once, so each may add only its own part; writing an absolute position
    /// would wipe out the other's.
    /// </summary>
    [Fact]
    public void MovesAddUp()
    {
        ActionRunner.RunAction(Actor, MoveBy.Create(1, 1, 0, 0, Local));
        Play(MoveBy.Create(1, 0, 1, 0, Local));
        AssertNear(new(1, 1, 0), Pose.Position);
    }

    /// <summary>
    /// The move is not aimed again when the parent shifts by 2, so the child ends 2 above its
    /// destination.
    /// </summary>
    [Fact]
    public void AWorldMoveOfAnotherObjectIsCarriedAlongByItsParent()
    {
        var child = new SceneObject("child", Actor);
        Start(MoveTo.Create(child, 1, new Vector3(5, 0, 0), World));
        Pose.Position = new(0, 2, 0);
        Tick(16);
        AssertNear(new(5, 2, 0), child.Transform.Position);
    }

    /// <summary>
    /// Turned 90 degrees about Y, the object's own X axis points along -Z. Turned 90 about Z, it
    /// points along Y: a turn about it leaves Right alone and brings Up from -X to Z.
    /// </summary>
    [Fact]
    public void TransformSpaceFollowsTheObjectsOwnAxes()
    {
        Pose.LocalEuler = new(0, 90, 0);
        Play(MoveBy.Create(1, 2, 0, 0, CoordinateSpace.Transform));
        AssertNear(new(0, 0, -2), Pose.Position);
        Pose.LocalEuler = new(0, 0, 90);
        Play(RotateBy.Create(1, 90, 0, 0, CoordinateSpace.Transform));
        AssertNear(Vector3.UnitY, Pose.Right);
        AssertNear(Vector3.UnitZ, Pose.Up);
    }

    /// <summary>
    /// From 0 to 182 the shorter way is -178, whose half, -89, reads as 271. At exactly 180 both
    /// ways are equal, and the sign given decides.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(0, 180, 90)]
    [InlineData(0, -180, 270)]
    [InlineData(0, 182, 271)]
    public void RotateToTakesTheShorterWay(float from, float to, float halfway)
    {
        Pose.LocalEuler = new(0, from, 0);
        Start(RotateTo.Create(1, 0, to, 0, Local));
        Tick(8);
        Assert.Equal(halfway, Pose.LocalEuler.Y, 1e-3);
    }

    /// <summary>
    /// The factors 2, 4, 6 apply to the 0.5 left by the first action; read at creation, the scale
    /// would give 2, 4, 6.
    /// </summary>
    [Fact]
    public void ScalesAreReadWhenTheirTurnComes()
    {
        Play(Sequence.Create(ScaleTo.Create(1, 0.5f), ScaleBy.create(1, 2, 4, 6)));
        AssertNear(new(1, 2, 3), Pose.LocalScale);
    }

    /// <summary>
    /// Two jumps in four frames make each hop two frames long, with its peak on the odd ones.
    /// </summary>
    [Fact]
    public void HopsPeakAboveTheStraightPath()
    {
        Pose.Position = new(4, 0, 0);
        Start(JumpTo.Create(4 * TICK, new Vector3(8, 0, 0), height: 1, jumps: 2, Local));
        foreach (var point in new Vector3[] { new(5, 1, 0), new(6, 0, 0), new(7, 1, 0), new(8, 0, 0) })
        {
            Tick();
            AssertNear(point, Pose.Position);
        }
    }

    /// <summary>
    /// The lerp forms give control points as fractions of the way to the end, axis by axis: 0.5 of
    /// 4 is 2. Halfway, X is 1 + 3/8 * 0 + 3/8 * 2 + 1/8 * 4 = 2.25. Each form runs twice, so a
    /// restart must begin from the current position.
    /// </summary>
    [Fact]
    public void EveryFormOfCurveDescribesTheSamePath()
    {
        SceneAction[] forms =
        [
            BezierBy.Create(1, new(4, 4, 0), new(0, 4, 0), new(2, 4, 0), Local),
            BezierTo.Create(1, new(5, 5, 0), new(1, 5, 0), new(3, 5, 0), Local),
            BezierBy.CreateLerp(1, new(4, 4, 0), new(0, 1, 0), new(0.5f, 1, 0), Local),
            BezierTo.CreateLerp(1, new(5, 5, 0), new(0, 1, 0), new(0.5f, 1, 0), Local),
        ];
        foreach (var curve in forms.Concat(forms))
        {
            Pose.Position = new(1, 1, 0);
            Start(curve);
            Tick(8);
            AssertNear(new(2.25f, 4.5f, 0), Pose.Position);
            Tick(8);
            AssertNear(new(5, 5, 0), Pose.Position);
        }
    }

    /// <summary>
    /// Integer tweens report each whole number passed, even several in one frame, and none twice: 4
    /// to 4 gives a single report over three steps.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 20, new[] { 10, 15, 20.0 })]
    [InlineData(true, 3, 8, new[] { 3, 4, 5, 6, 7, 8.0 })]
    [InlineData(true, 2, -2, new[] { 2, 1, 0, -1, -2.0 })]
    [InlineData(true, 4, 4, new[] { 4.0 })]
    public void ANumberTweenReportsItsValues(bool isInteger, long from, long to, double[] expected)
    {
        List<double> seen = [];
        // The cast picks the overload for fractions; without it both branches would count in whole
        // numbers.
        Start(isInteger
            ? ValueTween.Create(2 * TICK, seen.Add, from, to)
            : ValueTween.Create(2 * TICK, seen.Add, (double)from, to));
        Tick(5);
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// By name, a value with a parameter arrives as one array; a callback gets two arguments. Equal
    /// ends give one report for each tween.
    /// </summary>
    [Fact]
    public void AParameterTravelsWithTheValue()
    {
        var inbox = Actor.Add(new Inbox());
        Play(ValueTween.Create(0, Actor, nameof(Inbox.Take), 1L, 1L));
        Play(ValueTween.Create(0, Actor, nameof(Inbox.Take), "named", 2L, 2L));
        Play(ValueTween.Create(0, (value, parameter) => inbox.Take($"{value} {parameter}"), "called", 3L, 3L));
        Assert.Equal([1.0, new object[] { 2.0, "named" }, "3 called"], inbox.Received);
    }
}

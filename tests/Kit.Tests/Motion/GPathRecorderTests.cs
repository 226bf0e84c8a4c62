/*
 * Checks that a recorder answers for points and angles along the way its object has gone, by
 * distance or by fraction. The path ends at the object's present place, so a move counts before
 * the next step has recorded it.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GPathRecorderTests : StagedTest
{
    [Theory]
    [InlineData(1, 2, 0.6f)]
    [InlineData(0, 1.838f, 1.838f)]
    public void FollowersRetraceThePathToTheLiveEnd(float spacing, float x, float y)
    {
        var recorder = NewObject().Add(new GPathRecorder { pathAccuracyLength = spacing });
        recorder.startRecordPath();
        recorder.Transform.Position = new Vector3(2, 0, 0);
        Stage.Step(2);
        // No step follows. With spacing 1 the corner at (2, 0) is on the path, and 2.6 leads 0.6
        // up from it; with spacing 0 the path is the straight diagonal, and 2.6 / √2 = 1.838.
        recorder.Transform.Position = new Vector3(2, 2, 0);
        AssertNear(new Vector3(x, y, 0), recorder.getMoveTowardsPoint(2.6f));
        AssertNear(Vector3.Zero, recorder.getMoveTowardsPoint(-1));
        AssertNear(new Vector3(2, 2, 0), recorder.getMoveTowardsPoint(99));
        AssertNear(new Vector3(2, 2, 0), recorder.getLerpPoint(7));
    }

    [Fact]
    public void AnglesTurnTheShortWayAndAClearedPathAnswersZero()
    {
        var recorder = NewObject(1).Add(new GPathRecorder { pathAccuracyLength = 1 });
        recorder.Transform.Euler = new Vector3(0, 0, 350);
        recorder.startRecordPath();
        (recorder.Transform.Position, recorder.Transform.Euler) = (new Vector3(5, 0, 0), new Vector3(0, 0, 10));
        Stage.Step();
        // The path is 4 long and turns 20 degrees through 360, so 0.5 along it adds 2.5 to 350.
        // Angles in between are not wrapped, hence 365 below.
        AssertNear(new Vector3(0, 0, 352.5f), recorder.getMoveTowardsAngle(0.5f));
        AssertNear(new Vector3(0, 0, 365), recorder.getLerpAngle(0.75f));
        AssertNear(new Vector3(0, 0, 10), recorder.getMoveTowardsAngle(99));

        recorder.endRecordAndClearPath();
        Stage.Step();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (recorder.getLerpPoint(1), recorder.getLerpAngle(1)));
    }
}

namespace Dunmarrow.Kit;

/// <summary>
/// Records its object's route as evenly spaced points with their rotations, for followers to retrace. The path always
/// ends where the object is now. With nothing recorded, every query answers zero.
/// </summary>
public sealed class GPathRecorder : Component
{
    /// <summary>The spacing of the points. At most one is added in a frame.</summary>
    public float pathAccuracyLength = 0.1f;

    private readonly List<Vector3> pathPointList = [];
    private readonly List<Vector3> pathAngleList = [];
    private bool isRecordPath;

    public void startRecordPath()
    {
        endRecordAndClearPath();
        isRecordPath = true;
        Record(Transform.Position, Transform.Euler);
    }

    public void endRecordAndClearPath()
    {
        isRecordPath = false;
        pathPointList.Clear();
        pathAngleList.Clear();
    }

    /// <summary>The position at a distance along the path from its first point.</summary>
    public Vector3 getMoveTowardsPoint(float distance) => Sample(distance, PointAt, Vector3.Lerp);

    /// <summary>The position at a fraction of the path's length.</summary>
    public Vector3 getLerpPoint(float t) => getMoveTowardsPoint(DistanceAt(t));

    public Vector3 getMoveTowardsAngle(float distance) => Sample(distance, AnglesAt, LerpAngles);

    public Vector3 getLerpAngle(float t) => getMoveTowardsAngle(DistanceAt(t));

    protected override void OnUpdate()
    {
        if (!isRecordPath || pathAccuracyLength <= 0)
            return;
        float gap = Vector3.Distance(pathPointList[^1], Transform.Position);
        if (gap < pathAccuracyLength)
            return;
        float share = pathAccuracyLength / gap;
        Record(Vector3.Lerp(pathPointList[^1], Transform.Position, share), LerpAngles(pathAngleList[^1], Transform.Euler, share));
    }

    /// <summary>Each angle takes the shorter way round. Measured from the end, exactly half a turn goes forwards.</summary>
    private static Vector3 LerpAngles(Vector3 from, Vector3 to, float share) =>
        from - new Vector3(Angles.Delta(to.X, from.X), Angles.Delta(to.Y, from.Y), Angles.Delta(to.Z, from.Z)) * share;

    private void Record(Vector3 point, Vector3 angles)
    {
        pathPointList.Add(point);
        pathAngleList.Add(angles);
    }

    private Vector3 PointAt(int index) => index < pathPointList.Count ? pathPointList[index] : Transform.Position;

    private Vector3 AnglesAt(int index) => index < pathAngleList.Count ? pathAngleList[index] : Transform.Euler;

    private float SegmentLength(int index) => Vector3.Distance(PointAt(index), PointAt(index + 1));

    private float DistanceAt(float t) => Math.Clamp(t, 0, 1) * Enumerable.Range(0, pathPointList.Count).Sum(SegmentLength);

    private Vector3 Sample(float distance, Func<int, Vector3> valueAt, Func<Vector3, Vector3, float, Vector3> blend)
    {
        if (pathPointList.Count == 0)
            return Vector3.Zero;
        float left = Math.Max(0, distance);
        for (int i = 0; i < pathPointList.Count; i++)
        {
            float length = SegmentLength(i);
            if (left <= length)
                return blend(valueAt(i), valueAt(i + 1), length == 0 ? 0 : left / length);
            left -= length;
        }
        return valueAt(pathPointList.Count);
    }
}

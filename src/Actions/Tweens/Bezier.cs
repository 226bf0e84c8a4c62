/*
 * Moves an object along a cubic curve, worked out axis by axis. When PathTween begins, PlanFrom
 * turns the configured points into offsets from the current start, and OffsetAt then evaluates the
 * curve between zero and the end offset for each progress. BezierTo reuses all of this and changes
 * only how a point becomes an offset. The configured points stay as given, so a new start plans
 * the curve afresh.
 */
namespace Dunmarrow.Actions;

/// <summary>A cubic curve, less its starting point.</summary>
public readonly record struct BezierPoints(Vector3 endPoint, Vector3 controlPoint_1, Vector3 controlPoint_2);

/// <summary>
/// Moves an object along a cubic curve whose points are offsets from its start. In the lerp form the control points are
/// instead fractions, axis by axis, of the way to the end.
/// </summary>
public class BezierBy(SceneObject? target, float duration, BezierPoints config, CoordinateSpace coord, bool isLerp)
    : PathTween(target, duration, coord)
{
    /// <summary>
    /// The curve of the current run, as offsets from its start; PlanFrom must fill it before
    /// OffsetAt reads it.
    /// </summary>
    private BezierPoints _points;

    public static BezierBy Create(float duration, BezierPoints config, CoordinateSpace coord) =>
        new(null, duration, config, coord, isLerp: false);

    public static BezierBy Create(SceneObject? target, float duration, BezierPoints config, CoordinateSpace coord) =>
        new(target, duration, config, coord, isLerp: false);

    public static BezierBy Create(float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(null, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: false);

    public static BezierBy Create(
        SceneObject? target, float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(target, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: false);

    public static BezierBy CreateLerp(float duration, BezierPoints config, CoordinateSpace coord) =>
        new(null, duration, config, coord, isLerp: true);

    public static BezierBy CreateLerp(SceneObject? target, float duration, BezierPoints config, CoordinateSpace coord) =>
        new(target, duration, config, coord, isLerp: true);

    public static BezierBy CreateLerp(float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(null, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: true);

    public static BezierBy CreateLerp(
        SceneObject? target, float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(target, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: true);

    /// <summary>
    /// Evaluates one coordinate in Bernstein form: a is reached at t = 0, d at t = 1, while b and c
    /// only pull. The weights add up to 1 for any t. With a and b at 0, c and d at 10 and t = 0.25,
    /// the result is 1.40625 + 0.15625 = 1.5625. Nothing is clamped, so a progress outside 0 to 1
    /// continues the curve beyond its ends.
    /// </summary>
    public static float bezierAt(float a, float b, float c, float d, float t)
    {
        float rest = 1 - t;
        return rest * rest * rest * a + 3 * t * rest * rest * b + 3 * t * t * rest * c + t * t * t * d;
    }

    protected sealed override void PlanFrom(Vector3 start)
    {
        // Comes first because the lerp form scales its control points from the end offset.
        var end = ToOffset(config.endPoint, start);
        // Fractions skip ToOffset, as they are not points in space. An end offset of (10, 4, 0)
        // with a control of (0.5, 2, 1) gives (5, 8, 0); an axis on which the end does not move
        // stays flat, whatever its fraction.
        _points = isLerp
            ? new BezierPoints(end, end * config.controlPoint_1, end * config.controlPoint_2)
            : new BezierPoints(end, ToOffset(config.controlPoint_1, start), ToOffset(config.controlPoint_2, start));
    }

    protected sealed override Vector3 OffsetAt(float time)
    {
        return new Vector3(Along(0), Along(1), Along(2));

        // The first coefficient is 0 because the curve is relative to the start, which PathTween
        // adds afterwards.
        float Along(int axis) =>
            bezierAt(0, _points.controlPoint_1[axis], _points.controlPoint_2[axis], _points.endPoint[axis], time);
    }

    /// <summary>
    /// The points are offsets already. A subclass that takes positions overrides this, since
    /// PlanFrom and OffsetAt are sealed.
    /// </summary>
    protected virtual Vector3 ToOffset(Vector3 point, Vector3 start) => point;
}

/// <summary>Moves an object along a cubic curve whose points are positions.</summary>
public sealed class BezierTo(SceneObject? target, float duration, BezierPoints config, CoordinateSpace coord, bool isLerp)
    : BezierBy(target, duration, config, coord, isLerp)
{
    /// <summary>
    /// The factories are hidden one by one; an inherited one called through BezierTo would make a
    /// BezierBy and read the positions as offsets.
    /// </summary>
    public static new BezierTo Create(float duration, BezierPoints config, CoordinateSpace coord) =>
        new(null, duration, config, coord, isLerp: false);

    public static new BezierTo Create(SceneObject? target, float duration, BezierPoints config, CoordinateSpace coord) =>
        new(target, duration, config, coord, isLerp: false);

    public static new BezierTo Create(float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(null, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: false);

    public static new BezierTo Create(
        SceneObject? target, float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(target, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: false);

    public static new BezierTo CreateLerp(float duration, BezierPoints config, CoordinateSpace coord) =>
        new(null, duration, config, coord, isLerp: true);

    public static new BezierTo CreateLerp(SceneObject? target, float duration, BezierPoints config, CoordinateSpace coord) =>
        new(target, duration, config, coord, isLerp: true);

    public static new BezierTo CreateLerp(
        float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(null, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: true);

    public static new BezierTo CreateLerp(
        SceneObject? target, float duration, Vector3 end, Vector3 control_1, Vector3 control_2, CoordinateSpace coord) =>
        new(target, duration, new BezierPoints(end, control_1, control_2), coord, isLerp: true);

    /// <summary>
    /// From a start of (2, 0, 0), an end at (10, 0, 0) becomes the offset (8, 0, 0).
    /// </summary>
    protected override Vector3 ToOffset(Vector3 point, Vector3 start) => point - start;
}

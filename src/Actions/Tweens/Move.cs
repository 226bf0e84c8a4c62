/*
 * Moves an object in a straight line by scaling one offset with the progress. PathTween calls
 * PlanFrom when it begins and OffsetAt at each update, then places the object at start plus
 * offset. MoveBy uses its offset as given, while MoveTo computes it from the start.
 */
namespace Dunmarrow.Actions;

/// <summary>Moves an object in a straight line, by an offset.</summary>
public class MoveBy(SceneObject? target, float duration, Vector3 deltaPosition, CoordinateSpace coord)
    : PathTween(target, duration, coord)
{
    /// <summary>
    /// Not readonly, because MoveTo overwrites it at each beginning; until then it holds the
    /// destination there.
    /// </summary>
    protected Vector3 _positionDelta = deltaPosition;

    public static MoveBy Create(float duration, Vector3 deltaPosition, CoordinateSpace coord) =>
        new(null, duration, deltaPosition, coord);

    public static MoveBy Create(SceneObject? target, float duration, Vector3 deltaPosition, CoordinateSpace coord) =>
        new(target, duration, deltaPosition, coord);

    public static MoveBy Create(float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(null, duration, new Vector3(x, y, z), coord);

    public static MoveBy Create(SceneObject? target, float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(target, duration, new Vector3(x, y, z), coord);

    /// <summary>
    /// A progress of 1.1 from an easing curve overshoots by a tenth of the offset.
    /// </summary>
    protected override Vector3 OffsetAt(float time) => _positionDelta * time;
}

/// <summary>Moves an object in a straight line, to a position.</summary>
public sealed class MoveTo(SceneObject? target, float duration, Vector3 position, CoordinateSpace coord)
    : MoveBy(target, duration, position, coord)
{
    private readonly Vector3 _endPosition = position;

    public static new MoveTo Create(float duration, Vector3 position, CoordinateSpace coord) =>
        new(null, duration, position, coord);

    public static new MoveTo Create(SceneObject? target, float duration, Vector3 position, CoordinateSpace coord) =>
        new(target, duration, position, coord);

    public static new MoveTo Create(float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(null, duration, new Vector3(x, y, z), coord);

    public static new MoveTo Create(SceneObject? target, float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(target, duration, new Vector3(x, y, z), coord);

    /// <summary>
    /// Planned once per run: if something else shifts the object by 2 meanwhile, PathTween carries
    /// that along and the move ends 2 away from _endPosition.
    /// </summary>
    protected override void PlanFrom(Vector3 start) => _positionDelta = _endPosition - start;
}

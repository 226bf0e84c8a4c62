/*
 * Adds vertical hops to a straight move, with PathTween applying the resulting offset to the
 * object. JumpTo differs in that it works out the straight part from its start each time it
 * begins.
 */
namespace Dunmarrow.Actions;

/// <summary>Moves an object by an offset in parabolic hops, each rising a height above the straight path.</summary>
public class JumpBy(SceneObject? target, float duration, Vector3 deltaPosition, float height, int jumps, CoordinateSpace coord)
    : PathTween(target, duration, coord)
{
    protected Vector3 _delta = deltaPosition;

    public static JumpBy Create(float duration, Vector3 deltaPosition, float height, int jumps, CoordinateSpace coord) =>
        new(null, duration, deltaPosition, height, jumps, coord);

    public static JumpBy Create(
        SceneObject? target, float duration, Vector3 deltaPosition, float height, int jumps, CoordinateSpace coord) =>
        new(target, duration, deltaPosition, height, jumps, coord);

    protected override Vector3 OffsetAt(float time)
    {
        // The fraction of the current hop; at the end of the move it is 0 again for a whole number
        // of jumps, so the object lands.
        float hop = time * jumps % 1;
        // The factor 4 makes the peak equal the height: with 2 jumps at time 0.25, hop is 0.5 and
        // 4 * 0.5 * 0.5 = 1.
        return _delta * time + Vector3.UnitY * (height * 4 * hop * (1 - hop));
    }
}

/// <summary>Hops to a position.</summary>
public sealed class JumpTo(SceneObject? target, float duration, Vector3 position, float height, int jumps, CoordinateSpace coord)
    : JumpBy(target, duration, position, height, jumps, coord)
{
    private readonly Vector3 _dest = position;

    public static new JumpTo Create(float duration, Vector3 position, float height, int jumps, CoordinateSpace coord) =>
        new(null, duration, position, height, jumps, coord);

    public static new JumpTo Create(
        SceneObject? target, float duration, Vector3 position, float height, int jumps, CoordinateSpace coord) =>
        new(target, duration, position, height, jumps, coord);

    /// <summary>
    /// Replaces the position that the constructor put into _delta.
    /// </summary>
    protected override void PlanFrom(Vector3 start) => _delta = _dest - start;
}

namespace Dunmarrow.Actions;

/// <summary>Turns an object from the Euler angles it has at the start. Unlike moves, turns do not add up.</summary>
public abstract class RotationTween(SceneObject? target, float duration, CoordinateSpace coord)
    : TransformTween(target, duration)
{
    private Vector3 _startAngle, _diffAngle;

    protected sealed override void Begin(Transform transform)
    {
        _startAngle = transform.EulerIn(coord);
        _diffAngle = TurnFrom(_startAngle);
    }

    protected sealed override void Apply(Transform transform, float time) =>
        transform.Turn(coord, _startAngle, _diffAngle * time);

    /// <summary>The whole turn, given start angles in [0, 360).</summary>
    protected abstract Vector3 TurnFrom(Vector3 start);
}

/// <summary>Turns an object by so many degrees about each axis.</summary>
public sealed class RotateBy(SceneObject? target, float duration, Vector3 angleAmount, CoordinateSpace coord)
    : RotationTween(target, duration, coord)
{
    public static RotateBy Create(float duration, Vector3 angleAmount, CoordinateSpace coord) =>
        new(null, duration, angleAmount, coord);

    public static RotateBy Create(SceneObject? target, float duration, Vector3 angleAmount, CoordinateSpace coord) =>
        new(target, duration, angleAmount, coord);

    public static RotateBy Create(float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(null, duration, new Vector3(x, y, z), coord);

    public static RotateBy Create(SceneObject? target, float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(target, duration, new Vector3(x, y, z), coord);

    protected override Vector3 TurnFrom(Vector3 start) => angleAmount;
}

/// <summary>Turns an object to Euler angles, the shorter way about each axis. Exactly half a turn keeps its sign.</summary>
public sealed class RotateTo(SceneObject? target, float duration, Vector3 endAngles, CoordinateSpace coord)
    : RotationTween(target, duration, coord)
{
    private const float HALF_TURN = 180, FULL_TURN = 360;

    public static RotateTo Create(float duration, Vector3 endAngles, CoordinateSpace coord) =>
        new(null, duration, endAngles, coord);

    public static RotateTo Create(SceneObject? target, float duration, Vector3 endAngles, CoordinateSpace coord) =>
        new(target, duration, endAngles, coord);

    public static RotateTo Create(float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(null, duration, new Vector3(x, y, z), coord);

    public static RotateTo Create(SceneObject? target, float duration, float x, float y, float z, CoordinateSpace coord) =>
        new(target, duration, new Vector3(x, y, z), coord);

    protected override Vector3 TurnFrom(Vector3 start) =>
        new(Shorten(endAngles.X - start.X), Shorten(endAngles.Y - start.Y), Shorten(endAngles.Z - start.Z));

    private static float Shorten(float turn) => turn switch
    {
        > HALF_TURN => turn - FULL_TURN,
        < -HALF_TURN => turn + FULL_TURN,
        _ => turn,
    };
}

namespace Dunmarrow.Actions;

/// <summary>The space in which an action reads and writes a position or a rotation.</summary>
public enum CoordinateSpace
{
    Local,
    World,

    /// <summary>Local values, with offsets along the object's own axes.</summary>
    Transform,
}

/// <summary>Reads and writes a transform in a chosen space. A value that is no space writes nothing.</summary>
internal static class CoordinateSpaces
{
    public static Vector3 PositionIn(this Transform transform, CoordinateSpace space) =>
        space == CoordinateSpace.World ? transform.Position : transform.LocalPosition;

    public static Vector3 EulerIn(this Transform transform, CoordinateSpace space) =>
        space == CoordinateSpace.World ? transform.Euler : transform.LocalEuler;

    public static void Place(this Transform transform, CoordinateSpace space, Vector3 start, Vector3 offset = default)
    {
        switch (space)
        {
            case CoordinateSpace.Local:
                transform.LocalPosition = start + offset;
                break;
            case CoordinateSpace.World:
                transform.Position = start + offset;
                break;
            case CoordinateSpace.Transform:
                transform.LocalPosition = start;
                if (offset != Vector3.Zero)
                    transform.Position += Vector3.Transform(offset, transform.Rotation);
                break;
        }
    }

    public static void Turn(this Transform transform, CoordinateSpace space, Vector3 start, Vector3 offset = default)
    {
        switch (space)
        {
            case CoordinateSpace.Local:
                transform.LocalEuler = start + offset;
                break;
            case CoordinateSpace.World:
                transform.Euler = start + offset;
                break;
            case CoordinateSpace.Transform:
                transform.LocalEuler = start;
                if (offset != Vector3.Zero)
                    transform.LocalRotation *= Angles.FromEuler(offset);
                break;
        }
    }
}

namespace Dunmarrow.Engine;

/// <summary>Where an object is: x right, y up, z away from the camera. Names without "Local" are in world space.</summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localEuler = Vector3.Zero;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Much is placed again every frame where it already stands; that changes nothing below it.
            if (value == localPosition)
                return;
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normal = Quaternion.Normalize(value);
            if (normal == localRotation)
                return;
            localRotation = normal;
            localEuler = null;
            Invalidate();
        }
    }

    /// <summary>Degrees, read back in [0, 360). Angles set here come back as the same three, not an equivalent.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler ??= Angles.ToEuler(localRotation);
        set
        {
            LocalRotation = Angles.FromEuler(value);
            localEuler = Angles.Wrap(value);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Inverse(ParentRotation) * value;
    }

    public Vector3 Euler
    {
        get => ParentRotation.IsIdentity ? LocalEuler : Angles.ToEuler(Rotation);
        set
        {
            if (ParentRotation.IsIdentity)
                LocalEuler = value;
            else
                Rotation = Angles.FromEuler(value);
        }
    }

    /// <summary>The product of the scales from the top down; exact unless a stretched ancestor has a turned child.</summary>
    public Vector3 Scale => (Parent?.Scale ?? Vector3.One) * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
                Recompute();
            return ref localToWorld;
        }
    }

    private Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis that is scaled to nothing has no inverse, and reads 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        var offset = (Parent?.ToLocalPoint(world) ?? world) - localPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Inverse(localRotation)), localScale, 0);
    }

    public void LookAt(Vector3 worldPoint) => Rotation = Angles.LookAlong(worldPoint - Position);

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Divide(scale, Parent?.Scale ?? Vector3.One, 1);
    }

    internal void Invalidate()
    {
        // A stale transform has only stale descendants, since they compute theirs from it.
        if (isStale)
            return;
        isStale = true;
        foreach (var child in Owner.ChildList)
            child.Transform.Invalidate();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, float whenZero) => new(
        by.X == 0 ? whenZero : value.X / by.X,
        by.Y == 0 ? whenZero : value.Y / by.Y,
        by.Z == 0 ? whenZero : value.Z / by.Z);

    private void Recompute()
    {
        localToWorld = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            localToWorld *= Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        if (Parent is { } parent)
            localToWorld *= parent.LocalToWorld;
        isStale = false;
    }
}

namespace Dunmarrow.Engine;

/// <summary>The room that a collider takes up in the world: a turned box, or a sphere, which has a radius and no box.</summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    /// <summary>Edges whose cross product is shorter than this are parallel, and give no direction to test.</summary>
    private const float PARALLEL = 1e-4f;

    private bool IsSphere => HalfSize == Vector3.Zero;

    /// <summary>From the nearest point of the box, or from the sphere's centre, to a point; zero inside the box.</summary>
    public Vector3 OffsetTo(Vector3 point)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Inverse(Rotation));
        return Vector3.Transform(local - Vector3.Clamp(local, -HalfSize, HalfSize), Rotation);
    }

    /// <summary>The distance to a sphere; below 0 when they overlap.</summary>
    public float GapTo(Volume sphere) => OffsetTo(sphere.Center).Length() - Radius - sphere.Radius;

    public bool Overlaps(Volume other)
    {
        if (other.IsSphere)
            return GapTo(other) <= 0;
        return IsSphere ? other.GapTo(this) <= 0 : !HasGapToBox(other);
    }

    /// <summary>Two boxes are apart when their shadows are, along an edge of either or across an edge of each.</summary>
    private bool HasGapToBox(Volume other)
    {
        for (int i = 0; i < 3; i++)
        {
            if (HasGapAlong(Axis(i), other) || HasGapAlong(other.Axis(i), other))
                return true;
            for (int j = 0; j < 3; j++)
            {
                var across = Vector3.Cross(Axis(i), other.Axis(j));
                if (across.Length() > PARALLEL && HasGapAlong(across, other))
                    return true;
            }
        }
        return false;
    }

    private bool HasGapAlong(Vector3 direction, Volume other) =>
        Math.Abs(Vector3.Dot(other.Center - Center, direction)) > Reach(direction) + other.Reach(direction);

    private float Reach(Vector3 direction) =>
        Vector3.Dot(Vector3.Abs(Vector3.Transform(direction, Quaternion.Inverse(Rotation))), HalfSize);

    private Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);
}

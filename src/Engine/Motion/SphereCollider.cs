namespace Dunmarrow.Engine;

/// <summary>A ball. For overlaps it stays round on a stretched object, and grows with the largest of its scales.</summary>
public class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Volume Volume
    {
        get
        {
            var scale = Vector3.Abs(Transform.Scale);
            float largest = Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
            return new Volume(Transform.ToWorldPoint(Center), Quaternion.Identity, Vector3.Zero, Radius * largest);
        }
    }

    protected internal override Component Copy() =>
        new SphereCollider { Center = Center, Radius = Radius, IsTrigger = IsTrigger };

    protected override float? Enter(Ray local)
    {
        float speedSquared = local.Direction.LengthSquared();
        float nearest = -Vector3.Dot(local.Origin, local.Direction) / speedSquared;
        float halfChord = MathF.Sqrt((Radius * Radius - local.At(nearest).LengthSquared()) / speedSquared);
        // A ray that passes by has no chord, and the comparison fails on its square root.
        return nearest + halfChord >= 0 ? Math.Max(0, nearest - halfChord) : null;
    }
}

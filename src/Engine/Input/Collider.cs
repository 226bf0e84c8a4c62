namespace Dunmarrow.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A shape that rays can hit and triggers can sense, in its object's local units.</summary>
public abstract class Collider : Component
{
    /// <summary>Hits closer together than this count as equally near.</summary>
    private const float SAME_DISTANCE = 1e-3f;

    public Vector3 Center { get; set; }

    /// <summary>A trigger blocks no move, and tells its object's <see cref="IOverlapListener"/>s what is inside it.</summary>
    public bool IsTrigger { get; init; }

    internal abstract Volume Volume { get; }

    /// <summary>
    /// The running collider that a ray meets. The highest elevation wins, then the nearest, then the last in the tree:
    /// what is drawn on top is what is hit.
    /// </summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        RayHit? best = null;
        int bestElevation = int.MinValue;
        foreach (var root in Runtime.Current.World.Roots)
            Search(root, 0);
        return best;

        void Search(SceneObject node, int elevation)
        {
            if (!node.IsActive)
                return;
            elevation += node.Elevation;
            if (elevation >= bestElevation && (layerMask & 1 << node.Layer) != 0
                && node.Get<Collider>()?.Cast(ray, maxDistance) is { } hit
                && (elevation > bestElevation || hit.Distance <= best?.Distance + SAME_DISTANCE))
            {
                (best, bestElevation) = (hit, elevation);
            }
            foreach (var child in node.ChildList)
                Search(child, elevation);
        }
    }

    /// <summary>Where a ray meets this collider alone.</summary>
    public RayHit? Cast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        if (!IsRunning || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return null;
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal));
        if (Enter(local) is not float distance || distance > maxDistance || IsClippedAt(ray.At(distance)))
            return null;
        return new RayHit(this, ray.At(distance), distance);
    }

    internal static IEnumerable<Collider> Running() =>
        Runtime.Current.World.Roots.SelectMany(root => root.GetAll<Collider>()).Where(collider => collider.IsRunning);

    protected internal override void OnEnable()
    {
        if (IsTrigger)
            Runtime.Current.World.Simulation.AddTrigger(this);
    }

    protected internal override void OnDisable()
    {
        if (IsTrigger)
            Runtime.Current.World.Simulation.RemoveTrigger(this);
    }

    /// <summary>How many lengths of its direction a ray, given from the shape's centre, runs before it enters.</summary>
    protected abstract float? Enter(Ray local);

    private bool IsClippedAt(Vector3 point)
    {
        for (var node = Owner; node != null; node = node.Parent)
        {
            if (node.ClipArea is { IsRunning: true } area && !area.Contains(point))
                return true;
        }
        return false;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Volume Volume =>
        new(Transform.ToWorldPoint(Center), Transform.Rotation, Vector3.Abs(Size * Transform.Scale) / 2, Radius: 0);

    protected internal override Component Copy() => new BoxCollider { Center = Center, Size = Size, IsTrigger = IsTrigger };

    protected override float? Enter(Ray local)
    {
        float enter = 0, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = local.Origin[axis], step = local.Direction[axis], half = Size[axis] / 2;
            if (step == 0)
            {
                if (Math.Abs(start) > half)
                    return null;
                continue;
            }
            float first = (-half - start) / step, second = (half - start) / step;
            enter = Math.Max(enter, Math.Min(first, second));
            leave = Math.Min(leave, Math.Max(first, second));
        }
        return enter <= leave ? enter : null;
    }
}

namespace Dunmarrow.Engine;

/// <summary>Everything under this object is drawn, and can be hit, only inside an upright rectangle around it.</summary>
public sealed class ClipArea : Component
{
    /// <summary>In design pixels, centred on the object.</summary>
    public Vector2 Size { get; set; }

    private Vector3 HalfSize => new(Size / 2 / Owner.PixelsPerUnit, 0);

    internal bool Contains(Vector3 world)
    {
        var local = Vector3.Abs(Transform.ToLocalPoint(world));
        return local.X <= HalfSize.X && local.Y <= HalfSize.Y;
    }

    internal Rect OnScreen(Camera camera) => Rect.Between(
        camera.WorldToScreen(Transform.ToWorldPoint(-HalfSize)).AsVector2(),
        camera.WorldToScreen(Transform.ToWorldPoint(HalfSize)).AsVector2());
}

namespace Dunmarrow.Kit;

/// <summary>Lists the sprites with a wanted tag inside its object's sphere trigger, which it adds when there is none.</summary>
public sealed class GSpriteDetector : Component, IOverlapListener
{
    public string[]? detectTargetTags;

    /// <summary>In order of entry, until a query by nearness sorts it.</summary>
    private List<GSprite> spriteList = [];

    private SphereCollider Sphere => Owner.Get<SphereCollider>() ?? Owner.Add(new SphereCollider { IsTrigger = true });

    public void setDetectRange(float range) => Sphere.Radius = range;

    /// <summary>Switches the whole object, and forgets every sprite either way.</summary>
    public void setActive(bool isActive)
    {
        Owner.IsActive = isActive;
        spriteList.Clear();
    }

    public int getTargetCount() => spriteList.Count;

    public GSprite? getTarget(int index) => spriteList.ElementAtOrDefault(index);

    /// <summary>The nearest sprite for 0, the next for 1, and so on. The list stays sorted; ties keep their order.</summary>
    public GSprite? getTargetAtNear(int priority)
    {
        if (getTarget(priority) == null)
            return null;
        DropDestroyed();
        spriteList = [.. spriteList.OrderBy(sprite => Vector3.Distance(sprite.Transform.Position, Transform.Position))];
        return getTarget(priority);
    }

    void IOverlapListener.OnOverlapBegin(Collider trigger, Collider other)
    {
        if (other.Owner.Get<GSprite>() is { } sprite && IsWanted(sprite) && !spriteList.Contains(sprite))
            spriteList.Add(sprite);
    }

    void IOverlapListener.OnOverlapEnd(Collider trigger, Collider other)
    {
        if (other.Owner.Get<GSprite>() is { } sprite)
            spriteList.Remove(sprite);
    }

    protected override void OnCreate() => setDetectRange(Sphere.Radius);

    protected override void OnUpdate() => DropDestroyed();

    private bool IsWanted(GSprite sprite) => detectTargetTags != null && detectTargetTags.Contains(sprite.detectTag);

    private void DropDestroyed() => spriteList.RemoveAll(static sprite => !sprite.Exists());
}

namespace Dunmarrow.Kit;

/// <summary>Sits beside a trigger below a sprite, and reports what the trigger touches to the sprite that opened it.</summary>
public sealed class GCollider : Component, IOverlapListener
{
    public GSprite? masterSprite;
    public string actionName = "";
    public string collisionName = "";

    void IOverlapListener.OnOverlap(Collider trigger, Collider other)
    {
        if (!masterSprite.Exists())
            return;
        var otherCollider = other.Owner.Get<GCollider>();
        if (otherCollider == null || !otherCollider.masterSprite.Exists())
            masterSprite.notifyCollisionNative(trigger, other);
        else if (otherCollider.masterSprite != masterSprite)
            masterSprite.notifyCollision(this, otherCollider);
    }
}

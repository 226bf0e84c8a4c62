/*
 * Opens and closes a sprite's hit colliders in step with its current action, and turns their
 * overlaps into hits. FindColliders fills the collider table at start; from then on the window
 * methods go through SetOpen, which marks an opened collider with this sprite, the action and the
 * collision name. notifyCollision reads those marks to look up the collision's settings, and
 * starts a cool-down before it calls the hook. CountCoolDowns later ends it by elapsed time.
 */
namespace Dunmarrow.Kit;

// Collision windows, and the cool-downs between hits.
public partial class GSprite
{
    private static readonly PerRun<Stack<CoolDown>> cooldownPool = new(() => []);

    private readonly List<CoolDown> cooldownList = [];
    private readonly Dictionary<string, GCollider> colliderTable = [];

    private GDataBase.Collision[] CurrentWindows => FindAction(currentAction)?.collisions ?? [];

    public void clearCoolDown()
    {
        foreach (var cooldown in cooldownList)
            cooldownPool.Value.Push(cooldown);
        cooldownList.Clear();
    }

    /// <summary>Turns an overlap with another sprite's collider into a hit, unless that pair is cooling down.</summary>
    public void notifyCollision(GCollider self, GCollider other)
    {
        if (other.masterSprite is not { } target || !GDataBase.IsDatabaseExist())
            return;
        var (typeA, typeB) = (self.collisionName, other.collisionName);
        var collision = GDataBase.getCollision(spriteName, self.actionName, typeA);
        // With singleCollide the target is passed as null, so a hit on one sprite also blocks the
        // same pair of names against the others until it runs out; otherwise a second sprite can
        // be hit at once. The action is not compared.
        if (collision == null || IsCoolingDown(collision.singleCollide ? null : target, typeA, typeB))
            return;
        // All four fields are overwritten below, so a pooled record brings nothing over from its
        // last use.
        var cooldown = cooldownPool.Value.TryPop(out var idle) ? idle : new CoolDown();
        (cooldown.target, cooldown.collideTypeA, cooldown.collideTypeB) = (target, typeA, typeB);
        cooldown.cooldownTime = collision.coolDown;
        cooldownList.Add(cooldown);
        // Called last, so the pair already counts as cooling down if the hook causes another
        // notification.
        onCollide(target, typeA, typeB);
    }

    /// <summary>An open collider of this sprite touches one that belongs to no sprite.</summary>
    public virtual void notifyCollisionNative(Collider self, Collider other) => onCollideNative(self, other);

    /// <summary>This sprite's collision <paramref name="collideTypeA"/> has met the target's other one.</summary>
    protected virtual void onCollide(GSprite target, string collideTypeA, string collideTypeB) { }

    protected virtual void onCollideNative(Collider self, Collider other) { }

    private void FindColliders()
    {
        var actions = GDataBase.IsDatabaseExist() ? GDataBase.getActions(spriteName) : null;
        foreach (var action in actions ?? [])
        {
            foreach (var collision in action.collisions)
                FindCollider(action, collision);
        }
    }

    private void FindCollider(GDataBase.Action action, GDataBase.Collision collision)
    {
        var holder = Owner.FindChild(collision.colliderPath);
        if (holder == null)
        {
            Log.Warning("NO GCollider: " + collision.colliderPath);
        }
        else if (holder.Get<GCollider>() is { } collider)
        {
            holder.IsActive = false;
            // Add throws on a repeated key, so a sprite's data may hold each pair of action and
            // collision name only once.
            colliderTable.Add(GDataBase.Key(action.actionName, collision.collisionName), collider);
        }
    }

    /// <summary>
    /// Closes by currentAction, so it has to run before that value moves on, or the old action's
    /// colliders stay open.
    /// </summary>
    private void CloseWindows()
    {
        foreach (var window in CurrentWindows)
            SetOpen(window, false);
    }

    private void OpenFirstWindows()
    {
        foreach (var window in CurrentWindows.Where(window => window.collideStartTime <= 0))
            SetOpen(window, true);
    }

    private void UpdateWindows()
    {
        foreach (var window in CurrentWindows)
            SetOpen(window, window.IsOpenAt(actionTimeCount));
    }

    private void SetOpen(GDataBase.Collision window, bool isOpen)
    {
        if (currentAction is not { } action
            || !colliderTable.TryGetValue(GDataBase.Key(action, window.collisionName), out var collider))
        {
            return;
        }
        collider.Owner.IsActive = isOpen;
        if (isOpen)
            (collider.masterSprite, collider.actionName, collider.collisionName) = (this, action, window.collisionName);
    }

    /// <summary>A null target stands for any.</summary>
    private bool IsCoolingDown(GSprite? target, string typeA, string typeB) => cooldownList.Exists(cooldown =>
        cooldown.collideTypeA == typeA && cooldown.collideTypeB == typeB && (target == null || cooldown.target == target));

    private void CountCoolDowns(float elapsed)
    {
        // Runs backwards so that RemoveAt shifts only records already counted. A cool-down of 0.5
        // with steps of 0.2 goes to 0.3, 0.1 and -0.1, and ends on the third.
        for (int i = cooldownList.Count - 1; i >= 0; i--)
        {
            var cooldown = cooldownList[i];
            cooldown.cooldownTime -= elapsed;
            if (cooldown.cooldownTime > 0)
                continue;
            cooldown.clear();
            cooldownPool.Value.Push(cooldown);
            cooldownList.RemoveAt(i);
        }
    }

    private sealed class CoolDown
    {
        public GSprite? target;
        public string? collideTypeA;
        public string? collideTypeB;
        public float cooldownTime;

        public void clear() => (target, collideTypeA, collideTypeB) = (null, null, null);
    }
}

namespace Dunmarrow.Engine;

/// <summary>A component that hears, on each fixed step, which colliders of other objects are in its object's trigger.</summary>
public interface IOverlapListener
{
    void OnOverlapBegin(Collider trigger, Collider other) { }

    /// <summary>Called on every step of an overlap, the first included.</summary>
    void OnOverlap(Collider trigger, Collider other) { }

    /// <summary>The other has left, stopped running or been destroyed. A trigger that is switched off just forgets.</summary>
    void OnOverlapEnd(Collider trigger, Collider other) { }
}

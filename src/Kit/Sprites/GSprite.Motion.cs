namespace Dunmarrow.Kit;

// Moving by hand, and through the object's body.
public partial class GSprite
{
    private bool isMovingTo;
    private Vector3 moveDistance;
    private float moveSpeed;
    private Vector3 forceStamp;
    private Vector3 forceRelativeStamp;

    private MovingBody? Body => Owner.Get<MovingBody>();

    /// <summary>Sets the body's velocity, when the object has a body.</summary>
    public void setForce(float fx, float fy, float fz) => Body?.Velocity = new Vector3(fx, fy, fz);

    /// <summary>The body's velocity.</summary>
    public Vector3 getForce() => Body?.Velocity ?? Vector3.Zero;

    public void addForce(float fx, float fy, float fz) => addForce(new Vector3(fx, fy, fz));

    /// <summary>Adds to the push of the next fixed step, along the world's axes.</summary>
    public void addForce(Vector3 force) => forceStamp += force;

    public void addRelativeForce(float fx, float fy, float fz) => addRelativeForce(new Vector3(fx, fy, fz));

    /// <summary>Adds to the push of the next fixed step, along the sprite's own axes.</summary>
    public void addRelativeForce(Vector3 force) => forceRelativeStamp += force;

    public void move(float sx, float sy, float sz) => move(new Vector3(sx, sy, sz));

    /// <summary>Moves at once by one frame's worth of a speed.</summary>
    public void move(Vector3 speed) => Transform.Position += speed * Clock.Delta;

    public void moveTo(float px, float py, float pz, float speed) => moveTo(new Vector3(px, py, pz), speed);

    /// <summary>The offset is fixed now: whatever else moves the sprite meanwhile shifts the end point too.</summary>
    public void moveTo(Vector3 destination, float speed) =>
        (moveDistance, moveSpeed, isMovingTo) = (destination - Transform.Position, speed, true);

    public void stopMoveTo() => isMovingTo = false;

    protected virtual void onMoveArrived() { }

    private void UpdateMoveTo()
    {
        if (!isMovingTo)
            return;
        var step = Vectors.MoveTowards(Vector3.Zero, moveDistance, Math.Max(0, moveSpeed * Clock.Delta));
        Transform.Position += step;
        moveDistance -= step;
        if (!Vectors.IsNegligible(moveDistance))
            return;
        isMovingTo = false;
        onMoveArrived();
    }

    private void ApplyForces()
    {
        if (!Vectors.IsNegligible(forceStamp))
            Body?.Push(forceStamp);
        if (!Vectors.IsNegligible(forceRelativeStamp))
            Body?.PushLocal(forceRelativeStamp);
        forceStamp = forceRelativeStamp = Vector3.Zero;
    }
}

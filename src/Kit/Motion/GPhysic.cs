namespace Dunmarrow.Kit;

/// <summary>
/// Moves its object each frame by a push that wears off, by gravity and by a magnet. The moves go through the object's
/// <see cref="SolidMover"/> when it has one. A paused game neither uses up the push nor builds up speed.
/// </summary>
public sealed class GPhysic : Component
{
    private const float NOT_RUNNING = -1;

    /// <summary>Added to the force when the scene starts.</summary>
    public Vector3 startPush;

    /// <summary>How fast the force wears off on each axis, in units a second squared.</summary>
    public Vector3 decrease;

    public bool useGravity;
    public Vector3 gravityForce;
    public bool useMagnet;
    public float magnetForce;

    /// <summary>Takes the place of <see cref="magnetPoint"/> when set.</summary>
    public SceneObject? magnetTarget;

    public Vector3 magnetPoint;
    public float magnetCloseRadius;

    /// <summary>Is called with this component on every frame that ends within the close radius.</summary>
    public SceneObject? magnetCloseListener;

    public string magnetCloseCallback = "";

    private Vector3 force;
    private Vector3 gravityCount;
    private float magnetCount;
    private SolidMover? characterController;
    private Vector3 decreaseStamp;
    private float decreaseTempTime;
    private float decreaseTempTimeCount = NOT_RUNNING;

    private Vector3 MagnetPosition => magnetTarget.Exists() ? magnetTarget.Transform.Position : magnetPoint;

    /// <summary>The force is a velocity, in units a second.</summary>
    public void setForce(float fx, float fy, float fz) => force = new Vector3(fx, fy, fz);

    public void addForce(float fx, float fy, float fz) => force += new Vector3(fx, fy, fz);

    public Vector3 getForce() => force;

    public void clearForceX() => force.X = 0;

    public void clearForceY() => force.Y = 0;

    public void clearForceZ() => force.Z = 0;

    public void clearForce() => force = Vector3.Zero;

    public void setDecrease(float dx, float dy, float dz) => decrease = Vector3.Abs(new Vector3(dx, dy, dz));

    public Vector3 getDecrease() => decrease;

    /// <summary>Sets the deceleration for a while. However often that is renewed, the lasting one comes back after.</summary>
    public void setDecreaseForTime(float dx, float dy, float dz, float time)
    {
        if (decreaseTempTimeCount == NOT_RUNNING)
            decreaseStamp = decrease;
        setDecrease(dx, dy, dz);
        (decreaseTempTime, decreaseTempTimeCount) = (time, 0);
    }

    public Vector3 getGravity() => gravityCount;

    public void clearGravity() => gravityCount = Vector3.Zero;

    public void clearMagnet() => magnetCount = 0;

    protected override void OnStart()
    {
        characterController = Owner.Get<SolidMover>();
        force += startPush;
    }

    protected override void OnUpdate()
    {
        float seconds = Clock.Delta;
        if (seconds > 0)
            Advance(seconds);
        if (useMagnet && Vector3.Distance(Transform.Position, MagnetPosition) <= magnetCloseRadius)
            magnetCloseListener?.TrySend(magnetCloseCallback, this);
        CountTemporaryDecrease(seconds);
    }

    private void Advance(float seconds)
    {
        var loss = Vector3.Max(Vector3.Zero, decrease) * seconds;
        force -= Vector3.Clamp(force, -loss, loss);
        MoveBy(force * seconds);
        if (useGravity)
        {
            gravityCount += gravityForce;
            MoveBy(gravityCount * seconds * seconds);
        }
        if (useMagnet)
            Pull(seconds);
    }

    private void Pull(float seconds)
    {
        var point = MagnetPosition;
        var before = Vectors.Direction(point - Transform.Position);
        magnetCount += magnetForce;
        MoveBy(before * magnetCount * seconds * seconds);
        bool hasOvershot = Vector3.Dot(before, Vectors.Direction(MagnetPosition - Transform.Position)) < 0;
        if (!hasOvershot)
            return;
        clearMagnet();
        clearForce();
        MoveTo(point);
    }

    private void MoveBy(Vector3 offset)
    {
        if (offset != Vector3.Zero)
            MoveTo(Transform.Position + offset);
    }

    private void MoveTo(Vector3 point)
    {
        if (characterController.Exists())
            characterController.Move(point - Transform.Position);
        else
            Transform.Position = point;
    }

    private void CountTemporaryDecrease(float seconds)
    {
        if (decreaseTempTimeCount == NOT_RUNNING)
            return;
        decreaseTempTimeCount += seconds;
        if (decreaseTempTimeCount >= decreaseTempTime)
            (decreaseTempTimeCount, decrease) = (NOT_RUNNING, Vector3.Abs(decreaseStamp));
    }
}

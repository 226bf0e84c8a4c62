namespace Dunmarrow.Engine;

/// <summary>Carries its object along at a velocity that forces change, on the fixed step. Nothing stops or turns it.</summary>
public sealed class MovingBody : Component
{
    private Vector3 force;

    /// <summary>World units a second.</summary>
    public Vector3 Velocity { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>Pushes along the world's axes for the length of the next fixed step.</summary>
    public void Push(Vector3 worldForce) => force += worldForce;

    /// <summary>Pushes along the object's own axes for the length of the next fixed step.</summary>
    public void PushLocal(Vector3 localForce) => Push(Vector3.Transform(localForce, Transform.Rotation));

    protected internal override void OnEnable() => Runtime.Current.World.Simulation.Bodies.Add(this);

    protected internal override void OnDisable() => Runtime.Current.World.Simulation.Bodies.Remove(this);

    internal void Advance(float seconds)
    {
        Velocity += force / Mass * seconds;
        force = Vector3.Zero;
        Transform.Position += Velocity * seconds;
    }
}

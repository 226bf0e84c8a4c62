namespace Dunmarrow.Game;

/// <summary>A part of the menu that is pinned to the top or bottom edge of the screen, and slides in over that edge.</summary>
public sealed class SlidingGroup
{
    private const float TRAVEL = 4;

    /// <summary>The group aims this far past its place, so that its easing gets there in finite time.</summary>
    private const float OVERSHOOT = 0.1f;

    private readonly Transform transform;
    private readonly Vector2 viewport;
    private Vector3 rest;

    public SlidingGroup(SceneObject parent, string name, Vector2 viewport)
    {
        var pin = (viewport - new Vector2(0.5f)) * new Vector2(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        this.viewport = viewport;
        transform = parent.AddChild(name, pin.X, pin.Y).Transform;
        Content = transform.Owner.AddChild("Content", -pin.X, -pin.Y);
    }

    /// <summary>The parent of what the group shows. At rest, its origin is the middle of the screen.</summary>
    public SceneObject Content { get; }

    public bool HasArrived => Vector3.Dot(transform.Position - rest, Outwards) <= 0;

    private Vector3 Outwards => viewport.Y > 0 ? Vector3.UnitY : -Vector3.UnitY;

    public void Start(Camera camera)
    {
        rest = camera.ViewportToWorld(new Vector3(viewport, 0)) with { Z = 0 };
        transform.Position = rest + Outwards * TRAVEL;
    }

    public void Step(float rate, bool shouldSnap) => transform.Position = shouldSnap
        ? rest
        : Vector3.Lerp(transform.Position, rest - Outwards * OVERSHOOT, Math.Clamp(rate * Clock.Delta, 0, 1));
}

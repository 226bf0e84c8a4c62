namespace Dunmarrow.Engine;

/// <summary>How a camera orders things whose sorting layer, order and queue are equal.</summary>
public enum SortMode
{
    /// <summary>As they stand in the scene tree: later on top.</summary>
    Tree,

    /// <summary>Farthest first, along the camera's forward axis.</summary>
    Depth,

    /// <summary>Farthest first, by distance from the camera.</summary>
    Distance,
}

/// <summary>Looks along its object's forward axis. The z of a screen or viewport point is the depth along that axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The running cameras, in no particular order.</summary>
    public static IReadOnlyList<Camera> All => Runtime.Current.World.Cameras;

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The perspective view's vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 10_000;

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public float Order { get; set; }

    /// <summary>The share of the screen that the camera draws into.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Fills the viewport first; clear leaves what earlier cameras drew.</summary>
    public Color Background { get; set; } = Color.Clear;

    public SortMode SortMode { get; set; }

    public Rect PixelRect => new(
        Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>Half the view's height: in world units, or at depth 1 in perspective.</summary>
    private float HalfHeight => IsOrthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>The running camera that draws a layer last.</summary>
    public static Camera? Showing(int layer) => All.Where(camera => camera.Sees(layer)).MaxBy(camera => camera.Order);

    public bool Sees(int layer) => (LayerMask & 1 << layer) != 0;

    public Vector3 WorldToScreen(Vector3 world)
    {
        var projected = Vector4.Transform(world, WorldToPixels());
        return new Vector3(projected.X / projected.W, projected.Y / projected.W, projected.Z);
    }

    public Vector3 ScreenToWorld(Vector3 screen) =>
        ViewportToWorld(new Vector3((screen.AsVector2() - PixelRect.Min) / PixelRect.Size, screen.Z));

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float reach = HalfHeight * (IsOrthographic ? 1 : viewport.Z);
        var view = new Vector3((viewport.X * 2 - 1) * reach * Aspect, (viewport.Y * 2 - 1) * reach, viewport.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    public Ray ScreenRay(Vector2 screen)
    {
        var origin = ScreenToWorld(new Vector3(screen, Near));
        return new Ray(origin, IsOrthographic ? Transform.Forward : Vector3.Normalize(origin - Transform.Position));
    }

    /// <summary>The collider under a screen point, on this camera's layers; what a clip area hides is not hit.</summary>
    public Collider? Pick(Vector2 screen, float maxDistance = float.PositiveInfinity) =>
        Collider.Raycast(ScreenRay(screen), maxDistance, LayerMask)?.Collider;

    /// <summary>Maps a world point to (x·w, y·w, depth, w), with x and y in screen pixels.</summary>
    internal Matrix4x4 WorldToPixels()
    {
        var view = Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
        float scale = PixelRect.Height / 2 / HalfHeight;
        var center = PixelRect.Center;
        return view * (IsOrthographic
            ? new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, 0, 0, 1, 0, center.X, center.Y, 0, 1)
            : new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, center.X, center.Y, 1, 1, 0, 0, 0, 0));
    }

    protected internal override void OnEnable() => Runtime.Current.World.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.Current.World.Cameras.Remove(this);
}

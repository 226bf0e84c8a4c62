namespace Dunmarrow.Kit;

/// <summary>
/// Shows the scene through a window attached to its object, with a camera of its own that draws after the target at the
/// target's scale. A window below another in the tree is cut to that one.
/// </summary>
public sealed class GCameraClipping : Component
{
    public Camera? clippingTarget;
    public Align clippingAlign = Align.MidCenter;

    /// <summary>The window's anchor point, from the object's position along the target's right and up directions.</summary>
    public Vector2 clippingOrigin;

    /// <summary>In world units.</summary>
    public Vector2 clippingSize;

    /// <summary>Magnifies what the window shows.</summary>
    public float orthographicSizeRate = 1;

    public Color editorDebugColor = Color.Blue;

    public enum Align { TopLeft, TopCenter, TopRight, MidLeft, MidCenter, MidRight, BotLeft, BotCenter, BotRight }

    /// <summary>Made when the scene starts. It sees every layer until it is told otherwise.</summary>
    public Camera? clippingCamera { get; private set; }

    /// <summary>The window as last cut to its ancestors', from the anchor point.</summary>
    public Rect clippingRange { get; private set; }

    protected override void OnStart()
    {
        if (clippingTarget.Exists())
            createClippingCamera();
    }

    protected override void OnAfterUpdate() => updateClipping();

    protected override void OnEnable() => clippingCamera?.Owner.IsActive = true;

    protected override void OnDisable() => clippingCamera?.Owner.IsActive = false;

    protected override void OnDestroy() => clippingCamera?.Owner.Destroy();

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        if (!SceneEditor.IsPlaying)
            updateClipping();
        if (clippingTarget.Exists() && !clippingRange.IsEmpty)
            canvas.Outline(editorDebugColor, clippingRange, AnchorPoint(clippingTarget.Transform), clippingTarget.Transform);
    }

    private static Vector3 Along(Transform axes, Vector2 offset) => axes.Right * offset.X + axes.Up * offset.Y;

    private Vector3 AnchorPoint(Transform target) => Transform.Position + Along(target, clippingOrigin);

    private Rect getClipping() => NinePoints.Around((int)clippingAlign, clippingSize);

    private GCameraClipping? findParent() => Owner.GetAbove<GCameraClipping>();

    private Camera createClippingCamera()
    {
        if (!clippingCamera.Exists())
            clippingCamera = new SceneObject("ClippingCamera", Owner) { IsActive = IsEnabled }.Add<Camera>();
        return clippingCamera;
    }

    private void updateMixRange()
    {
        clippingRange = getClipping();
        if (findParent() is not { } parent)
            return;
        if (!Vectors.IsNegligible(Transform.Forward - parent.Transform.Forward))
        {
            Log.Warning($"GCameraClipping: can not mix range with child[{Owner.Name}] and parent[{parent.Owner.Name}]");
            return;
        }
        parent.updateMixRange();
        var anchor = parent.Transform.ToLocalPoint(Transform.Position).AsVector2() + clippingOrigin;
        var corner = parent.clippingOrigin + parent.clippingRange.Min - anchor;
        clippingRange = clippingRange.Intersect(parent.clippingRange with { X = corner.X, Y = corner.Y });
    }

    private void updateClipping()
    {
        if (!clippingTarget.Exists())
            return;
        var (target, camera) = (clippingTarget, createClippingCamera());
        (camera.IsOrthographic, camera.Near, camera.Far) = (target.IsOrthographic, target.Near, target.Far);
        (camera.Background, camera.Order) = (Color.Clear, target.Order + 1);
        updateMixRange();
        Frame(camera, target);
    }

    /// <summary>Points the camera at the part of the window that lies inside the target's viewport and the screen.</summary>
    private void Frame(Camera camera, Camera target)
    {
        var viewSize = 2 * target.OrthographicSize * new Vector2(target.Aspect, 1);
        if (target.Viewport.IsEmpty || viewSize.Y == 0)
        {
            (camera.Viewport, camera.OrthographicSize) = (default, 0);
            return;
        }
        var screenPerUnit = target.Viewport.Size / viewSize;
        var anchor = AnchorPoint(target.Transform) - target.Transform.Position;
        var anchorInView = Vector3.Transform(anchor, Quaternion.Inverse(target.Transform.Rotation)).AsVector2();
        var corner = target.Viewport.Center + (anchorInView + clippingRange.Min) * screenPerUnit;
        var size = clippingRange.Size * screenPerUnit;
        var shown = new Rect(corner.X, corner.Y, size.X, size.Y).Intersect(target.Viewport).Intersect(Rect.Unit);

        var middle = (shown.Center - target.Viewport.Center) / screenPerUnit;
        camera.Transform.Rotation = target.Transform.Rotation;
        camera.Transform.Position = target.Transform.Position + Along(target.Transform, middle);
        camera.OrthographicSize = orthographicSizeRate == 0 ? 0 : shown.Height / screenPerUnit.Y / 2 / orthographicSizeRate;
        camera.Viewport = shown;
    }
}

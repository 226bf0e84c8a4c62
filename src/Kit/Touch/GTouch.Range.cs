namespace Dunmarrow.Kit;

// Where the area lies, and whether a screen point is on it.
public partial class GTouch
{
    private const string MAIN_CAMERA_TAG = "MainCamera";

    private float cameraDistance;

    /// <summary>Where <see cref="touchOrigin"/> sits on the rectangle.</summary>
    public enum Align
    {
        TopLeft, TopCenter, TopRight,
        MidLeft, MidCenter, MidRight,
        BotLeft, BotCenter, BotRight,
    }

    /// <summary>When none is set, the area takes the main camera, or else the first orthographic one.</summary>
    public Camera? useCamera { get; set; }

    /// <summary>Among the areas with this set, one nearer the camera hides those behind it.</summary>
    public bool blockDetect { get; set; }

    /// <summary>A hit must also lie on the nearest ancestor's area.</summary>
    public bool crossParent { get; set; }

    public bool useCollider { get; set; }
    public Collider? touchCollider { get; set; }
    public Align touchAlign { get; set; } = Align.MidCenter;

    /// <summary>In the object's local units, like <see cref="touchSize"/>.</summary>
    public Vector2 touchOrigin { get; set; }

    public Vector2 touchSize { get; set; }

    // The corners as of the end of the last frame: in the world, and in screen pixels.
    public Vector3 leftTop { get; private set; }
    public Vector3 rightTop { get; private set; }
    public Vector3 rightBottom { get; private set; }
    public Vector3 leftBottom { get; private set; }
    public Vector2 sLeftTop { get; private set; }
    public Vector2 sRightTop { get; private set; }
    public Vector2 sRightBottom { get; private set; }
    public Vector2 sLeftBottom { get; private set; }
    public Vector2 positionInScreen { get; private set; }

    public Vector2 touchSizeInScreen => new(sRightBottom.X - sLeftTop.X, sRightTop.Y - sLeftBottom.Y);

    /// <summary>The share of a rectangle's width and height that lies left of and below its origin.</summary>
    protected Vector2 Pivot => NinePoints.Pivot((int)touchAlign);

    public Rect getTouchRange() => AlignedRect(touchOrigin, touchSize);

    public Vector2 getPositionInScreen() => useCollider ? ToScreen(Transform.Position) : positionInScreen;

    public Vector2 getTouchSizeInScreen() => useCollider ? Vector2.Zero : touchSizeInScreen;

    public Collider? getCollider() => touchCollider.Exists() ? touchCollider : touchCollider = Owner.Get<Collider>();

    public void updateRange()
    {
        if (!useCamera.Exists())
            useCamera = ChooseCamera();
        if (useCamera == null || useCollider)
            return;
        if (NinePoints.IsKnown((int)touchAlign))
            (leftTop, rightTop, rightBottom, leftBottom) = CornersFacing(useCamera, getTouchRange());
        (sLeftTop, sRightTop) = (ToScreen(leftTop), ToScreen(rightTop));
        (sLeftBottom, sRightBottom) = (ToScreen(leftBottom), ToScreen(rightBottom));
        var origin = PointFacing(useCamera, touchOrigin.X, touchOrigin.Y);
        positionInScreen = ToScreen(origin);
        cameraDistance = Vector3.Distance(origin, useCamera.ScreenRay(positionInScreen).Origin);
    }

    public bool isOutRange(float x, float y) => !isInRange(x, y, onlyArea: false);

    public bool isInRange(float x, float y, bool onlyArea) => isInRange(x, y, onlyArea, crossParent);

    /// <summary>Whether a screen point is on the area; with <paramref name="onlyArea"/>, whatever lies in front.</summary>
    public bool isInRange(float x, float y, bool onlyArea, bool checkCross)
    {
        if (!onlyArea && blockDetect && IsBlockedAt(x, y))
            return false;
        if (checkCross && Owner.GetAbove<GTouch>()?.isInRange(x, y, onlyArea: true, checkCross: true) == false)
            return false;
        return useCollider ? ColliderContains(x, y) : RectangleContains(x, y);
    }

    protected Rect AlignedRect(Vector2 origin, Vector2 size) => NinePoints.Around((int)touchAlign, size, origin);

    /// <summary>The world corners of a local rectangle that is turned to face the camera, clockwise from top left.</summary>
    protected (Vector3, Vector3, Vector3, Vector3) CornersFacing(Camera camera, Rect local) => (
        PointFacing(camera, local.X, local.MaxY), PointFacing(camera, local.MaxX, local.MaxY),
        PointFacing(camera, local.MaxX, local.Y), PointFacing(camera, local.X, local.Y));

    private static Camera? ChooseCamera() =>
        Camera.All.FirstOrDefault(camera => camera.Owner.Tag == MAIN_CAMERA_TAG)
        ?? Camera.All.FirstOrDefault(camera => camera.IsOrthographic);

    private Vector3 PointFacing(Camera camera, float x, float y) =>
        Transform.Position + camera.Transform.Right * (x * Transform.Scale.X) + camera.Transform.Up * (y * Transform.Scale.Y);

    private Vector2 ToScreen(Vector3 world) => useCamera?.WorldToScreen(world).AsVector2() ?? Vector2.Zero;

    private bool IsBlockedAt(float x, float y)
    {
        foreach (var other in GTouchManager.manager().layerBlockList)
        {
            if (other.cameraDistance < cameraDistance && other.isInRange(x, y, onlyArea: true))
                return true;
        }
        return false;
    }

    private bool ColliderContains(float x, float y) =>
        useCamera != null && getCollider()?.Cast(useCamera.ScreenRay(new Vector2(x, y)), useCamera.Far) != null;

    private bool RectangleContains(float x, float y)
    {
        if (touchSize.X == 0 || touchSize.Y == 0)
            return false;
        // A point is inside when an odd number of edges pass to its right.
        return Passes(sLeftBottom, sLeftTop) ^ Passes(sLeftTop, sRightTop)
            ^ Passes(sRightTop, sRightBottom) ^ Passes(sRightBottom, sLeftBottom);

        bool Passes(Vector2 from, Vector2 to) =>
            (y < from.Y) != (y < to.Y) && x < to.X + (y - to.Y) * (from.X - to.X) / (from.Y - to.Y);
    }
}

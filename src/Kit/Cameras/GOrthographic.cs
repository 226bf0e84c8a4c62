namespace Dunmarrow.Kit;

/// <summary>Fits its object's camera to a fixed length and pins objects to the view's edges, once, as it is created.</summary>
public sealed class GOrthographic : Component
{
    public FixedType fixedType;

    /// <summary>In world units.</summary>
    public float fixedSize = 1;

    public AlignSetting[]? alignSettings;

    private Vector2 leftBottom;
    private Vector2 rightTop;

    public enum FixedType
    {
        /// <summary>Fixes the width of an upright screen. Turned on its side, the screen keeps that view's height.</summary>
        FillWidth,
        FillHeight,
    }

    public enum Align { TopLeft, Top, TopRight, Left, Right, BottomLeft, Bottom, BottomRight }

    /// <summary>Fits the camera to the screen as it is now. The pinned objects stay where they are.</summary>
    public void refreshOrtho()
    {
        var camera = Owner.Require<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = VisibleHeight(camera.Aspect) / 2;
        rightTop = camera.OrthographicSize * new Vector2(camera.Aspect, 1);
        leftBottom = -rightTop;
    }

    /// <summary>From the camera's position.</summary>
    public Vector2 getLeftBottom() => leftBottom;

    /// <summary>From the camera's position.</summary>
    public Vector2 getRightTop() => rightTop;

    public float getWidth() => rightTop.X - leftBottom.X;

    public float getHeight() => rightTop.Y - leftBottom.Y;

    protected override void OnCreate() => updateAlign();

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        if (!SceneEditor.IsPlaying)
            updateAlign();
    }

    private static Vector2 SideOf(Align align) => align switch
    {
        Align.TopLeft => new(-1, 1),
        Align.Top => new(0, 1),
        Align.TopRight => new(1, 1),
        Align.Left => new(-1, 0),
        Align.Right => new(1, 0),
        Align.BottomLeft => new(-1, -1),
        Align.Bottom => new(0, -1),
        Align.BottomRight => new(1, -1),
        _ => Vector2.Zero,
    };

    private float VisibleHeight(float aspect)
    {
        if (fixedType == FixedType.FillHeight)
            return fixedSize;
        return Screen.Width > Screen.Height ? fixedSize * aspect : fixedSize / aspect;
    }

    private void updateAlign()
    {
        refreshOrtho();
        foreach (var setting in alignSettings ?? [])
        {
            if (!setting.alignTarget.Exists())
                continue;
            var pinned = setting.alignTarget.Transform;
            pinned.Position = new Vector3(Transform.Position.AsVector2() + SideOf(setting.align) * rightTop, pinned.Position.Z);
        }
    }

    public sealed class AlignSetting
    {
        public Align align;
        public SceneObject? alignTarget;
    }
}

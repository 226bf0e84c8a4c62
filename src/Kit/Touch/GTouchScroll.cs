namespace Dunmarrow.Kit;

/// <summary>
/// A touch area that scrolls content: it follows a drag, slides on after a fling, resists and springs back past the
/// bounds, and can zoom. It places its targets every frame, from where they stood when it started.
/// </summary>
public sealed partial class GTouchScroll : GTouch
{
    private const int X = 0, Y = 1;
    private const float OUT_OF_BOUNDS_GRIP = 0.33f;

    /// <summary>Friction and the spring are given as shares per frame at this rate.</summary>
    private const float REFERENCE_FRAME_RATE = 60;

    private Vector2 anchorPoint;
    private Stamp[]? stamps;

    public ScrollObject[]? scrollTargets { get; set; }

    /// <summary>The content's origin, in local units, placed on it by the area's alignment.</summary>
    public Vector2 scrollOrigin { get; set; }

    public Vector2 scrollSize { get; set; }
    public bool scrollAxisX { get; set; }
    public bool scrollAxisY { get; set; }
    public bool scrollReverseX { get; set; }
    public bool scrollReverseY { get; set; }

    /// <summary>Content that is out of bounds eases back after the release; otherwise it never leaves them.</summary>
    public bool scrollSpringAction { get; set; } = true;

    /// <summary>The share of the way back to the bound that the spring covers in a sixtieth of a second.</summary>
    public float scrollAlignSpeed { get; set; } = 0.2f;

    /// <summary>Switch off to call <see cref="updateScroll"/> yourself.</summary>
    public bool autoUpdateScroll { get; set; } = true;

    private Vector2 TargetOffset => anchorPoint * new Vector2(scrollReverseX ? -1 : 1, scrollReverseY ? -1 : 1);

    public float getAnchorPointX() => anchorPoint.X;

    public float getAnchorPointY() => anchorPoint.Y;

    public void setAnchorPointX(float x) => setAnchorPoint(x, anchorPoint.Y);

    public void setAnchorPointY(float y) => setAnchorPoint(anchorPoint.X, y);

    public void setAnchorPoint(float x, float y)
    {
        anchorPoint = new Vector2(x, y);
        alignRange();
    }

    /// <summary>The zoomed content in local units, before it is scrolled.</summary>
    public Rect getScrollRange() => AlignedRect(scrollOrigin + zoomOffset, scrollSize * anchorScale);

    /// <summary>Brings the content within its bounds at once.</summary>
    public void alignRange()
    {
        for (int axis = X; axis <= Y; axis++)
        {
            if (!Overflows(axis))
                continue;
            var (min, max) = OffsetBounds(axis);
            anchorPoint[axis] = Math.Clamp(anchorPoint[axis], min, max);
        }
        initScrollTarget();
        PlaceTargets();
    }

    /// <summary>Notes where the targets stand, once; later changes to the list are not seen.</summary>
    public void initScrollTarget() => stamps ??= scrollTargets?.Select(TakeStamp).OfType<Stamp>().ToArray();

    public void updateScroll()
    {
        if (usePinchZoom && Zoom())
            return;
        if (scrollAxisX && Overflows(X))
            Scroll(X);
        if (scrollAxisY && Overflows(Y))
            Scroll(Y);
        PlaceTargets();
    }

    protected override void OnStart() => initScrollTarget();

    protected override void updateTouch()
    {
        TrackGestures();
        if (autoUpdateScroll)
            updateScroll();
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        base.OnDrawSelected(canvas);
        if (useCamera == null)
            return;
        if (!SceneEditor.IsPlaying)
            anchorScale = 1;
        var content = getScrollRange();
        var scrolled = content with { X = content.X + anchorPoint.X, Y = content.Y + anchorPoint.Y };
        var (a, b, c, d) = CornersFacing(useCamera, scrolled);
        canvas.Outline(Color.Blue, a, b, c, d);
    }

    /// <summary>A share per reference frame, as a share for this pass.</summary>
    private static float ShareOfPass(float share) =>
        Math.Min(1, Math.Clamp(share, 0, 1) * GTouchManager.manager().timeDelta * REFERENCE_FRAME_RATE);

    private bool Overflows(int axis) => scrollSize[axis] > touchSize[axis];

    /// <summary>The offsets at which the content covers the view. Zoomed too small for that, it rests as aligned.</summary>
    private (float Min, float Max) OffsetBounds(int axis)
    {
        Rect view = getTouchRange(), content = getScrollRange();
        float min = view.Max[axis] - content.Max[axis], max = view.Min[axis] - content.Min[axis];
        if (min > max)
            min = max = float.Lerp(max, min, Pivot[axis]);
        return (min, max);
    }

    private void Scroll(int axis)
    {
        var (min, max) = OffsetBounds(axis);
        float before = anchorPoint[axis];
        float offset = before + getDraggedRange(local: true)[axis] * (before < min || before > max ? OUT_OF_BOUNDS_GRIP : 1);
        if (before > min && before < max)
            offset += getSlideRange(local: true)[axis];
        float inBounds = Math.Clamp(offset, min, max);
        if (!scrollSpringAction)
            offset = inBounds;
        else if (!IsHeld)
            offset += (inBounds - offset) * ShareOfPass(scrollAlignSpeed);
        anchorPoint[axis] = offset;
    }

    private Stamp? TakeStamp(ScrollObject item)
    {
        if (!item.target.Exists())
            return null;
        var transform = item.target.Transform;
        var pivot = transform.Parent?.ToLocalPoint(Transform.Position) ?? Transform.Position;
        return new Stamp(item, transform.LocalPosition, pivot, transform.LocalScale);
    }

    private void PlaceTargets(bool rescale = false)
    {
        foreach (var (item, position, pivot, scale) in stamps ?? [])
        {
            if (!item.target.Exists())
                continue;
            var shift = new Vector3(zoomOffset + item.scrollRate * TargetOffset, 0);
            item.target.Transform.LocalPosition = pivot + (position - pivot) * anchorScale + shift;
            if (rescale)
                item.target.Transform.LocalScale = scale * new Vector3(anchorScale, anchorScale, 1);
        }
    }

    /// <summary>An object that the scroll moves.</summary>
    public sealed class ScrollObject
    {
        public SceneObject? target { get; set; }

        /// <summary>How far it moves for each unit of scroll; anything but 1 gives parallax.</summary>
        public float scrollRate { get; set; } = 1;
    }

    /// <summary>A target's first local pose, and the area's position in the same space, about which it is zoomed.</summary>
    private sealed record Stamp(ScrollObject Item, Vector3 Position, Vector3 Pivot, Vector3 Scale);
}

namespace Dunmarrow.Kit;

// Zooming about a point, by two fingers or by the mouse wheel.
public sealed partial class GTouchScroll
{
    private const float WHEEL_ZOOM = 0.05f, PINCH_ZOOM = 0.5f, OUT_OF_LIMITS_GRIP = 0.5f;

    /// <summary>The least minimum there is: one of 0 or below would let the content shrink to nothing or mirror.</summary>
    private const float SMALLEST_SCALE = 0.01f;

    /// <summary>The scale at which the targets were last zoomed.</summary>
    private float anchorScaleOriginStamp = 1;

    private Vector2 zoomOffset;
    private Vector3 zoomCenter;

    /// <summary>Set by a pinch, so that the spring after it zooms about its centre; the wheel takes the mouse's again.</summary>
    private bool isCenterPinched;

    public bool usePinchZoom { get; set; }

    /// <summary>A scale beyond the limits eases back; otherwise it never passes them.</summary>
    public bool zoomSpringAction { get; set; } = true;

    /// <summary>The gain of a zoom gesture, and the spring's speed in scale per second.</summary>
    public float zoomSpeed { get; set; } = 1;

    public float minZoomScale { get; set; } = 0.5f;
    public float maxZoomScale { get; set; } = 1.5f;
    public float anchorScale { get; private set; } = 1;

    private float LowerLimit => Math.Max(minZoomScale, SMALLEST_SCALE);

    /// <summary>The lower limit wins if the two cross.</summary>
    private float ScaleWithinLimits => Math.Max(LowerLimit, Math.Min(anchorScale, maxZoomScale));

    /// <summary>
    /// How far past its limits a gesture, by wheel or by fingers, may stretch the content: to half the minimum and to
    /// twice the maximum. The lower one wins if the two cross.
    /// </summary>
    private float HeldScale =>
        Math.Max(LowerLimit * OUT_OF_LIMITS_GRIP, Math.Min(anchorScale, maxZoomScale / OUT_OF_LIMITS_GRIP));

    /// <summary>
    /// Applies the scale to the targets, keeping what lies under the zoom's centre in place. Each step rescales from
    /// where the last one left the targets, so that holds whatever zooms, centres and scrolls came before.
    /// </summary>
    public void updateZoom()
    {
        var center = Transform.ToLocalPoint(zoomCenter).AsVector2() - TargetOffset;
        zoomOffset = center - (center - zoomOffset) * (anchorScale / anchorScaleOriginStamp);
        anchorScaleOriginStamp = anchorScale;
        PlaceTargets(rescale: true);
    }

    /// <summary>True when the player zoomed in this frame, which then does not scroll.</summary>
    private bool Zoom()
    {
        float? gesture = getPointerCount() >= 2 ? ReadPinch() : ReadWheel();
        bool isOutOfLimits = anchorScale != ScaleWithinLimits;
        if (gesture is float amount)
        {
            anchorScale += amount * zoomSpeed * (isOutOfLimits ? OUT_OF_LIMITS_GRIP : 1);
            anchorScale = HeldScale;
            if (!zoomSpringAction)
                anchorScale = ScaleWithinLimits;
        }
        else if (zoomSpringAction && isOutOfLimits)
        {
            float step = zoomSpeed * GTouchManager.manager().timeDelta, gap = ScaleWithinLimits - anchorScale;
            anchorScale = Math.Abs(gap) <= step ? ScaleWithinLimits : anchorScale + Math.Sign(gap) * step;
        }
        else
        {
            return false;
        }
        clearMoved();
        updateZoom();
        return gesture != null;
    }

    private float ReadPinch()
    {
        Vector3 first = getPointerInWorld(0), second = getPointerInWorld(1);
        Vector3 oldFirst = getOldPointerInWorld(0), oldSecond = getOldPointerInWorld(1);
        zoomCenter = (first + second) / 2;
        isCenterPinched = true;
        int direction = Math.Sign(Vector3.Distance(first, second) - Vector3.Distance(oldFirst, oldSecond));
        return direction * PINCH_ZOOM * (Vector3.Distance(first, oldFirst) + Vector3.Distance(second, oldSecond));
    }

    private float? ReadWheel()
    {
        isCenterPinched &= Input.Wheel == 0;
        if (useCamera != null && !isCenterPinched)
            zoomCenter = InAreaPlane(Input.MousePosition);
        return Input.Wheel == 0 ? null : -Math.Sign(Input.Wheel) * WHEEL_ZOOM;
    }
}

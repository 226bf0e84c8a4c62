namespace Dunmarrow.Kit;

/// <summary>An on-screen stick: reports the finger's offset from a centre, in world units, while the area is held.</summary>
public sealed class GTouchStick : GTouch
{
    private const float NO_ANGLE = -1;

    private Vector2 stickOrigin, stickRelative;
    private float angle = NO_ANGLE, distance;

    public enum Mode
    {
        /// <summary>The centre is the object's position.</summary>
        Absolute,

        /// <summary>The centre is where the finger came down or slid in.</summary>
        Relative,
    }

    public Mode stickMode { get; set; }
    public float stickMaxRadius { get; set; } = 1;

    /// <summary>Offsets up to this length count as rest.</summary>
    public float stickDeadZone { get; set; }

    private Vector2 FingerOffset => (InAreaPlane(getPointerInScreen(0)) - Transform.Position).AsVector2();

    public Mode getStickMode() => stickMode;

    public void setStickMode(Mode mode)
    {
        (stickMode, stickOrigin) = (mode, Vector2.Zero);
        Tilt(Vector2.Zero);
    }

    /// <summary>Degrees clockwise from up; -1 at rest.</summary>
    public float getAngle() => angle;

    public float getDistance() => distance;

    public Vector2 getStickOrigin() => stickOrigin;

    public Vector2 getStickRelative() => stickRelative;

    protected override void OnStart() => setStickMode(stickMode);

    protected override void updateTouch()
    {
        if (stickMode == Mode.Relative && touchState is TOUCH_PRESS or TOUCH_ENTER)
            stickOrigin = FingerOffset;
        else if (!IsHeld)
            stickOrigin = Vector2.Zero;
        Tilt(IsHeld ? FingerOffset - stickOrigin : Vector2.Zero);
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        base.OnDrawSelected(canvas);
        if (stickMode != Mode.Absolute)
            return;
        canvas.Sphere(Transform.Position, stickDeadZone, Color.Green, isSolid: false);
        canvas.Sphere(Transform.Position, stickMaxRadius, Color.Blue, isSolid: false);
    }

    private void Tilt(Vector2 offset)
    {
        float length = offset.Length();
        if (length == 0 || length <= stickDeadZone)
        {
            (stickRelative, angle, distance) = (Vector2.Zero, NO_ANGLE, 0);
            return;
        }
        distance = Math.Min(length, stickMaxRadius);
        stickRelative = offset * (distance / length);
        angle = Angles.Wrap(float.RadiansToDegrees(MathF.Atan2(offset.X, offset.Y)));
    }
}

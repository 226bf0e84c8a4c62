/*
 * Treats the rig in one of three ways each frame: it is left alone while a shake runs, follows the
 * finger while a drag is on and control is enabled, and otherwise moves back towards rest. The
 * rest pose is read once, by init, and the limits are measured from it. Drags add to the rig's
 * present pose, so the limits hold for the total.
 */
namespace Dunmarrow.Game;

/// <summary>The camera rig: a drag tilts, turns and zooms it within limits, and it springs back when let go.</summary>
public sealed class ObserverController(SceneObject observerObj, GTouchScroll touchScroll) : Component
{
    private const float TILT_PER_UNIT = 0.12f, TURN_PER_UNIT = 0.1f;
    private const float RETURN_SPEED = 200, RETURN_TURN_SPEED = 30;
    private const float QUARTER_TURN = 90, HALF_TURN = 180, FULL_TURN = 360;

    /// <summary>
    /// The rises add up to 0, so the rig ends where it began after 0.3 seconds, having swung 6 and
    /// then 3 units either way.
    /// </summary>
    private static readonly (float Rise, float Seconds)[] shakeSteps =
        [(6, 0.05f), (-12, 0.1f), (6, 0.05f), (3, 0.025f), (-6, 0.05f), (3, 0.025f)];

    private Vector3 observerOrigin, observerRotateOrigin;
    private bool isControllerUpdate, shakeFlag, isInit;

    public float observerMoveMax { get; init; } = 100;
    public float observerRotationMax { get; init; } = 15;
    public float observerRotationDown { get; init; } = -5;
    public float observerRotationUp { get; init; } = 10;

    private Transform Rig => observerObj.Transform;

    /// <summary>Clamps an angle of 0 to 360 degrees to limits that may lie either side of 0.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // Near 0 the angle and its limits are made signed, so that they compare across the seam.
        // With limits -10 and 5, an angle of -12 becomes -10 and is returned as 350, while 358
        // counts as -2 and stays.
        if (angle is < QUARTER_TURN or > FULL_TURN - QUARTER_TURN)
            (angle, min, max) = (Signed(angle), Signed(min), Signed(max));
        angle = angle < min ? min : Math.Min(angle, max);
        return angle < 0 ? angle + FULL_TURN : angle;

        static float Signed(float degrees) => degrees > HALF_TURN ? degrees - FULL_TURN : degrees;
    }

    public void init()
    {
        // A second run would take a dragged pose for the rest pose.
        if (isInit)
            return;
        (observerOrigin, observerRotateOrigin) = (Rig.LocalPosition, Rig.LocalEuler);
        isControllerUpdate = isInit = true;
    }

    public void setControllerUpdate(bool isUpdate)
    {
        // Must come first: init sets isControllerUpdate to true, so a later OnStart would
        // otherwise undo a false given here.
        init();
        isControllerUpdate = isUpdate;
    }

    public void shake()
    {
        setShakeFlag(true);
        var moves = shakeSteps.Select(step => MoveBy.Create(step.Seconds, 0, step.Rise, 0, CoordinateSpace.Local));
        observerObj.Run([.. moves, Motion.Call(Owner, nameof(setShakeFlag), false)]);
    }

    public void setShakeFlag(bool value) => shakeFlag = value;

    protected override void OnStart() => init();

    protected override void OnUpdate()
    {
        // Follow stops the rig's actions, which would also drop the call that ends the shake and
        // leave the flag set.
        if (shakeFlag)
            return;
        if (isControllerUpdate && touchScroll.touchState is GTouch.TOUCH_PRESS or GTouch.TOUCH_DRAG)
            Follow(touchScroll.getDraggedRange(local: true));
        else
            SpringBack();
    }

    private void Follow(Vector3 drag)
    {
        ActionRunner.StopAllActions(observerObj);
        float zoom = Math.Clamp(Rig.LocalPosition.Z + drag.Y - observerOrigin.Z, 0, observerMoveMax);
        Rig.LocalPosition = observerOrigin + zoom * Vector3.UnitZ;

        var (angles, rest) = (Rig.LocalEuler, observerRotateOrigin);
        // observerRotationDown is negative by default, so subtracting it gives the upper limit:
        // from a rest of 0 the tilt runs from -10 to 5.
        angles.X = ClampAngle(angles.X - TILT_PER_UNIT * drag.Y, rest.X - observerRotationUp, rest.X - observerRotationDown);
        angles.Y = ClampAngle(angles.Y + TURN_PER_UNIT * drag.X, rest.Y - observerRotationMax, rest.Y + observerRotationMax);
        Rig.LocalEuler = angles;
    }

    private void SpringBack()
    {
        var rest = Angles.FromEuler(observerRotateOrigin);
        Rig.LocalPosition = Vectors.MoveTowards(Rig.LocalPosition, observerOrigin, RETURN_SPEED * Clock.Delta);
        Rig.LocalRotation = Angles.TurnTowards(Rig.LocalRotation, rest, RETURN_TURN_SPEED * Clock.Delta);
    }
}

namespace Dunmarrow.Kit;

/// <summary>
/// A touch area: a rectangle that faces the camera, or the object's collider. It turns the fingers on it into one state
/// a frame and into calls by name. A tap reads press, drag while held, release, and click in the frame after that.
/// </summary>
public partial class GTouch : Component
{
    public const int TOUCH_NONE = 0, TOUCH_PRESS = 1, TOUCH_DRAG = 2, TOUCH_RELEASE = 3;
    public const int TOUCH_CLICK = 4, TOUCH_ENTER = 5, TOUCH_EXIT = 6;

    private const float NOT_PRESSED = -1;

    internal static readonly Color OutlineColor = Color.Red;

    private readonly List<Pointer> pointerList = [];
    private int touchStateTemp;
    private float pressTimeCount = NOT_PRESSED;

    public SceneObject? callBackTarget { get; set; }
    public string callBackOnPress { get; set; } = "";
    public string callBackOnDrag { get; set; } = "";
    public string callBackOnRelease { get; set; } = "";
    public string callBackOnClick { get; set; } = "";
    public string callBackOnEnter { get; set; } = "";
    public string callBackOnExit { get; set; } = "";

    public int touchState { get; private set; }

    protected bool IsHeld => touchState is TOUCH_PRESS or TOUCH_DRAG;

    public int getState() => touchState;

    /// <summary>Real seconds since the press; -1 while none is pending.</summary>
    public float getTimeSincePressed() => pressTimeCount;

    /// <summary>The area's step in the manager's pass.</summary>
    public void updateTouch(List<Pointer> allPointerList)
    {
        if (pressTimeCount >= 0)
            pressTimeCount += GTouchManager.manager().timeDelta;
        if (allPointerList.Count == 0)
            pointerList.Clear();
        bool isBusy = false;
        foreach (var pointer in allPointerList)
            isBusy |= Handle(pointer);
        if (!isBusy)
            Rest();
        updateTouch();
    }

    /// <summary>Where a derived area adds its behaviour, after this frame's state is known.</summary>
    protected virtual void updateTouch() { }

    protected override void OnEnable() => ResetState();

    protected override void OnDisable() => ResetState();

    protected override void OnAfterUpdate()
    {
        updateRange();
        GTouchManager.manager().registerTouch(this);
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        if (useCollider)
            return;
        if (!SceneEditor.IsPlaying)
            updateRange();
        canvas.Outline(OutlineColor, leftTop, rightTop, rightBottom, leftBottom);
    }

    /// <summary>True when the pointer concerned this area.</summary>
    private bool Handle(Pointer pointer) => pointer.phase switch
    {
        TouchPhase.Began => pointerPressed(pointer),
        TouchPhase.Moved or TouchPhase.Stationary => pointerDragged(pointer),
        TouchPhase.Ended or TouchPhase.Canceled => pointerReleased(pointer),
        _ => false,
    };

    private bool pointerPressed(Pointer pointer)
    {
        if (isOutRange(pointer.x, pointer.y))
            return false;
        // Records are reused, and an area that was hidden under a finger still holds that finger's.
        if (!pointerList.Contains(pointer))
            pointerList.Add(pointer);
        if (IsHeld)
            return false;
        pressTimeCount = 0;
        Announce(TOUCH_PRESS, callBackOnPress);
        return true;
    }

    private bool pointerDragged(Pointer pointer)
    {
        bool wasInside = !isOutRange(pointer.oldX, pointer.oldY);
        if (isOutRange(pointer.x, pointer.y))
        {
            if (wasInside)
            {
                pointerList.Remove(pointer);
                Announce(TOUCH_EXIT, callBackOnExit);
            }
            return wasInside;
        }
        touchState = TOUCH_DRAG;
        if (!wasInside && !pointerList.Contains(pointer))
        {
            pointerList.Add(pointer);
            Announce(TOUCH_ENTER, callBackOnEnter);
        }
        Call(callBackOnDrag);
        return true;
    }

    private bool pointerReleased(Pointer pointer)
    {
        bool isInside = !isOutRange(pointer.x, pointer.y);
        if (isInside)
        {
            Announce(TOUCH_RELEASE, callBackOnRelease);
            if (pressTimeCount != NOT_PRESSED)
            {
                touchStateTemp = TOUCH_CLICK;
                Call(callBackOnClick);
            }
        }
        pointerList.Remove(pointer);
        return isInside;
    }

    private void Rest()
    {
        if (touchStateTemp == TOUCH_NONE)
            pressTimeCount = NOT_PRESSED;
        (touchState, touchStateTemp) = (touchStateTemp, TOUCH_NONE);
    }

    private void ResetState() => touchState = touchStateTemp = TOUCH_NONE;

    private void Announce(int state, string method)
    {
        touchState = state;
        Call(method);
    }

    private void Call(string method)
    {
        if (callBackTarget.Exists() && method != "")
            callBackTarget.TrySend(method);
    }
}

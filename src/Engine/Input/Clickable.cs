namespace Dunmarrow.Engine;

/// <summary>Makes its object's collider a button: pressed and released over it, with nothing in front, it is clicked.</summary>
public sealed class Clickable : Component
{
    private static Clickable? held;

    static Clickable() => Runtime.Stopped += () => held = null;

    public event Action? Clicked;

    /// <summary>Raised as <see cref="IsPressed"/> changes.</summary>
    public event Action<bool>? PressChanged;

    /// <summary>The finger went down on this item and is over it now.</summary>
    public bool IsPressed { get; private set; }

    public void SimulateClick() => Clicked?.Invoke();

    /// <summary>The collider that the player sees at a screen point: the hit of the last camera that has one.</summary>
    public static Collider? FrontmostAt(Vector2 screen) => Camera.All
        .Where(camera => camera.PixelRect.Contains(screen))
        .OrderByDescending(camera => camera.Order)
        .Select(camera => camera.Pick(screen))
        .FirstOrDefault(collider => collider != null);

    internal static void Dispatch()
    {
        if (Input.Feed.Touches is [var touch, ..])
            Log.Guard(touch, Follow);
    }

    protected internal override void OnDisable()
    {
        SetPressed(false);
        if (held == this)
            held = null;
    }

    private static void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            held = At(touch.Position);
        if (held is not { } item)
            return;
        bool isOnItem = At(touch.Position) == item;
        item.SetPressed(isOnItem && !touch.IsOver);
        if (touch.IsOver)
            held = null;
        if (isOnItem && touch.Phase == TouchPhase.Ended)
            item.Clicked?.Invoke();
    }

    private static Clickable? At(Vector2 screen)
    {
        var target = FrontmostAt(screen)?.Owner;
        bool isShutOut = Input.Feed.Modals is [.., var modal] && target?.IsWithin(modal.Root) != true;
        return !isShutOut && target?.Get<Clickable>() is { IsRunning: true } item ? item : null;
    }

    private void SetPressed(bool isPressed)
    {
        if (IsPressed == isPressed)
            return;
        IsPressed = isPressed;
        PressChanged?.Invoke(isPressed);
    }
}

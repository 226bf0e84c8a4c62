namespace Dunmarrow.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame, in screen pixels. The mouse with its button down is finger 0.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

/// <summary>What the player did in this frame.</summary>
public static class Input
{
    private static readonly PerRun<InputFeed> feed = new(() => new InputFeed());

    /// <summary>Where a window or a test puts events in.</summary>
    public static InputFeed Feed => feed.Value;

    /// <summary>The fingers that are down or were just lifted; none while a modal has the input.</summary>
    public static ReadOnlySpan<Touch> Touches => Feed.IsWithheld ? [] : Feed.Touches;

    /// <summary>Where the mouse is, whether or not its button is down.</summary>
    public static Vector2 MousePosition => Feed.MousePosition;

    /// <summary>Notches that the wheel turned in this frame; above 0 is away from the player.</summary>
    public static float Wheel => Feed.IsWithheld ? 0 : Feed.Wheel;

    /// <summary>True in the frame in which the back key goes down, unless a text entry or a modal takes it.</summary>
    public static bool IsBackPressed => Feed.IsBackPressed;

    /// <summary>
    /// Until <paramref name="modal"/> is hidden or destroyed, only the clickable items under it get touches, and the back
    /// key calls <paramref name="onBack"/>.
    /// </summary>
    public static void BeginModal(SceneObject modal, Action? onBack = null) => Feed.Modals.Add((modal, onBack));

    internal static void BeginFrame() => Feed.BeginFrame();
}

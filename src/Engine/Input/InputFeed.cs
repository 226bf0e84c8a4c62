using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>
/// Queues raw events and deals them out frame by frame. A finger changes phase at most once a frame, so a press and a
/// release that arrive together are still seen as two frames.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(TouchPhase Phase, int Finger, Vector2 Position)> queued = new();
    private readonly List<Touch> touches = [];
    private float queuedWheel;
    private bool isBackQueued;

    internal ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);
    internal Vector2 MousePosition { get; private set; }
    internal float Wheel { get; private set; }
    internal bool IsBackPressed { get; private set; }
    internal List<(SceneObject Root, Action? OnBack)> Modals { get; } = [];

    /// <summary>The game sees no touch while a modal is up, nor the rest of a touch that began on one.</summary>
    internal bool IsWithheld { get; private set; }

    public void Press(Vector2 position, int finger = 0) => queued.Enqueue((TouchPhase.Began, finger, position));

    public void Move(Vector2 position, int finger = 0) => queued.Enqueue((TouchPhase.Moved, finger, position));

    public void Release(Vector2 position, int finger = 0) => queued.Enqueue((TouchPhase.Ended, finger, position));

    public void Cancel(Vector2 position, int finger = 0) => queued.Enqueue((TouchPhase.Canceled, finger, position));

    public void TurnWheel(float notches) => queuedWheel += notches;

    public void PressBack() => isBackQueued = true;

    internal void BeginFrame()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        Modals.RemoveAll(static modal => !modal.Root.IsActiveInScene);
        // A finger that is down as a modal appears is seen through to its release, so nothing stays pressed.
        IsWithheld = touches.Count > 0 ? IsWithheld : Modals.Count > 0;
        while (queued.TryPeek(out var next) && TryApply(next.Phase, next.Finger, next.Position))
            queued.Dequeue();
        (Wheel, queuedWheel) = (queuedWheel, 0);
        IsBackPressed = isBackQueued && !InterceptBack();
        isBackQueued = false;
    }

    private bool InterceptBack()
    {
        if (TextEntry.Current is { } entry)
            entry.Cancel();
        else if (Modals.Count == 0)
            return false;
        else if (Modals[^1].OnBack is { } onBack)
            Log.Guard(onBack);
        return true;
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    private bool TryApply(TouchPhase phase, int finger, Vector2 position)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].Finger != finger)
            index--;
        if (index >= 0)
        {
            var touch = touches[index];
            if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
                return false;
            var delta = touch.Delta + position - touch.Position;
            if (phase is TouchPhase.Began or TouchPhase.Moved)
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches[index] = new Touch(finger, phase, position, delta);
        }
        else if (phase == TouchPhase.Began)
        {
            touches.Add(new Touch(finger, phase, position, Vector2.Zero));
        }
        if (finger == 0)
            MousePosition = position;
        return true;
    }
}

namespace Dunmarrow.Game;

// How a button looks while the finger is on it.
public sealed partial class TouchManager
{
    private readonly Dictionary<string, Action<SceneObject, bool>> feedbacks = [];

    /// <summary>The object that looks pressed now.</summary>
    private SceneObject? tempSelection;

    /// <summary>The usual feedback: the object's own press clips, if it has them.</summary>
    private static void Sink(SceneObject? target, bool isPressed)
    {
        string clip = isPressed ? Widgets.PRESS_CLIP : Widgets.RELEASE_CLIP;
        if (target?.Get<ClipPlayer>() is { } player && player.Find(clip) != null)
            player.Play(clip);
    }

    /// <summary>The feedback of a button whose whole row or card sinks.</summary>
    private static void SinkParent(SceneObject button, bool isPressed) => Sink(button.Parent, isPressed);

    /// <summary>Replaces a button's feedback. Each call with true is followed by one with false, before the action.</summary>
    private void OnFeedback(string name, Action<SceneObject, bool> show) => feedbacks.Add(name, show);

    private void ShowFeedback(SceneObject? hit)
    {
        var pressed = hit == currentTouchSelection ? hit : null;
        if (pressed == tempSelection)
            return;
        UndoFeedback();
        tempSelection = pressed;
        SetPressed(pressed, true);
    }

    private void UndoFeedback()
    {
        SetPressed(tempSelection, false);
        tempSelection = null;
    }

    private void SetPressed(SceneObject? button, bool isPressed)
    {
        if (button.Exists())
            feedbacks.GetValueOrDefault(button.Name, Sink)(button, isPressed);
    }
}

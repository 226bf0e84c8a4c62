using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>
/// The lobby's one touch dispatcher. A button is an object with a collider, known by its name; its action runs when the
/// finger is lifted over the object that it pressed. Each screen wires its own buttons, in its own folder.
/// </summary>
public sealed partial class TouchManager : Component
{
    /// <summary>An object with this tag or name stops a touch, but is never pressed.</summary>
    public const string INERT = "Card";

    private const float RAY_LENGTH = 100;

    /// <summary>What the current touch pressed, or the list surface that took it over.</summary>
    private SceneObject? currentTouchSelection;

    public required AudioSource button_AudioPlayer { get; init; }

    /// <summary>One frame of the lobby's buttons and lists.</summary>
    public void TouchDetection()
    {
        if (Input.Touches is not [var touch])
        {
            Glide();
            return;
        }
        var hit = HitAt(touch.Position);
        if (touch.IsOver)
        {
            Fling();
            if (Lift(hit) is { } button)
                Press(button);
            return;
        }
        Select(hit, touch, mayTakeOver: touch.Phase == TouchPhase.Stationary);
        FollowDrag(hit, touch);
        ShowFeedback(hit);
    }

    /// <summary>One frame in which only the popup's buttons act.</summary>
    public void PopUpDetection()
    {
        if (Input.Touches is not [var touch])
            return;
        var hit = HitAt(touch.Position);
        if (!touch.IsOver)
        {
            Select(hit, touch, mayTakeOver: false);
            ShowFeedback(hit);
        }
        else if (Lift(hit) is { } button && !IsListSurface(button))
        {
            PlaySound(LobbySound.Click);
            Answer(button.Name);
        }
    }

    /// <summary>Has nothing to do: the mouse reaches the dispatcher as a finger.</summary>
    public static void EditorDetection() { }

    protected override void OnCreate()
    {
        WireMenu();
        WireTable();
    }

    private static SceneObject? HitAt(Vector2 screen) =>
        game_Manager.mainCamera.Pick(screen, RAY_LENGTH)?.Owner is { Name: not INERT, Tag: not INERT } hit ? hit : null;

    private void Select(SceneObject? hit, Touch touch, bool mayTakeOver)
    {
        if (touch.Phase == TouchPhase.Began)
            (currentTouchSelection, touchDelta, hasDragged) = (hit, Vector2.Zero, false);
        else if (mayTakeOver)
            currentTouchSelection ??= hit;
    }

    /// <summary>Ends the touch. The result is the pressed object, if the finger was lifted over it and dragged no list.</summary>
    private SceneObject? Lift(SceneObject? hit)
    {
        var pressed = currentTouchSelection;
        currentTouchSelection = null;
        UndoFeedback();
        return hit == pressed && !hasDragged ? pressed : null;
    }
}

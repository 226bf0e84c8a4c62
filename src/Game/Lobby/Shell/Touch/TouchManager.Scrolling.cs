using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// Dragging the current screen's list, and letting it glide.
public sealed partial class TouchManager
{
    private const float FLING_PER_PIXEL = 0.05f, GLIDE_DECAY = 10;

    private Vector2 startPos;

    /// <summary>This touch has moved a list, so a row that is a button and lies under it at the end was not tapped.</summary>
    private bool hasDragged;

    /// <summary>The list's speed, in world units a frame.</summary>
    private Vector2 touchDelta;

    /// <summary>The finger's speed in the last frame of the drag, in screen pixels a second.</summary>
    private float magnitude;

    private static IScrollingPanel? ScrollingPanel => PanelOf(currentScene) as IScrollingPanel;

    private static bool IsListSurface(SceneObject? target) => target?.Tag == ScrollList.SURFACE_TAG;

    private static Vector2 WorldPoint(Touch touch) =>
        game_Manager.mainCamera.ScreenToWorld(new Vector3(touch.Position, 0)).AsVector2();

    private void FollowDrag(SceneObject? hit, Touch touch)
    {
        if (touch.Phase != TouchPhase.Moved)
        {
            startPos = WorldPoint(touch);
            if (IsListSurface(hit))
                HoldList();
            return;
        }
        if (IsListSurface(hit))
            currentTouchSelection = hit;
        if (IsListSurface(currentTouchSelection))
            Drag(touch);
    }

    private static void HoldList()
    {
        if (ScrollingPanel is not { ShownList: { } list } panel)
            return;
        list.Goal = list.Position;
        panel.OnListTouched();
    }

    private void Drag(Touch touch)
    {
        var point = WorldPoint(touch);
        (touchDelta, startPos, hasDragged) = (point - startPos, point, true);
        magnitude = Clock.Delta > 0 ? touch.Delta.Length() / Clock.Delta : 0;
        MoveList();
        ScrollingPanel?.OnListTouched();
    }

    /// <summary>A sideways flick runs on the further the faster it was.</summary>
    private void Fling() => touchDelta.X *= magnitude * Clock.Delta * FLING_PER_PIXEL;

    private void Glide()
    {
        touchDelta *= 1 - Math.Clamp(GLIDE_DECAY * Clock.Delta, 0, 1);
        if (ScrollingPanel is { Glides: true })
            MoveList();
    }

    private void MoveList()
    {
        if (ScrollingPanel?.ShownList is { } list)
            list.Goal += touchDelta[(int)list.Axis];
    }
}

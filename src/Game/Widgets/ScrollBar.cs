namespace Dunmarrow.Game;

/// <summary>Shows how far an upright list has scrolled. It is not seen while the whole list fits its window.</summary>
public sealed class ScrollBar(ScrollList list, SceneObject thumb, float travel) : Component
{
    private const float WIDTH = 8, THUMB_HEIGHT = 90;

    /// <summary>Puts a bar on the parent of the list's window, level with the window.</summary>
    public static void AddTo(SceneObject parent, ScrollList list, float x, float height)
    {
        var track = parent.AddSprite("Track", "bar_track", x, list.Window.Place().Y, WIDTH, height).Owner;
        var thumb = track.AddSprite("Thumb", "bar_fill", 0, 0, WIDTH, THUMB_HEIGHT).Owner;
        track.Add(new ScrollBar(list, thumb, height - THUMB_HEIGHT));
    }

    protected override void OnAfterUpdate()
    {
        bool scrolls = list.Range.Max > 0;
        Owner.Opacity = scrolls ? 1 : 0;
        if (scrolls)
            thumb.MoveTo(0, (0.5f - Math.Clamp(list.Position / list.Range.Max, 0, 1)) * travel);
    }
}

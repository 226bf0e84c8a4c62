namespace Dunmarrow.Game;

public enum Axis
{
    X,
    Y,
}

/// <summary>
/// A lobby list: a window, a surface to drag, and an anchor that carries the rows and follows <see cref="Goal"/>.
/// Positions are the anchor's local coordinate on the list's axis, in world units.
/// </summary>
public sealed class ScrollList
{
    public const string SURFACE_NAME = "btn_Slide", SURFACE_TAG = "Slide_Button";

    private const float FOLLOW_RATE = 10, UNITS_PER_NOTCH = 1.2f;

    private readonly float halfLength;

    /// <summary>Builds the list's window at a place and size in design pixels; the anchor starts at its centre.</summary>
    public ScrollList(SceneObject parent, string name, Axis axis, float x, float y, float width, float height)
    {
        Axis = axis;
        Window = parent.AddChild(name, x, y);
        Window.Add(new ClipArea { Size = new Vector2(width, height) });
        var surface = Window.AddChild(SURFACE_NAME);
        surface.Tag = SURFACE_TAG;
        surface.AddCollider(width, height);
        Anchor = Window.AddChild("Anchor");
        halfLength = (axis == Axis.X ? width : height) / 2 / Window.PixelsPerUnit;
    }

    public Axis Axis { get; }
    public SceneObject Window { get; }
    public SceneObject Anchor { get; }

    /// <summary>Where the list is heading. The touch dispatcher moves it.</summary>
    public float Goal { get; set; }

    /// <summary>The range that the list comes to rest in.</summary>
    public (float Min, float Max) Range { get; set; }

    /// <summary>How far a finger can pull the list beyond its range.</summary>
    public float Overscroll { get; set; } = 1;

    /// <summary>
    /// In design pixels from the window's centre: rows are opaque up to the first distance, and gone at the second, where
    /// they cost nothing to draw. With none, they are only cut off by the window.
    /// </summary>
    public (float From, float To)? Fade { get; init; }

    public float Position
    {
        get => Anchor.Transform.LocalPosition[(int)Axis];
        private set => Anchor.Transform.LocalPosition = Anchor.Transform.LocalPosition.WithElement((int)Axis, value);
    }

    /// <summary>Which way the rows run on the axis: to the right, or down.</summary>
    private float Onward => Axis == Axis.X ? 1 : -1;

    /// <summary>
    /// Places rows one after another, the first so many design pixels before the window's centre, and lets the list scroll
    /// until the last is as far beyond it.
    /// </summary>
    public void LineUp(IReadOnlyList<SceneObject> rows, float lead, float pitch)
    {
        foreach (var (index, row) in rows.Index())
        {
            var place = Vector2.Zero.WithElement((int)Axis, Onward * (index * pitch - lead));
            row.MoveTo(place.X, place.Y);
        }
        SetTravel((rows.Count - 1) * pitch - 2 * lead);
    }

    /// <summary>Lets the list scroll so many design pixels on from its start. One that fits only springs back.</summary>
    public void SetTravel(float pixels)
    {
        float units = Math.Max(0, pixels) / Window.PixelsPerUnit;
        Range = Axis == Axis.X ? (-units, 0) : (0, units);
    }

    /// <summary>The position that brings a child of the anchor as near to the window's centre as the ends allow.</summary>
    public float PositionOf(SceneObject row) => Math.Clamp(-row.Transform.LocalPosition[(int)Axis], Range.Min, Range.Max);

    public void JumpTo(float position)
    {
        Position = Goal = position;
        ChangeAlpha();
    }

    /// <summary>One frame: under a finger the list is at its goal; otherwise it eases there, and back into its range.</summary>
    public void Motion()
    {
        var (min, max) = Range;
        Goal += Input.Wheel * UNITS_PER_NOTCH * Onward;
        if (Input.Touches.Length > 0)
        {
            JumpTo(Math.Clamp(Goal, min - Overscroll, max + Overscroll));
            return;
        }
        Goal = Math.Clamp(Goal, min, max);
        Position = float.Lerp(Position, Goal, Math.Clamp(FOLLOW_RATE * Clock.Delta, 0, 1));
        ChangeAlpha();
    }

    /// <summary>How far a child of the anchor is from the window's centre, along the axis.</summary>
    public float OffsetOf(SceneObject row) => Position + row.Transform.LocalPosition[(int)Axis];

    /// <summary>Whether a child of the anchor lies within <paramref name="margin"/> units of the window.</summary>
    public bool IsNear(SceneObject row, float margin) => Math.Abs(OffsetOf(row)) <= halfLength + margin;

    private void ChangeAlpha()
    {
        if (Fade is not var (from, to))
            return;
        for (int i = 0; i < Anchor.Children.Count; i++)
        {
            var row = Anchor.Children[i];
            row.Opacity = Math.Clamp((to - Math.Abs(OffsetOf(row)) * Window.PixelsPerUnit) / (to - from), 0, 1);
        }
    }
}

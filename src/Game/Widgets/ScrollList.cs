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

    public float Position
    {
        get => Anchor.Transform.LocalPosition[(int)Axis];
        private set => Anchor.Transform.LocalPosition = Anchor.Transform.LocalPosition.WithElement((int)Axis, value);
    }

    public void JumpTo(float position) => Position = Goal = position;

    /// <summary>One frame: under a finger the list is at its goal; otherwise it eases there, and back into its range.</summary>
    public void Step()
    {
        var (min, max) = (Range.Min, Math.Max(Range.Min, Range.Max));
        Goal += Input.Wheel * UNITS_PER_NOTCH * (Axis == Axis.X ? 1 : -1);
        if (Input.Touches.Length > 0)
        {
            JumpTo(Math.Clamp(Goal, min - Overscroll, max + Overscroll));
            return;
        }
        Goal = Math.Clamp(Goal, min, max);
        Position = float.Lerp(Position, Goal, Math.Clamp(FOLLOW_RATE * Clock.Delta, 0, 1));
    }

    /// <summary>How far a child of the anchor is from the window's centre, along the axis.</summary>
    public float OffsetOf(SceneObject row) => Position + row.Transform.LocalPosition[(int)Axis];

    /// <summary>Whether a child of the anchor lies within <paramref name="margin"/> units of the window.</summary>
    public bool IsNear(SceneObject row, float margin) => Math.Abs(OffsetOf(row)) <= halfLength + margin;

    /// <summary>Fades the anchor's children: opaque up to one distance from the window's centre, gone at another.</summary>
    public void FadeEdges(float opaqueWithin, float goneAt)
    {
        for (int i = 0; i < Anchor.Children.Count; i++)
        {
            var row = Anchor.Children[i];
            row.Opacity = Math.Clamp((goneAt - Math.Abs(OffsetOf(row))) / (goneAt - opaqueWithin), 0, 1);
        }
    }
}

namespace Dunmarrow.Game;

/// <summary>The pieces that the table's views share.</summary>
internal static class TableWidgets
{
    /// <summary>The corner that the bet window and the result page open in, clear of every card on the table.</summary>
    public static readonly Rect Dock = new(132, -352, 498, 166);

    /// <summary>A hidden window; what is added to it is placed from its centre.</summary>
    public static SceneObject AddWindow(this SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var window = parent.AddPlate(name, "panel", centre.X, centre.Y, size.X, size.Y).Owner;
        window.IsActive = false;
        return window;
    }

    public static void SetCaption(this Clickable item, string key) => GameSystem.SetText(item.Owner, GameSystem.GetText(key));

    /// <summary>
    /// A label, the child "Text", on a strip that is always a little wider than it, and higher by its extra lines. The
    /// strip keeps its middle at x, or with <paramref name="anchor"/> Left or Right that edge.
    /// </summary>
    public static SceneObject AddTag(
        this SceneObject parent, string name, string picture, TextStyle style, float margin, float x, float y,
        TextAlign anchor = TextAlign.Center)
    {
        var strip = parent.AddSprite(name, picture, x, y);
        strip.Owner.Add(new TextHugger(strip, strip.Owner.AddLabel("Text", "", style, 0, 1), margin, x, anchor));
        return strip.Owner;
    }

    public static SceneObject AddRibbon(this SceneObject parent, string name, float fontSize, float width, float x, float y) =>
        parent.AddRibbon(name, Theme.Amount.Sized(fontSize).Fit(width), x, y);

    public static SceneObject AddRibbon(
        this SceneObject parent, string name, TextStyle style, float x, float y, TextAlign anchor = TextAlign.Center) =>
        parent.AddTag(name, "seat_ribbon", style, margin: 17, x, y, anchor);

    private sealed class TextHugger(Sprite strip, Label label, float margin, float x, TextAlign anchor) : Component
    {
        private float? oneLineHeight;

        protected override void OnAfterUpdate()
        {
            oneLineHeight ??= strip.Size.Y;
            float extraLines = label.Size.Y - label.FittedFontSize * label.Style.LineHeight;
            strip.Size = new Vector2(label.Size.X + 2 * margin, oneLineHeight.Value + Math.Max(0, extraLines));
            float side = anchor switch { TextAlign.Left => 1, TextAlign.Right => -1, _ => 0 };
            if (side != 0)
                Transform.LocalPosition = Transform.LocalPosition with { X = x + side * strip.Size.X / 2 };
        }
    }
}

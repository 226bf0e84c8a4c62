/*
 * Builds a row of a picture and a label once, then recentres the pair whenever Show measures a new
 * figure.
 */
namespace Dunmarrow.Game;

/// <summary>A gem or a coin followed by a figure, the two centred together.</summary>
public sealed class IconAmount
{
    private const float GAP = 7;

    private readonly Sprite icon;
    private readonly Label figure;

    public IconAmount(SceneObject parent, string name, string picture, TextStyle style, float y = 0)
    {
        var row = parent.AddChild(name, 0, y);
        icon = row.AddSprite("Icon", picture);
        icon.Size *= style.Size / icon.Size.Y;
        figure = row.AddLabel("Figure", "", style);
    }

    public static IconAmount GemPrice(SceneObject parent) =>
        new(parent, "Gems", "icon_gem", Theme.Amount.Sized(22).Colored(Theme.Gem));

    public void Show(string text)
    {
        figure.Text = text;
        // Each part moves by half of the other's width plus the gap: an icon 22 wide and a figure
        // 51 wide go to -29 and 14.5, so the pair spans -40 to 40.
        icon.Owner.MoveTo(-(figure.Size.X + GAP) / 2, 0);
        figure.Owner.MoveTo((icon.Size.X + GAP) / 2, 0);
    }
}

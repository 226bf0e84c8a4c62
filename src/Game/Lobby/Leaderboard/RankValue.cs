using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The figure at the end of a leaderboard's row, with the picture of what it counts.</summary>
public sealed class RankValue(SceneObject row)
{
    private const float EDGE = RankRow.WIDTH / 2;

    private readonly Sprite unit = row.AddSprite("Unit", null, EDGE - 42, 0, 44, 40);
    private readonly Label amount =
        row.AddLabel("Value", "", Theme.Amount.Sized(26).Colored(Color.White).Right().Fit(220), EDGE - 76);

    public static string PictureOf(Tab tab) => $"Rank_{tab}";

    public void Show(Tab tab, double figure, Color color)
    {
        bool isTitle = tab == Tab.Title;
        unit.Picture = isTitle ? null : Atlas.Picture(PictureOf(tab));
        amount.Text = isTitle ? Text(TITLE, $"Title_{figure:0}", "Name_") : CurrencyType(figure);
        amount.Color = color;
    }
}

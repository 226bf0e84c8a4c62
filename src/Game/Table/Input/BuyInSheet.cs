namespace Dunmarrow.Game;

/// <summary>The bet window's dress for the buy-in: a taller plate, a picture, a heading and the slider's limits.</summary>
internal sealed class BuyInSheet
{
    /// <summary>Where the window stands for the sheet to lie in the middle of the table.</summary>
    public static readonly Vector2 WindowPlace = new(0, -90);

    private const float WIDTH = 560, HEIGHT = 416, MIDDLE_Y = 108, END_X = 214, END_Y = 42;

    private readonly Label title, least, most;

    public BuyInSheet(SceneObject window)
    {
        Root = window.AddChild("BuyInSheet");
        Root.AddPlate("Plate", "panel", 0, MIDDLE_Y, WIDTH, HEIGHT);
        Root.AddSprite("Picture", "buy_in_chips", 0, 216);
        title = Root.AddLabel("Title", "", Theme.Title.Sized(32), 0, 98);
        least = Root.AddLabel("Least", "", Theme.Caption.Sized(18).Left(), -END_X, END_Y);
        most = Root.AddLabel("Most", "", Theme.Caption.Sized(18).Right(), END_X, END_Y);
    }

    public SceneObject Root { get; }

    public void Write(double min, double max)
    {
        title.Text = GameSystem.GetText(CONST.TEXT_BUY_IN_TITLE);
        least.Text = GameSystem.GetMoneyTextFormat(min);
        most.Text = GameSystem.GetMoneyTextFormat(max);
    }
}

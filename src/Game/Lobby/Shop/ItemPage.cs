using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The six items, all in view: a boost's week stands above its month.</summary>
public sealed class ItemPage : ShopPage
{
    private const float WIDTH = 388, HEIGHT = 227, COLUMN_PITCH = 406, ROW_PITCH = 245;
    private const float TEXT_X = -38, TEXT_WIDTH = 216, FOOT_Y = -74, FOOT_HEIGHT = 48;

    /// <summary>Each item's column and row, counted from the middle of the page.</summary>
    private static readonly (int Column, float Row)[] places =
        [(-1, 0.5f), (0, 0.5f), (0, -0.5f), (1, 0.5f), (1, -0.5f), (-1, -0.5f)];

    private readonly Dictionary<ShopItem, (Label Content, SceneObject Button)> cards = [];

    private ShopItem? offered;

    public ItemPage(SceneObject screen) : base(screen, Page.Other)
    {
        foreach (var (item, (column, row)) in ShopItem.All.Zip(places))
            AddCard(item, column * COLUMN_PITCH, row * ROW_PITCH);
    }

    /// <summary>Asks whether to buy the item of that name; of one that would do nothing, says why instead.</summary>
    public void Offer(string? name)
    {
        offered = ShopItem.All.FirstOrDefault(item => item.Name == name);
        if (offered?.NeedlessReason is { } reason)
            popUp_Manager.Initialization(ContentOf(reason), [BTN_TEXT_SUBMIT], PopupType.NOTICE);
        else if (offered != null)
            TouchManager.ItemCheck(offered.Price);
    }

    /// <summary>Buys the item that was offered last, unless it has become one that would do nothing.</summary>
    public void Accept()
    {
        if (offered == null || offered.NeedlessReason != null)
            return;
        offered.Grant();
        DiamondUpdate(-offered.Price, true);
        Refresh();
    }

    /// <summary>A card whose item would do nothing says why, and its button is off.</summary>
    protected override void Refresh()
    {
        foreach (var (item, (content, button)) in cards)
        {
            content.Text = ContentOf(item.NeedlessReason ?? item.Name).Replace("#", $"{gameSave.forceBet}");
            bool isForSale = item.NeedlessReason == null;
            button.Require<Sprite>().Show(isForSale ? Widgets.PictureOf(ButtonKind.Go) : "well");
            button.Require<Collider>().IsEnabled = isForSale;
            var caption = button.Caption();
            caption.Text = CaptionOf(item);
            caption.Style = caption.Style.Colored(isForSale ? Color.White : Theme.Quiet);
        }
    }

    private static string CaptionOf(ShopItem item) => Text(SHOP, item.NeedlessReason == null ? "Buy" : "NotNeeded");

    private static string AmountText(ShopItem item) => item.Kind == ItemKind.RaiseTokens
        ? $"× {item.Amount}"
        : $"{item.Amount} {NameOf(item.Amount == 1 ? "Day" : "Days")}";

    private void AddCard(ShopItem item, float x, float y)
    {
        var card = List.Anchor.AddPlate(item.Name, "card", x, y, WIDTH, HEIGHT).Owner;
        card.AddSprite("Picture", $"Shop_{item.Name}", -114, 32);
        card.AddLabel("Title", () => NameOf(item.Name), Theme.Heading.Sized(23).Left().Fit(TEXT_WIDTH), TEXT_X, 80);
        card.AddLabel("Day", () => AmountText(item), Theme.Amount.Sized(21).Left(), TEXT_X, 46);
        var contentStyle = Theme.Caption.Sized(17).Left().Wrap(TEXT_WIDTH) with { Anchor = TextAnchor.Top };
        var content = card.AddLabel("Content", "", contentStyle, TEXT_X, 24);

        var well = card.AddPlate("Price", "well", -114, FOOT_Y, 128, FOOT_HEIGHT).Owner;
        IconAmount.GemPrice(well).Show(WholeNumber(item.Price));
        var button = card.AddButton(
            TouchManager.EXCHANGE_BUTTON, ButtonKind.Go, () => CaptionOf(item),
            TEXT_X + TEXT_WIDTH / 2, FOOT_Y, TEXT_WIDTH, FOOT_HEIGHT);
        cards[item] = (content, button);
    }
}

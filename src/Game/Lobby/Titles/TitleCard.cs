/*
 * Draws one title's card and shows where the title stands against the highest one owned. The
 * constructor fixes the frame, bonus and price from the title's number, while ShowOwnership
 * changes what depends on the player and must run again after each purchase. The buy button and
 * the two marks share the card's foot, and exactly one of them is active at a time. Titles are
 * bought in order, so a single number is enough to tell the three states apart.
 */
using System.Globalization;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The card of one title: owned, next to be bought, or still out of reach.</summary>
internal sealed class TitleCard
{
    public const string BUY_BUTTON = "btn_TitleUpgrade";

    private const string CLIP_FLIP = "Titles_Flip";
    private const float INNER_WIDTH = CardStrip.CARD_WIDTH - 52, TEXT_EDGE = INNER_WIDTH / 2 - 10, FOOT_Y = -178;
    private const int FIRST_ROYAL_BORDER = 6;

    /// <summary>The first title of each of the seven borders.</summary>
    private static readonly int[] borderStarts = [1, 7, 13, 19, 25, 29, 34];

    private readonly int number;
    private readonly SceneObject card, buyButton, received, locked;
    private readonly Sprite plate;
    private readonly Particles sparkles;

    public TitleCard(SceneObject card, int number)
    {
        (this.card, this.number) = (card, number);
        plate = card.AddPlate("Plate", "card", 0, 0, CardStrip.CARD_WIDTH, CardStrip.CARD_HEIGHT);
        AddFrame(card.AddChild("Frame"));
        AddTexts(card.AddChild("Texts"));
        buyButton = card.AddButton(BUY_BUTTON, ButtonKind.Brass, Word("Button"), 0, FOOT_Y, INNER_WIDTH - 16, 52);
        received = AddMark("icon_Received", "icon_check", "Owned", Theme.Go);
        locked = AddMark("icon_Locked", "icon_lock", "Locked", Theme.Quiet);
        sparkles = card.AddSparkles(new Vector2(100, 200), burst: 30);
        // The clip drives only the card's width, from a sliver to full, which looks like a card
        // turning over. Height and depth are written as 1 on each step.
        card.Add<ClipPlayer>().Add(new Clip(CLIP_FLIP).Track(
            () => card.Transform.LocalScale.X,
            width => card.Transform.LocalScale = new Vector3(width, 1, 1),
            (0, 0.05f), (PanelClips.ENTRY_SECONDS, 1, Ease.Out)));
    }

    /// <summary>
    /// With 4 owned, cards 1 to 4 carry the owned mark, card 5 the buy button, and the cards from 6
    /// on are locked and grey. With 0 owned, card 1 is next.
    /// </summary>
    public void ShowOwnership(int ownedTitle)
    {
        bool isNext = number == ownedTitle + 1;
        received.IsActive = number <= ownedTitle;
        buyButton.IsActive = isNext;
        locked.IsActive = number > ownedTitle + 1;
        plate.Show(isNext ? "card_bright" : "card");
        TitlesManager.ColorCheck(card, isLit: !locked.IsActive);
    }

    public void Flip() => card.Require<ClipPlayer>().Play(CLIP_FLIP);

    public void Celebrate() => sparkles.Play();

    private static Func<string> Word(string key) => () => Text(TITLE, key, "Name_");

    private void AddFrame(SceneObject frame)
    {
        // Counting the starts already reached gives the border: title 15 has passed 1, 7 and 13,
        // so it gets border 3. Title 29 is the first to reach border 6, and with it the second
        // ribbons.
        int border = borderStarts.Count(start => start <= number);
        frame.AddSprite("Corners", $"mid_frame{border}", 0, 0, CardStrip.CARD_WIDTH, CardStrip.CARD_HEIGHT);
        frame.AddSprite("Picture", $"Titles_Of_{number}", 0, 128);
        frame.AddSprite("Ribbons", border < FIRST_ROYAL_BORDER ? "mid_ribbons" : "mid_ribbons_2", 0, 4);
    }

    private void AddTexts(SceneObject texts)
    {
        var nameStyle = Theme.Heading.Sized(23).Fit(INNER_WIDTH - 4) with { Shadow = Theme.TextShadow };
        texts.AddLabel("Name", Word($"Title_{number}"), nameStyle, 0, 5);
        // An effect of 0.125 becomes "12.5" and 0.1 becomes "10"; the invariant culture keeps the
        // point as the decimal sign.
        string percent = (TextNumber(TITLE, $"Title_{number}", "Effect") * 100).ToString("0.##", CultureInfo.InvariantCulture);
        texts.AddLabel("Contents", () => $"{Word("Win_Bonus")()} {percent}%", Theme.Strong.Sized(21).Fit(INNER_WIDTH), 0, -54);

        // The gem price is looked up only when there is no coin price, and coins > 0 later picks
        // the matching icon. When neither is above zero, the line reads as free and gets no number
        // or icon.
        double coins = TitleCoinPrice(number), price = coins > 0 ? coins : TitleGemPrice(number);
        var line = texts.AddPlate("Line", "well", 0, -108, INNER_WIDTH, 44).Owner;
        line.AddLabel("Upgrade", Word(price > 0 ? "Cost" : "Free"), Theme.Caption.Sized(17).Left(), -TEXT_EDGE);
        if (price <= 0)
            return;
        line.AddLabel("Price", CurrencyType(price), Theme.Amount.Sized(22).Right().Fit(104), TEXT_EDGE - 32);
        line.AddSprite("Icon", coins > 0 ? "icon_coin" : "icon_gem", TEXT_EDGE - 12, 0, coins > 0 ? 26 : 29, 26);
    }

    private SceneObject AddMark(string name, string picture, string key, Color color)
    {
        var mark = card.AddChild(name, 0, FOOT_Y);
        mark.AddSprite("Picture", picture, -44);
        mark.AddLabel("Text", Word(key), Theme.Strong.Sized(20).Colored(color).Left(), -16);
        return mark;
    }
}

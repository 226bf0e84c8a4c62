/*
 * Draws a card for one stake level, with its number, table cloth, chips and two amounts. The
 * constructor builds the fixed parts and keeps the ones that vary; Show fills those for a level or
 * hides the card. LevelManager owns three cards and reuses them at each opening.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>One stake level to choose. Its object is named by the level's number, and the whole card is its button.</summary>
public sealed class LevelCard
{
    public const string BUTTON = "btn_Level";

    private const float WIDTH = 316, HEIGHT = 484, MARGIN = 34;
    private const int CHIP_COLOURS = 5;

    private readonly SceneObject card;
    private readonly Sprite cloth, chips;
    private readonly Label section, price, condition;

    public LevelCard(SceneObject parent, string captionKey, bool isMain = false)
    {
        card = parent.AddPlate("Level", isMain ? "card_bright" : "card", 0, 0, WIDTH, HEIGHT).Owner;
        card.AddPressClips();
        cloth = card.AddSprite("Cloth", "Level_Cloth", 0, 52);
        card.AddSprite("Rail", "Level_Rail", 0, 52);
        // Has no picture until Show picks one by level.
        chips = card.AddSprite("Chips", null, 0, 70);

        var texts = card.AddChild("Texts");
        section = texts.AddLabel("Section", "", (isMain ? Theme.Title : Theme.Heading).Sized(32).Fit(WIDTH - 2 * MARGIN), 0, 198);
        texts.AddLabel("Kind", () => Text(OTHERS, "Levels", captionKey + "_"), Theme.Caption.Sized(17), 0, 162);
        price = AddFigure(texts, "PerCard", "PerPoint", "Price", -70);
        condition = AddFigure(texts, "Entry", "Condition", "Condition", -120);

        var button = card.AddChild(BUTTON);
        // The collider has the card's full size, so a tap counts anywhere on it and not just on
        // the drawn button face.
        button.AddCollider(WIDTH, HEIGHT);
        var kind = isMain ? ButtonKind.Brass : ButtonKind.Plain;
        button.AddButtonFace("Face", kind, () => Text(OTHERS, "SitDown"), 0, -188, WIDTH - 2 * MARGIN + 16, 58);
    }

    /// <summary>Shows a level at a place in the row; with none, the card is hidden.</summary>
    public void Show(LevelInfo? level, float x)
    {
        card.IsActive = level != null;
        // A hidden card keeps its last name and texts until it is shown again.
        if (level == null)
            return;
        // The name is set first, because the section text below takes its number from it.
        card.Name = $"{level.levelID}";
        card.MoveTo(x, 0);
        cloth.Color = TableTop.LitColor(level.levelID);
        // Five chip pictures repeat in turn: level 5 gives (5 - 1) % 5 + 1 = 5, and level 6 starts
        // again at 1.
        chips.Show($"Level_Chips_{(level.levelID - 1) % CHIP_COLOURS + 1}");
        section.Text = Text(OTHERS, "Section").Replace("%", card.Name);
        price.Text = CurrencyType(level.price);
        condition.Text = CurrencyType(level.condition);
    }

    /// <summary>
    /// The key picks the caption's text, while the two names only name objects. Just the amount's
    /// label is returned, as the caption doesn't depend on the level.
    /// </summary>
    private static Label AddFigure(SceneObject texts, string captionName, string key, string amountName, float y)
    {
        // Edge is 158 - 34 = 124, so the caption starts at -118, the amount ends at 90 and the
        // coin is centred at 110.
        const float Edge = WIDTH / 2 - MARGIN;
        texts.AddPlate("Line", "well", 0, y, WIDTH - 2 * MARGIN + 16, 42);
        texts.AddLabel(captionName, () => Text(OTHERS, key), Theme.Caption.Sized(18).Left().Fit(96), 6 - Edge, y);
        texts.AddSprite("Coin", "icon_coin", Edge - 14, y, 24, 24);
        return texts.AddLabel(amountName, "", Theme.Amount.Right().Fit(110), Edge - 34, y);
    }
}

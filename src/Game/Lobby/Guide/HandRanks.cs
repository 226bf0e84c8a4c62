/*
 * Draws a panel of example poker hands, one row for each entry of Examples. AddTo places the panel
 * and its rows, splits an entry's card string at the spaces and passes each code to AddCard.
 * AddCard draws the card and returns its object, so that AddTo can set its opacity.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The ten hands from the best down, each with an example in small cards.</summary>
public static class HandRanks
{
    /// <summary>A card is a rank and a suit. The first <c>Making</c> cards make the hand; the rest are dimmed.</summary>
    public static readonly IReadOnlyList<(string Name, string Cards, int Making)> Examples =
    [
        ("RoyalFlush", "AS KS QS JS 10S", 5),
        ("StraightFlush", "9H 8H 7H 6H 5H", 5),
        ("FourOfAKind", "QS QH QC QD 4S", 4),
        ("FullHouse", "KH KS KD 7C 7H", 5),
        ("Flush", "AD JD 8D 6D 2D", 5),
        ("Straight", "10C 9D 8S 7H 6C", 5),
        ("ThreeOfAKind", "8S 8H 8C KD 3S", 3),
        ("TwoPair", "JH JC 5S 5D AC", 4),
        ("Pair", "AH AC 9S 6D 2C", 2),
        ("HighCard", "KS JD 8C 5H 3S", 1),
    ];

    /// <summary>
    /// Ten rows fill the panel from y 186 down to 186 - 9 * 46 = -228, and the five cards of a row
    /// stand at x 28, 65, 102, 139 and 176.
    /// </summary>
    private const float WIDTH = 424, ROW_PITCH = 46, FIRST_ROW_Y = 186, CARD_PITCH = 37, FIRST_CARD_X = 28;
    private const float SPARE_CARD_OPACITY = 0.62f;

    private static readonly Color red = Color.FromRgb(0xc62b3c);

    public static void AddTo(SceneObject parent, float x, float y, float height)
    {
        var panel = parent.AddPlate("Ranks", "panel", x, y, WIDTH, height).Owner;
        panel.AddLabel("Title", () => Text(DAILY, "Ranks"), Theme.Title.Sized(23), 0, FIRST_ROW_Y + ROW_PITCH);
        foreach (var (index, (name, cards, making)) in Examples.Index())
        {
            var row = panel.AddChild(name, 0, FIRST_ROW_Y - index * ROW_PITCH);
            if (index % 2 == 0)
                row.AddRectangle("Stripe", Color.White.WithAlpha(0.045f), 0, 0, WIDTH - 16, ROW_PITCH);
            row.AddLabel("Place", $"{index + 1}", Theme.Amount.Sized(17), -182);
            // The entry's name completes the text key, as in "Hand_TwoPair", so renaming an entry
            // needs a matching text.
            row.AddLabel("Name", () => Text(DAILY, "Hand_" + name), Theme.Strong.Sized(19).Left().Fit(158), -158);
            // Places count from 0: TwoPair makes its hand with 4 cards, so only place 4, the AC,
            // is dimmed. Codes need exactly one space between them, as a second would yield an
            // empty code, and AddCard throws on that.
            foreach (var (place, card) in cards.Split(' ').Index())
                AddCard(row, card, FIRST_CARD_X + place * CARD_PITCH).Opacity = place < making ? 1 : SPARE_CARD_OPACITY;
        }
    }

    private static SceneObject AddCard(SceneObject row, string name, float x)
    {
        // The suit is the last character alone, so "10S" splits into "10" and "S".
        var (rank, suit) = (name[..^1], name[^1]);
        var card = row.AddSprite(name, "Guide_Card", x, 0).Owner;
        card.AddLabel("Rank", rank, Theme.Heading.Sized(19).Colored(suit is 'H' or 'D' ? red : Theme.Ink), 0, 9);
        card.AddSprite("Suit", $"Guide_Suit_{suit}", 0, -10);
        return card;
    }
}

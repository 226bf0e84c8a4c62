namespace Dunmarrow.Game;

/// <summary>A card's face: a picture for its suit, and one for its rank over it.</summary>
public sealed class PokerCard(Sprite flowerSprite, Sprite numberSprite) : Component
{
    /// <summary>A card picture's size, shadow included, for each pixel of the card's width.</summary>
    private static readonly Vector2 pictureShape = new Vector2(96, 128) / 80;

    private static readonly string[] suitPictures = ["suit_1", "suit_3", "suit_2", "suit_4"];

    /// <summary>A hidden face of the given width.</summary>
    public static PokerCard AddFace(SceneObject parent, float width)
    {
        var suit = AddSide(parent, "Face", null, width);
        var rank = AddSide(suit.Owner, "Rank", null, width);
        suit.Owner.IsActive = false;
        return suit.Owner.Add(new PokerCard(suit, rank));
    }

    /// <summary>A sprite of a card's shape.</summary>
    public static Sprite AddSide(SceneObject parent, string name, string? picture, float width) =>
        parent.AddSprite(name, picture, 0, 0, pictureShape.X * width, pictureShape.Y * width);

    public void setCard(Card? card)
    {
        if (card is null)
            return;
        if (suitPictures.ElementAtOrDefault(card.flower) is { } suit)
            flowerSprite.Show(suit);
        if (card.number is >= Card.NUM_2 and <= Card.NUM_A)
            numberSprite.Show($"{(card.flower is Card.HEART or Card.DIAMOND ? "r_" : "b_")}{card.number + 1}");
    }
}

using System.Runtime.InteropServices;

namespace Velmaran;

public sealed partial class Core
{
    internal const int BoardSize = 5;
    internal const int ShufflePasses = 3;

    private static readonly Card[] StandardCards =
    [
        .. Enumerable.Range(0, Card.SuitCount * Card.RankCount).Select(i => Card.Create(i / Card.RankCount, i % Card.RankCount)),
    ];

    /// <summary>The 52 cards by suit and then rank, shared and never changed.</summary>
    internal static ReadOnlySpan<Card> StandardDeck => StandardCards;

    private readonly List<Card> pokerList = [];
    private readonly List<Card> boardList = [];

    internal ReadOnlySpan<Card> Board => CollectionsMarshal.AsSpan(boardList);

    internal ReadOnlySpan<Card> UndealtCards => CollectionsMarshal.AsSpan(pokerList);

    /// <summary>The 52 cards by suit and then rank, shuffled when <paramref name="shuffleCount"/> is above 0.</summary>
    public static Card[] CreateStandardCards(int shuffleCount)
    {
        Card[] cards = [.. StandardCards];
        if (shuffleCount > 0)
            ShuffleCards(shuffleCount, cards);
        return cards;
    }

    public static void ShuffleCards(int count, List<Card> list) => ShuffleCards(count, CollectionsMarshal.AsSpan(list));

    /// <summary>Makes <paramref name="count"/> passes, at least one; each swaps every card with any card of the list.</summary>
    public static void ShuffleCards(int count, Span<Card> list)
    {
        for (int pass = 0; pass < Math.Max(count, 1); pass++)
        {
            for (int i = 0; i < list.Length; i++)
            {
                int other = Random(0, list.Length);
                (list[i], list[other]) = (list[other], list[i]);
            }
        }
    }

    public void shuffleCards(int count) => ShuffleCards(count, pokerList);

    public int getBoardCardCount() => boardList.Count;

    public Card getBoardCard(int index) => boardList[index];

    /// <summary>Takes up a new deck. Reports an error and answers false when it would not last the hand.</summary>
    private bool TryOpenDeck(int playerCount)
    {
        pokerList.Clear();
        boardList.Clear();
        Card?[]? deck = customCards is null
            ? CreateStandardCards(ShufflePasses)
            : customCards.CreateCustomCards(this, gameSetCount);
        pokerList.AddRange((deck ?? []).TakeWhile(card => card is not null).OfType<Card>());

        int needed = playerCount * Player.HoleCardCount + BoardSize;
        if (pokerList.Count >= needed)
            return true;
        error($"The custom deck has {pokerList.Count} cards, but a hand of {playerCount} players needs {needed}.");
        return false;
    }

    private Card[] dealPokerList(int count)
    {
        Card[] dealt = [.. UndealtCards[..count]];
        pokerList.RemoveRange(0, count);
        return dealt;
    }
}

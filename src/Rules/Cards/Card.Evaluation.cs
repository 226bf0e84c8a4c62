using System.Numerics;

namespace Velmaran;

public sealed partial class Card
{
    private const int HandSize = 5;

    /// <summary>
    /// The best hand among five or more cards, or null for no cards. Leaves the array sorted by rank.
    /// Keeps no state, so threads may call it at once, each with its own array.
    /// </summary>
    public static CardSet? CheckSet(Card[]? cards) => cards is null or [] ? null : BestHand(cards);

    /// <summary>Sorts by rank, lowest first; cards of one rank keep their order.</summary>
    public static void SortSmallToBig(Span<Card> cards)
    {
        for (int next = 1; next < cards.Length; next++)
        {
            Card card = cards[next];
            int place = next;
            for (; place > 0 && cards[place - 1].number > card.number; place--)
                cards[place] = cards[place - 1];
            cards[place] = card;
        }
    }

    internal static CardSet BestHand(Card[] cards)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cards.Length, HandSize);
        SortSmallToBig(cards);

        // One cheap census rules out most categories, so that few finders have to run.
        var (ranks, hasFlush) = TakeCensus(cards);
        bool hasStraight = TopOfStraight(ranks) != NotFound;
        int repeats = cards.Length - BitOperations.PopCount((uint)ranks);

        CardSet? best = null;
        if (hasFlush && hasStraight)
            best = FindRoyalStraightFlush(cards) ?? FindStraightFlush(cards);
        if (repeats >= 3)
            best ??= FindFourKing(cards) ?? FindFullHouse(cards);
        if (hasFlush)
            best ??= FindFlush(cards);
        if (hasStraight)
            best ??= FindStraight(cards);
        if (repeats >= 2)
            best ??= FindThreeKing(cards) ?? FindTwoPair(cards);
        if (repeats >= 1)
            best ??= FindPair(cards);
        return best ?? new CardSet(SET_HIGH, [cards[^1], cards[^2], cards[^3], cards[^4], cards[^5]]);
    }

    /// <summary>The ranks present, a bit each, and whether one suit holds five cards.</summary>
    private static (int Ranks, bool HasFlush) TakeCensus(Card[] cards)
    {
        // A byte counts each suit, starting so that its fifth card sets the byte's top bit.
        const uint EverySuit = 0x01010101;
        const uint TopBit = 0x80;
        uint suitCounters = (TopBit - HandSize) * EverySuit;
        int ranks = 0;
        foreach (Card card in cards)
        {
            ranks |= card.RankBit;
            suitCounters += 1u << (card.flower * 8);
        }
        return (ranks, (suitCounters & (TopBit * EverySuit)) != 0);
    }

    private int RankBit => 1 << number;
}

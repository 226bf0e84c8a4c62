/*
 * Finds straights and flushes, mostly on ranks held as bits rather than on the cards themselves.
 * RanksOf gathers the bits of one suit or of all, TopOfStraight names the highest straight in
 * them, and PickStraight then goes back to the cards to collect that straight. Flushes are counted
 * card by card instead. Hands come out lowest card first, the order that CardSet.Compare relies
 * on.
 */
using System.Numerics;

namespace Velmaran;

// Straights and flushes. Every finder expects five or more cards sorted by rank.
public sealed partial class Card
{
    private const int AnySuit = -1;
    private const int FiveHighRanks = 1 << NUM_A | 1 << NUM_2 | 1 << NUM_3 | 1 << NUM_4 | 1 << NUM_5;

    public static CardSet? FindRoyalStraightFlush(Card[] cards)
    {
        var (suit, top) = HighestStraightFlush(cards);
        return top == NUM_A ? new CardSet(SET_ROYAL_STRAIGHT_FLUSH, PickStraight(cards, suit, top)) : null;
    }

    /// <summary>
    /// An ace-high run is accepted here too, so BestHand asks for the royal flush first.
    /// </summary>
    public static CardSet? FindStraightFlush(Card[] cards)
    {
        var (suit, top) = HighestStraightFlush(cards);
        return top == NotFound ? null : new CardSet(SET_STRAIGHT_FLUSH, PickStraight(cards, suit, top));
    }

    public static CardSet? FindFlush(Card[] cards)
    {
        Span<int> seen = stackalloc int[SuitCount];
        // Counts down from the highest card, so the suit's fifth card is the lowest of its best
        // five. With hearts at places 0, 1, 3, 4, 5 and 6, it stops at 1 and leaves 0 out.
        for (int start = cards.Length - 1; start >= 0; start--)
        {
            if (++seen[cards[start].flower] == HandSize)
                return new CardSet(SET_FLUSH, PickFlush(cards, start));
        }
        return null;
    }

    public static CardSet? FindStraight(Card[] cards)
    {
        int top = TopOfStraight(RanksOf(cards, AnySuit));
        return top == NotFound ? null : new CardSet(SET_STRAIGHT, PickStraight(cards, AnySuit, top));
    }

    private static (int Suit, int Top) HighestStraightFlush(Card[] cards)
    {
        (int Suit, int Top) best = (AnySuit, NotFound);
        for (int suit = 0; suit < SuitCount; suit++)
        {
            int top = TopOfStraight(RanksOf(cards, suit));
            // NotFound is below every rank, so any straight replaces the starting value.
            if (top > best.Top)
                best = (suit, top);
        }
        return best;
    }

    private static int RanksOf(Card[] cards, int suit)
    {
        int ranks = 0;
        foreach (Card card in cards)
        {
            if (card.IsOf(suit))
                ranks |= card.RankBit;
        }
        return ranks;
    }

    /// <summary>The top rank of the highest straight among a set of rank bits.</summary>
    private static int TopOfStraight(int ranks)
    {
        // A bit survives only if the four ranks below it are present too. Bits 3 to 8 leave 7 and
        // 8, and Log2 picks 8.
        int tops = ranks & (ranks << 1) & (ranks << 2) & (ranks << 3) & (ranks << 4);
        if (tops != 0)
            return BitOperations.Log2((uint)tops);
        // The ace's bit is not next to the two's, so this run needs its own test. It comes last
        // because a six beside it makes a higher straight.
        return (ranks & FiveHighRanks) == FiveHighRanks ? NUM_5 : NotFound;
    }

    /// <summary>Takes the last card of the straight's bottom rank and the first of each rank above it.</summary>
    private static Card[] PickStraight(Card[] cards, int suit, int top)
    {
        // For a five-high straight this falls one below the two, so the loop still looks for 2, 3,
        // 4 and 5 in turn, while the ace, sorted last, goes to place 0.
        int bottom = top - (HandSize - 1);
        int bottomRank = top == NUM_5 ? NUM_A : bottom;
        var hand = new Card[HandSize];
        int filled = 1;
        foreach (Card card in cards)
        {
            if (!card.IsOf(suit))
                continue;
            if (card.number == bottomRank)
                hand[0] = card;
            else if (filled < HandSize && card.number == bottom + filled)
                hand[filled++] = card;
        }
        return hand;
    }

    private static Card[] PickFlush(Card[] cards, int start)
    {
        var hand = new Card[HandSize];
        // Has no check for the end of the array: start must have four more cards of its suit above
        // it, as FindFlush ensures.
        for (int i = start, filled = 0; filled < HandSize; i++)
        {
            if (cards[i].flower == cards[start].flower)
                hand[filled++] = cards[i];
        }
        return hand;
    }

    private bool IsOf(int suit) => suit == AnySuit || flower == suit;
}

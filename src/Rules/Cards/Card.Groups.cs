/*
 * Finds pairs, threes, fours and full houses by looking for neighbours of equal rank in the sorted
 * cards. BestHand calls the finders from the strongest category down and takes the first that is
 * not null, and some of them lean on that order. Each lays out its five cards as CardSet.Compare
 * expects, since ties are broken by place. Ranks already used are passed along as a set of bits,
 * so that kickers and second groups come from other ranks.
 */
namespace Velmaran;

// The hands made of equal ranks. Every finder expects five or more cards sorted by rank.
public sealed partial class Card
{
    private const int NotFound = -1;

    public static CardSet? FindFourKing(Card[] cards)
    {
        int four = FirstGroup(cards, size: 4);
        return four == NotFound ? null : WithKickers(SET_FOUR_KIND, cards, four, size: 4);
    }

    public static CardSet? FindFullHouse(Card[] cards)
    {
        // Starts at the last place where three cards fit and moves down, so the highest three is
        // found first.
        int three = cards.Length - 3;
        while (three >= 0 && !IsGroup(cards, three, size: 3))
            three--;
        if (three < 0)
            return null;

        // A second three can serve as the pair: 4 4 4 9 9 9 K gives 9 9 9 4 4.
        int pair = HighestPairs(cards, exceptRanks: cards[three].RankBit).High;
        if (pair == NotFound)
            return null;
        return new CardSet(SET_FULL_HOUSE, [cards[three], cards[three + 1], cards[three + 2], cards[pair], cards[pair + 1]]);
    }

    public static CardSet? FindThreeKing(Card[] cards)
    {
        // The lowest three is also the only one when BestHand gets here, for two threes would have
        // made a full house.
        int three = FirstGroup(cards, size: 3);
        if (three == NotFound
            || HighestCard(cards, exceptRanks: cards[three].RankBit) is not { } first
            || HighestCard(cards, exceptRanks: cards[three].RankBit | first.RankBit) is not { } second)
        {
            return null;
        }
        return new CardSet(SET_THREE_KIND, [cards[three], cards[three + 1], cards[three + 2], first, second]);
    }

    public static CardSet? FindTwoPair(Card[] cards)
    {
        // A missing low means fewer than two pairs. With 3 3 5 6 6 9 9 the pairs are 6 and 9, and
        // the kicker is the 5.
        var (low, high) = HighestPairs(cards, exceptRanks: 0);
        if (low == NotFound || HighestCard(cards, exceptRanks: cards[low].RankBit | cards[high].RankBit) is not { } kicker)
            return null;
        return new CardSet(SET_TWO_PAIR, [cards[low], cards[low + 1], cards[high], cards[high + 1], kicker]);
    }

    public static CardSet? FindPair(Card[] cards)
    {
        // Takes the lowest pair, which is right only because BestHand has tried two pair before.
        int pair = FirstGroup(cards, size: 2);
        return pair == NotFound ? null : WithKickers(SET_PAIR, cards, pair, size: 2);
    }

    /// <summary>
    /// Comparing the two ends is enough because the cards are sorted. The caller keeps start + size
    /// within the array.
    /// </summary>
    private static bool IsGroup(Card[] cards, int start, int size) => cards[start].number == cards[start + size - 1].number;

    private static int FirstGroup(Card[] cards, int size)
    {
        for (int start = 0; start + size <= cards.Length; start++)
        {
            if (IsGroup(cards, start, size))
                return start;
        }
        return NotFound;
    }

    /// <summary>Where the two highest pairs start.</summary>
    private static (int Low, int High) HighestPairs(Card[] cards, int exceptRanks)
    {
        int low = NotFound;
        int high = NotFound;
        // Going upwards, each new pair pushes the one before it down into low, so the last two
        // found remain.
        for (int start = 0; start + 1 < cards.Length; start++)
        {
            if (!IsGroup(cards, start, size: 2) || (cards[start].RankBit & exceptRanks) != 0)
                continue;
            (low, high) = (high, start);
            // Steps over the pair's second card, so that three of a rank count as one pair and not
            // two.
            start++;
        }
        return (low, high);
    }

    private static Card? HighestCard(Card[] cards, int exceptRanks)
    {
        for (int i = cards.Length - 1; i >= 0; i--)
        {
            if ((cards[i].RankBit & exceptRanks) == 0)
                return cards[i];
        }
        return null;
    }

    /// <summary>A group followed by the highest cards of other ranks; null when there are too few of those.</summary>
    private static CardSet? WithKickers(int type, Card[] cards, int start, int size)
    {
        var hand = new Card[HandSize];
        for (int i = 0; i < size; i++)
            hand[i] = cards[start + i];

        int filled = size;
        // Walks down from the top: a pair of 4 in 2 4 4 7 9 J K becomes 4 4 K J 9.
        for (int i = cards.Length - 1; i >= 0 && filled < HandSize; i--)
        {
            if (cards[i].number != cards[start].number)
                hand[filled++] = cards[i];
        }
        return filled == HandSize ? new CardSet(type, hand) : null;
    }
}

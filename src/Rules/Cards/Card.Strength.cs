using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmaran;

// The path that allocates nothing: a hand's strength as one integer, worked out from bit masks.
public sealed partial class Card
{
    /// <summary>A card's bit in a mask: each suit has 16 bits, its ranks in the lowest 13, spades lowest.</summary>
    private const int SuitBits = 16;

    private const uint SuitRanks = (1u << RankCount) - 1;
    private const int RankBits = 4;
    private const int RankMask = (1 << RankBits) - 1;

    /// <summary>Below the category lie five ranks of four bits, the most significant highest.</summary>
    private const int TypeShift = HandSize * RankBits;

    private const int FirstRank = TypeShift - RankBits;
    private const int SecondRank = FirstRank - RankBits;

    /// <summary>Weaker than every hand.</summary>
    private const int NoHand = -1;

    /// <summary>Seven cards hold no second suit of five, and no straight beside four of a kind.</summary>
    private const int MostCards = 7;

    /// <summary>
    /// By set of ranks, what they make without counting pairs or suits: a straight, or else their five highest as a
    /// high card. Below that category are the ranks packed four bits each from <see cref="FirstRank"/> down.
    /// </summary>
    private static readonly int[] RanksStrengths = [.. AllRankSets().Select(RanksStrength)];

    private static IEnumerable<int> AllRankSets() => Enumerable.Range(0, 1 << RankCount);

    private static int RanksStrength(int ranks)
    {
        int top = TopOfStraight(ranks);
        if (top != NotFound)
            return Made(SET_STRAIGHT, top << FirstRank);

        int packed = 0;
        for (int rank = NUM_A, shift = FirstRank; rank >= NUM_2 && shift >= 0; rank--)
        {
            if ((ranks & 1 << rank) == 0)
                continue;
            packed |= rank << shift;
            shift -= RankBits;
        }
        return Made(SET_HIGH, packed);
    }

    /// <summary>
    /// The strength of the best five-card hand among five to seven different cards: the stronger hand has the higher
    /// number, and hands that tie have the same. It orders hands as <see cref="CardSet.Compare"/> does.
    /// </summary>
    public static int Strength(ReadOnlySpan<Card> cards)
    {
        if (cards.Length is < HandSize or > MostCards)
            throw new ArgumentOutOfRangeException(nameof(cards), cards.Length, "A hand is five to seven cards.");
        ulong mask = cards[0].Bit | cards[1].Bit | cards[2].Bit | cards[3].Bit | cards[4].Bit;
        if (cards.Length > HandSize)
            mask |= cards[HandSize].Bit;
        if (cards.Length > HandSize + 1)
            mask |= cards[HandSize + 1].Bit;
        return StrengthOf(mask);
    }

    /// <summary>The category of a strength, <see cref="SET_HIGH"/> to <see cref="SET_ROYAL_STRAIGHT_FLUSH"/>.</summary>
    public static int TypeOf(int strength) => strength >> TypeShift;

    private static ulong BitOf(int suit, int rank) =>
        (uint)suit < SuitCount && (uint)rank < RankCount ? 1UL << (suit * SuitBits + rank) : 0;

    /// <summary>
    /// The strength of the best hand in a mask of five to seven cards. Each kind of hand that the cards may hold gives
    /// a strength and the highest wins, so that few jumps depend on the category, which a processor cannot foresee.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int StrengthOf(ulong mask)
    {
        uint spades = (uint)mask & SuitRanks;
        uint hearts = (uint)(mask >> SuitBits) & SuitRanks;
        uint diamonds = (uint)(mask >> (2 * SuitBits)) & SuitRanks;
        uint clubs = (uint)(mask >> (3 * SuitBits)) & SuitRanks;
        uint ranks = spades | hearts | diamonds | clubs;

        int best = StrengthOfRanks(ranks);

        uint twice = (spades & hearts) | (diamonds & clubs) | ((spades | hearts) & (diamonds | clubs));
        best = Math.Max(best, Grouped(ranks, twice, spades, hearts, diamonds, clubs));

        // Seven cards hold at most one suit of five; each test is a jump that is almost never taken.
        if (BitOperations.PopCount(spades) >= HandSize)
            return Math.Max(best, SuitedStrength(spades));
        if (BitOperations.PopCount(hearts) >= HandSize)
            return Math.Max(best, SuitedStrength(hearts));
        if (BitOperations.PopCount(diamonds) >= HandSize)
            return Math.Max(best, SuitedStrength(diamonds));
        if (BitOperations.PopCount(clubs) >= HandSize)
            return Math.Max(best, SuitedStrength(clubs));
        return best;
    }

    /// <summary>What ranks held more than once make: four of a kind, a full house, three of a kind, pairs or nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Grouped(uint ranks, uint twice, uint spades, uint hearts, uint diamonds, uint clubs)
    {
        // Three of a kind is rare, so one jump sets it and four of a kind apart.
        uint thrice = (spades & hearts & (diamonds | clubs)) | (diamonds & clubs & (spades | hearts));
        if (thrice != 0)
        {
            uint fours = spades & hearts & diamonds & clubs;
            if (fours != 0)
            {
                int four = Highest(fours);
                return Made(SET_FOUR_KIND, four << FirstRank | Kickers(ranks, 1u << four, count: 1));
            }
            int three = Highest(thrice);
            uint pairs = twice & ~(1u << three);
            return pairs != 0
                ? Made(SET_FULL_HOUSE, three << FirstRank | Highest(pairs) << SecondRank)
                : Made(SET_THREE_KIND, three << FirstRank | Kickers(ranks, 1u << three, count: 2));
        }

        // Both are worked out, and nothing too, so that the choice is made by conditional moves and not by jumps.
        int high = Highest(twice);
        uint lower = twice & ~(1u << high);
        int low = Highest(lower);
        int onePair = Made(SET_PAIR, high << FirstRank | Kickers(ranks, 1u << high, count: 3));
        int twoPair = Made(SET_TWO_PAIR, high << FirstRank | low << SecondRank | Highest(ranks & ~(1u << high | 1u << low)));
        int paired = twice != 0 ? onePair : NoHand;
        return lower != 0 ? twoPair : paired;
    }

    /// <summary>What one suit of five or more makes: a straight flush or a flush.</summary>
    private static int SuitedStrength(uint ranks)
    {
        int plain = StrengthOfRanks(ranks);
        if (TypeOf(plain) != SET_STRAIGHT)
            return Made(SET_FLUSH, plain);
        int top = (plain >> FirstRank) & RankMask;
        return top == NUM_A ? Made(SET_ROYAL_STRAIGHT_FLUSH, 0) : Made(SET_STRAIGHT_FLUSH, top << FirstRank);
    }

    /// <summary>
    /// The highest ranks outside a group, in the places of the lowest ranks of the packing. Should the ranks left make
    /// a straight, so does the whole hand, which then beats this one whatever its kickers: a seven-card hand has at
    /// most three cards beside four of a kind.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Kickers(uint ranks, uint group, int count) =>
        StrengthOfRanks(ranks & ~group) >> ((HandSize - count) * RankBits);

    // The table holds every set of 13 ranks, and a suit's ranks never have more bits, so the index needs no bounds check.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int StrengthOfRanks(uint ranks) =>
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(RanksStrengths), ranks);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Highest(uint ranks) => BitOperations.Log2(ranks);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Made(int type, int ranks) => type << TypeShift | ranks;
}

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

    /// <summary>Below the category lie five ranks of four bits, the most significant highest.</summary>
    private const int TypeShift = HandSize * RankBits;

    private const int FirstRank = TypeShift - RankBits;
    private const int SecondRank = FirstRank - RankBits;

    /// <summary>Weaker than every hand.</summary>
    private const int NoHand = -1;

    /// <summary>By set of ranks: the top rank of its highest straight, or <see cref="NotFound"/>.</summary>
    private static readonly sbyte[] StraightTops = [.. AllRankSets().Select(ranks => (sbyte)TopOfStraight(ranks))];

    /// <summary>By set of ranks: its five highest, packed four bits each from <see cref="FirstRank"/> down.</summary>
    private static readonly int[] HighestFive = [.. AllRankSets().Select(PackHighestFive)];

    private static IEnumerable<int> AllRankSets() => Enumerable.Range(0, 1 << RankCount);

    private static int PackHighestFive(int ranks)
    {
        int packed = 0;
        for (int rank = NUM_A, shift = FirstRank; rank >= NUM_2 && shift >= 0; rank--)
        {
            if ((ranks & 1 << rank) == 0)
                continue;
            packed |= rank << shift;
            shift -= RankBits;
        }
        return packed;
    }

    /// <summary>
    /// The strength of the best five-card hand among five to seven different cards: the stronger hand has the higher
    /// number, and hands that tie have the same. It orders hands as <see cref="CardSet.Compare"/> does.
    /// </summary>
    public static int Strength(ReadOnlySpan<Card> cards)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cards.Length, HandSize);
        ulong mask = 0;
        foreach (Card card in cards)
            mask |= card.Bit;
        return StrengthOf(mask);
    }

    /// <summary>The category of a strength, <see cref="SET_HIGH"/> to <see cref="SET_ROYAL_STRAIGHT_FLUSH"/>.</summary>
    public static int TypeOf(int strength) => strength >> TypeShift;

    private static ulong BitOf(int suit, int rank) =>
        (uint)suit < SuitCount && (uint)rank < RankCount ? 1UL << (suit * SuitBits + rank) : 0;

    /// <summary>
    /// The strength of the best hand in a mask of up to nine cards. Each kind of hand that the cards may hold gives a
    /// strength and the highest wins, so that few jumps depend on the category, which a processor cannot foresee.
    /// </summary>
    internal static int StrengthOf(ulong mask)
    {
        uint spades = (uint)mask & SuitRanks;
        uint hearts = (uint)(mask >> SuitBits) & SuitRanks;
        uint diamonds = (uint)(mask >> (2 * SuitBits)) & SuitRanks;
        uint clubs = (uint)(mask >> (3 * SuitBits)) & SuitRanks;
        uint ranks = spades | hearts | diamonds | clubs;

        int top = TopOf(ranks);
        int straight = Made(SET_STRAIGHT, top << FirstRank);
        int highCard = Made(SET_HIGH, FiveOf(ranks));
        int best = top != NotFound ? straight : highCard;

        uint twice = (spades & hearts) | (diamonds & clubs) | ((spades | hearts) & (diamonds | clubs));
        best = Math.Max(best, Grouped(ranks, twice, spades, hearts, diamonds, clubs));

        // Nine cards or fewer hold at most one suit of five.
        uint suited = Flush(spades) | Flush(hearts) | Flush(diamonds) | Flush(clubs);
        if (suited != 0)
            best = Math.Max(best, SuitedStrength(suited));
        return best;
    }

    /// <summary>What ranks held more than once make: four of a kind, a full house, three of a kind, pairs or nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Grouped(uint ranks, uint twice, uint spades, uint hearts, uint diamonds, uint clubs)
    {
        uint fours = spades & hearts & diamonds & clubs;
        if (fours != 0)
        {
            int four = Highest(fours);
            return Made(SET_FOUR_KIND, four << FirstRank | Kickers(ranks, 1u << four, count: 1));
        }

        uint thrice = (spades & hearts & (diamonds | clubs)) | (diamonds & clubs & (spades | hearts));
        if (thrice != 0)
        {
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

    /// <summary>The ranks of a suit that holds five cards or more, otherwise none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Flush(uint ranks) => BitOperations.PopCount(ranks) >= HandSize ? ranks : 0;

    /// <summary>What one suit of five or more makes: a straight flush or a flush.</summary>
    private static int SuitedStrength(uint ranks)
    {
        int top = TopOf(ranks);
        if (top == NUM_A)
            return Made(SET_ROYAL_STRAIGHT_FLUSH, 0);
        if (top != NotFound)
            return Made(SET_STRAIGHT_FLUSH, top << FirstRank);
        return Made(SET_FLUSH, FiveOf(ranks));
    }

    /// <summary>The highest ranks outside a group, in the places of the lowest ranks of the packing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Kickers(uint ranks, uint group, int count) =>
        FiveOf(ranks & ~group) >> ((HandSize - count) * RankBits);

    // The tables hold every set of 13 ranks, and a suit's ranks never have more bits, so no index needs a bounds check.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int TopOf(uint ranks) => Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(StraightTops), ranks);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int FiveOf(uint ranks) => Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(HighestFive), ranks);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Highest(uint ranks) => BitOperations.Log2(ranks);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Made(int type, int ranks) => type << TypeShift | ranks;
}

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

    /// <summary>
    /// Below the category lie two sets of ranks as bit masks: the ranks that lead, the group of a pair or more, above
    /// those that follow, the kickers or the ranks of a high card or a flush. Sets of the same size order as their
    /// masks do, the highest rank first, so no rank need be packed one by one.
    /// </summary>
    private const int LeadShift = RankCount;

    private const int TypeShift = 2 * RankCount;

    /// <summary>Seven cards hold no second suit of five, and no straight beside four of a kind.</summary>
    private const int MostCards = 7;

    /// <summary>
    /// By set of ranks, what they make without counting pairs or suits: a straight, with the bit of its top rank, or
    /// else a high card, with the bits of its five highest ranks.
    /// </summary>
    private static readonly int[] RanksStrengths = [.. AllRankSets().Select(RanksStrength)];

    private static IEnumerable<int> AllRankSets() => Enumerable.Range(0, 1 << RankCount);

    private static int RanksStrength(int ranks)
    {
        int top = TopOfStraight(ranks);
        return top != NotFound
            ? Made(SET_STRAIGHT, 0, 1u << top)
            : Made(SET_HIGH, 0, FiveHighest((uint)ranks));
    }

    private static uint FiveHighest(uint ranks)
    {
        while (BitOperations.PopCount(ranks) > HandSize)
            ranks &= ranks - 1;
        return ranks;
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
        // Bits above a suit's 13 ranks are no cards; they are dropped, so that no look-up can reach past its table.
        uint low = (uint)mask, high = (uint)(mask >> 32);
        uint spades = low & SuitRanks, hearts = low >> SuitBits & SuitRanks;
        uint diamonds = high & SuitRanks, clubs = high >> SuitBits & SuitRanks;
        uint ranks = spades | hearts | diamonds | clubs;

        int best = StrengthOfRanks(ranks);

        uint twice = (spades & hearts) | (diamonds & clubs) | ((spades | hearts) & (diamonds | clubs));
        best = Math.Max(best, Grouped(ranks, twice, best, spades, hearts, diamonds, clubs));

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

    /// <summary>
    /// What ranks held more than once make: four of a kind, a full house, three of a kind, pairs or nothing. The
    /// strength of the ranks alone gives their five highest, among which are the kickers of pairs; should the ranks
    /// make a straight instead, so does the whole hand, which then beats pairs whatever their kickers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Grouped(uint ranks, uint twice, int plain, uint spades, uint hearts, uint diamonds, uint clubs)
    {
        // Three of a kind is rare, so one jump sets it and four of a kind apart.
        uint thrice = (spades & hearts & (diamonds | clubs)) | (diamonds & clubs & (spades | hearts));
        if (thrice != 0)
        {
            uint fours = spades & hearts & diamonds & clubs;
            if (fours != 0)
                return Made(SET_FOUR_KIND, fours, Highest(ranks & ~fours));
            uint three = Highest(thrice);
            uint pairs = twice & ~three;
            return pairs != 0
                ? Made(SET_FULL_HOUSE, three, Highest(pairs))
                : Made(SET_THREE_KIND, three, KeepHighest(ranks & ~three, 2));
        }

        // No pair, one pair and two pairs are one case, worked out without a jump: the categories are numbered as
        // the pairs that lead, and the kickers are the highest of the five top ranks outside them. Without a pair
        // that gives the high card again, and with three pairs the lowest of them may be the kicker.
        int held = BitOperations.PopCount(twice);
        int type = Math.Min(held, SET_TWO_PAIR);
        uint lead = held > SET_TWO_PAIR ? twice & (twice - 1) : twice;
        uint others = (uint)plain & SuitRanks & ~lead;
        uint kickers = DropLowest(others, BitOperations.PopCount(others) + 2 * type - HandSize);
        return Made(type, lead, kickers);
    }

    /// <summary>What one suit of five or more makes: a straight flush or a flush.</summary>
    private static int SuitedStrength(uint ranks)
    {
        int plain = StrengthOfRanks(ranks);
        if (TypeOf(plain) != SET_STRAIGHT)
            return Made(SET_FLUSH, 0, (uint)plain);
        uint top = (uint)plain & SuitRanks;
        return top == 1u << NUM_A ? Made(SET_ROYAL_STRAIGHT_FLUSH, 0, 0) : Made(SET_STRAIGHT_FLUSH, 0, top);
    }

    /// <summary>The highest <paramref name="count"/> of a set of ranks, which holds at least so many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint KeepHighest(uint ranks, int count) => DropLowest(ranks, BitOperations.PopCount(ranks) - count);

    /// <summary>
    /// A set of ranks without its lowest <paramref name="count"/>, which in a hand is 0 to 2: both are worked out and
    /// chosen by conditional moves, for the count depends on the cards. A count out of range comes only of kickers that
    /// a straight beats anyway, and gives some part of the set.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint DropLowest(uint ranks, int count)
    {
        uint once = ranks & (ranks - 1);
        uint twice = once & (once - 1);
        uint dropped = count >= 2 ? twice : once;
        return count <= 0 ? ranks : dropped;
    }

    /// <summary>The highest of a set of ranks that is not empty, as its bit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Highest(uint ranks) => 1u << 31 >> BitOperations.LeadingZeroCount(ranks);

    // The table holds every set of 13 ranks, and the suits were cut to their ranks, so the index needs no bounds check.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int StrengthOfRanks(uint ranks) =>
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(RanksStrengths), ranks);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Made(int type, uint lead, uint follow) => type << TypeShift | (int)(lead << LeadShift | follow);
}

/*
 * Keeps a card as a zero-based suit and rank, together with the bit that stands for it in card
 * masks. Create sets both, and each setter recomputes the bit, so that it fits the final pair.
 * Ranks ascend from two to ace, which lets the operators compare cards as plain integers.
 */
namespace Velmaran;

/// <summary>An immutable playing card. The operators compare ranks only; <see cref="Equals"/> compares the suit too.</summary>
public sealed partial class Card
{
    public const int SPADE = 0;
    public const int HEART = 1;
    public const int DIAMOND = 2;
    public const int CLUB = 3;

    public const int NUM_2 = 0;
    public const int NUM_3 = 1;
    public const int NUM_4 = 2;
    public const int NUM_5 = 3;
    public const int NUM_6 = 4;
    public const int NUM_7 = 5;
    public const int NUM_8 = 6;
    public const int NUM_9 = 7;
    public const int NUM_10 = 8;
    public const int NUM_J = 9;
    public const int NUM_Q = 10;
    public const int NUM_K = 11;
    public const int NUM_A = 12;

    /// <summary>
    /// The categories rise without gaps from the weakest hand to the strongest, and SET_COUNT must
    /// stay one above the last.
    /// </summary>
    public const int SET_HIGH = 0;
    public const int SET_PAIR = 1;
    public const int SET_TWO_PAIR = 2;
    public const int SET_THREE_KIND = 3;
    public const int SET_STRAIGHT = 4;
    public const int SET_FLUSH = 5;
    public const int SET_FULL_HOUSE = 6;
    public const int SET_FOUR_KIND = 7;
    public const int SET_STRAIGHT_FLUSH = 8;
    public const int SET_ROYAL_STRAIGHT_FLUSH = 9;
    public const int SET_COUNT = 10;

    public const int SuitCount = 4;
    public const int RankCount = 13;

    /// <summary>
    /// Indexed by the suit constants, so the order must follow theirs; the rank names depend on
    /// theirs in the same way.
    /// </summary>
    private static readonly string[] SuitPrefixes = ["Spade-", "Heart-", "Diamond-", "Club-"];
    private static readonly string[] RankNames = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <summary>The suit, <see cref="SPADE"/> to <see cref="CLUB"/>.</summary>
    public int flower
    {
        get;
        private init
        {
            field = value;
            // When Create sets the suit, the rank is still 0, so this bit is provisional until the
            // rank's setter runs.
            Bit = BitOf(flower, number);
        }
    }

    /// <summary>The rank, <see cref="NUM_2"/> to <see cref="NUM_A"/>.</summary>
    public int number
    {
        get;
        private init
        {
            field = value;
            Bit = BitOf(flower, number);
        }
    }

    /// <summary>The card's bit in a mask of cards, kept for the evaluator; 0 for a suit or rank out of range.</summary>
    internal ulong Bit { get; private init; } = BitOf(SPADE, NUM_2);

    /// <summary>
    /// An index out of range adds no text instead of throwing: suit 1 with rank 13 gives "Heart-".
    /// </summary>
    public string debugInfo => SuitPrefixes.ElementAtOrDefault(flower) + RankNames.ElementAtOrDefault(number);

    public static Card Create(int flower, int number) => new() { flower = flower, number = number };

    public static bool operator ==(Card? a, Card? b) => a?.number == b?.number;

    public static bool operator !=(Card? a, Card? b) => !(a == b);

    /// <summary>
    /// A null on either side makes the comparison false, so null ranks neither below nor above a
    /// card.
    /// </summary>
    public static bool operator <(Card? a, Card? b) => a?.number < b?.number;

    public static bool operator >(Card? a, Card? b) => a?.number > b?.number;

    public override bool Equals(object? obj) => obj is Card other && other.flower == flower && other.number == number;

    /// <summary>
    /// Different cards can collide, as 1 ^ 0 and 0 ^ 1 both give 1, and Equals then tells them
    /// apart.
    /// </summary>
    public override int GetHashCode() => flower ^ number;
}

/*
 * Checks the two hand evaluators against each other and against known hands. CheckSet lays out the
 * best five cards as a CardSet that Compare can match with another, and Strength packs the worth
 * of a hand into one integer where higher is better and from which TypeOf reads the category. The
 * local Evaluate runs both, so each hand laid out through it also checks the category of its
 * strength. Random deals then widen the fixed examples, and the last tests cover sorting, card
 * operators and card names.
 */
using static Velmaran.Card;

namespace Velmaran.Tests;

public class CardTests
{
    /// <summary>
    /// Layout rules the rows pin down: groups come before kickers, kickers run downwards, straights
    /// and flushes run upwards, and an ace used as a one stands first. Two pairs start with the
    /// lower pair, and a third pair only supplies the kicker, as the 4h shows. Of two triples the
    /// lower one gives the pair of the full house.
    /// </summary>
    [Theory]
    [InlineData("2s 9h Kd 4c Js 7h Ad", SET_HIGH, "Ad Kd Js 9h 7h")]
    [InlineData("8s 2h Kd 8c Qs 3h Ad", SET_PAIR, "8s 8c Ad Kd Qs")]
    [InlineData("Ks Kh 9d 9c 4s 4h 2d", SET_TWO_PAIR, "9d 9c Ks Kh 4h")]
    [InlineData("7s 7h 7d Ac 4s Jh 2d", SET_THREE_KIND, "7s 7h 7d Ac Jh")]
    [InlineData("Ad 2c 3h 4s 5d 9c Kh", SET_STRAIGHT, "Ad 2c 3h 4s 5d")]
    [InlineData("Ad 2c 3h 4s 5d 6c 6h", SET_STRAIGHT, "2c 3h 4s 5d 6c")]
    [InlineData("2h 9h Kh 4h Jh 7h Ad", SET_FLUSH, "4h 7h 9h Jh Kh")]
    [InlineData("5h 6h 7h 8h 9s Kh 2d", SET_FLUSH, "5h 6h 7h 8h Kh")]
    [InlineData("Ks Kh Kd 3c 3s 3h Ad", SET_FULL_HOUSE, "Ks Kh Kd 3c 3s")]
    [InlineData("2s 2h 2d 9c 9s Qh Qd", SET_FULL_HOUSE, "2s 2h 2d Qh Qd")]
    [InlineData("6s 6h 6d 6c Ks Qh Qd", SET_FOUR_KIND, "6s 6h 6d 6c Ks")]
    [InlineData("2s 2h 3h 4h 5h As Ah", SET_STRAIGHT_FLUSH, "Ah 2h 3h 4h 5h")]
    [InlineData("8c 9c Tc Jc Qc Kd Ac", SET_STRAIGHT_FLUSH, "8c 9c Tc Jc Qc")]
    [InlineData("Th Jh Qh Kh Ah 9h Ts", SET_ROYAL_STRAIGHT_FLUSH, "Th Jh Qh Kh Ah")]
    public void FindsTheBestHandAndLaysItOut(string cards, int type, string layout)
    {
        CardSet hand = Evaluate(cards);

        Assert.Equal((type, layout), (hand.type, Cards.Show(hand.cards)));
    }

    /// <summary>
    /// Most rows differ in a single deciding point. Aces and twos beat kings and queens because the
    /// higher pair is compared first, and 2 to 6 beats the straight from the ace because that ace
    /// counts as one.
    /// </summary>
    [Theory]
    [InlineData("As Kh 9d 5c 3s", "As Kh 9d 5c 2s")]
    [InlineData("8s 8h Ad Kc Qs", "8s 8h Ad Kc Js")]
    [InlineData("9s 9h 4d 3c 2s", "8s 8h Ad Kc Js")]
    [InlineData("As Ah 2d 2c 3s", "Ks Kh Qd Qc As")]
    [InlineData("As Ah 3d 3c 2s", "As Ah 2d 2c Ks")]
    [InlineData("As Ah 2d 2c 4s", "As Ah 2d 2c 3s")]
    [InlineData("7s 7h 7d Ac 3s", "7s 7h 7d Ac 2s")]
    [InlineData("2s 3h 4d 5c 6s", "As 2h 3d 4c 5s")]
    [InlineData("Ah 7h 5h 4h 2h", "Ks Qs Js Ts 8s")]
    [InlineData("Ah 9h 7h 5h 3h", "As 9s 7s 5s 2s")]
    [InlineData("3s 3h 3d 2c 2s", "2s 2h 2d Ac As")]
    [InlineData("3s 3h 3d 5c 5s", "3s 3h 3d 4c 4s")]
    [InlineData("6s 6h 6d 6c Ks", "6s 6h 6d 6c Qs")]
    [InlineData("2s 3s 4s 5s 6s", "Ah 2h 3h 4h 5h")]
    [InlineData("2s 2h 3d 4c 5s", "As Kh Qd Jc 9s")]
    public void TheBetterHandWinsFromEitherSide(string better, string worse)
    {
        // Compare answers from the side of the hand it is called on: 0 for better, 1 for worse, 2
        // for equal.
        Assert.Equal(0, Evaluate(better).Compare(Evaluate(worse)));
        Assert.Equal(1, Evaluate(worse).Compare(Evaluate(better)));
        Assert.True(Strength(Cards.Parse(better)) > Strength(Cards.Parse(worse)));
    }

    /// <summary>
    /// In the second row both sides play 8 8 A K Q, so the jack and nine left over on the right
    /// must not count.
    /// </summary>
    [Theory]
    [InlineData("Ts Js Qs Ks As", "Th Jh Qh Kh Ah")]
    [InlineData("8s 8h Ad Kc Qs 3d 2d", "8d 8c Ah Ks Qh Jc 9c")]
    public void NeitherSuitsNorASixthCardBreakATie(string left, string right)
    {
        Assert.Equal(2, Evaluate(left).Compare(Evaluate(right)));
        Assert.Equal(Strength(Cards.Parse(left)), Strength(Cards.Parse(right)));
    }

    [Fact]
    public void SevenCardsAreWorthTheirBestFive()
    {
        // A fixed seed deals the same hands in every run, so a failure can be repeated.
        Core.RandomSource = new Random(1);
        for (int deal = 0; deal < 3000; deal++)
        {
            // Half of the deals come from two suits, to make flushes common.
            Card[] seven = [.. Core.CreateStandardCards(1).Where(card => deal % 2 == 0 || card.flower <= HEART).Take(7)];
            // Taking b only from the cards before a gives each pair once, 21 in all, and leaving a
            // pair out of the seven gives each possible hand of five.
            var fives = from a in seven from b in seven.TakeWhile(card => !card.Equals(a)) select seven.Except([a, b]);
            // Going through text hands CheckSet an array of its own, since it sorts the one it
            // gets.
            CardSet best = Evaluate(Cards.Show(seven));

            int[] outcomes = [.. fives.Select(five => best.Compare(Evaluate(Cards.Show(five))))];

            // No five may beat the seven, and at least one must equal them, or the hand found
            // would not be among them.
            Assert.DoesNotContain(CardSet.Loses, outcomes);
            Assert.Contains(CardSet.Ties, outcomes);
            Assert.Equal(fives.Max(five => Strength([.. five])), Strength(seven));
        }
    }

    // Two evaluators written apart: the strengths must order random pairs of hands as the laid-out hands compare.
    [Fact]
    public void StrengthsOrderHandsAsTheLaidOutHandsCompare()
    {
        Core.RandomSource = new Random(2);
        for (int deal = 0; deal < 50_000; deal++)
        {
            Card[] deck = Core.CreateStandardCards(1);
            // Ranges of an array are copies, so writing the shared board into right changes
            // neither the deck nor left.
            Card[] left = deck[..7], right = deck[7..14];
            if (deal % 2 == 0)
                deck.AsSpan(2, 5).CopyTo(right.AsSpan(2)); // the same board, as at a showdown
            int leftStrength = Strength(left), rightStrength = Strength(right);
            CardSet leftHand = Evaluate(Cards.Show(left)), rightHand = Evaluate(Cards.Show(right));

            Assert.Equal((leftHand.type, rightHand.type), (TypeOf(leftStrength), TypeOf(rightStrength)));
            // Only the sign of the difference matters; the two hands must compare the same way.
            int expected = Math.Sign(leftStrength - rightStrength) switch
            {
                1 => CardSet.Wins,
                -1 => CardSet.Loses,
                _ => CardSet.Ties,
            };
            Assert.Equal(expected, leftHand.Compare(rightHand));
        }
    }

    [Fact]
    public void BitsThatAreNoCardsLeaveAStrengthAlone()
    {
        // Each suit has 16 bits of the mask, with its 13 ranks in the low ones; E000 sets the 3
        // bits above them.
        const ulong AboveEachSuitsRanks = 0xE000_E000_E000_E000;
        ulong mask = 0;
        foreach (Card card in Cards.Parse("8s 2h Kd 8c Qs 3h Ad"))
            mask |= card.Bit;

        Assert.Equal(StrengthOf(mask), StrengthOf(mask | AboveEachSuitsRanks));
        // A mask without cards gives a strength and does not throw, unlike Strength with two
        // cards.
        Assert.Equal(StrengthOf(0), StrengthOf(AboveEachSuitsRanks));
    }

    [Fact]
    public void AStrengthCostsNoAllocation()
    {
        Card[] seven = Cards.Parse("8s 2h Kd 8c Qs 3h Ad");
        // The first call takes one-time costs, such as compiling the method, out of the
        // measurement.
        Strength(seven);

        // Counted for this thread alone, so tests running beside this one do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            Strength(seven);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void SortsTheCallersArrayAndKeepsEqualRanksInOrder()
    {
        Card[] cards = Cards.Parse("Kd 5c As 5s 2h Kc 5h");

        // The result is dropped because the side effect is what counts: the array is sorted in
        // place by rising rank, and the three fives stay in the order c, s, h.
        CheckSet(cards);

        Assert.Equal("2h 5c 5s 5h Kd Kc As", Cards.Show(cards));
    }

    [Fact]
    public void TooFewCardsMakeNoHand()
    {
        // Null and an empty array mean no hand, while too few cards are a caller's error.
        Assert.Null(CheckSet(null));
        Assert.Null(CheckSet([]));
        Assert.Throws<ArgumentOutOfRangeException>(() => CheckSet(Cards.Parse("As Ah")));
        Assert.Throws<ArgumentOutOfRangeException>(() => Strength(Cards.Parse("As Ah")));
    }

    [Fact]
    public void OperatorsCompareRanksAndEqualsComparesSuitsToo()
    {
        Card five = Create(SPADE, NUM_5);
        Card? none = null;

        Assert.True(five == Create(HEART, NUM_5));
        Assert.False(five.Equals(Create(HEART, NUM_5)));
        Assert.True(five.Equals(Create(SPADE, NUM_5)));
        Assert.True(five < Create(SPADE, NUM_6) && five > Create(CLUB, NUM_4));
        Assert.True(none == null && five != none);
        // Both comparisons with null are false, so neither is the opposite of the other.
        Assert.False(five < none || five > none);
    }

    /// <summary>
    /// An unknown suit drops the dash with the name, but an unknown rank leaves the dash behind.
    /// </summary>
    [Theory]
    [InlineData(DIAMOND, NUM_10, "Diamond-10")]
    [InlineData(4, NUM_A, "A")]
    [InlineData(CLUB, -1, "Club-")]
    public void DescribesItself(int suit, int rank, string text) => Assert.Equal(text, Create(suit, rank).debugInfo);

    /// <summary>The laid-out hand, checked against the category of its strength.</summary>
    private static CardSet Evaluate(string cards)
    {
        // CheckSet may return null, which fails here and not later in a comparison.
        CardSet hand = Assert.IsType<CardSet>(CheckSet(Cards.Parse(cards)));
        Assert.Equal(hand.type, TypeOf(Strength(Cards.Parse(cards))));
        return hand;
    }
}

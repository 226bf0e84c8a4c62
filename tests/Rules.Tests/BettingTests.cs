using static Velmaran.Player;
using static Velmaran.Player.DecisionType;

namespace Velmaran.Tests;

public class BettingTests
{
    [Theory]
    [InlineData(1000, 1000, 0, "", Call | Raise | AllIn | Fold)]
    [InlineData(100, 1000, 0, "", AllIn | Fold)]
    [InlineData(200, 1000, 0, "", Call | AllIn | Fold)]
    [InlineData(1000, 200, 0, "", Call | AllIn | Fold)]
    [InlineData(1000, 1000, 300, "", Call | Raise | Fold)]
    [InlineData(1000, 1000, 0, "Call", Bet | AllIn | Check | Fold)]
    [InlineData(1000, 200, 0, "Call", AllIn | Check | Fold)]
    public void OffersWhatTheStacksAndTheCapAllow(double stack, double other, double cap, string script, DecisionType allowed)
    {
        TestTable table = new TestTable(stack, other) { Cap = cap }.Play(script);

        Assert.Equal((0, allowed), table.Turns[^1]);
    }

    [Fact]
    public void TheRaiseLimitHoldsForEachRound()
    {
        TestTable table = new TestTable(9000, 9000) { RaiseLimit = 4 }.Play("Raise Raise Raise Raise Call Bet");

        Assert.Equal([true, true, true, true, false, false, true], table.Turns.Select(turn => turn.Allowed.HasFlag(Raise)));
    }

    [Theory]
    [InlineData(0, "Raise:50", Raise, 200)]
    [InlineData(300, "Raise:500", Raise, 400)]
    [InlineData(60, "Raise:10", Raise, 160)]
    [InlineData(0, "Raise:899", Raise, 999)]
    [InlineData(0, "Raise:900", AllIn, 1000)]
    [InlineData(0, "Call Bet:-5", Bet, 100)]
    [InlineData(0, "Call Bet:900", AllIn, 900)]
    public void AmountsAreFittedToTheLimits(double cap, string script, DecisionType made, double currentBet)
    {
        TestTable table = new TestTable(1000, 5000) { Cap = cap }.Play(script);

        Assert.Equal((made, currentBet), (table.Players[0].lastDecision, table.Core.currentBet));
    }

    [Fact]
    public void AForbiddenDecisionIsAskedAgainAndNonePassesTheTurn()
    {
        TestTable table = new TestTable(1000, 1000, 1000).Play("Check");
        Assert.Equal(None, table.Players[2].lastDecision);
        Assert.Single(table.Turns);

        table.Play("None");
        Assert.Equal(0, table.Turns[^1].Seat);
    }

    [Fact]
    public void APlayerWithoutADecisionSourceHoldsTheTableAndWarns()
    {
        TestTable table = new TestTable(1000, 1000).Play();
        table.Players[0].behaviour = null;

        table.Core.update();

        Assert.Equal(Core.STATE_DECISION_UPDATE, table.Core.gameState);
        Assert.Equal(["warning: Player has no IBehaviour, askDecision() will never do anything."], table.Messages);
    }

    // The largest other stack, 300 behind a small blind of 50, can match 350 in all, not 100 + 300.
    [Fact]
    public void AnAllInStopsAtWhatAnotherPlayerCanMatchAndEndsThePlayersTurns()
    {
        TestTable table = new TestTable(350, 200, 1000).Play("AllIn");
        Assert.Equal((350, 650), (table.Core.currentBet, table.Players[2].gameMoney));

        table.Play("AllIn Fold");
        Assert.Equal([2, 0, 1], table.Turns.Select(turn => turn.Seat));
        Assert.Equal("paid 1", table.Events[^1]);
    }

    [Fact]
    public void BettingRaisesTheBluffEstimateAndWinningAShowdownLowersIt()
    {
        TestTable table = new TestTable(5000, 2100) { Deck = $"As Ah Ks Kh {Cards.DryBoard}" }.Play("Raise:2000");
        Assert.Equal(0.2, table.Players[0].deceive, tolerance: 1e-6);

        table.Play("AllIn");
        Assert.Equal(0.15, table.Players[0].deceive, tolerance: 1e-6);
    }

    [Fact]
    public void EqualStacksMakeOnePotAtEveryStake()
    {
        for (int power = 0; power <= 281; power++)
        {
            double blind = 50 * Math.Pow(10, power);
            double stack = blind * 100 / 3;
            var table = new TestTable(stack, stack, stack) { BigBlind = blind, Deck = $"As Ah Ks Kh Qs Qh {Cards.DryBoard}" };

            table.Play("Raise Raise Call Call Bet Raise Raise Call Call AllIn AllIn AllIn");

            Assert.Single(table.Core.getAllPots());
            Assert.Equal([0, 0], table.Stacks[1..]);
            Assert.Equal(3, table.Stacks[0] / stack, tolerance: 1e-12);
        }
    }

    // Blinds of 5e9, where a double still holds every coin: the first player's last 6 coins are his, whether he calls
    // the other's all-in or goes all in himself and is held to what the other can match.
    [Theory]
    [InlineData("AllIn Call")]
    [InlineData("Call Check AllIn AllIn")]
    public void AtHighStakesAFewCoinsLeftAreStillAStack(string script)
    {
        var table = new TestTable(10_000_000_000_006, 10_000_000_000_000)
        {
            BigBlind = 5e9,
            Deck = $"Ks Kh As Ah {Cards.DryBoard}",
        };
        table.Core.gameDealer = 0;

        table.Play(script);

        Assert.Equal([6, 20_000_000_000_000], table.Stacks);
    }

    // Amounts that a double cannot hold exactly: 0.4 - 0.1 and 0.1 + 0.2 are both 0.30000000000000004. Blinds of 0.05
    // and 0.1: the short stack left with 0.4 - 0.1 goes all in over a bet of 0.3, which only calls it, so the two who
    // had matched the bet are not asked again. Blinds of 0.3 and 0.6: a big blind all in for 0.1 + 0.2 does not raise
    // the small blind's 0.3, and the small blind, who owes nothing, gets no turn. The all-in player wins either way.
    [Theory]
    [InlineData("1 1 0.4", 0.1, "Ks Kh Qs Qh As Ah", "Call Call Bet:0.3 Call AllIn Check Check Check Check",
        "2 0 0 1 2 0 1 0 1", "0.6 0.6 1.2")]
    [InlineData("1 0.30000000000000004 1", 0.6, "Ks Kh As Ah Qs Qh", "Call Check Check Check Check Check Check",
        "2 0 2 0 2 0 2", "0.7 0.9 0.7")]
    public void AnAmountOverOnlyInADoublesLastDigitRaisesNothingAndIsOwedByNobody(
        string stacks, double bigBlind, string holes, string script, string seats, string ends)
    {
        var table = new TestTable(TestTable.Amounts(stacks)) { BigBlind = bigBlind, Deck = $"{holes} {Cards.DryBoard}" };

        table.Play(script);

        Assert.Empty(table.TurnsOwingNothing);
        Assert.Equal(TestTable.Amounts(seats), table.Turns.Select(turn => (double)turn.Seat));
        Assert.Equal("paid 1", table.Events[^1]);
        Assert.Equal(TestTable.Amounts(ends), table.Stacks.Select(stack => Math.Round(stack, 12)));
    }

    [Fact]
    public void MasksAndArraysConvert()
    {
        Assert.Equal([Call, Check, Fold], bitsToArray(100));
        Assert.Empty(bitsToArray(0));
        Assert.Equal(100, arrayToBits([Call, Check, Fold]));
        Assert.True(containsDecision(None, [Call]));
        Assert.False(ContainsDecision(None, [Call]));
    }
}

/*
 * Checks how bets are divided into main and side pots, who wins each pot, and what commission,
 * bonuses and returned bets do to the stacks. Each test fixes the stacks and the deck, plays a
 * script of decisions, and compares pots, winners or final stacks with sums worked out by hand.
 * Blinds are 50 and 100 unless a test sets BigBlind. With three or more players the first two post
 * the blinds and the third acts first; Raise:200 means 200 on top of the current bet. Play can be
 * called again to carry the same hand on, so pots can be checked halfway.
 */
using static Velmaran.Tests.TestTable;

namespace Velmaran.Tests;

public class PotTests
{
    /// <summary>
    /// The four hands fall in strength with the seats, from aces down to jacks, and the board
    /// changes nothing in that order.
    /// </summary>
    private const string BestHandFirst = $"As Ah Ks Kh Qs Qh Js Jh {Cards.DryBoard}";

    [Fact]
    public void AShortAllInWinsOnlyTheMainPotAndLaterBetsJoinTheSidePot()
    {
        TestTable table = new TestTable(100, 1000, 1000) { Deck = $"As Ah Ks Kh Qs Qh {Cards.DryBoard}" };
        var (a, b, c) = (table.Players[0], table.Players[1], table.Players[2]);

        // The third player raises to 300, the first is all in for 100 and the second calls 300.
        // That makes 3 × 100 in the main pot and 2 × 200 in the side pot.
        table.Play("Raise:200 AllIn Call");
        Assert.Equal([300, 400], table.Core.getAllPots());

        table.Play("Bet:100 Call");
        Assert.Equal([300, 600], table.Core.getAllPots());
        Assert.Equal([[a, b, c], [b, c]], table.Core.getPotRelationPlayers());

        table.Play("Check Check Check Check");
        // There are three winner lists for two displayed pots, because the flop bets form a pool
        // of their own that getAllPots adds to the side pot.
        Assert.Equal([[a], [b], [b]], table.Core.getAllPotsWinners());
        Assert.Equal([300, 1200, 600], table.Stacks);
    }

    // Blinds of 5 and 10. A folded bet is shared among the levels of the bets still in, so that a short all-in wins
    // from the folder only as much as he put in himself, and the folder has no claim on any pool.
    [Theory]
    [InlineData("50 1000 1000", "As Ah Ks Kh Qs Qh", "Raise:90 AllIn Raise:200 Fold", "150 1000 900")]
    [InlineData("100 1000 1000 40", "Ks Kh Qs Qh Js Jh As Ah", "Raise:290 AllIn AllIn Raise:600 Fold", "180 1100 700 160")]
    [InlineData("1000 1000 1000 50", "Ks Kh Qs Qh Js Jh As Ah", "Raise:90 AllIn Fold Call Check Check Check Check Check Check",
        "995 1000 900 155")]
    public void AFoldedBetGoesToEachPoolOnlyUpToItsLevel(string stacks, string holes, string script, string expected)
    {
        var table = new TestTable(Amounts(stacks)) { BigBlind = 10, Deck = $"{holes} {Cards.DryBoard}" };

        // In the first row the bets are 50, 300 and a folded 100. The all-in player takes 3 × 50 =
        // 150, and the other 50 of the folded bet goes to the second player, who ends with 700 +
        // 250 + 50 = 1000.
        table.Play(script);

        Assert.Equal(Amounts(expected), table.Stacks);
    }

    [Fact]
    public void AFoldedBetWaitsInTheMainPotForAShortAllInThatComesAfterIt()
    {
        var table = new TestTable(250, 1000, 1000, 40) { BigBlind = 10, Deck = $"Ks Kh Qs Qh Js Jh As Ah {Cards.DryBoard}" };
        var (a, b, d) = (table.Players[0], table.Players[1], table.Players[3]);

        table.Play("Raise:90 AllIn Call Raise:300 Fold");
        // Only the folded 100 has reached the pots so far; the bets of the players still in are
        // round bets until the round closes.
        Assert.Equal([100], table.Core.getAllPots());

        table.Play("AllIn");
        // The bets are 250, 400, a folded 100 and 40. The levels give 4 × 40 = 160, then 2 × 210
        // plus the folder's other 60 = 480, and last the 150 that only the second player put in.
        Assert.Equal([160, 480, 150], table.Core.getAllPots());
        Assert.Equal([[d, a, b], [a, b], [b]], table.Core.getPotRelationPlayers());
        Assert.Equal([480, 750, 900, 160], table.Stacks);
    }

    // Blinds of 5 and 10. What a player takes back of his own bet that nobody matched is not counted as won.
    [Theory]
    [InlineData("1000 300", "Ks Kh As Ah", "Raise:500 AllIn", "700 600", "0 600")]
    [InlineData("50 1000 1000", "As Ah Ks Kh Qs Qh", "Raise:90 AllIn Raise:200 Fold", "150 1000 900", "150 50 0")]
    [InlineData("1000 1000 1000", "As Ah Ks Kh Qs Qh", "Raise:20 Fold Fold", "995 990 1015", "0 0 15")]
    public void ABetThatNobodyMatchedComesBackAndIsNotWon(string stacks, string holes, string script, string ends, string won)
    {
        var table = new TestTable(Amounts(stacks)) { BigBlind = 10, Deck = $"{holes} {Cards.DryBoard}" };

        table.Play(script);

        Assert.Equal(Amounts(ends), table.Stacks);
        // In the second row the second player collects 300, but 250 of it is his own bet that no
        // one still in matched, so he has won 50. The first player's 150 does include his own 50,
        // since that was contested.
        Assert.Equal(Amounts(won), table.Players.Select(table.Core.getWinnings));
    }

    // A bets, B calls and keeps 500, C goes all in for more than B has: A's all-in answer only calls, since B's 500
    // can never reach C's bet, and his last 2000 stays in his stack instead of making a pot with nobody else in it.
    [Fact]
    public void AnAllInPutsInNoMoreThanAnotherPlayerCanMatch()
    {
        var table = new TestTable(1500, 3000, 5000) { Deck = $"As Ah Ks Kh Qs Qh {Cards.DryBoard}" };
        // The letters follow the story above and not the seats: the third player acts first and is
        // A.
        var (b, c, a) = (table.Players[0], table.Players[1], table.Players[2]);

        table.Play("Raise:900 Call AllIn AllIn");
        Assert.Equal((3000, 2000), (table.Core.currentBet, a.gameMoney));

        table.Play("AllIn");
        // All three have 1500 in, and C and A have another 1500 each, which gives 4500 and 3000.
        Assert.Equal([4500, 3000], table.Core.getAllPots());
        Assert.Equal([[b, c, a], [c, a]], table.Core.getPotRelationPlayers());
        Assert.Equal([4500, 3000, 2000], table.Stacks);
    }

    [Fact]
    public void RunningPotWinnersLineUpWithThePotsOnDisplay()
    {
        TestTable table = new TestTable(200, 300, 300) { Deck = $"As Ah Ks Kh Qs Qh {Cards.DryBoard}" };
        var (a, b) = (table.Players[0], table.Players[1]);

        table.Play("Call Call AllIn AllIn AllIn");

        Assert.Equal([600, 200], table.Core.getAllPots());
        Assert.Equal([[a], [b]], table.Core.getRunningPotWinners());
        // The stamp keeps a list for each pool: 300 from the first round, 300 from the flop up to
        // the short stack, and 200 above it. The first two have the same contenders and show as
        // one pot of 600, so the running winners have only two lists.
        Assert.Equal([[a], [a], [b]], table.Core.potWinnersStamp);
    }

    [Fact]
    public void TiedWinnersPayCommissionAndEarnTheirBonusOnTheGain()
    {
        var table = new TestTable(100, 100, 100) { Commission = 0.1f, Deck = $"As Ah Ad Ac Qs Qh {Cards.DryBoard}" };
        table.Players[0].winAddition = 0.5f;

        // The blind takes the whole stack of the second player, so only two players are left to
        // ask.
        table.Play("AllIn AllIn");

        // Each winner gets 150 for his 100, a gain of 50, and pays 5 on it. The bonus is half of
        // the gain before commission, 25, which makes 145 + 25 = 170.
        AssertAmounts([170, 145, 0], table.Stacks);
        AssertAmounts([290], table.Core.getAllPots());
        Assert.Equal(25, table.Players[0].winAdditionMoney);
    }

    [Fact]
    public void ASplitAmongAllContributorsCostsNoCommission()
    {
        var table = new TestTable(100, 100, 100) { Commission = 0.1f, Deck = "2s 3h 2d 3c 2h 3d Ts Js Qs Ks As" };

        // Each player gets back exactly his own 100, so there is no gain to charge.
        Assert.Equal([100, 100, 100], table.Play("AllIn AllIn").Stacks);
    }

    [Theory]
    [InlineData("Raise:200 Fold Fold", 1150, 0)]
    [InlineData("Call Call Check Check Bet:100 Fold Fold", 1280, 100)]
    public void TheLastPlayerLeftPaysCommissionOnlyOnPoolsThatOthersMatched(string script, double stack, double bonus)
    {
        var table = new TestTable(1000, 1000, 1000) { Commission = 0.1f };
        Player winner = table.Players[2];
        winner.winAddition = 0.5f;

        table.Play(script);

        // In the first row nobody matched the raise, so the blinds of 150 come free of commission
        // and bonus. In the second, the matched pool gains him 200: less 20 commission and plus a
        // bonus of 100, he ends with 1280.
        AssertAmounts([stack, bonus], [winner.gameMoney, winner.winAdditionMoney]);
        Assert.Equal([[winner]], table.Core.potWinnersStamp);
        // Everyone else folded, so no hand was evaluated.
        Assert.Null(winner.resultSet);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASidePotThatEverybodyGaveUpGoesToTheWinnersOfThePoolBelow(bool byLeaving)
    {
        // The two short stacks are all in for 100 each, and the others hold a side pot of 2 × 200
        // between them. Once both give up, that 400 must follow the main pot of 400 to the aces.
        TestTable table = new TestTable(100, 100, 1000, 1000) { Deck = BestHandFirst }.Play("Raise:200 Call AllIn");

        if (byLeaving)
        {
            table.Players[2..].ForEach(table.Core.removePlayer);
            // No decisions are left to script, since the players still in are all in, so this only
            // runs the hand to its end.
            table.Play();
        }
        else
        {
            table.Play("Fold Fold");
        }

        Assert.Equal([800, 0, 700, 700], table.Stacks);
    }

    [Fact]
    public void AFoldedBestHandWinsNothing()
    {
        var table = new TestTable(1000, 300, 300, 300) { Deck = BestHandFirst };

        table.Play("Call Call Call Check AllIn AllIn AllIn Fold");

        // The aces lose just the 100 they called. The kings win 4 × 100 plus 3 × 200 from those
        // who went all in.
        Assert.Equal([900, 1000, 0, 0], table.Stacks);
    }

    // The commission rate is a float, so a tenth is not exact.
    private static void AssertAmounts(double[] expected, double[] actual) =>
        Assert.Equal(expected, actual.Select(amount => Math.Round(amount, 3)));
}

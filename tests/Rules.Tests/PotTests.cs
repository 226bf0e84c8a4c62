namespace Velmaran.Tests;

public class PotTests
{
    private const string BestHandFirst = $"As Ah Ks Kh Qs Qh Js Jh {Cards.DryBoard}";

    [Fact]
    public void AShortAllInWinsOnlyTheMainPotAndLaterBetsJoinTheSidePot()
    {
        TestTable table = new TestTable(100, 1000, 1000) { Deck = $"As Ah Ks Kh Qs Qh {Cards.DryBoard}" };
        var (a, b, c) = (table.Players[0], table.Players[1], table.Players[2]);

        table.Play("Raise:200 AllIn Call");
        Assert.Equal([300, 400], table.Core.getAllPots());

        table.Play("Bet:100 Call");
        Assert.Equal([300, 600], table.Core.getAllPots());
        Assert.Equal([[a, b, c], [b, c]], table.Core.getPotRelationPlayers());

        table.Play("Check Check Check Check");
        Assert.Equal([[a], [b], [b]], table.Core.getAllPotsWinners());
        Assert.Equal([300, 1200, 600], table.Stacks);
    }

    [Fact]
    public void RunningPotWinnersLineUpWithThePotsOnDisplay()
    {
        TestTable table = new TestTable(200, 300, 300) { Deck = $"As Ah Ks Kh Qs Qh {Cards.DryBoard}" };
        var (a, b) = (table.Players[0], table.Players[1]);

        table.Play("Call Call AllIn AllIn AllIn");

        Assert.Equal([600, 200], table.Core.getAllPots());
        Assert.Equal([[a], [b]], table.Core.getRunningPotWinners());
        Assert.Equal([[a], [a], [b]], table.Core.potWinnersStamp);
    }

    [Fact]
    public void TiedWinnersPayCommissionAndEarnTheirBonusOnTheGain()
    {
        var table = new TestTable(100, 100, 100) { Commission = 0.1f, Deck = $"As Ah Ad Ac Qs Qh {Cards.DryBoard}" };
        table.Players[0].winAddition = 0.5f;

        table.Play("AllIn AllIn");

        AssertAmounts([170, 145, 0], table.Stacks);
        AssertAmounts([290], table.Core.getAllPots());
        Assert.Equal(25, table.Players[0].winAdditionMoney);
    }

    [Fact]
    public void ASplitAmongAllContributorsCostsNoCommission()
    {
        var table = new TestTable(100, 100, 100) { Commission = 0.1f, Deck = "2s 3h 2d 3c 2h 3d Ts Js Qs Ks As" };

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

        AssertAmounts([stack, bonus], [winner.gameMoney, winner.winAdditionMoney]);
        Assert.Equal([[winner]], table.Core.potWinnersStamp);
        Assert.Null(winner.resultSet);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASidePotThatEverybodyGaveUpGoesToTheBestHandStillIn(bool byLeaving)
    {
        TestTable table = new TestTable(100, 100, 1000, 1000) { Deck = BestHandFirst }.Play("Raise:200 Call AllIn");

        if (byLeaving)
        {
            table.Players[2..].ForEach(table.Core.removePlayer);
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

        Assert.Equal([900, 1000, 0, 0], table.Stacks);
    }

    // The commission rate is a float, so a tenth is not exact.
    private static void AssertAmounts(double[] expected, double[] actual) =>
        Assert.Equal(expected, actual.Select(amount => Math.Round(amount, 3)));
}

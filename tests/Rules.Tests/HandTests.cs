/*
 * Plays whole hands on a TestTable and checks the order of play, the blinds, the pots, and players
 * who come or leave in the middle. Play feeds the scripted decisions to whoever is asked and stops
 * when a turn finds no decision left; a call without a script therefore starts a hand or lets it
 * run on. Turns records who was asked and what was allowed, Events what happened, and Messages
 * what the core logged. Custom decks list two cards a seat in seat order and then the board, and
 * the blinds are 50 and 100.
 */
using static Velmaran.Tests.TestTable;

namespace Velmaran.Tests;

public class HandTests
{
    [Fact]
    public void AnUnraisedHandRunsToTheShowdownWithoutATurnForTheBigBlind()
    {
        var table = new TestTable(1000, 1000) { Deck = $"As Ah Ks Kh {Cards.DryBoard}" };

        table.Play("Call Check Check Check Bet:200 Call Check Check");

        // The call in round 1 closes it at once, without a turn for the big blind. The board is
        // reported once more after round 4, still with 5 cards, before the pot is paid.
        Assert.Equal(
            "hand 1, round 1, 0 Call, board 3, round 2, 0 Check, 1 Check, board 4, "
            + "round 3, 0 Check, 1 Bet, 0 Call, board 5, round 4, 0 Check, 1 Check, board 5, paid 1",
            string.Join(", ", table.Events));
        Assert.Equal("Ks Kh", Cards.Show(table.Players[1].handCards));
        Assert.Equal(Cards.DryBoard, Cards.Show(Enumerable.Range(0, 5).Select(table.Core.getBoardCard)));
        // Each player put in 100 and then 200, and the aces of seat 0 win the 600.
        Assert.Equal([1300, 700], table.Stacks);
    }

    [Fact]
    public void BlindsTurnsAndTheButtonSkipEmptySeats()
    {
        var table = new TestTable(1000, 0, 1000, 0, 1000, 1000);
        // The button may stand on an empty seat. The blinds go to the next seats with money, 4 and
        // 5, so seat 0 speaks first.
        table.Core.gameDealer = 3;

        table.Play("Raise:100 Fold Fold Fold");

        Assert.Same(table.Players[4], table.Core.getSmallBlindsPlayer());
        Assert.Same(table.Players[5], table.Core.getBigBlindsPlayer());
        Assert.Equal([0, 2, 4, 5], table.Turns.Select(turn => turn.Seat));
        Assert.Equal(0, table.Core.getBoardCardCount());
        // The button moves when the hand is over, from 3 to the next seat that is taken.
        Assert.Equal(4, table.Core.gameDealer);
    }

    [Fact]
    public void HeadsUpTheDealerPostsTheBigBlindAndActsLast()
    {
        var table = new TestTable(1000, 1000);
        table.Core.gameDealer = 0;

        table.Play("Call Check");

        Assert.Same(table.Core.getDealerPlayer(), table.Core.getBigBlindsPlayer());
        // The script answers two turns, the call and the check of seat 1; the third entry is the
        // dealer being asked and still waiting.
        Assert.Equal([1, 1, 0], table.Turns.Select(turn => turn.Seat));
    }

    [Fact]
    public void AShortBigBlindLeavesTheBetAndTheCloseOfTheRoundWithTheSmallBlind()
    {
        TestTable table = new TestTable(1000, 30, 1000).Play();
        // The big blind has only 30, so the 50 of the small blind is the bet to match, not the
        // nominal 100.
        Assert.Equal(50, table.Core.currentBet);

        table.Play("Call");

        Assert.Equal(["hand 1", "round 1", "2 Call", "board 3", "round 2"], table.Events);
        // Three players share the first 30 each, 90 in all, and the other two add 20 each above
        // that, 40.
        Assert.Equal([90, 40], table.Core.getAllPots());
    }

    [Fact]
    public void TwoPlayersAllInOnTheirBlindsReachTheShowdownWithoutATurn()
    {
        TestTable table = new TestTable(50, 80) { Deck = $"As Ah Ks Kh {Cards.DryBoard}" }.Play();

        Assert.Empty(table.Turns);
        // The big blind's 80 is matched only up to 50, so the aces win 100 and the other 30 go
        // back.
        Assert.Equal([100, 30], table.Stacks);
    }

    /// <summary>
    /// The big blind is all in with 80, so the small blind owes 30 more. With 1000 he may call,
    /// winning 1080 or losing his 50 by a fold; with 70 he has only 20 left, cannot call, and wins
    /// 140 while 10 return. A raise is not offered, as nobody could answer it.
    /// </summary>
    [Theory]
    [InlineData(1000, "Call", Player.DecisionType.Call | Player.DecisionType.AllIn, 1080, 0)]
    [InlineData(1000, "Fold", Player.DecisionType.Call | Player.DecisionType.AllIn, 950, 130)]
    [InlineData(70, "AllIn", Player.DecisionType.AllIn, 140, 10)]
    public void ASmallBlindFacingAnAllInBigBlindStillActs(
        double stack, string answer, Player.DecisionType allowed, double smallBlind, double bigBlind)
    {
        var table = new TestTable(stack, 80) { Deck = $"As Ah Ks Kh {Cards.DryBoard}" };
        table.Core.gameDealer = 1;

        table.Play(answer);

        Assert.Equal([(0, allowed | Player.DecisionType.Fold)], table.Turns);
        Assert.Equal([smallBlind, bigBlind], table.Stacks);
    }

    [Fact]
    public void APlayerFacingTwoAllInBlindsActsOnceAndThenTheRoundsPass()
    {
        var table = new TestTable(30, 60, 1000) { Deck = $"Ks Kh Qs Qh As Ah {Cards.DryBoard}" };

        table.Play("Call");

        // Seat 2 owes 60 and must decide, but afterwards nobody is left to bet against, so the
        // later rounds pass without a turn.
        Assert.Equal([2], table.Turns.Select(turn => turn.Seat));
        Assert.Equal("board 3, round 2, board 4, round 3, board 5, round 4, board 5, paid 1",
            string.Join(", ", table.Events.SkipWhile(line => line != "board 3")));
        Assert.Equal([0, 0, 1090], table.Stacks);
    }

    [Fact]
    public void AHandNeedsTwoPlayersWithMoney()
    {
        var table = new TestTable(1000, 1000);
        // The money is taken after the player sat down, so the core has to check it when a hand is
        // about to start.
        table.Players[1].gameMoney = 0;
        table.Core.update();
        // The reason is logged only with debug on: two updates leave one message.
        table.Core.debug = true;
        table.Core.update();

        Assert.Equal(Core.STATE_NONE, table.Core.gameState);
        Assert.Equal(["log: available 1 player are not enough"], table.Messages);
    }

    [Fact]
    public void ANewcomerWaitsForTheNextHandAndCannotTakeAnOccupiedSeat()
    {
        TestTable table = new TestTable(1000, 1000).Play();
        Player newcomer = table.Sit(4, 500);
        Player intruder = table.Sit(0, 500);
        // The newcomer is seated but waits, while the one sent to a taken seat stays without a
        // place.
        Assert.Equal((Player.WAITING, Player.NONE), (newcomer.playerState, intruder.playerState));
        Assert.Null(table.Core.getPlayerInPlay(4));

        // The fold ends the running hand, and the second call starts the next one with the
        // newcomer in it.
        table.Play("Fold").Play();

        Assert.Same(newcomer, table.Core.getPlayerInPlay(4));
        Assert.Equal(2, table.Events.Count(line => line == "hand 1"));
        Assert.Null(table.Core.potWinnersStamp);
    }

    [Fact]
    public void APlayerWhoLeavesOnHisTurnPassesInSilenceAndLeavesHisBet()
    {
        TestTable table = new TestTable(1000, 1000).Play();

        table.Core.removePlayer(table.Players[0]);
        table.Play();

        // No decision is reported for the player who left, and the other is paid without a turn.
        // The 50 stays in the pot.
        Assert.Equal(["hand 1", "round 1", "board 0", "paid 1"], table.Events);
        Assert.Equal([950, 1050], table.Stacks);
    }

    [Fact]
    public void WhenTheFirstToActLeavesThePlayerWhoStillOwesIsAsked()
    {
        var table = new TestTable(50, 100, 1000, 1000) { Deck = $"Ks Kh Qs Qh Js Jh As Ah {Cards.DryBoard}" };
        // Stops after the blinds are posted and before anyone is asked, while seat 2 would still
        // be the first to act.
        table.StepUntil(() => table.Core.gameState == Core.STATE_ROUND_START);

        table.Core.removePlayer(2);
        table.Play("Call");

        // Both blinds are all in and seat 3 is the only one with money, but he still owes 100, so
        // he is asked before the showdown.
        Assert.Equal([3], table.Turns.Select(turn => turn.Seat));
        Assert.Equal([0, 0, 1000, 1150], table.Stacks);
    }

    // Heads-up, the big blind leaves on the small blind's turn; three-handed, the button leaves all in on the big
    // blind's turn, after the small blind folded. The one player left takes the pot and is asked nothing more.
    [Theory]
    [InlineData("1000 1000", 6, "", 1, "1100 900")]
    [InlineData("1000 1000 1000", 2, "AllIn Fold", 2, "950 2050 0")]
    public void WhenOnePlayerIsLeftTheHandIsHisWithoutATurn(string stacks, int dealer, string script, int leaver, string ends)
    {
        var table = new TestTable(Amounts(stacks));
        table.Core.gameDealer = dealer;
        // This count includes the turn that is open when the player leaves, so it must not grow
        // afterwards.
        int turns = table.Play(script).Turns.Count;

        table.Core.removePlayer(leaver);
        table.Play();

        Assert.Equal(turns, table.Turns.Count);
        Assert.Equal("paid 1", table.Events[^1]);
        // In the second row the big blind has 900 behind and takes 50, his own 100 and the
        // button's 1000, which makes 2050.
        Assert.Equal(Amounts(ends), table.Stacks);
    }

    [Theory]
    [InlineData(Core.STATE_ONE_SET_START, 1000, 1000)]
    [InlineData(Core.STATE_ROUND_START, 950, 900)]
    [InlineData(Core.STATE_DECISION_UPDATE, 950, 900)]
    public void TheHandEndsWhenEverybodyLeaves(int state, double smallBlindStack, double bigBlindStack)
    {
        var table = new TestTable(1000, 1000);
        table.StepUntil(() => table.Core.gameState == state);

        table.Players.ForEach(table.Core.removePlayer);
        table.StepUntil(() => table.Core.gameState == Core.STATE_NONE);

        // Blinds already posted are not handed back to players who left; with nobody to win them
        // the pot is simply cleared.
        Assert.Equal([smallBlindStack, bigBlindStack], table.Stacks);
        Assert.Equal(0, table.Core.getTotalPot());
    }

    [Fact]
    public void AShortDeckIsAnErrorBeforeAnyMoneyMoves()
    {
        TestTable table = new TestTable(1000, 1000) { Deck = "As Ah Ks Kh 2c 7d 9h 3s" }.Play();

        // Two players need 2 cards each and 5 for the board, 9 in all.
        Assert.Equal(["error: The custom deck has 8 cards, but a hand of 2 players needs 9."], table.Messages);
        Assert.Empty(table.Events);
        Assert.Equal([1000, 1000], table.Stacks);

        table.Deck = null;
        // The failed start leaves nothing to reset: without the custom deck the same table begins
        // a hand.
        Assert.Equal(["hand 1", "round 1"], table.Play().Events);
    }

    [Fact]
    public void ACoreWithoutARuleOnlyReportsIt()
    {
        // This table only collects messages; the core under test is created beside it.
        var sink = new TestTable();
        Core core = Core.CreateStandard(null, sink, null, sink);

        core.update();

        Assert.Equal(0, core.getPlayerMaxCount());
        Assert.Equal(["error: You must set ICoreRule else core will NOT update."], sink.Messages);
    }

    [Fact]
    public void MoneyLivesInTheStoresUnderItsTags()
    {
        var table = new TestTable(1000, 1000);
        table.Play("Call Bet:300");
        Assert.Equal(300, table.Store.GetDouble("VLMCurrentBet"));
        table.Play("Call");
        // Only the two bets of 300 are here; the 200 of the first round are not part of this
        // amount.
        Assert.Equal(600, table.Store.GetDouble("VLMPotMoney_1_0"));
        table.Play("Fold").Play();
        Assert.Equal(0, table.Store.GetDouble("VLMPotMoney_1_0"));

        var store = new MemoryStore();
        Player player = Player.Create(null, store);
        (player.gameMoney, player.roundBet, player.winAdditionMoney) = (1, 2, 3);
        // Values set on the player can be read from the store at once, without a core or a table.
        Assert.Equal([1, 2, 3], new[] { "VLMGameMoney", "VLMRoundBet", "VLMWinAddition" }.Select(store.GetDouble));
    }

    [Fact]
    public void ShufflingMakesAtLeastOnePassAndKeepsEveryCard()
    {
        Core.RandomSource = new Random(1);
        Card[] ordered = Core.CreateStandardCards(0);
        List<Card> shuffled = [.. ordered];

        // Asking for 0 passes still shuffles once, whereas CreateStandardCards with 0 leaves the
        // deck in order. The list is a copy, so ordered stays as it was for the comparison.
        Core.ShuffleCards(0, shuffled);

        Assert.Equal("Ks As 2h", Cards.Show(ordered[11..14]));
        Assert.NotEqual(Cards.Show(ordered), Cards.Show(shuffled));
        // Sorting by suit and rank must bring back the ordered deck, which shows that no card was
        // lost or doubled.
        Assert.Equal(ordered, shuffled.OrderBy(card => (card.flower, card.number)));
    }
}

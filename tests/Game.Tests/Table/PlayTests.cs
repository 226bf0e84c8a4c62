/*
 * Plays hands at the table mostly by clicks and compares what the scene shows with the rules'
 * core: bets, pots, chips, buttons, the bank, the pace of a showdown and what remains after
 * leaving. Most tests open a Visit, which joins game, stage and table with a TablePlayer acting
 * for the human; two build the table on a bare Stage without a lobby. StartAgainst sets how the
 * computers decide, and the tests then take turns between WaitForTurn, which is false once no
 * decision is left in the hand, and an answer. Seat 0 is the human's, shown as HumanBet, and seats
 * 1 to 6 are the computers'.
 */
using Velmaran;
using static Velmaran.Player;

namespace Dunmarrow.Game.Tests;

public sealed class PlayTests
{
    private const int SEATS = 7;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(2, 4)]
    public void HandsByClicksShowTheRulesAmountsAndSettleTheBank(int speed, int seed)
    {
        using var visit = new Visit(bank: 20_000, speed, seed);
        // The seed drives both the visit and the choice of answers, so a failing case can be
        // repeated.
        var (player, random) = (visit.Player, new Random(seed));
        // Call has three of the five places, so folds and raises stay the exception and more hands
        // reach the later rounds.
        Action[] answers = [player.Call, player.Call, player.Call, player.Fold, () => player.Raise(0.05f)];
        player.BuyIn(TablePlayer.PAST_THE_END);

        for (int hand = 1; hand <= 8; hand++)
        {
            while (player.WaitForTurn())
            {
                visit.AssertAmountsMatch(withPots: true);
                random.GetItems(answers, 1)[0]();
            }
            // The largest buy-in is 10,000, so as much of the 20,000 stays off the table. Once a
            // hand is over, the saved bank must be that rest plus the stack.
            Assert.Equal(10_000 + player.Human.gameMoney, visit.Game.Saved.Currency, tolerance: 1e-6);
            if (!player.NextHand())
                break;
            // The pots are left out of this comparison, which is made as the new hand gets going.
            visit.Stage.Until(() => visit.Table.gameState == GamePlay.STATE_UPDATE);
            visit.AssertAmountsMatch(withPots: false);
        }
    }

    /// <summary>
    /// Computers who buy in for any share of two buy-ins, bet what their wobbly minds wish and win pots less a
    /// commission still put whole coins on the table, so that the figures of the bets add up to that of the pot.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFiguresOfTheBetsAddUpToThoseOfThePots(int seed)
    {
        using var visit = new Visit(seed: seed);
        var player = visit.Player;
        player.BuyIn(0.37f);
        var core = visit.Table.gameCore;
        int turns = 0;
        // The buy-in already starts the first hand, so NextHand is asked only from the second on.
        for (int hand = 0; hand < 6 && (hand == 0 || player.NextHand()); hand++)
        {
            while (player.WaitForTurn())
            {
                // Listed afresh at each turn, since seats can empty or fill between hands.
                var seats = Enumerable.Range(0, core.getPlayerMaxCount())
                    .Where(seat => core.getPlayerInSeat(seat) != null)
                    .ToList();
                double bets = seats.Sum(seat => visit.Figure(seat == 0 ? "HumanBet/Amount" : $"Bet{seat}/Amount"));
                double pots = Enumerable.Range(1, core.getPlayerMaxCount()).Sum(pot => visit.Figure($"Pot{pot}/Amount"));
                double roundBets = seats.Sum(seat => core.getPlayerInSeat(seat)!.roundBet);
                // Both sums go through CurrencyType, so they are compared at the precision that a
                // player sees.
                Assert.Equal(GameManager.CurrencyType(roundBets), GameManager.CurrencyType(bets));
                Assert.Equal(GameManager.CurrencyType(core.getTotalPot()), GameManager.CurrencyType(pots));
                Assert.All(seats, seat => Assert.Equal(0, core.getPlayerInSeat(seat)!.gameMoney % 1));
                turns++;
                player.Call();
            }
        }
        // Without this the test would pass even if the human hardly ever got a turn.
        Assert.True(turns > 6, $"{turns} turns");
    }

    /// <summary>
    /// Six side pots, less their commission, and one of them shared: the winners' chips show what the pots showed.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void ThePotsAfterTheCommissionAddUpToTheChipsOfTheirWinners(int seed)
    {
        using var visit = new Visit(seed: seed);
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst([0.35, 0.5, 0.62, 0.74, 0.85, 0.96], DecisionType.AllIn);
        player.WaitForTurn();
        player.GoAllIn();
        // The commission shows 1.5 seconds before the win. One second in, the pots are reduced but
        // their chips have not left; 2.2 seconds later the chips have landed and the bets can be
        // read.
        stage.Until(() => stage.IsShown("Commission"), seconds: 60);
        stage.Run(1);
        double pots = Enumerable.Range(1, SEATS).Sum(pot => visit.Figure($"Pot{pot}/Amount"));
        stage.Run(2.2);

        double taken = Enumerable.Range(0, SEATS).Sum(seat => visit.Figure(seat == 0 ? "HumanBet/Amount" : $"Bet{seat}/Amount"));
        Assert.Equal(pots, taken);
        // Two empty sums would be equal as well, so the amount itself is checked too.
        Assert.InRange(pots, 20_000, 30_000);
    }

    // Five buy-ins of the first level, 25,000, fill the columns. The levels are read when the table opens, and never
    // rebuilt as the chips are drawn, which happens many times a frame while they fly.
    [Fact]
    public void ChipsFollowTheTablesStakesAsReadWhenItOpened()
    {
        using var visit = new Visit();
        var bet = visit.Stage.Find("HumanBet").Require<ChipAnimation>();
        LevelInfo firstLevel = GameManager.levelInfo[0];

        bet.updateChip(12_500);
        int half = Stage.FindAll("HumanBet/Chip").Count();
        bet.updateChip(25_000);

        // 25,000 fills 75 chips, so half of it comes to 37.5 and shows 37: a started chip is not
        // drawn.
        Assert.Equal((37, 75), (half, Stage.FindAll("HumanBet/Chip").Count()));
        // The same object, not just equal figures, shows that the levels were not built again.
        Assert.Same(firstLevel, GameManager.levelInfo[0]);
    }

    [Fact]
    public void WithoutALobbyItPlaysOnItsDefaults()
    {
        using var stage = new Stage();
        TableScene.Build();
        var player = new TablePlayer(stage);
        player.BuyIn();
        // With no lobby to supply stakes or language, the table takes its own: blinds of 5000 and
        // 10000, a stack of 500,000 and Chinese labels. Two hands show that it can also finish and
        // deal again.
        Assert.Equal(500_000, player.Human.gameMoney);
        Assert.Equal("5000 / 10000", stage.TextOf("BlindsInfo"));

        player.WaitForTurn();
        Assert.Equal("棄牌", stage.TextOf("btn_Decision3"));
        player.FinishHand(player.Fold);
        player.NextHand();
        player.FinishHand(player.Fold);
    }

    [Theory]
    [InlineData(30_000, 10_000)]
    [InlineData(7_000, 7_000)]
    [InlineData(5_000, 5_000)]
    public void TheBuyInIsAtMostTwoBuyInsAndTheBankWhichItLeavesAlone(double bank, double most)
    {
        using var visit = new Visit(bank);
        visit.Player.BuyIn(TablePlayer.PAST_THE_END);
        Assert.Equal(most, visit.Player.Human.gameMoney);
        // Buying in moves no coins out of the bank; the stack is settled against it only after a
        // hand.
        Assert.Equal(bank, GameManager.GetCurrency());
    }

    /// <summary>
    /// AllIn gets a button only where neither Bet nor Raise is allowed, and Fold is never among the
    /// results. The order matters: Call follows Raise or AllIn, whereas Check follows Bet but
    /// precedes AllIn.
    /// </summary>
    [Theory]
    [InlineData("Bet Check AllIn Fold", "Bet Check")]
    [InlineData("Call Raise AllIn Fold", "Raise Call")]
    [InlineData("Call AllIn Fold", "AllIn Call")]
    [InlineData("Check AllIn Fold", "Check AllIn")]
    [InlineData("AllIn Fold", "AllIn")]
    public void TheButtonsFollowWhatIsAllowed(string allowed, string buttons) =>
        Assert.Equal(buttons, string.Join(' ', GamePlay.ChooseButtons([.. allowed.Split(' ').Select(Enum.Parse<DecisionType>)])));

    [Fact]
    public void AHumanFacingTwoAllInBlindsMayCallAndTheBoardRunsOut()
    {
        using var visit = new Visit();
        var (player, table) = (visit.Player, visit.Table);
        visit.StartAgainst(DecisionType.Call);
        var core = table.gameCore;
        player.FinishHand(player.Fold);
        // The part of the bank that is not on the table stays the same through the next hand, so
        // it serves to check the settlement.
        double banked = visit.Game.Saved.Currency - player.Human.gameMoney;
        // The others leave the rules but keep their seats at the table, which so has no room for newcomers.
        (core.getPlayerInSeat(1)!.gameMoney, core.getPlayerInSeat(2)!.gameMoney) = (15, 30);
        for (int seat = 3; seat < core.getPlayerMaxCount(); seat++)
            core.removePlayer(seat);
        // With the human as dealer, seats 1 and 2 post the blinds, and their 15 and 30 coins put
        // them all in at once.
        core.gameDealer = 0;
        player.NextHand();

        Assert.True(player.WaitForTurn());
        Assert.Equal((core.getPlayerInPlay(0), 30.0), (player.Human, core.currentBet));
        Assert.NotNull(table.ButtonFor(DecisionType.Call));
        // Nobody is left who could answer a raise, so only the call is offered.
        Assert.Null(table.ButtonFor(DecisionType.Raise));
        visit.AssertAmountsMatch(withPots: true);
        double before = player.Human.gameMoney;
        player.Call();
        // No further decision comes up: the board is dealt to its five cards without asking him
        // again.
        Assert.False(player.WaitForTurn());

        Assert.Equal(5, core.getBoardCardCount());
        // His call of 30 covers both all-ins, so he has a share in the main pot and the side pot.
        Assert.All(core.getPotRelationPlayers(), pot => Assert.Contains(player.Human, pot));
        Assert.Equal(banked + player.Human.gameMoney, visit.Game.Saved.Currency, tolerance: 1e-6);
        // He can lose his 30 or win the others' 15 + 30 = 45; a commission only makes the gain
        // smaller.
        Assert.InRange(player.Human.gameMoney, before - 30, before + 45);
    }

    [Fact]
    public void TheBetWindowRaisesToTheAmountShown()
    {
        using var visit = new Visit();
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst(DecisionType.Bet, DecisionType.Call);
        // A raise needs a bet to raise, so the human calls until the button appears.
        while (player.WaitForTurn() && visit.Table.ButtonFor(DecisionType.Raise) == null)
            player.Call();
        // Amounts in the window are totals for the round, so what he has already bet counts
        // towards the most he can reach.
        double most = player.Human.gameMoney + player.Human.roundBet;

        player.Press(DecisionType.Raise);
        Assert.Equal(100, visit.Amount("BetAmount"));
        stage.Click("btn_bet_100");
        // At the full amount the bet is an all-in, so one button takes the place of the other.
        Assert.True(stage.CanClick("btn_bet_AllIn") && !stage.CanClick("btn_bet_Bet"));
        stage.Click("btn_bet_Close");
        // Closing the window decides nothing, and it is still his turn.
        Assert.True(player.WaitForTurn());

        player.Press(DecisionType.Raise);
        stage.Drag("Knob", new Vector2(103, 900));
        // The knob stands a quarter of the way from the least raise of 100 to the most: with 5,100
        // that would be 100 + 5,000 / 4 = 1,350. A drag lands on whole pixels, hence the wide
        // tolerance.
        Assert.Equal(100 + (most - 100) / 4, visit.Amount("BetAmount"), tolerance: 1);
        stage.Click("btn_bet_10");
        stage.Click("btn_bet_Bet");
        player.WaitFor(GamePlay.STATE_ANIMATING_PLAYER);
        // The button for 10 takes a tenth of the same span, and the exact figure must reach the
        // core.
        Assert.Equal(100 + (most - 100) / 10, visit.Table.gameCore.currentBet, tolerance: 1e-9);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SidePotsOpenedAfterTheFlopFlyToTheirOwnWinners(int seed)
    {
        using var visit = new Visit(seed: seed);
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst([0.2, 0.3, 0.45, 0.6, 0.8, 2], DecisionType.Check, DecisionType.Call, DecisionType.AllIn);
        var core = visit.Table.gameCore;
        // Calling until the flop lies keeps the different stacks from opening side pots too early.
        while (player.WaitForTurn() && core.getBoardCardCount() == 0)
            player.Call();
        player.GoAllIn();
        stage.Until(() => stage.IsShown("Win"), seconds: 60);

        var winners = core.getRunningPotWinners();
        Assert.Equal(6, winners.Length);
        // The chips are gathered while they still lie at their pots, because once they have flown
        // nothing tells which pot they came from.
        Sprite[][] chips = [.. winners.Select((_, pot) => ChipsOf(stage.Find($"Pot{pot + 1}")))];
        Assert.All(chips, Assert.NotEmpty);
        stage.Run(1.2);
        foreach (var (potChips, potWinners) in chips.Zip(winners))
        {
            // A shared pot has several winners, so a chip may land on the stack of any of them.
            var seats = Enumerable.Range(0, 7).Where(seat => potWinners.Contains(core.getPlayerInPlay(seat)));
            var stacks = seats.Select(seat => BetOf(stage, seat));
            // A flight may be cut off in its last frame, when the chip has all but faded.
            Assert.All(potChips, chip => Assert.Contains(stacks, stack => Vector3.Distance(chip.Transform.Position, stack) < 12));
        }
    }

    [Fact]
    public void AShowdownKeepsItsPaceAndLeavesBeatenHandsSolid()
    {
        using var visit = new Visit();
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst(DecisionType.Check, DecisionType.Call);
        while (player.WaitForTurn() && visit.Table.gameCore.getBoardCardCount() < 5)
            player.Call();
        // The board is complete, so this last call leads to the showdown.
        player.Call();
        stage.Until(() => stage.IsShown("Human/Result"), seconds: 60);

        // Each span is measured from the moment the one before it was reached, so these three must
        // stay in this order with nothing that steps the stage in between.
        AssertTakes(1.7, () => stage.IsShown("Commission"));
        AssertTakes(1.5, () => stage.IsShown("Win"));
        AssertTakes(1 + 0.5, () => stage.IsShown("SharePage"));
        // A beaten player's head is dimmed, but the cards that he shows must stay fully opaque.
        var beaten = visit.Table.Computers.First(seat => seat.getHeadAlpha() < 1);
        Assert.Equal(1, beaten.Owner.FindChild("Result/Card1/Face")?.Require<Sprite>().Alpha);

        void AssertTakes(double seconds, Func<bool> isReached)
        {
            // Measured on the game's clock, so the speed of the machine does not matter; the
            // tolerance allows for whole frames.
            double start = Clock.Time;
            stage.Until(isReached);
            Assert.Equal(seconds, Clock.Time - start, tolerance: 0.1);
        }
    }

    [Fact]
    public void TheSettingsFreezeTheTableAndRelabelIt()
    {
        using var visit = new Visit();
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst(DecisionType.Call, DecisionType.Check);
        // Stops while the hand is moving by itself, since at the human's turn the core would stand
        // still anyway.
        player.WaitFor(GamePlay.STATE_ANIMATING_PLAYER);
        stage.Click("btn_table_Setting");
        int step = visit.Table.gameCore.gameState;
        // Ten seconds would be ample for the computers to act if the table were not frozen.
        stage.Run(10);
        Assert.Equal(step, visit.Table.gameCore.gameState);

        stage.Click("btn_ZH_TW");
        Assert.Contains("盲注", stage.ShownTexts());
        stage.Click("btn_Exit");
        Assert.True(player.WaitForTurn());
        // A button that appears only after the change must have the new language too, not just the
        // texts on show at the time.
        Assert.Equal("棄牌", stage.TextOf("btn_Decision3"));
    }

    [Fact]
    public void LeavingInMidHandCostsNothingAndLeavesNothingBehind()
    {
        using var visit = new Visit();
        // The second round enters again after leaving, so anything left over from the first would
        // get in its way.
        for (int round = 0; round < 2; round++)
        {
            var player = round == 0 ? visit.Player : TablePlayer.Enter(visit.Game);
            player.BuyIn();
            player.WaitForTurn();
            // Coins are now in an open pot. The bank has not been charged for them, so leaving
            // brings back the full 20,000.
            player.Raise(0.5f);
            player.WaitFor(GamePlay.STATE_ANIMATING_PLAYER);
            visit.Stage.Click("btn_table_Setting");
            visit.Game.LeaveTableFromSettings();

            Assert.Equal(20_000, visit.Game.Saved.Currency);
            Assert.DoesNotContain(SceneObject.All(), left => left.Name is "Root" or "CPU_Profile");
        }
    }

    [Fact]
    public void EscapeClosesTheBetWindowAndLeavesTheBuyInForTheLobbyChargingNothing()
    {
        using var visit = new Visit();
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst(DecisionType.Call, DecisionType.Check);
        player.WaitForTurn();
        double stack = player.Human.gameMoney;
        // Which of the two buttons is there depends on whether a bet has been made; either opens
        // the window.
        player.Press(DecisionType.Bet, DecisionType.Raise);
        stage.PressBack();
        Assert.True(player.WaitForTurn());
        Assert.False(stage.IsShown("BetWindow"));
        // Neither coins nor a decision may remain from a window that was only opened and closed.
        Assert.Equal((stack, DecisionType.None), (player.Human.gameMoney, player.Human.lastDecision));
        player.FinishHand(player.Fold);
        // Read after the folded hand is settled, so that only the second visit could change it.
        double bank = visit.Game.Saved.Currency;

        stage.Click("btn_page_Return");
        visit.Game.WaitFor(CurrentScene.Menu);
        // The new visit has its own table, and the player of the old one cannot be used for it.
        player = TablePlayer.Enter(visit.Game);
        player.WaitFor(GamePlay.STATE_BUYIN);
        stage.PressBack();
        visit.Game.WaitFor(CurrentScene.Menu);
        Assert.Equal(bank, visit.Game.Saved.Currency);
        Assert.DoesNotContain(SceneObject.All(), left => left.Name is "Root");
    }

    [Fact]
    public void EscapeClosesWhatLiesOverTheTableOneAtATimeAndTheHandGoesOn()
    {
        using var visit = new Visit();
        var (player, stage) = (visit.Player, visit.Stage);
        visit.StartAgainst(DecisionType.Call, DecisionType.Check);
        player.WaitFor(GamePlay.STATE_ANIMATING_PLAYER);
        stage.Click("btn_table_Setting");
        stage.Click("btn_Home");
        Assert.StartsWith("Leave the table", visit.Game.WaitForPopup());

        // Three things are stacked here: the question, the settings and the table. Each press
        // takes away the top one, and dismissing the question must not count as a yes to leaving.
        stage.PressBack();
        Assert.Null(visit.Game.PopupText);
        Assert.True(stage.CanClick("btn_Exit"));
        stage.PressBack();
        Assert.False(stage.IsShown("btn_Exit"));
        // With the settings gone the frozen hand moves again and comes round to the human.
        Assert.True(player.WaitForTurn());
        Assert.Equal(CurrentScene.Gameplay, GameManager.currentScene);

        // A notice that the table itself opens over the bet window takes the key before the window does.
        player.Press(DecisionType.Bet, DecisionType.Raise);
        GameManager.popUp_Manager.Initialization("Paid", ["OK"], PopupType.TABLE_ADVERT_NOTICE);
        stage.PressBack();
        Assert.Null(visit.Game.PopupText);
        // The window is still open under the notice, so one press must not have closed both.
        Assert.Equal(GamePlay.STATE_BET, visit.Table.gameState);
        stage.PressBack();
        Assert.True(player.WaitForTurn());
        Assert.False(stage.IsShown("BetWindow"));
    }

    [Fact]
    public void NewcomersWhoWaitForProfilesTogetherNeverShareASeat()
    {
        using var stage = new Stage();
        TableScene.Build();
        var player = new TablePlayer(stage);
        var table = player.Table;
        player.BuyIn();
        // The seat is freed in the core as well as at the table, because both have to agree that
        // it is empty.
        table.gameCore.removePlayer(1);
        table.Computers[0].Vacate();
        int free = table.Computers.Count(seat => !seat.isJoinGame);

        // A lobby that sends no profiles holds both routines back, until it is gone again.
        GameManager.gameManager_Obj = new SceneObject("Lobby");
        // Each call asks for as many newcomers as there are free seats, so together they want
        // twice what is there.
        table.playerJoin(free);
        table.playerJoin(free);
        Assert.Contains(table.Computers, seat => !seat.isJoinGame);
        GameManager.gameManager_Obj = null;
        stage.Step(2);

        var seated = table.Computers.Select(seat => seat.targetPlayer).ToArray();
        Assert.All(seated, Assert.NotNull);
        // Computer n must hold the very player of core seat n + 1; a seat given out twice would
        // break the match.
        Assert.Equal(Enumerable.Range(1, 6).Select(table.gameCore.getPlayerInSeat), seated);
    }

    /// <summary>
    /// Inactive chips are left out, since only those on show belong to the stack.
    /// </summary>
    private static Sprite[] ChipsOf(SceneObject stack) =>
        [.. stack.GetAll<Sprite>().Where(chip => chip.Owner is { Name: "Chip", IsActive: true })];

    private static Vector3 BetOf(Stage stage, int seat) =>
        stage.Find(seat == 0 ? "HumanBet" : $"Bet{seat}").Require<ChipAnimation>().worldOrigin;
}

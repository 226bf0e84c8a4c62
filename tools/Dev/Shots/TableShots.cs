/*
 * Plays poker hands at scripted tables and takes pictures at chosen moments. Take runs four
 * sessions, each with a game and a starting bank of its own, so that no table depends on the one
 * before. Where computers are seated, the order counts: buy in, finish the first hand, seat them,
 * then start the hand to be shot. TakeATurn and TakeAnAllIn work on a hand that their caller has
 * already started.
 */
using Dunmarrow.Game;
using static Velmaran.Player;

namespace Dunmarrow.Dev;

internal sealed class TableShots : IShots
{
    /// <summary>Six different stacks below the human's make a side pot each.</summary>
    private static readonly double[] unevenStacks = [0.35, 0.5, 0.62, 0.74, 0.85, 0.96];

    public void Take(Studio studio)
    {
        TakeAnEvening(studio);
        TakeAnAllInWin(studio);
        TakeTheWidest(studio);
        TakeTheOffers(studio);
    }

    private static void TakeAnEvening(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = save => save.Currency = 20_000 });
        var player = TablePlayer.Enter(game);
        player.WaitFor(GamePlay.STATE_BUYIN);
        player.Slide(0.4f);
        studio.Shoot(game.Stage, "table-buyin");
        player.BuyIn();
        game.Stage.Run(0.5);
        studio.Shoot(game.Stage, "table-waiting");
        player.Table.playerJoin(1);
        game.Stage.Run(0.6);
        studio.Shoot(game.Stage, "table-joined");

        player.FinishHand(player.Fold);
        player.SeatSix([1.2, 0.9, 1.4, 0.8, 1.1, 1.3], DecisionType.Bet, DecisionType.Call);
        // Goes between SeatSix and NextHand, so that this one seat has its own script before the
        // deal; a seat with no player is skipped.
        player.Table.Computers[1].targetPlayer?.behaviour = new TablePlayer.Script(DecisionType.Fold);
        player.NextHand();
        game.Stage.Run(0.75);
        studio.Shoot(game.Stage, "table-deal");
        TakeATurn(studio, game.Stage, player);
        player.FinishHand();
        studio.Shoot(game.Stage, "table-result");

        player.SeatSix(unevenStacks, DecisionType.AllIn);
        player.NextHand();
        TakeAnAllIn(studio, game.Stage, player, "table-showdown");
        game.Stage.Until(() => game.Stage.IsShown("Commission"));
        game.Stage.Run(0.8);
        studio.Shoot(game.Stage, "table-commission");
        game.Stage.Until(() => game.Stage.IsShown("Out"));
        game.Stage.Run(1.1);
        studio.Shoot(game.Stage, "table-knockout");
    }

    /// <summary>
    /// The human goes all in against one caller with a shorter stack, until he wins, and the page shows what he has.
    /// </summary>
    private static void TakeAnAllInWin(Studio studio)
    {
        const int MostHands = 20;
        using var game = GameDriver.AtMenu(studio.Options with { Save = save => save.Currency = 20_000 });
        var player = TablePlayer.Enter(game);
        player.BuyIn(0.4f);
        player.FinishHand(player.Fold);
        for (int hand = 0; hand < MostHands; hand++)
        {
            // Index 0 gets the shortest stack, 0.6, and is the seat made the caller below.
            player.SeatSix([0.6, 0.9, 1.4, 0.8, 1.1, 1.3], DecisionType.Call, DecisionType.Check);
            player.NextHand();
            player.WaitForTurn();
            // Adds back what he has already bet this round, so that the whole stack is compared:
            // 4,950 behind and 50 posted make 5,000.
            double before = player.Human.gameMoney + player.Human.roundBet;
            var (caller, folder) = (new TablePlayer.Script(DecisionType.Call, DecisionType.AllIn), new TablePlayer.Script());
            // The scripts change only once the human's turn has come; until then the seats have
            // the calls and checks given above.
            foreach (var (index, seat) in player.Table.Computers.Index())
                seat.targetPlayer?.behaviour = index == 0 ? caller : folder;
            player.GoAllIn();
            player.FinishHand();
            // A split pot that only returns his stake is not a gain, so it leads to another hand,
            // as a loss does.
            if (player.Human.gameMoney > before)
            {
                studio.Shoot(game.Stage, "table-result-allin");
                return;
            }
        }
        throw new StageException($"The human won no all-in in {MostHands} hands.");
    }

    private static void TakeATurn(Studio studio, Stage stage, TablePlayer player)
    {
        // With 0 or 3 cards on the board he calls; at 4 the loop ends with the decision still his.
        // It also ends if WaitForTurn answers false.
        while (player.WaitForTurn() && player.Table.gameCore.getBoardCardCount() < 4)
            player.Call();
        studio.Shoot(stage, "table-turn");

        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        Input.Feed.Press(middle);
        stage.Step(2);
        // The pointer is still down for the picture; on a 1000 by 2000 screen it goes from (500,
        // 1000) to (650, 1300).
        Input.Feed.Move(middle * 1.3f);
        studio.Shoot(stage, "table-dragged");
        Input.Feed.Release(middle * 1.3f);
        stage.Run(1);

        player.Press(DecisionType.Raise, DecisionType.Bet);
        stage.Click("btn_bet_30");
        stage.Run(0.3);
        studio.Shoot(stage, "table-bet");
        // Closes the bet panel again, as the caller goes on to finish this hand.
        stage.Click("btn_bet_Close");
    }

    private static void TakeAnAllIn(Studio studio, Stage stage, TablePlayer player, string screen)
    {
        player.WaitForTurn();
        player.GoAllIn();
        stage.Until(() => stage.IsShown("Human/Result"), seconds: 60);
        stage.Run(1);
        studio.Shoot(stage, screen);
    }

    /// <summary>The level at which amounts are longest, with names that do not fit.</summary>
    private static void TakeTheWidest(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = save => save.Currency = 9.9e92 });
        var player = TablePlayer.Enter(game);
        player.BuyIn(0.9f);
        player.FinishHand(player.Fold);
        player.SeatSix(unevenStacks, DecisionType.AllIn);
        string longName = studio.Language == GameManager.ZH_TW ? "天下無敵的撲克牌大師兄" : "Wilhelmina Wormwood";
        // Comes after SeatSix and before the deal, so that the long name is in place for both
        // pictures.
        foreach (var name in Stage.FindAll("Plate/Name"))
            name.Require<Label>().Text = longName;
        player.NextHand();
        player.WaitForTurn();
        studio.Shoot(game.Stage, "table-widest-turn");
        TakeAnAllIn(studio, game.Stage, player, "table-widest-showdown");
    }

    private static void TakeTheOffers(Studio studio)
    {
        var host = new TableHost();
        // The host is wrapped through the options with which the game starts; its advert and
        // message are set later, but before the hand that leads up to the offer.
        using var game = GameDriver.AtMenu(studio.Options with { Save = save => save.Currency = 90_000, WrapHost = host.Around });
        var player = TablePlayer.Enter(game);
        host.ReadyAdverts.Add(TableHost.REWARDED_INTERSTITIAL);
        host.BonusMessage = studio.Language == GameManager.ZH_TW
            ? "感謝光臨，送你 5 顆寶石！<sp>領取"
            : "The house thanks you for your visit with 5 gems.<sp>Collect";
        player.BuyIn();
        player.FinishHand();
        game.Stage.Run(2);
        studio.Shoot(game.Stage, "table-offer");
        game.Stage.Click("btn_Bonus");
        game.Stage.Run(1.2);
        studio.Shoot(game.Stage, "table-continue");
    }
}

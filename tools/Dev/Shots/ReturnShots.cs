using Dunmarrow.Game;
using static Velmaran.Player;

namespace Dunmarrow.Dev;

/// <summary>
/// The human raises, a short stack goes all in below the raise and takes the hand, and the rest of the raise comes back
/// to the human: it lands at his seat, and only the winner shines.
/// </summary>
internal sealed class ReturnShots : IShots
{
    private const int MOST_HANDS = 20, WON_BEFORE = 20;
    private const double PATIENCE = 600;

    /// <summary>From the first pot counted to the chips landing at the seats, in seconds.</summary>
    private const double PAYOUT_LANDED = 1.5 + 1.2;

    public void Take(Studio studio)
    {
        // A run of wins lets the deck favour the opponents.
        using var game = GameDriver.AtMenu(
            studio.Options with { Save = save => (save.Currency, _) = (20_000, WinEverything(save)) });
        var (player, stage) = (TablePlayer.Enter(game), game.Stage);
        player.BuyIn(0.4f);
        player.FinishHand(player.Fold);
        for (int hand = 0; hand < MOST_HANDS; hand++)
        {
            player.SeatSix([0.3, 1.2, 0.9, 1.4, 0.8, 1.1], DecisionType.Fold);
            player.Table.Computers[0].targetPlayer?.behaviour = new TablePlayer.Script(DecisionType.AllIn);
            if (!player.NextHand())
                break;
            while (WaitForTurnOrPayout(player, stage))
                player.Raise(0.5f);
            var (core, human) = (player.Table.gameCore, player.Human);
            if (human.extraData is double afterBets && human.gameMoney > afterBets && core.getWinnings(human) == 0)
            {
                stage.Run(PAYOUT_LANDED);
                studio.Shoot(stage, "table-returned");
                return;
            }
            player.FinishHand();
        }
        throw new StageException($"No raise came back unmatched in a lost hand in {MOST_HANDS} hands.");
    }

    /// <summary>True on the human's turn, false once the house has counted its commission.</summary>
    private static bool WaitForTurnOrPayout(TablePlayer player, Stage stage)
    {
        bool IsTurn() => player.Table.gameState == GamePlay.STATE_UPDATE_PLAYER && stage.CanClick("btn_Decision3");
        stage.Until(() => IsTurn() || stage.IsShown("Commission"), PATIENCE, "a turn or the commission");
        return IsTurn();
    }

    private static int WinEverything(GameSave save)
    {
        long now = Clock.UtcNow.ToUnixTimeSeconds();
        for (int index = 0; index < WON_BEFORE; index++)
            save.gameHistory[index] = new GameHistory(now - index - 1, didWin: true, 1_000).ToJson();
        return save.historyCounts = save.historyIndex = WON_BEFORE;
    }
}

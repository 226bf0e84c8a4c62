/*
 * Plays hands until the human gets back part of a raise that nobody could match, and checks that
 * this is not shown or counted as a win. Each hand seats the computers anew, notes the win and
 * loss counts and lets the human raise. Contenders then pairs the players who did not fold with
 * their scene objects, so that each Win mark can be held against the winnings in the core.
 */
using Velmaran;
using static Velmaran.Player;

namespace Dunmarrow.Game.Tests;

public sealed class PayoutTests
{
    private const int MOST_HANDS = 12, WINS_FOR_A_FAIR_DECK = 18;

    // The human raises; a short computer goes all in below the raise and the others fold, so the rest of the raise
    // comes back to him, and is all he takes when the computer's hand is the better one.
    [Fact]
    public void ABetThatComesBackUnmatchedNeitherShinesNorCountsAsAWin()
    {
        using var visit = new Visit();
        var (player, table) = (visit.Player, visit.Table);
        player.BuyIn();
        player.FinishHand(player.Fold);
        for (int win = 0; win < WINS_FOR_A_FAIR_DECK; win++)
            GameManager.ReportHistory(didWin: true, 1);
        var save = GameManager.gameSave;

        bool hasSeenAReturn = false;
        // The case arises only when the short hand beats the human's, so hands are repeated up to
        // a limit, and the test fails if none showed it.
        for (int hand = 0; hand < MOST_HANDS && !hasSeenAReturn; hand++)
        {
            player.SeatSix([0.2, 2, 2, 2, 2, 2], DecisionType.Fold);
            table.Computers[0].targetPlayer!.behaviour = new TablePlayer.Script(DecisionType.AllIn);
            // The counts grow through the visit, so each hand is judged by its difference.
            var (wins, losses) = (save.Achievement_Win, save.Achievement_Lost);
            if (!player.NextHand())
                break;
            player.FinishHand(() => player.Raise(0.5f));

            Core core = table.gameCore;
            Player human = player.Human;
            foreach (var (seat, dealt) in Contenders(visit))
                Assert.Equal(core.getWinnings(dealt) > 0, seat.FindChild("Win")!.IsActive);

            bool isReturnOnly = human.gameMoney > (double)human.extraData! && core.getWinnings(human) == 0;
            if (isReturnOnly)
                Assert.Equal((wins, losses + 1), (save.Achievement_Win, save.Achievement_Lost));
            hasSeenAReturn |= isReturnOnly;
        }
        Assert.True(hasSeenAReturn, "No hand gave back an unmatched raise without a win.");
    }

    private static IEnumerable<(SceneObject Seat, Player Player)> Contenders(Visit visit)
    {
        Core core = visit.Table.gameCore;
        for (int index = 0; index < core.getPlayerMaxCount(); index++)
        {
            // The pattern also fails on null, so empty places are skipped along with folded
            // players.
            if (core.getPlayerInPlay(index) is not { playerState: PLAYING, lastDecision: not DecisionType.Fold } player)
                continue;
            // A computer is found by the player it holds, because its place in play need not match
            // its place in Computers.
            var seat = index == 0
                ? visit.Stage.Find("Human")
                : visit.Table.Computers.First(computer => computer.targetPlayer == player).Owner;
            yield return (seat, player);
        }
    }
}

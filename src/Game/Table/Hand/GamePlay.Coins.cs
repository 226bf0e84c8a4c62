using Velmaran;

namespace Dunmarrow.Game;

// The rules pay shares and commissions to the fraction. The table shows whole coins, so that is what it pays.
public sealed partial class GamePlay
{
    /// <summary>
    /// Makes each winner's part of each pot the whole coins that the pot shows, the odd ones going to the winners named
    /// first, and leaves every stack whole: so the figures of the pots add up to what their winners are seen to take.
    /// </summary>
    private void PayInWholeCoins(Core core)
    {
        double[] pots = core.getAllPots();
        foreach (var (pot, winners) in pots.Zip(core.getRunningPotWinners()).Where(paid => paid.Second.Length > 0))
        {
            double shown = GameManager.WholeCoins(pot);
            double part = Math.Floor(shown / winners.Length);
            double odd = shown - part * winners.Length;
            foreach (var (place, winner) in winners.Index())
                winner.gameMoney += part + (place < odd ? 1 : 0) - pot / winners.Length;
        }
        foreach (var (_, player) in Playing())
            player.gameMoney = GameManager.WholeCoins(player.gameMoney);
    }
}

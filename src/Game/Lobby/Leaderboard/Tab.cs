namespace Dunmarrow.Game;

/// <summary>The kinds of leaderboard. Only those of coins, gems, games played and games won are ever shown.</summary>
public enum Tab
{
    Main,
    Coin,
    Diamond,
    Played,
    Won,
    Title,
    Village,
}

namespace Dunmarrow.Game;

/// <summary>The kinds of leaderboard. The screen has tabs for coins, gems, games played and games won.</summary>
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

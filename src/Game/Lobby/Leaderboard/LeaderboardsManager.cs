/*
 * Switches one player list between rankings that are read from KestrumGamble. Initialization and
 * Choose both go through ResetList, which changes the tab, the lit button, the own row and the
 * list together. TouchManager calls Choose when a tab is tapped.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Game;

/// <summary>The service's four rankings, as they were when the screen opened.</summary>
public sealed partial class LeaderboardsManager : PlayerListPanel
{
    public const string EXIT_BUTTON = "btn_Leaderboard_Exit";

    private const int MOST_ROWS = 100, MOST_DOWNLOADS = 4;

    public static PlayerListButtons Buttons { get; } =
        new("Leaderboard_Info", "btn_Leaderboard_Opponent", "btn_leaderboard_Info");

    /// <summary>
    /// This order is also that of the buttons from the top down.
    /// </summary>
    public static IReadOnlyList<Tab> Tabs { get; } = [Tab.Coin, Tab.Diamond, Tab.Played, Tab.Won];

    /// <summary>The tab buttons.</summary>
    public required SceneObject[] leaderboards_Transforms { private get; init; }

    public required OwnRankRow selfTexts { private get; init; }

    public Tab tab { get; private set; }

    public static string ButtonOf(Tab tab) => $"btn_{tab}";

    public override void Initialization()
    {
        // The screen opens on coins whatever tab was showing last, and the rows are in place
        // before the base class opens it.
        ResetList(Tab.Coin);
        base.Initialization();
    }

    /// <summary>The tab that is showing keeps its rows and its place in them.</summary>
    public void Choose(Tab chosen)
    {
        if (chosen != tab)
            ResetList(chosen);
        opponentInfo.Hide();
    }

    private static KestrumGamble.Ranking RankingOf(Tab tab) => tab switch
    {
        Tab.Coin => KestrumGamble.RankingCoin,
        Tab.Diamond => KestrumGamble.RankingDiamond,
        Tab.Played => KestrumGamble.RankingPlay,
        Tab.Won => KestrumGamble.RankingWin,
        _ => default,
    };

    private void ResetList(Tab chosen)
    {
        tab = chosen;
        ResetButton(ButtonOf(tab));
        var ranking = RankingOf(tab);
        selfTexts.Show(tab, ranking);

        // A ranking without data gives an empty list. The array fixes the rows, so that an index
        // means the same player in both steps below.
        var rows = ranking.rankingDatas?.Take(MOST_ROWS).ToArray() ?? [];
        List.Show(rows.Select(PlayerSummary.Of));
        // List[index] exists only after List.Show. Places count from 1, so a myRanking of 0 or
        // beyond the rows shown marks no row as the player's own.
        foreach (var (index, data) in rows.Index())
            List[index].Row.Owner.Require<RankRow>().Show(index + 1, isOwn: index + 1 == ranking.myRanking, tab, data.value);
    }

    private void ResetButton(string name)
    {
        // Each button is compared by name, so lighting one also puts the others to rest.
        foreach (var button in leaderboards_Transforms)
            ShowTab(button, isOn: button.Name == name);
    }
}

/*
 * Connects the leaderboard's buttons to its panel. The panel must exist before WireLeaderboards
 * runs, since some handlers take it, or its bubble, at once and not at the tap.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class TouchManager
{
    internal void WireLeaderboards()
    {
        WirePlayerList(CurrentScene.Leaderboard, leaderboards_Manager, LeaderboardsManager.Buttons);
        On("btn_menu_LeaderboardsPage", ToggleLeaderboards);
        On(LeaderboardsManager.EXIT_BUTTON, () => leaderboards_Manager.StepBack());
        foreach (var tab in LeaderboardsManager.Tabs)
            On(LeaderboardsManager.ButtonOf(tab), () => leaderboards_Manager.Choose(tab));
        // The service keeps no ranking for this tab.
        On(LeaderboardsManager.ButtonOf(Tab.Village), leaderboards_Manager.opponentInfo.Hide);
    }

    private static void ToggleLeaderboards()
    {
        // The menu button steps back first, and toggles the whole screen only when StepBack
        // returns false.
        if (!leaderboards_Manager.StepBack())
            Toggle(CurrentScene.Leaderboard);
    }
}

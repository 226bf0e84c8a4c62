using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class TouchManager
{
    internal void WireLeaderboards()
    {
        WirePlayerList(CurrentScene.Leaderboard, leaderboards_Manager, LeaderboardsManager.Buttons);
        On("btn_menu_LeaderboardsPage", ToggleLeaderboards);
        foreach (var tab in LeaderboardsManager.Tabs)
            On(LeaderboardsManager.ButtonOf(tab), () => leaderboards_Manager.Choose(tab));
    }

    private static void ToggleLeaderboards()
    {
        if (!leaderboards_Manager.StepBack())
            Toggle(CurrentScene.Leaderboard);
    }
}

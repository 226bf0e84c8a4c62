using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The quest screen's buttons. The hub's cards are wired by the screens that they lead to.
public sealed partial class TouchManager
{
    internal void WireQuests()
    {
        On(QuestAchievementManager.HUB_BUTTON, ToggleQuestHub);
        On(QuestRow.CLAIM_BUTTON, button => questAchievement_Manager.Claim(RowNumber(button)));
        OnFeedback(QuestRow.CLAIM_BUTTON, SinkParent);
    }

    private static void ToggleQuestHub()
    {
        bool isOnHub = currentScene == CurrentScene.Quest && currentPage == Page.MainQuest;
        currentPage = Page.MainQuest;
        GoTo(isOnHub ? CurrentScene.Menu : CurrentScene.Quest);
    }
}

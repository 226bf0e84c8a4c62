using Dunmarrow.Game;

namespace Dunmarrow.Dev;

// The way to the pages that no button of the menu leads to.
public sealed partial class GameDriver
{
    public void EnterQuests(Page page)
    {
        GameManager.currentPage = page;
        Enter(CurrentScene.Quest);
    }

    public void EnterTitles(Page page)
    {
        GameManager.currentUpgradePage = page;
        Enter(CurrentScene.Titles);
    }
}

/*
 * Leads the player from Play through the choice of a level to the table. ChooseLevel sits down at
 * once or asks a question first, and the answers arrive in AcceptOnLevels or DeclineOnLevels.
 * Declining the tutorial question leads to the rules, and LeaveRules then goes on to the table.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The buttons and popup answers on the way from Play to a table.
public sealed partial class TouchManager
{
    public const string TUTORIAL_KEY = "Tutorial";

    /// <summary>The buy-in of the first level is enough for any card: the table lowers its buy-in to the bank.</summary>
    private const double LEAST_BANK = 5000;

    internal void WireLevels()
    {
        On(MenuManager.PLAY_BUTTON, () => GoTo(CurrentScene.Level));
        On(LevelCard.BUTTON, ChooseLevel);
        On(RulesPage.EXIT_BUTTON, LeaveRules);
        OnFeedback(LevelCard.BUTTON, SinkParent);
        OnYes(CurrentScene.Level, AcceptOnLevels);
        OnNo(CurrentScene.Level, DeclineOnLevels);
    }

    private static void ChooseLevel(SceneObject button)
    {
        // Stored before any question, because SitDown may run only after the answer.
        level_Manager.currentLevel = RowNumber(button);
        // Tested before the tutorial, so a player short of coins doesn't use up that question.
        if (gameSave.Currency < LEAST_BANK)
        {
            popUp_Manager.Ask(TEXT_ERROR_COIN, PopupType.CONFIRM, BTN_TEXT_CLOSE, BTN_TEXT_GOLOOK);
        }
        else if (Preferences.GetBool(TUTORIAL_KEY, true))
        {
            popUp_Manager.Ask(TEXT_NOTICE_TUTORIAL, PopupType.TUTORIAL, BTN_TEXT_NO, BTN_TEXT_YES);
            // Cleared on asking, whatever the answer, so the question comes once.
            Preferences.SetBool(TUTORIAL_KEY, false);
        }
        else
        {
            SitDown();
        }
    }

    private static void AcceptOnLevels(int type)
    {
        if (type == PopupType.TUTORIAL)
            SitDown();
        else
            OpenGuide(Page.Coin);
    }

    private static void DeclineOnLevels(int type)
    {
        if (type != PopupType.TUTORIAL)
            return;
        // Set before the page opens, since RulesPage.Open reads it for the exit button's caption.
        daily_Manager.enteredFromLevel = true;
        OpenGuide(Page.All);
    }

    private static void LeaveRules()
    {
        if (daily_Manager.enteredFromLevel)
            SitDown();
        else
            OpenGuide(Page.MainDaily);
        // Cleared after use, so that rules opened later from the guide lead back to the guide.
        daily_Manager.enteredFromLevel = false;
    }

    private static void SitDown()
    {
        // The choice is handed to the game before the scene changes.
        currentLevel = level_Manager.currentLevel;
        GoTo(CurrentScene.Gameplay);
    }
}

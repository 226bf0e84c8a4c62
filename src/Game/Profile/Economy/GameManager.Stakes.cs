namespace Dunmarrow.Game;

// The stake levels: each plays for ten times the one before.
public sealed partial class GameManager
{
    private const double FIRST_BIG_BLIND = 50;
    private const double FIRST_BUY_IN = 5000;

    private const int POPUP_AGAIN_WITH_BET = 6;
    private const int POPUP_AGAIN = 7;

    /// <summary>The stake level chosen for the next table.</summary>
    public static int GetCurrentLevel() => currentLevel;

    public static LevelInfo[] GetLevelInfo()
    {
        for (int index = 0; index < levelInfo.Length; index++)
        {
            double factor = Math.Pow(10, index);
            levelInfo[index] = new LevelInfo(index + 1, FIRST_BIG_BLIND * factor, FIRST_BUY_IN * factor);
        }
        return levelInfo;
    }

    /// <summary>The highest stake level whose buy-in the player can pay, and at least the first.</summary>
    public static int CurrentLevel()
    {
        var levels = levelInfo[0] is null ? GetLevelInfo() : levelInfo;
        return Math.Max(1, levels.Count(level => level.condition <= gameSave.Currency));
    }

    /// <summary>The buy-in of the level above the player's, or at the top its own.</summary>
    public static double NextBuyIn() => levelInfo[Math.Min(CurrentLevel(), LevelInfo.COUNT - 1)].condition;

    /// <summary>Asks whether to play on.</summary>
    public static void GameOverCheck(bool isUnlocked, int coinLevel)
    {
        var (message, popupType) = (TEXT_GAMEPLAY_AGAINADD, POPUP_AGAIN_WITH_BET);
        if (isUnlocked && gameSave.CurrencyLevel >= coinLevel)
            (message, popupType) = (TEXT_GAMEPLAY_TOOMUCH, PopupType.LEAVE_TABLE);
        else if (gameSave.forceBet < 1)
            (message, popupType) = (TEXT_GAMEPLAY_AGAIN, POPUP_AGAIN);
        popUp_Manager.Ask(message, popupType, BTN_TEXT_NO, BTN_TEXT_YES);
    }
}

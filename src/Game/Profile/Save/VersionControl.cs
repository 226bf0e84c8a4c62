/*
 * Brings a save below DATA_VERSION up to date in a fixed order: CoinLevelCheck, TitleCheck,
 * LevelCheck. Each step credits gameSave, resets the fields it paid for and saves before it
 * announces anything; with nothing to refund it calls the next step itself. Only LevelCheck writes
 * the new version, so a boot cut short earlier starts again at CoinLevelCheck and relies on the
 * fields already reset. LevelCheck sets sceneState to EnteringMenu when it has nothing to
 * announce.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>
/// The boot's last step: pays out, once, what a save of the first data version had bought. A step that refunds something
/// opens a popup, whose answer calls the next step.
/// </summary>
public sealed class VersionControl : Component
{
    private const int DATA_VERSION = 1;

    /// <summary>What one coin was worth in coins of the level below.</summary>
    private const double COIN_LEVEL_FACTOR = 100_000;

    public void VersionUpdate()
    {
        if (Kestrum.GetGameDataVersion() < DATA_VERSION)
            CoinLevelCheck();
        else
            sceneState = State.EnteringMenu;
    }

    public void CoinLevelCheck()
    {
        double before = gameSave.Currency;
        if (gameSave.CurrencyLevel > 1)
        {
            double worth = Math.Pow(COIN_LEVEL_FACTOR, gameSave.CurrencyLevel - 1);
            // At level 3 a coin is worth 100,000 squared, so 5 coins become 50,000,000,000.
            // Multiplying would give nothing for a balance of 0, so one coin's worth is added
            // instead: 0 at level 2 becomes 100,000.
            gameSave.Currency = Math.Min(before > 0 ? before * worth : before + worth, limit);
        }
        gameSave.CurrencyLevel = 1;
        SaveGame();

        // Taken after the cap, so the popup names what the balance really gained.
        double refund = gameSave.Currency - before;
        if (refund > 0)
            Announce(TEXT_RETURN_COINLEVEL, PopupType.REFUND_COIN_LEVEL, refund);
        else
            TitleCheck();
    }

    public void TitleCheck()
    {
        double coins = 0;
        int gems = 0;
        // The current title is included, and a negative price counts as nothing.
        for (int title = 1; title <= Math.Min(gameSave.CurrentTitle, TITLE_COUNT); title++)
        {
            coins += Math.Max(0, TitleCoinPrice(title));
            gems += Math.Max(0, TitleGemPrice(title));
        }
        if (coins > 0)
            CoinUpdate(coins, false);
        // The class name is needed: this class's own DiamondUpdate hides the other and, given
        // false, would only return 0.
        if (gems > 0)
            GameManager.DiamondUpdate(gems, false);
        gameSave.CurrentTitle = 1;
        SaveGame();

        if (coins > 0 || gems > 0)
            Announce(TEXT_RETURN_TITLE, PopupType.REFUND_TITLES, coins, gems);
        else
            LevelCheck();
    }

    public void LevelCheck()
    {
        var save = gameSave;
        int gems = DiamondUpdate(100, save.Level_5_Unlocked)
            + DiamondUpdate(200, save.Level_6_Unlocked)
            + DiamondUpdate(400, save.Level_7_Unlocked)
            + DiamondUpdate(800, save.Level_8_Unlocked)
            + DiamondUpdate(1600, save.Level_9_Unlocked)
            + DiamondUpdate(3200, save.Level_10_Unlocked);
        // Cleared only once the sum has read them: levels 5 and 6 give 100 + 200 = 300 gems.
        save.Level_5_Unlocked = save.Level_6_Unlocked = save.Level_7_Unlocked = false;
        save.Level_8_Unlocked = save.Level_9_Unlocked = save.Level_10_Unlocked = false;
        Kestrum.SetGameDataVersion(DATA_VERSION);
        SaveGame();

        if (gems > 0)
            Announce(TEXT_RETURN_LEVEL, PopupType.REFUND_LEVELS, gems);
        else
            sceneState = State.EnteringMenu;
    }

    /// <summary>Refunds the gems of something that was unlocked, and answers how many that were.</summary>
    public int DiamondUpdate(int value, bool isUnlocked)
    {
        if (!isUnlocked)
            return 0;
        GameManager.DiamondUpdate(value, false);
        return value;
    }

    private static void Announce(string message, int popupType, double amount, double secondAmount = 0)
    {
        string text = Text(MESSAGE, message).Replace("%", CurrencyType(amount)).Replace("$", CurrencyType(secondAmount));
        popUp_Manager.Initialization(text, [BTN_TEXT_YES], popupType);
    }
}

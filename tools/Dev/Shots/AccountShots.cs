/*
 * Shoots the account screens in two games, one after the other. The first starts from a save with
 * ten finished hands and goes through the history, the personal page and the rename screen, ending
 * on the notice for a refused name. The second starts without an edited save, to show the history
 * empty. Both reach the history by way of the settings.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The game history, the rename screen with its notice of a refused name, and the personal page.</summary>
internal sealed class AccountShots : IShots
{
    /// <summary>
    /// Newest first: LiveIn dates the first entry latest, and takes the sign as the outcome, above
    /// zero being a win.
    /// </summary>
    private static readonly double[] results = [18_400, -2_000, -6_500, 1_284_000, 7_650, -24_000, 3_300, -500, 96_200, -12_000];

    public void Take(Studio studio)
    {
        // The lived-in game is disposed when this returns, before the next one starts; a runtime
        // still standing would make that start fail.
        TakeLivedIn(studio);
        using var game = GameDriver.AtMenu(studio.Options);
        OpenHistory(game);
        studio.Shoot(game.Stage, "history-empty");
    }

    private static void TakeLivedIn(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = LiveIn });
        var stage = game.Stage;
        OpenHistory(game);
        studio.Shoot(stage, "history");

        game.Open("btn_menuPersonal_Personal", CurrentScene.Personal);
        studio.Shoot(stage, "personal");

        game.Open("btn_menuPersonal_Rename", CurrentScene.Rename);
        stage.Click(RenameManager.INPUT_FIELD);
        TextEntry.Current?.Type(studio.Language == GameManager.ZH_TW ? "河牌女王" : "River Queen");
        stage.Run(0.4);
        studio.Shoot(stage, "rename-typing");
        stage.Click("btn_entry_Done");
        stage.Run(0.4);
        studio.Shoot(stage, "rename");

        // A name with a sign that names may not hold is refused by a notice.
        stage.Click(RenameManager.INPUT_FIELD);
        TextEntry.Current?.Type("-");
        stage.Click("btn_entry_Done");
        game.WaitForPopup();
        studio.Shoot(stage, "popup-notice");
    }

    private static void OpenHistory(GameDriver game)
    {
        game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        game.Open("btn_History", CurrentScene.History);
    }

    private static void LiveIn(GameSave save)
    {
        // The spacing puts hand 1 at 8,447 seconds before now and hand 10 at 84,470, so the ten
        // rows span just under a day.
        const int SecondsApart = 8_447, Level = 23;
        var now = Clock.UtcNow;
        (save.PlayerName, save.NameChanged, save.CurrentAvatarFrame) = ("Marlowe", true, "3_2");
        (save.Currency, save.Diamond) = (2_468_500, 640);
        (save.CurrentTitleLevel, save.CurrentTitleLevelExp) = (Level, GameManager.ExperienceFor(Level) + 21);
        (save.Achievement_Played, save.Achievement_Win, save.Achievement_Lost) = (342, 148, 183);
        save.removeCommision = (now + new TimeSpan(2, 5, 7, 30)).ToUnixTimeSeconds();
        save.vipExpirationDate = (now + new TimeSpan(23, 14, 42, 10)).ToUnixTimeSeconds();
        save.removeAds = GameSave.ADS_REMOVED_FOR_GOOD;
        foreach (var (index, result) in results.Index())
        {
            long date = now.ToUnixTimeSeconds() - (index + 1) * SecondsApart;
            save.gameHistory[index] = new GameHistory(date, result > 0, result).ToJson();
        }
        // Both equal the number of rows written above, at indices 0 to 9; a longer results array
        // carries them along.
        save.historyCounts = save.historyIndex = results.Length;
    }
}

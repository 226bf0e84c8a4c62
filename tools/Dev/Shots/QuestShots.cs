/*
 * Shoots the quest pages and then the title pages in one game. The player's progress is set in two
 * steps: LiveIn edits the save before the boot, and PlayToday writes the day's counters into the
 * running game's save once the menu is up. Each picture is taken by the local Shoot, after a
 * second of game time.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The quest screen and the titles screen, for a player some weeks into the game.</summary>
internal sealed class QuestShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = LiveIn });
        // Must come after AtMenu has returned and before the quest screen opens, which is to show
        // these counts.
        PlayToday(GameManager.gameSave);

        game.Open(QuestAchievementManager.HUB_BUTTON, CurrentScene.Quest);
        Shoot("quests");
        game.EnterQuests(Page.Daily);
        Shoot("quests-daily");
        game.EnterQuests(Page.Achievement);
        Shoot("quests-achievements");

        game.EnterTitles(Page.MainUpgrade);
        Shoot("titles");
        game.Open(TitlesManager.TITLES_BUTTON, CurrentScene.Titles);
        Shoot("titles-list");
        game.EnterTitles(Page.CoinUpgrade);
        Shoot("titles-upgrade");

        void Shoot(string name)
        {
            game.Stage.Run(1);
            studio.Shoot(game.Stage, name);
        }
    }

    /// <summary>
    /// Counts and levels are set independently, so a change to one needs a look at the other. The
    /// coin achievement gets a level here but no count.
    /// </summary>
    private static void LiveIn(GameSave save)
    {
        (save.Currency, save.Diamond, save.CurrencyLevel) = (2_548_300_000, 250, 3);
        (save.CurrentTitle, save.CurrentTitleLevel) = (18, 27);
        (save.Achievement_Played, save.Achievement_Played_Level) = (1840, 7);
        (save.Achievement_Win, save.Achievement_Win_Level) = (612, 5);
        (save.Achievement_Lost, save.Achievement_Lost_Level) = (930, 7);
        (save.Achievement_Add, save.Achievement_Add_Level) = (1265, 3);
        save.Achievement_Coin_Level = 7;
    }

    /// <summary>After the boot, whose daily reset would clear these.</summary>
    private static void PlayToday(GameSave save)
    {
        (save.Daily_Played, save.Daily_Played_Level) = (11, 4);
        (save.Daily_Win, save.Daily_Win_Level) = (4, 1);
        (save.Daily_Lost, save.Daily_Lost_Level) = (7, 3);
        (save.Daily_Add, save.Daily_Add_Level) = (8, 2);
        (save.Daily_Coin, save.Daily_Coin_Level) = (64_200, 2);
    }
}

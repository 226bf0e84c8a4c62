/*
 * Follows one game from its first frames to a table, shooting on the way the splash, the quit
 * question during the boot and on the menu, three screens opened from the menu, and the settings
 * at the table. The order is that of the program's own start, so the steps cannot be swapped
 * freely. LiveIn also serves other areas as their starting save.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The splash, the menu, and the screens on the way to a table.</summary>
internal sealed class ShellShots : IShots
{
    public void Take(Studio studio)
    {
        // Built directly, since AtMenu would return with the splash and the boot already past.
        using var game = new GameDriver(studio.Options with { Save = LiveIn });
        var stage = game.Stage;
        stage.Run(0.5);
        studio.Shoot(stage, "splash");

        // The back key while the game starts; the boot stands still while the question is open.
        stage.Until(() => GameManager.HasLobby && GameManager.currentScene == CurrentScene.Init, what: "the boot");
        stage.PressBack();
        game.WaitForPopup();
        studio.Shoot(stage, "popup-boot-quit");
        // Answering no lets the boot go on; with the question left open, the wait for the menu
        // below could not end.
        game.Answer(yes: false);

        game.WaitFor(CurrentScene.Menu);
        stage.Run(1);
        studio.Shoot(stage, "menu");

        stage.PressBack();
        game.WaitForPopup();
        studio.Shoot(stage, "popup");
        game.Answer(yes: false);

        Visit("btn_menu_FriendsPage", CurrentScene.WIP, "wip");
        Visit(MenuManager.PLAY_BUTTON, CurrentScene.Level, "levels");
        Visit(MenuManager.CORNER_BUTTON, CurrentScene.Setting, "settings");

        game.GoToTable();
        stage.Until(() => stage.CanClick("btn_bet_BuyIn"));
        stage.Run(1);
        stage.Click("btn_bet_BuyIn");
        stage.Run(8);
        stage.Click("btn_table_Setting");
        stage.Run(1);
        studio.Shoot(stage, "settings-table");

        // Ends on the menu, where the next visit's button is.
        void Visit(string button, CurrentScene screen, string name)
        {
            game.Open(button, screen);
            studio.Shoot(stage, name);
            game.BackToMenu();
        }
    }

    internal static void LiveIn(GameSave save) => (save.Currency, save.Diamond, save.CurrentTitleLevel) = (128_450, 250, 4);
}

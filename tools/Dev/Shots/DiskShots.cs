using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// What the game says when its disk lets it down: a save that could not be read, or whose newest copy could not, a chest
/// and a purchase that could not be kept, a quit that cannot save, and a database that cannot be used.
/// </summary>
internal sealed class DiskShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = ShellShots.LiveIn });
        game.Restart(withDataFolder: folder =>
        {
            foreach (string file in Directory.GetFiles(folder))
                File.WriteAllText(file, "damaged");
        });
        game.WaitForPopup();
        studio.Shoot(game.Stage, "save-lost");
        game.Answer(yes: false);

        game.WaitFor(CurrentScene.Menu);
        game.Restart(withDataFolder: folder =>
        {
            File.WriteAllText(Path.Combine(folder, "preferences"), "damaged");
            File.Delete(Path.Combine(folder, LocalService.EmbeddedService.DatabaseFileName));
        });
        game.WaitForPopup();
        studio.Shoot(game.Stage, "save-older");
        game.Answer(yes: false);

        game.WaitFor(CurrentScene.Menu);
        game.OpenChests();
        GameManager.popUp_Manager.Notify(GameManager.TEXT_ERROR_CHEST_DISK);
        game.WaitForPopup();
        studio.Shoot(game.Stage, "chests-disk");
        game.Answer(yes: false);

        game.WaitFor(CurrentScene.Menu);
        game.OpenShop(Page.Diamond);
        GameManager.popUp_Manager.Notify(GameManager.TEXT_ERROR_SHOP_DISK);
        game.WaitForPopup();
        studio.Shoot(game.Stage, "shop-disk");
        game.Answer(yes: false);

        game.BackToMenu();
        GameManager.popUp_Manager.AskToQuitUnsaved();
        game.WaitForPopup();
        studio.Shoot(game.Stage, "quit-disk");
        game.Answer(yes: false);

        // A new player's first request finds that the database's journal cannot be opened.
        game.Restart(withDataFolder: folder =>
        {
            foreach (string file in Directory.GetFiles(folder, "preferences*"))
                File.Delete(file);
            Directory.CreateDirectory(Path.Combine(folder, LocalService.EmbeddedService.DatabaseFileName + "-wal"));
        });
        game.WaitForPopup();
        studio.Shoot(game.Stage, "service-storage");
    }
}

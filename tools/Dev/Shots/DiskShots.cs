using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// What the game says when its disk lets it down: a save that could not be read, or whose newest copy could not, and, on
/// a data folder that refuses new files, a chest and a purchase that are refused because their save fails, a quit that
/// cannot save, and a new player whose service finds nowhere to keep its database.
/// </summary>
internal sealed class DiskShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = ShellShots.LiveIn });
        SaveLost(game, studio);
        SaveOlder(game, studio);
        ChestRefused(game, studio);
        PurchaseRefused(game, studio);
        QuitUnsaved(game, studio);
        ServiceUnusable(game, studio);
    }

    /// <summary>Every copy of the save damaged: a new game begins, and says so.</summary>
    private static void SaveLost(GameDriver game, Studio studio)
    {
        game.Restart(withDataFolder: folder =>
        {
            foreach (string file in Directory.GetFiles(folder))
                File.WriteAllText(file, "damaged");
        });
        ShootThePopup(game, studio, "save-lost");
    }

    /// <summary>The newest save damaged and the service's copy gone: the older copy comes back, and says so.</summary>
    private static void SaveOlder(GameDriver game, Studio studio)
    {
        game.Restart(withDataFolder: folder =>
        {
            File.WriteAllText(Path.Combine(folder, "preferences"), "damaged");
            File.Delete(Path.Combine(folder, LocalService.EmbeddedService.DatabaseFileName));
        });
        ShootThePopup(game, studio, "save-older");
    }

    /// <summary>A chest: its opening writes the save first, which fails.</summary>
    private static void ChestRefused(GameDriver game, Studio studio)
    {
        using var refusing = RestartRefusingWrites(game);
        game.OpenChests();
        game.Stage.Click(TreasureChest.CLOSED_BUTTON);
        ShootThePopup(game, studio, "chests-disk");
    }

    /// <summary>A pack of gems: the purchase writes the save before the store is asked, which fails.</summary>
    private static void PurchaseRefused(GameDriver game, Studio studio)
    {
        using var refusing = RestartRefusingWrites(game);
        game.OpenShop(Page.Diamond);
        game.Stage.Click("1/btn_Buy");
        ShootThePopup(game, studio, "shop-disk");
    }

    /// <summary>The back key on the menu: the quit question tries the save once more, which fails.</summary>
    private static void QuitUnsaved(GameDriver game, Studio studio)
    {
        using var refusing = RestartRefusingWrites(game);
        game.Stage.PressBack();
        ShootThePopup(game, studio, "quit-disk");
    }

    /// <summary>A new player whose data folder refuses new files: the service cannot make its database.</summary>
    private static void ServiceUnusable(GameDriver game, Studio studio)
    {
        game.Restart(withDataFolder: folder =>
        {
            foreach (string file in Directory.GetFiles(folder))
                File.Delete(file);
        });
        using var refusing = game.RefuseWrites();
        ShootThePopup(game, studio, "service-storage");
    }

    /// <summary>Starts again on the same data in a folder that refuses new files, and waits for the menu.</summary>
    private static IDisposable RestartRefusingWrites(GameDriver game)
    {
        game.Restart();
        var refusing = game.RefuseWrites();
        game.WaitFor(CurrentScene.Menu);
        return refusing;
    }

    /// <summary>Waits for the popup, shoots it, and closes it by its first button.</summary>
    private static void ShootThePopup(GameDriver game, Studio studio, string screen)
    {
        game.WaitForPopup();
        studio.Shoot(game.Stage, screen);
        game.Answer(yes: false);
    }
}

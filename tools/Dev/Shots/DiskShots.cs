using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>What the game says when its disk lets it down: a save that could not be read, and a chest that could not be kept.</summary>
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
        game.OpenChests();
        GameManager.popUp_Manager.Notify(GameManager.TEXT_ERROR_CHEST_DISK);
        game.WaitForPopup();
        studio.Shoot(game.Stage, "chests-disk");
    }
}

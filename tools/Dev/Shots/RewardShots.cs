using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// The calendar on the third day of a streak, the chests before and after an opening, and the chests again once the
/// data folder refuses to be written, under the banner that says so.
/// </summary>
internal sealed class RewardShots : IShots
{
    private const int DAYS_SIGNED = 2;

    public void Take(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = ShellShots.LiveIn });
        for (int day = 1; day <= DAYS_SIGNED; day++)
        {
            game.OpenSignIn();
            game.Open($"{day}/{SignInDay.BUTTON}", CurrentScene.Menu);
            game.Restart(after: TimeSpan.FromDays(1));
            game.WaitFor(CurrentScene.Menu);
        }
        game.OpenSignIn();
        studio.Shoot(game.Stage, "signin");
        game.BackToMenu();

        game.OpenChests();
        studio.Shoot(game.Stage, "chests");
        game.Stage.Click(TreasureChest.CLOSED_BUTTON);
        game.Stage.Run(2.5);
        studio.Shoot(game.Stage, "chests-open");

        game.Restart(after: TimeSpan.FromDays(1));
        using var refusing = game.RefuseWrites();
        game.WaitFor(CurrentScene.Menu);
        game.OpenChests();
        // The chest writes the save before it opens, and the refusal shows the banner; its notice leads to the menu.
        game.Stage.Click(TreasureChest.CLOSED_BUTTON);
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        game.OpenChests();
        studio.Shoot(game.Stage, "chests-unsaved");
    }
}

/*
 * Walks from the menu to the guide's hub and from there into each listed page, returning to the
 * hub between them because the page buttons are pressed there. The rules page gets a second
 * picture, scrolled to the commission. Hub and pages share the Daily scene, so the scene alone
 * does not tell them apart.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The guide's hub and its three pages.</summary>
internal sealed class GuideShots : IShots
{
    private static readonly (Page Page, string Name)[] pages =
        [(Page.All, "guide-rules"), (Page.Coin, "guide-coins"), (Page.Diamond, "guide-gems")];

    public void Take(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = ShellShots.LiveIn });
        game.Open(GuidePage.HUB_BUTTON, CurrentScene.Daily);
        studio.Shoot(game.Stage, "guide");
        foreach (var (page, name) in pages)
        {
            game.Open(GuideHub.ButtonOf(page), CurrentScene.Daily);
            studio.Shoot(game.Stage, name);
            if (page == Page.All)
                ShootTheCommission(studio, game.Stage);
            game.Open(GuidePage.HUB_BUTTON, CurrentScene.Daily);
        }
    }

    /// <summary>The rules scrolled to the commission, whose words must say what the table does.</summary>
    private static void ShootTheCommission(Studio studio, Stage stage)
    {
        // The label is found by its text in the game's current language. If no label carries it,
        // First throws and the area is recorded as failed.
        string words = GameManager.Text(GameManager.DAILY, "Rule_Commission", "Content_");
        var content = Stage.FindAll("Content").First(label => label.Get<Label>()?.Text == words);
        var list = GameManager.daily_Manager.ShownList ?? throw new StageException("The rules do not scroll.");
        list.JumpTo(list.PositionOf(content));
        stage.Run(0.5);
        studio.Shoot(stage, "guide-commission");
    }
}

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
            game.Open(GuidePage.HUB_BUTTON, CurrentScene.Daily);
        }
    }
}

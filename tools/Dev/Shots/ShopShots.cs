/*
 * Shoots the shop in two games: one for an ordinary player, through the hub and the pages with two
 * of them scrolled further, and one for a player to whom some items are of no use. Both saves
 * build on LiveIn, and the first game is disposed before the second starts.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The shop's hub and its four pages.</summary>
internal sealed class ShopShots : IShots
{
    private const float PAGE_TURN = -0.4f;

    public void Take(Studio studio)
    {
        TakeThePages(studio);
        TakeTheNeedless(studio);
    }

    private static void TakeThePages(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with { Save = LiveIn });
        Visit(Page.MainPurchase, "shop");
        game.BackToMenu();
        Visit(Page.Diamond, "shop-gems");
        Scroll(1, "shop-gems-end");
        Visit(Page.Coin, "shop-coins");
        Visit(Page.Other, "shop-items");
        Visit(Page.AvatarFrame, "shop-frames");
        Scroll(5, "shop-frames-locked");

        void Visit(Page page, string name)
        {
            game.OpenShop(page);
            game.Stage.Run(0.5);
            studio.Shoot(game.Stage, name);
        }

        // Continues from the page that the last Visit opened, so each call must directly follow
        // its own. Five drags of -0.4 ask for -2 in all.
        void Scroll(int drags, string name)
        {
            for (int i = 0; i < drags; i++)
                game.DragShop(PAGE_TURN);
            studio.Shoot(game.Stage, name);
        }
    }

    /// <summary>A player who has bought gems before, and holds the highest title: two boosts would do nothing.</summary>
    private static void TakeTheNeedless(Studio studio)
    {
        using var game = GameDriver.AtMenu(studio.Options with
        {
            Save = save =>
            {
                // Comes first, because it sets title level 24, which the line below must replace
                // with the top one.
                LiveIn(save);
                (save.removeAds, save.buyTime) = (GameSave.ADS_REMOVED_FOR_GOOD, 0);
                save.CurrentTitleLevel = GameManager.TOP_TITLE_LEVEL;
            },
        });
        game.OpenShop(Page.Other);
        game.Stage.Run(0.5);
        studio.Shoot(game.Stage, "shop-items-needless");
    }

    private static void LiveIn(GameSave save)
    {
        (save.Currency, save.Diamond, save.CurrentTitleLevel, save.CurrentAvatarFrame) = (128_450, 2_480, 24, "S4");
        // The list includes S4, the frame that the player wears.
        save.avatarList.AddRange(["S2", "S4", "1_2"]);
    }
}

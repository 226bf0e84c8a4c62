/*
 * Checks the shop's avatar frames: buying and wearing them, the level that opens a group, turning
 * pages by drag or wheel, and going back while the page is still loading. ShopTests.At starts a
 * game on the wanted shop page, and a card's parts are then addressed by the card's id, as in
 * "S2/Price". The current page is read from the static purchase_Manager, so a shop must be open
 * before CurrentPage is used.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class FrameShopTests
{
    /// <summary>
    /// The two drags lie on either side of the distance that turns a page: 0.3 turns it and 0.2
    /// springs back. A negative drag leads to the next page.
    /// </summary>
    private const float TURN = 0.3f, NUDGE = 0.2f;

    private static int CurrentPage => purchase_Manager.Frames.currentPage;

    [Fact]
    public void AFrameIsPaidForOnceAndWornAtOnce()
    {
        // 4,000 gems pay for exactly two frames at 2,000, so the final balance of 0 also shows
        // that putting S2 on again cost nothing.
        using var game = ShopTests.At(Page.AvatarFrame, save => save.Diamond = 4000);
        Assert.Equal("2000", game.Stage.TextOf("S2/Price"));
        foreach (string id in new[] { "S2", "S3" })
        {
            game.Stage.Click(Button(id));
            Assert.Equal("Buy this frame for 2,000 gems?", game.WaitForPopup());
            game.Answer(yes: true);
            Assert.Equal(id, game.Saved.CurrentAvatarFrame);
        }
        Assert.Equal(["Buy", "Equip", "In use"], new[] { "S1", "S2", "S3" }.Select(id => game.Stage.TextOf(Button(id))));
        Assert.False(game.Stage.CanClick(Button("S3")));
        Assert.False(game.Stage.IsShown("S2/Price"));

        // S2 is already owned, so the click equips it without asking, and the portrait in the menu
        // must take the same picture.
        game.Stage.Click(Button("S2"));
        Assert.Null(game.PopupText);
        Assert.Same(Front(game, "S2").Picture, Front(game, "btn_menuPersonal_Personal").Picture);

        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        game.OpenShop(Page.AvatarFrame);
        Assert.Equal("In use", game.Stage.TextOf(Button("S2")));
        Assert.Equal(["S2", "S3"], gameSave.avatarList);
        Assert.Equal(0, gameSave.Diamond);
    }

    [Theory]
    [InlineData(19, "Locked", 0.5f)]
    [InlineData(20, "Buy", 1)]
    public void AGroupOpensAtItsLevel(int level, string caption, float brightness)
    {
        using var game = ShopTests.At(Page.AvatarFrame, save => save.CurrentTitleLevel = level);

        // The cards are reused, and must not be dimmed twice.
        game.OpenShop(Page.AvatarFrame);
        // Card 3_2 lies four pages on from the first.
        for (int turn = 0; turn < 4; turn++)
            game.DragShop(-TURN);
        Assert.Equal((caption, "300"), (game.Stage.TextOf(Button("3_2")), game.Stage.TextOf("3_2/Price")));
        Assert.Equal(level == 20, game.Stage.CanClick(Button("3_2")));
        Assert.Equal(level == 19, game.Stage.ShownTexts().Contains("LV.20"));
        // The locked card has half the red of the plain gold colour. Dimming a reused card a
        // second time would leave a quarter.
        Assert.Equal(FrameArt.goldColor[0].R * brightness, Front(game, "3_2").Color.R);
    }

    [Fact]
    public void ADragTurnsOnePageOrSpringsBack()
    {
        using var game = ShopTests.At(Page.AvatarFrame);
        // Each drag starts from the page the last one left. The first pulls back from page 0 and
        // has nowhere to go, and the row ends on page 1 after one full drag back from page 2.
        foreach (var (drag, page) in new[] { (TURN, 0), (-NUDGE, 0), (-TURN, 1), (-TURN, 2), (NUDGE, 2), (TURN, 1) })
        {
            game.DragShop(drag);
            Assert.Equal(page, CurrentPage);
            // The list moves left by one page width per page, while the markers below are numbered
            // from 1.
            Assert.Equal(-page * Pager.PAGE_WIDTH, purchase_Manager.Frames.List.Position, 0.01f);
            Assert.Same(Atlas.Picture("Slide_yellow"), game.Stage.Find($"Pages/{page + 1}").Require<Sprite>().Picture);
        }
    }

    [Fact]
    public void TheWheelStopsAtTheLastPageAndAReopenedShopStartsAtTheFirst()
    {
        using var game = ShopTests.At(Page.AvatarFrame);
        // Page 11 is the last, so notches 12 and 13 must change nothing. The half second lets each
        // turn finish before the next.
        for (int notch = 1; notch <= 13; notch++)
        {
            Input.Feed.TurnWheel(-1);
            game.Stage.Run(0.5);
            Assert.Equal(Math.Min(notch, 11), CurrentPage);
        }
        Assert.Equal("1,000", game.Stage.TextOf("10_5/Price"));

        game.OpenShop(Page.AvatarFrame);
        Assert.True(game.Stage.CanClick(Button("S1")));
    }

    [Fact]
    public void TurningBackOnTheWayToTheFramesEndsTheLoadingIndicator()
    {
        using var game = ShopTests.At(Page.MainPurchase);
        game.Stage.Click("btn_purchase_Frame");
        Assert.True(game_Manager.loading_Anim.IsPlayingClip(Loading.CLIP_RUN));
        // Back is pressed while the frames are still loading. The indicator started by the click
        // must stop, although the page it was started for is never reached.
        game.Stage.PressBack();
        game.WaitFor(CurrentScene.Purchase);
        Assert.False(game_Manager.loading_Anim.IsPlayingClip(Loading.CLIP_RUN));
    }

    private static string Button(string id) => $"{id}/{FrameCard.BUTTON}";

    private static Sprite Front(GameDriver game, string owner) =>
        game.Stage.Find($"{owner}/Profile/{Avatar.FRONT}").Require<Sprite>();
}

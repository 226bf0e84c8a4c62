/*
 * Checks the menu and what happens on the way to it: daily resets, badges, the balance, starting
 * coins, messages from the host, the back key and window sizes. AtMenu is used where the game
 * starts undisturbed; tests that expect a popup first create a GameDriver themselves and answer it
 * before waiting for the menu. Announcing scripts the host's popup message. Results are read from
 * the screen, from the static game state or, where it must last, from the saved game.
 */
using Dunmarrow.Host;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// One hour later is still the same day, so the counters keep their 7. A clock set back by a
    /// day resets them as well: a different day counts, not a later one.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(24, 0)]
    [InlineData(-24, 0)]
    public void AnotherDayResetsTheDailyCountersAndNothingElse(int hoursLater, int daily)
    {
        using var game = GameDriver.AtMenu();
        gameSave.Daily_Played = gameSave.Daily_Share = gameSave.Achievement_Played = 7;
        gameSave.Daily_Share_Level = 1;
        gameSave.Daily_Coin = 7;
        // The restart loads the saved game, so the edited counters have to be written first.
        SaveGame();

        game.Restart(after: TimeSpan.FromHours(hoursLater));
        game.WaitFor(CurrentScene.Menu);
        var saved = game.Saved;
        Assert.Equal((daily, daily, daily), (saved.Daily_Played, saved.Daily_Share, (int)saved.Daily_Coin));
        // The share level was set to 1, not 7: the sign of 7 gives the expected 1, the sign of 0
        // the expected 0.
        Assert.Equal(Math.Sign(daily), saved.Daily_Share_Level);
        Assert.Equal((7, 30000), (saved.Achievement_Played, (int)saved.Currency));
    }

    [Theory]
    [InlineData(false, "1")]
    [InlineData(true, "2")]
    public void TheChestBadgeCountsTheVipChestOnlyForAVip(bool isVip, string count)
    {
        // An end of int.MaxValue lies far ahead, while 0 is long past. The quest badge must stay
        // the same for both.
        using var game = GameDriver.AtMenu(new() { Save = save => save.vipExpirationDate = isVip ? int.MaxValue : 0 });
        Assert.Equal(count, game.Stage.TextOf("btn_menu_ChestPage/Badge"));
        Assert.Equal("1", game.Stage.TextOf("btn_menu_QuestPage/Badge"));
    }

    /// <summary>
    /// Only values that are no finite number are replaced; a negative balance stays as it is.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 1e300)]
    [InlineData(-5, -5)]
    public void ShowingTheCoinsRepairsAnImpossibleBalance(double coins, double repaired)
    {
        using var game = GameDriver.AtMenu();
        gameSave.Currency = coins;
        // Showing the balance also writes the repaired value back into gameSave.
        menu_Manager.UpdateCurrency(false, false);
        Assert.Equal(repaired, gameSave.Currency);
    }

    [Fact]
    public void TheStartingCoinsAreOfferedUntilAcceptedAndPaidOnceAfterTheAdvert()
    {
        using var game = new GameDriver(new() { Adverts = true });
        Assert.Contains("30,000 more coin", game.WaitForPopup());
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);

        // Any return to the menu brings the declined offer up again, so the test leaves for
        // another screen and comes back.
        game.Open("btn_menu_FriendsPage", CurrentScene.WIP);
        game.Stage.Click("btn_WIP_Exit");
        game.Answer(yes: true);
        // The advert is still running: the coins are added only after it closes, giving 30,000 +
        // 30,000.
        Assert.Equal(30000, gameSave.Currency);
        game.Stage.Until(() => !game.Stage.IsShown(SheetNames.ADVERT));
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal("60,000", game.Stage.TextOf("btn_menuCurrency_Coin"));

        // Reaching the menu without answering a popup shows that the offer is gone, and the
        // balance that it was paid once.
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(60000, gameSave.Currency);
    }

    [Theory]
    [InlineData(PopUpMessage.BUTTON_YES, 1)]
    [InlineData(PopUpMessage.BUTTON_NO, 0)]
    [InlineData(null, 0)]
    public void TheMenuGoesOnHoweverTheHostsMessageIsAnswered(string? button, int confirmations)
    {
        // The sp markers separate the text, the yes label, the no label and the action. NextTime
        // appears as "Next time", while "Take it" appears as written.
        var host = Announcing("A gift for you<sp>Take it<sp>NextTime<sp>gift");
        using var game = new GameDriver(host.Options);
        Assert.Equal("A gift for you", game.WaitForPopup());
        Assert.Equal("Next time", game.Stage.TextOf(PopUpMessage.BUTTON_NO));
        Assert.Equal("Take it", game.Stage.TextOf(PopUpMessage.BUTTON_YES));

        // A null button means the back key, which must count as a refusal and confirm nothing to
        // the host.
        if (button == null)
            game.Stage.PressBack();
        else
            game.Stage.Click(button);
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(confirmations, host.CallsOf("ConfirmLobbyPopupMessage").Count);
    }

    /// <summary>
    /// The bonus depends on earlier purchases: the first purchase doubles 200 to 400, an open bonus
    /// adds a fifth to 650 for 780, and the last case pays just the 3,125 it names.
    /// </summary>
    [Theory]
    [InlineData(GameSave.NEVER_BOUGHT, 0, "Buy 200 gems", 400)]
    [InlineData(GameSave.BONUS_OPEN, 1, "Buy 650 gems now and receive 780", 780)]
    [InlineData(int.MaxValue, 2, "3,125 gems", 3125)]
    public void ADiscountOfferSellsWhatItSays(long bonusState, int bought, string offer, int gems)
    {
        // The message's own text is only a dash; the purchaseDiscount action makes the game show
        // the offer instead.
        var host = Announcing("-<sp>Yes<sp>No<sp>purchaseDiscount");
        using var game = new GameDriver(
            host.Options with { Save = save => (save.buyTime, save.lastPurchase) = (bonusState, bought) });
        Assert.Contains(offer, game.WaitForPopup());
        game.Answer(yes: true);
        game.Stage.Until(() => game.Stage.CanClick(SheetNames.CONFIRM));
        game.Stage.Click(SheetNames.CONFIRM);
        game.Stage.Until(() => !game.Stage.IsShown(SheetNames.PURCHASE));
        // Another question follows the purchase and has to be answered before the menu is reached.
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(gems, game.Saved.Diamond);
    }

    [Fact]
    public void TheBackKeyLeadsHomeThenAsksToQuitThenClosesTheQuestion()
    {
        using var game = GameDriver.AtMenu();
        game.Open("btn_menu_TitlePage", CurrentScene.WIP);
        Assert.False(game.Stage.CanClick(MenuManager.PLAY_BUTTON));
        game.Stage.PressBack();
        game.WaitFor(CurrentScene.Menu);
        Assert.False(game.Stage.CanClick("btn_WIP_Exit"));

        game.Stage.PressBack();
        game.WaitForPopup();
        Assert.False(game.Stage.CanClick(MenuManager.PLAY_BUTTON));
        game.Stage.PressBack();
        Assert.Null(game.PopupText);
        Assert.True(game.Stage.CanClick(MenuManager.PLAY_BUTTON));
    }

    [Fact]
    public void TheBackKeyLeadsFromAPageToItsHubFirst()
    {
        using var game = GameDriver.AtMenu();
        game.Open("btn_menuCurrency_Coin", CurrentScene.Purchase);
        game.Stage.PressBack();
        // The scene is Purchase before and after, so only the page checked next tells the hub from
        // the coin page.
        game.WaitFor(CurrentScene.Purchase);
        Assert.Equal(Page.MainPurchase, currentPurchasePage);
        game.Stage.PressBack();
        game.WaitFor(CurrentScene.Menu);
    }

    [Fact]
    public void AnAnswerThatComesAfterItsScreenWasLeftChangesNothing()
    {
        using var game = GameDriver.AtMenu();
        game.Open(MenuManager.PLAY_BUTTON, CurrentScene.Level);
        // These answers are delivered by hand while the level screen is open. None may change the
        // scene, its state or open a popup.
        game_Manager.Treasure(true);
        game_Manager.RequestSignInSuccess(true);
        game_Manager.RequestLeaderboardsSuccess(false);
        game_Manager.RequestFriendSuccess(true);
        game_Manager.OnMessageCallBack([]);
        game_Manager.onQueryItems([]);
        Assert.Equal((CurrentScene.Level, State.Listening, null), (currentScene, sceneState, game.PopupText));
    }

    [Fact]
    public void AnyWindowKeepsEverythingWhereTheDesignScreenHasIt()
    {
        var design = PlaceOfPlay(1280, 720);
        Assert.True(Vector2.Distance(design * 2, PlaceOfPlay(2560, 1440)) < 0.5f);

        // A 4:3 window shows a picture of 1024 x 576 between two bars of 96 that carry its edges on, as the desktop
        // window does.
        using var game = GameDriver.AtMenu(new() { Width = 1024, Height = 768 });
        Assert.Equal(new Letterbox(0, 96, 1024, 576), game.Stage.Picture);
        // The width shrinks from 1280 to 1024, hence 0.8. The point is measured within the
        // picture, so the bar of 96 isn't added.
        Assert.True(Vector2.Distance(design * 0.8f, PlaceOf(game)) < 0.5f);
        // Opening and closing the settings shows that clicks still hit their buttons when the
        // picture is offset in the window.
        game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        game.Stage.Click(MenuManager.CORNER_BUTTON);
        game.WaitFor(CurrentScene.Menu);
        var window = game.Stage.CaptureWindow();
        Assert.Equal((1024, 768), (window.Width, window.Height));
        var picture = Screen.Capture();
        // Row 0 of the picture lies at row 96 of the window. Below, the outermost window rows must
        // repeat the picture's first and last rows, 0 and 575.
        Assert.Equal(picture.GetPixel(512, 0), window.GetPixel(512, 96));
        Assert.Equal(
            [picture.GetPixel(512, 0), picture.GetPixel(512, 575)], [window.GetPixel(512, 0), window.GetPixel(512, 767)]);
        Assert.NotEqual(Color.Black, window.GetPixel(512, 767));

        static Vector2 PlaceOfPlay(int width, int height)
        {
            // Each game is disposed before the next one starts, because the game's state is static
            // and shared.
            using var game = GameDriver.AtMenu(new() { Width = width, Height = height });
            return PlaceOf(game);
        }

        static Vector2 PlaceOf(GameDriver game) =>
            Stage.ScreenPoint(game.Stage.Find(MenuManager.PLAY_BUTTON)) ?? throw new StageException("Play is not shown.");
    }

    /// <summary>
    /// Pairs the host call with the callback that carries its answer and the message to deliver.
    /// </summary>
    private static ScriptedHost Announcing(string message) =>
        new() { Answers = { ["GetLobbyPopupMessage"] = ("onGetLobbyPopupMessage", message) } };
}

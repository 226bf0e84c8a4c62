/*
 * Checks the way from launch to the menu: first launch and restart, language, an unreachable
 * service, the back key, unreadable saves, and what is exchanged with the host. GameDriver runs
 * the whole game on a Stage with a service whose failures a test can switch on; WaitFor moves on
 * to a scene, and WaitForPopup and Answer deal with the messages on the way. Restart starts the
 * game again on the saved data, which shows what was really stored. The game's state is static and
 * read directly through the static import, so it belongs to whichever game is running.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class BootTests
{
    [Fact]
    public void AFirstLaunchReachesTheMenuAndTheNextFindsItsSave()
    {
        using var game = GameDriver.AtMenu();
        Assert.Equal("30,000", game.Stage.TextOf("btn_menuCurrency_Coin"));
        Assert.Equal("Player", game.Stage.TextOf("Name"));
        Assert.False(Preferences.GetBool(FIRST_BOOT_KEY, true));
        Assert.Contains(game.Stage.Sounds, sound => sound is { Sound.Name: "Sounds/menu", IsLooping: true });

        // The amount is added to the starting 30,000, which makes the 31,234 expected after the
        // restart.
        CoinUpdate(1234, false);
        ReportHistory(true, 1234);
        game.Stage.PressBack();
        game.WaitForPopup();
        // Leaving through the popup is what a player does, so the restart below also shows that
        // nothing is lost by quitting this way.
        game.Stage.Click(PopUpMessage.BUTTON_LEAVE);
        Assert.True(game.Stage.Runtime.IsQuitRequested);

        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal("31,234", game.Stage.TextOf("btn_menuCurrency_Coin"));
        Assert.Single(historyData);
    }

    [Theory]
    [InlineData("zh-TW", ZH_TW, "開始遊戲")]
    [InlineData("zh-Hans-CN", ZH_TW, "開始遊戲")]
    [InlineData("de-DE", EN_US, "Play")]
    public void TheSystemLanguageDecidesOnlyOnTheFirstLaunch(string system, string language, string play)
    {
        using var game = new GameDriver();
        game.Stage.Device.Language = system;
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(language, Kestrum.LanguageSetting.ToString());

        game.Restart();
        // The device now reports the other language. The text must stay as it was, because the
        // choice made on the first launch was stored.
        game.Stage.Device.Language = language == ZH_TW ? "en-US" : "zh-TW";
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(play, game.Stage.TextOf(MenuManager.PLAY_BUTTON));
    }

    [Fact]
    public void WithTheServiceDownTheBootTriesAgainAfterEachAnswer()
    {
        using var game = new GameDriver();
        game.Service.Failing = "";
        Assert.Contains("could not be reached", game.WaitForPopup());
        // Counted while the popup is open, since the boot may have tried more than once already.
        // From here on only the difference matters: none for the back key and a second of waiting,
        // one for an answer.
        int attempts = game.Service.CountOf("");
        game.Stage.PressBack();
        game.Stage.Run(1);
        Assert.Equal(attempts, game.Service.CountOf(""));

        game.Answer(yes: false);
        game.WaitForPopup();
        Assert.Equal(attempts + 1, game.Service.CountOf(""));

        game.Service.Failing = null;
        // With the service up again, one more answer is enough to carry the boot through to the
        // menu.
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
    }

    [Fact]
    public void WhileTheBootWaitsForTheServiceTheBackKeyAsksWhetherToQuitAndQuittingLosesNothing()
    {
        using var game = new GameDriver(new GameOptions { Save = save => save.Currency = 1234 });
        // Holds back the service's answer, so the boot stays in its waiting state for as long as
        // the block lasts.
        using (new SlowAnswer(game))
        {
            game.Stage.Until(() => HasLobby && sceneState == State.WaitingForCallBack, what: "the login");
            game.Stage.PressBack();
            Assert.Equal("The game is still starting up. Quit now? Nothing you have earned will be lost.", game.WaitForPopup());
            // A second press closes the question and does not count as a yes.
            game.Stage.PressBack();
            game.Stage.Step();
            Assert.Null(game.PopupText);

            game.Stage.PressBack();
            game.Answer(yes: false);
            game.Stage.Run(1);
            // After a no, the boot must be waiting just as before, neither moved on nor started
            // again.
            Assert.Equal((CurrentScene.Init, State.WaitingForCallBack, null), (currentScene, sceneState, game.PopupText));

            game.Stage.PressBack();
            game.Answer(yes: true);
            Assert.True(game.Stage.Runtime.IsQuitRequested);
        }

        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal("1,234", game.Stage.TextOf("btn_menuCurrency_Coin"));
    }

    [Fact]
    public void TheBackKeyOnTheFirstFrameAsksWhetherToQuit()
    {
        using var game = new GameDriver();
        game.Stage.PressBack();
        game.Stage.Step();
        // The key came before the lobby existed. The question must still appear, and refusing it
        // must let the boot carry on.
        Assert.False(HasLobby);
        Assert.Equal("The game is still starting up. Quit now? Nothing you have earned will be lost.", game.WaitForPopup());
        Assert.Equal(CurrentScene.Init, currentScene);

        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        Assert.Null(game.PopupText);
    }

    [Fact]
    public void TheBackKeyWhileTheMenuSlidesInAsksOverTheWholeMenu()
    {
        string[] groups = ["Logo", "Buttons", "Personal_Anchor", "Currency_Anchor"];
        using var game = new GameDriver();
        game.Stage.Until(
            () => currentScene == CurrentScene.Menu && sceneState == State.WaitingForMenuAnimation, what: "the slide");
        game.Stage.Step();
        game.Stage.PressBack();
        Assert.StartsWith("Leaving already?", game.WaitForPopup());
        // The list is filled here, while the popup is open; left as a lazy query it would be read
        // after the slide and compare the end positions with themselves. Equal points show that
        // the popup makes the menu finish its slide at once.
        var underPopup = groups.Select(group => Stage.ScreenPoint(game.Stage.Find(group))).ToList();

        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(groups.Select(group => Stage.ScreenPoint(game.Stage.Find(group))), underPopup);
    }

    [Theory]
    [InlineData("treasure_check")]
    [InlineData("sign_info")]
    [InlineData("user_update")]
    public void AFailingQueryDoesNotHoldTheBootUp(string action)
    {
        using var game = new GameDriver();
        game.Service.Failing = action;
        game.WaitFor(CurrentScene.Menu);
        // Makes sure that the query was sent and failed, or reaching the menu would prove nothing.
        Assert.NotEqual(0, game.Service.CountOf(action));
        Assert.Null(game.PopupText);
    }

    [Theory]
    [InlineData(EN_US, "Your saved game could not be read")]
    [InlineData(ZH_TW, "無法讀取你的遊戲存檔")]
    public void AnOldSaveFileThatHoldsNoSaveIsSetAsideAndTheBootGoesOn(string language, string notice)
    {
        // A sound stream whose root is the text "{}", not a record.
        byte[] foreign = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 2, (byte)'{', (byte)'}', 11];
        using var game = new GameDriver(new GameOptions { Language = language });
        // The folder is changed between the two runs. With its other files gone, the boot has only
        // this one to read a save from.
        game.Restart(withDataFolder: folder =>
        {
            foreach (string file in Directory.GetFiles(folder))
                File.Delete(file);
            File.WriteAllBytes(Path.Combine(folder, "Tindrel"), foreign);
        });
        Assert.StartsWith(notice, game.WaitForPopup());
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        // The file is moved aside byte for byte and its old name is free, so the next launch will
        // not stumble over it again.
        Assert.Equal(foreign, File.ReadAllBytes(Path.Combine(game.Stage.DataFolder, "Tindrel.damaged-1")));
        Assert.False(File.Exists(Path.Combine(game.Stage.DataFolder, "Tindrel")));
    }

    /// <summary>
    /// Both answers stop short of the fields that a full one has. The single call shows that the
    /// game did ask, so the missing popup means that the answer was dropped.
    /// </summary>
    [Theory]
    [InlineData("QueryIAB", "onQueryItems", IAB_ITEM_PILE)]
    [InlineData("GetLobbyPopupMessage", "onGetLobbyPopupMessage", "Hello<sp>Yes")]
    public void AHostAnswerWithTooFewFieldsIsPassedOver(string method, string callback, string text)
    {
        var host = new ScriptedHost { Answers = { [method] = (callback, text) } };
        using var game = GameDriver.AtMenu(host.Options);
        Assert.Single(host.CallsOf(method));
        Assert.Null(game.PopupText);
    }

    /// <summary>
    /// The stored names fit a limit of 15 UTF-8 bytes: 15 letters, or 5 Chinese characters of 3
    /// bytes. The shown name is cut after 10 UTF-16 units with dots added; the playing card takes
    /// units 10 and 11, so the cut falls before it and does not split it.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNO", "ABCDEFGHIJ...")]
    [InlineData("一二三四五六", "一二三四五", "一二三四五")]
    [InlineData("ABCDEFGHI🂡J", "ABCDEFGHI🂡J", "ABCDEFGHI...")]
    [InlineData("ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ")]
    public void ANewPlayerTakesThePlatformsNameAsFarAsItFits(string platform, string stored, string shown)
    {
        var host = new ScriptedHost { Answers = { ["LoginGPGS"] = ("onPlatformLoginSuccess", $"someone,{platform},") } };
        using var game = GameDriver.AtMenu(host.Options);
        Assert.Equal(stored, game.Saved.PlayerName);
        Assert.Equal(shown, game.Stage.TextOf("Name"));
    }

    [Fact]
    public void RemindersAndCrashesReachTheHost()
    {
        var host = new ScriptedHost();
        using var game = new GameDriver(host.Options);
        game.Stage.Until(() => HasLobby);
        // Losing focus before the menu has been reached must register no reminders.
        game.Stage.Runtime.SetFocus(false);
        Assert.Empty(host.CallsOf("RegisterNotification"));

        game.WaitFor(CurrentScene.Menu);
        // Sets the clock to 18:00, so the delays can be checked. From there 3600 seconds lead to
        // 19:00 today and 90000 to 19:00 tomorrow. At 19:30 today's time has passed, and 84600
        // seconds lead to 19:00 tomorrow again, repeated every 86400 seconds, or one day.
        game.Stage.Time.Advance(TimeSpan.FromHours(18) - Clock.Now.TimeOfDay);
        game.Stage.Runtime.SetFocus(false);
        game.Stage.Time.Advance(TimeSpan.FromMinutes(90));
        game.Stage.Runtime.SetPaused(true);
        Assert.Equal(
            ["4000 3600 0", "4001 90000 86400", "4001 84600 86400"],
            host.CallsOf("RegisterNotification").Select(call => $"{call[0]} {call[4]} {call[5]}"));

        game.Stage.AllowFaults = true;
        // A logged error is not a crash, so the single report must come from the exception caught
        // by Guard.
        Log.Error("Not a crash");
        Log.Guard(() => throw new InvalidOperationException("A crash"));
        Assert.Contains("A crash", $"{Assert.Single(host.CallsOf("ReportCrash"))[0]}");
    }
}

using Dunmarrow.Host;

namespace Dunmarrow.Game.Tests;

public class SaveWarningTests
{
    private const string LOBBY_BANNER = "SaveWarning", TABLE_BANNER = "SaveWarning_Table";

    [Fact]
    public void TheBannerOfAFailedSaveLastsAsLongAsTheFailureAndCoversNoTextOrButton()
    {
        using var game = GameDriver.AtMenu();
        game.OpenChests();
        var obstacle = FailTheSave(game);
        game.Stage.Until(() => game.Stage.IsShown(LOBBY_BANNER));
        Assert.Empty(HiddenBy(game.Stage.Find(LOBBY_BANNER)));

        game.Stage.Click(MenuManager.CORNER_BUTTON);
        game.WaitFor(CurrentScene.Menu);
        var player = TablePlayer.Enter(game);
        player.BuyIn();
        player.WaitForTurn();
        Assert.False(game.Stage.IsShown(LOBBY_BANNER));
        Assert.Empty(HiddenBy(game.Stage.Find(TABLE_BANNER)));

        obstacle.Delete();
        game.Stage.Until(() => !game.Stage.IsShown(TABLE_BANNER));
        Assert.Null(Preferences.WriteProblem);
    }

    /// <summary>
    /// A folder that cannot be written is found at the start, not at the first save, which may come only after a hand;
    /// the service's sound database in it is read as it is, so the player's progress stays in view.
    /// </summary>
    [Fact]
    public void OnAReadOnlyFolderTheStripShowsFromTheMenusFirstFrameAndTheServiceStillReads()
    {
        using var game = GameDriver.AtMenu(new() { Save = save => save.HasAskDoubleCoin = true });
        game.Stage.Run(2);
        ReadOnlyFolder? readOnly = null;
        game.Restart(withDataFolder: folder => readOnly = ReadOnlyFolder.TryMake(folder));
        using (readOnly)
        {
            if (readOnly == null && OperatingSystem.IsWindows())
                return;
            Assert.True(readOnly != null, "The folder could not be made to refuse new files.");
            game.Stage.Step();
            Assert.NotNull(Preferences.WriteProblem);
            game.Stage.Until(() => GameManager.currentScene == CurrentScene.Menu, what: "the menu");
            Assert.True(game.Stage.IsShown(LOBBY_BANNER));
            game.WaitFor(CurrentScene.Menu);
            string log = File.ReadAllText(Path.Combine(game.Stage.DataFolder, HostLog.FILE_NAME));
            Assert.Contains("The service's database cannot be written, so it is read as it is", log);
            Assert.DoesNotContain("set aside", log);
        }
    }

    /// <summary>
    /// What is bought or won while the save fails would be gone at the next start; a hand is kept until it is saved.
    /// </summary>
    [Fact]
    public void WhileTheSaveFailsTheShopAndTheChestsTakeAndGrantNothingAndSayWhy()
    {
        using var game = ShopTests.At(Page.Coin, save => save.Diamond = 1200);
        game.Stage.Click("2/btn_Exchange");
        Assert.Equal("Exchange 600 gems for 150,000 coins?", game.WaitForPopup());
        var obstacle = FailTheSave(game);
        game.Answer(yes: true);
        string shopRefusal = GameManager.Text(GameManager.MESSAGE, GameManager.TEXT_ERROR_SHOP_DISK);
        Assert.Equal(shopRefusal, game.WaitForPopup());
        game.Answer(yes: false);
        game.Stage.Click("2/btn_Exchange");
        Assert.Equal(shopRefusal, game.WaitForPopup());
        game.Answer(yes: false);

        game.Stage.Click("btn_menuCurrency_Diamond");
        game.Stage.Click("2/btn_Buy");
        Assert.Equal(shopRefusal, game.WaitForPopup());
        Assert.False(game.Stage.IsShown(SheetNames.NOTICE));
        game.Answer(yes: false);

        game.BackToMenu();
        game.OpenChests();
        game.Stage.Click(TreasureChest.CLOSED_BUTTON);
        Assert.Equal(GameManager.Text(GameManager.MESSAGE, GameManager.TEXT_ERROR_CHEST_DISK), game.WaitForPopup());
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal((30_000, 1200), (GameManager.gameSave.Currency, GameManager.gameSave.Diamond));

        var player = TablePlayer.Enter(game);
        player.BuyIn();
        player.FinishHand();
        var played = (game.Saved.Currency, game.Saved.Achievement_Played);
        Assert.Equal(1, played.Achievement_Played);
        obstacle.Delete();
        game.Stage.Until(() => Preferences.WriteProblem == null);
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(played, (GameManager.gameSave.Currency, GameManager.gameSave.Achievement_Played));
    }

    /// <summary>
    /// The back key's quit question, its leave button, the window's close button and the system's request to end all try
    /// the save once more; while it fails, the player hears what would be lost and may play on, and only a second request
    /// ends the game unsaved.
    /// </summary>
    [Fact]
    public void AtQuitTheSaveIsTriedOnceMoreAndWhileItFailsThePlayerMayPlayOn()
    {
        using var game = GameDriver.AtMenu();
        string unsaved = GameManager.Text(GameManager.MESSAGE, GameManager.TEXT_NOTICE_QUIT_UNSAVED);
        var obstacle = BlockTheSave(game);
        GameManager.gameSave.Currency = 31_572;
        game.Stage.PressBack();
        Assert.Equal(unsaved, game.WaitForPopup());
        Assert.Equal("Keep playing", game.Stage.TextOf(PopUpMessage.BUTTON_NO));
        Assert.False(game.Stage.IsShown(PopUpMessage.BUTTON_LEAVE));
        game.Answer(yes: false);
        game.Stage.Step(2);
        Assert.False(game.Stage.Runtime.IsQuitRequested || GameManager.popUp_Manager.IsOpen);

        game.Stage.Runtime.AskToEnd();
        Assert.Equal(unsaved, game.WaitForPopup());
        Assert.False(game.Stage.Runtime.IsQuitRequested);
        game.Answer(yes: false);

        obstacle.Delete();
        game.Stage.PressBack();
        string leaving = "Leaving already? Your progress will be saved.";
        Assert.StartsWith(leaving, game.WaitForPopup());
        // The disk fills while the question is open, and the answer that promised a save asks again.
        obstacle = BlockTheSave(game);
        game.Stage.Click(PopUpMessage.BUTTON_LEAVE);
        Assert.Equal(unsaved, game.WaitForPopup());
        Assert.False(game.Stage.Runtime.IsQuitRequested);
        game.Answer(yes: false);

        obstacle.Delete();
        game.Stage.PressBack();
        Assert.StartsWith(leaving, game.WaitForPopup());
        game.Answer(yes: false);
        game.Stage.Runtime.AskToEnd();
        Assert.True(game.Stage.Runtime.IsQuitRequested);
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(31_572, GameManager.gameSave.Currency);
    }

    /// <summary>A folder where the next write makes its draft, put there without a write: no write has failed yet.</summary>
    internal static DirectoryInfo BlockTheSave(GameDriver game)
    {
        Preferences.Flush();
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Stage.DataFolder, "preferences.new"));
        Assert.Null(Preferences.WriteProblem);
        return obstacle;
    }

    /// <summary>
    /// A draft that cannot be made fails the write as a full or read-only disk does, and for any owner. A write in flight
    /// would have its own draft there, so it finishes first.
    /// </summary>
    private static DirectoryInfo FailTheSave(GameDriver game)
    {
        var obstacle = BlockTheSave(game);
        Preferences.SetFloat(GameManager.MUSIC_VOLUME_KEY, 0.25f);
        game.Stage.Until(() => Preferences.WriteProblem != null);
        return obstacle;
    }

    /// <summary>The shown labels and buttons whose middles lie under a banner.</summary>
    private static List<string> HiddenBy(SceneObject banner)
    {
        var middle = Stage.ScreenPoint(banner) ?? throw new StageException("No camera shows the banner.");
        var half = banner.Require<Sprite>().Size / 2 * Screen.Height / Screen.DESIGN_HEIGHT;
        return [.. SceneObject.All()
            .Where(found =>
                found.Get<Label>() is { IsRunning: true, Alpha: > 0, Text.Length: > 0 } || found.Get<Collider>() != null)
            .Where(found => !IsWithin(found, banner) && Stage.IsVisible(found))
            .Where(found => Stage.ScreenPoint(found) is { } point && Vector2.Abs(point - middle) is { X: var x, Y: var y }
                && x < half.X && y < half.Y)
            .Select(found => found.Path)];
    }

    private static bool IsWithin(SceneObject found, SceneObject banner)
    {
        for (var node = found; node != null; node = node.Parent)
        {
            if (node == banner)
                return true;
        }
        return false;
    }
}

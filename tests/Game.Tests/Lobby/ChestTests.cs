/*
 * Plays the chest screen of a running game with simulated clicks and a clock the test controls,
 * and checks the coins that reach the saved record. AtChests starts most of these games with
 * 10,000 coins and the chest screen open; the read-only folder test builds its own, because it has
 * to restart the game first. A test clicks a chest, runs the stage so that the service's answer
 * can arrive, and then compares the balance, the popup or the number of requests sent. Some checks
 * read the live gameSave instead of game.Saved, so the game must be running when they do.
 */
using Dunmarrow.Host;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class ChestTests
{
    private const string NORMAL = "Chest_Close", VIP = "Chest_Close_VIP", OPEN_ACTION = "treasure_open";
    private const double BANK = 10_000, NORMAL_REWARD = 5000, VIP_REWARD = 25_000;

    [Fact]
    public void AChestPaysOnceAndIsReadyAgainWhenItsCounterRunsOut()
    {
        using var game = AtChests();
        Assert.Equal("5,000", game.Stage.TextOf("normal/Reward"));
        game.Stage.Click(NORMAL);
        game.Stage.Run(10.5);
        Assert.Equal(BANK + NORMAL_REWARD, game.Saved.Currency);
        // A quarter of an hour is 900 seconds; less the 10.5 already run that leaves 889.5, shown
        // as 14:49 with the fraction dropped.
        Assert.Equal("00:14:49", game.Stage.TextOf("normal/Counter/CounterText"));
        Assert.Null(game.PopupText);

        // Leaving the screen and coming back must not reset the counter: the click after the
        // return sends no second request.
        game.Open("Chest_Open", CurrentScene.Menu);
        game.OpenChests();
        game.Stage.Click(NORMAL);
        Assert.Equal(1, game.Service.CountOf(OPEN_ACTION));

        // The jump covers more than what is left on the counter, and one step is enough for the
        // chest to show that it is ready.
        game.Stage.Time.Advance(TimeSpan.FromMinutes(15));
        game.Stage.Step();
        Assert.Contains("Open", game.Stage.ShownTexts());
        game.Stage.Click(NORMAL);
        game.Stage.Run(1);
        Assert.Equal(BANK + 2 * NORMAL_REWARD, game.Saved.Currency);
    }

    [Fact]
    public void TheLockedChestSellsVipAndThenOpens()
    {
        using var game = AtChests();
        Assert.True(game.Stage.IsShown("vip/Lock"));
        game.Stage.Click(VIP);
        // The purchase sheet takes some frames to appear, so the click on its button has to wait
        // until it can land.
        game.Stage.Until(() => game.Stage.CanClick(SheetNames.CONFIRM));
        game.Stage.Click(SheetNames.CONFIRM);
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        // Buying VIP only takes the lock away. The chest itself has not been asked for yet, so the
        // 25,000 coins below come from the click that follows.
        Assert.Equal(0, game.Service.CountOf(OPEN_ACTION));

        game.OpenChests();
        Assert.False(game.Stage.IsShown("vip/Lock"));
        game.Stage.Click(VIP);
        game.Stage.Run(1);
        Assert.Equal(BANK + VIP_REWARD, game.Saved.Currency);
    }

    [Fact]
    public void OneChestOpensAtATimeAndEachPaysItsOwnReward()
    {
        using var game = AtChests(isVip: true);
        // The first click's answer is held back while this block lasts, so the other two clicks
        // arrive with an opening still under way and must be ignored, the one on the other chest
        // included.
        using (new SlowAnswer(game))
        {
            foreach (string chest in (string[])[NORMAL, NORMAL, VIP])
                game.Stage.Click(chest);
        }
        game.Stage.Run(5);
        // One request and 15,000 coins: neither the repeated click nor the early VIP click was
        // queued for later.
        Assert.Equal((1, BANK + NORMAL_REWARD), (game.Service.CountOf(OPEN_ACTION), game.Saved.Currency));

        game.Stage.Click(VIP);
        game.Stage.Run(1);
        Assert.Equal(BANK + NORMAL_REWARD + VIP_REWARD, game.Saved.Currency);
    }

    [Fact]
    public void AChestNeverTakesCoinsWhateverTheServiceSays()
    {
        using var game = AtChests();
        // The reply claims success but carries a bonus of -1. Adding it unchecked would leave
        // 9,999 coins; the balance must stay at 10,000 and the player must get a message.
        game.Service.OnReply = (_, reply) =>
        {
            reply.Content = new StringContent("""{"result":true,"payload":{"type":"normal","bonus":-1,"next_open_time":9}}""");
            return Task.CompletedTask;
        };
        game.Stage.Click(NORMAL);
        game.Stage.Run(1);
        Assert.Equal(BANK, game.Saved.Currency);
        Assert.NotNull(game.PopupText);
    }

    /// <summary>
    /// The true row takes the device offline, and the false row leaves it online with the service
    /// failing the open action. Both must end in the same message.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedOpeningPaysNothingAndCanBeTriedAgain(bool isOffline)
    {
        using var game = AtChests();
        (game.Stage.Device.IsOnline, game.Service.Failing) = (!isOffline, OPEN_ACTION);
        game.Stage.Click(NORMAL);
        Assert.Equal(Text(MESSAGE, TEXT_ERROR_CHEST), game.WaitForPopup());
        (game.Stage.Device.IsOnline, game.Service.Failing) = (true, null);
        // Closing the message leads back to the menu, so the chest screen has to be opened again
        // before the retry.
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        Assert.Equal(BANK, gameSave.Currency);

        game.OpenChests();
        game.Stage.Click(NORMAL);
        game.Stage.Run(1);
        Assert.Equal(BANK + NORMAL_REWARD, game.Saved.Currency);
    }

    [Fact]
    public void OnAReadOnlyDataFolderTheChestBlamesTheDisk()
    {
        using var game = GameDriver.AtMenu(new() { Save = save => save.HasAskDoubleCoin = true });
        game.Restart();
        // The folder is closed to new files only after the restart has begun, so the first run
        // could still write its record there.
        using var readOnly = ReadOnlyFolder.TryMake(game.Stage.DataFolder);
        // Where the folder cannot be made read-only, the test ends here on Windows; on other
        // systems the assertion below fails it.
        if (readOnly == null && OperatingSystem.IsWindows())
            return;
        Assert.True(readOnly != null, "The folder could not be made to refuse new files.");
        game.WaitFor(CurrentScene.Menu);
        game.OpenChests();
        game.Stage.Click(NORMAL);
        Assert.Equal(Text(MESSAGE, TEXT_ERROR_CHEST_DISK), game.WaitForPopup());
    }

    [Fact]
    public void AnAdvertPaysTheChestOpenedLastAgain()
    {
        using var game = AtChests(isVip: true, hasAdverts: true);
        game.Stage.Click(NORMAL);
        game.Stage.Run(1);
        game.Stage.Click(VIP);
        // Yes takes the advert's offer, and no closes the popup that comes after it.
        game.Answer(yes: true);
        game.Answer(yes: false);
        game.Stage.Run(5);
        // 10,000 + 5,000 + 2 × 25,000 = 65,000: the advert repeats the VIP reward, not the normal
        // one opened before it.
        Assert.Equal(BANK + NORMAL_REWARD + 2 * VIP_REWARD, game.Saved.Currency);
        Assert.Null(game.PopupText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingKeepsTheCoinsAndDropsTheOffer(bool isAnswerLate)
    {
        using var game = AtChests(hasAdverts: true);
        // A using statement accepts null, so the row with a prompt answer runs the same block with
        // nothing held back.
        using (isAnswerLate ? new SlowAnswer(game) : null)
        {
            game.Stage.Click(NORMAL);
            game.Stage.Step(5);
            game.Open("btn_menuCurrency_Setting", CurrentScene.Setting);
            // With a prompt answer the coins are in before the screen changes; with a late one the
            // balance is still 10,000 here and grows only after the block.
            Assert.Equal(isAnswerLate, gameSave.Currency == BANK);
        }
        game.Stage.Run(4);
        Assert.Equal(BANK + NORMAL_REWARD, game.Saved.Currency);
        Assert.Equal((null, CurrentScene.Setting, State.Listening), (game.PopupText, currentScene, sceneState));
    }

    /// <summary>
    /// 25 hours are 90,000 seconds; the full day is dropped and one hour is left.
    /// </summary>
    [Fact]
    public void TheCounterDropsWholeDays() => Assert.Equal("01:00:00", TreasureChest.CounterText(25 * 3600));

    private static GameDriver AtChests(bool isVip = false, bool hasAdverts = false)
    {
        var game = GameDriver.AtMenu(new()
        {
            Adverts = hasAdverts,
            Save = save => (save.Currency, save.HasAskDoubleCoin) = (BANK, true),
        });
        // The expiry is an absolute time in Unix seconds, taken from the game's clock: an hour
        // ahead makes the player a VIP, and 0 leaves the VIP chest locked.
        gameSave.vipExpirationDate = isVip ? Clock.UtcNow.ToUnixTimeSeconds() + 3600 : 0;
        game.OpenChests();
        return game;
    }
}

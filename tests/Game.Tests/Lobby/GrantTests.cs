/*
 * Runs each kind of grant against a save that cannot be written, and compares the result in
 * memory, on screen and after a restart. SaveWarningTests.BlockTheSave puts an obstacle in the way
 * of the save, and deleting it lets writing go on. For grants recorded by the service, a
 * ServiceGrant holds the steps and the expected result, and the obstacle has to land between the
 * service's record and the game's save. For those recorded only by the game, a Shown snapshot is
 * taken before the purchase is confirmed and compared afterwards. Tests wait for a successful
 * write before Restart, since the new run can only know what reached the disk.
 */
using Dunmarrow.Host;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

/// <summary>
/// What the service has recorded before the game hears of it stands whatever the disk says; what only the game records
/// is granted once it is on disk, and undone whole when the disk refuses it.
/// </summary>
public class GrantTests
{
    private const string BANNER = "SaveWarning", NORMAL_CHEST = TreasureChest.CLOSED_BUTTON, FIRST_DAY = "1/btn_On";
    private const double BANK = 10_000, CHEST_REWARD = 5000;

    /// <summary>
    /// Each name selects an arm of ServiceGrant.Of, which throws for a name it does not know, so a
    /// new grant needs an entry in both places.
    /// </summary>
    public static TheoryData<string> ServiceGrants => ["chest", "pack", "vip", "rename", "sign-in"];

    [Theory]
    [MemberData(nameof(ServiceGrants))]
    public void AGrantThatTheServiceHasRecordedStandsWhileTheDiskRefusesItsSaveAndIsSavedOnceItTakesIt(string kind)
    {
        var grant = ServiceGrant.Of(kind);
        using var game = grant.Start();
        var obstacle = grant.GiveWhileTheDiskRefuses(game);
        game.Stage.Run(1);
        Assert.Equal(grant.Kept, grant.Read());
        // A popup may be open here, but it must not be the one that says the grant was refused:
        // the player has received it.
        Assert.NotEqual(Text(MESSAGE, grant.Kind.RefusalKey), game.PopupText);
        Assert.True(game.Stage.IsShown(BANNER));
        Assert.Equal([grant.Kind], UnsavedGrants);

        // Some kinds leave a popup of their own open. It has to be closed first, or the wait below
        // would find it in place of the warning about quitting.
        if (game.PopupText != null)
            game.Answer(yes: false);
        // Asking to quit with an unsaved grant brings up a warning that names the grant; answering
        // no must keep the game running.
        game.Stage.Runtime.AskToEnd();
        Assert.Contains($"not to be given again: {Text(Grant.TEXTS, grant.Kind.Name)}.", game.WaitForPopup());
        game.Answer(yes: false);
        Assert.False(game.Stage.Runtime.IsQuitRequested);

        obstacle.Delete();
        // Nothing is clicked here: once the obstacle is gone the game writes the record by itself
        // and takes the banner down.
        game.Stage.Until(() => !game.Stage.IsShown(BANNER));
        Assert.Equal((null, 0), (Preferences.WriteProblem, UnsavedGrants.Count));
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        // The same reading after a restart shows that the grant was loaded from the disk and not
        // just kept in memory.
        Assert.Equal(grant.Kept, grant.Read());
    }

    /// <summary>
    /// A disk that filled after the last write is found by the write before the service is asked: what could not be saved
    /// is never asked for, so no cooldown begins and nothing is charged or recorded.
    /// </summary>
    [Fact]
    public void WhatTheDiskRefusesBeforeItIsAskedForTheServiceNeverRecords()
    {
        using var game = AtMenu(save => (save.Currency, save.Diamond) = (BANK, 0));
        // The obstacle is in place before anything is asked for, unlike in the grants above, where
        // it comes after the service's answer.
        var obstacle = SaveWarningTests.BlockTheSave(game);
        game.OpenChests();
        game.Stage.Click(NORMAL_CHEST);
        Assert.Equal(Text(MESSAGE, TEXT_ERROR_CHEST_DISK), game.WaitForPopup());
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);

        game.OpenShop(Page.Diamond);
        // The first card is VIP and the second a pack of gems. For neither may the purchase sheet
        // appear, as nothing can be charged without it.
        foreach (string card in new[] { "1/btn_Buy", "2/btn_Buy" })
        {
            game.Stage.Click(card);
            Assert.Equal(Text(MESSAGE, TEXT_ERROR_SHOP_DISK), game.WaitForPopup());
            Assert.False(game.Stage.IsShown(SheetNames.PURCHASE));
            game.Answer(yes: false);
        }
        game.BackToMenu();
        game.OpenSignIn();
        game.Stage.Click(FIRST_DAY);
        Assert.Equal(Text(MESSAGE, TEXT_ERROR_CLAIM_DISK), game.WaitForPopup());
        // The messages alone would not prove that the service was left out, so the requests that
        // reached it are counted too.
        Assert.Equal((0, 0), (game.Service.CountOf("treasure_open"), game.Service.CountOf("sign_sign")));
        Assert.Equal((BANK, 0, false), (gameSave.Currency, gameSave.Diamond, isVIP));

        obstacle.Delete();
        game.Stage.Until(() => Preferences.WriteProblem == null);
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        game.OpenChests();
        game.Stage.Click(NORMAL_CHEST);
        game.Stage.Run(1);
        // The chest pays on the first click, which it could not do if the refused attempt had
        // started its counter.
        Assert.Equal(BANK + CHEST_REWARD, game.Saved.Currency);
    }

    /// <summary>
    /// The names are matched by the switch in AskForGameGrant, so each one needs a case there that
    /// leads to a confirmation popup.
    /// </summary>
    public static TheoryData<string> GameGrants => ["exchange", "item", "frame", "title", "coin upgrade"];

    /// <summary>
    /// The record and everything that is read from it or shows it are as they were: the balances, the boosts' and VIP's
    /// times, the portrait's frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameGrants))]
    public void AGrantThatOnlyTheGameRecordsIsUndoneWholeWhenTheDiskRefusesIt(string kind)
    {
        using var game = AskForGameGrant(kind);
        // The confirmation is already open but not answered, so the snapshot shows the state
        // before any gem or coin has moved.
        var before = Shown.Now(game);
        var obstacle = SaveWarningTests.BlockTheSave(game);
        game.Answer(yes: true);
        Assert.Equal(Text(MESSAGE, TEXT_ERROR_SHOP_DISK), game.WaitForPopup());
        Assert.Equal(before, Shown.Now(game));
        // Unsaved grants are kept for a later write. One that was undone must not be among them,
        // or it would come back when the disk recovers.
        Assert.Empty(UnsavedGrants);

        game.Answer(yes: false);
        obstacle.Delete();
        game.Stage.Until(() => Preferences.WriteProblem == null);
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        // The record written after the disk recovered must equal the one from before the purchase,
        // so no part of the undone grant reached the disk.
        Assert.Equal(before.Save, Json.Write(ToHashtable(gameSave)));
    }

    private static GameDriver AskForGameGrant(string kind)
    {
        // A VIP, so that the times read from the record have one to show.
        var game = AtMenu(save =>
            (save.Currency, save.Diamond, save.vipExpirationDate) = (2.5e9, 5000, Clock.UtcNow.ToUnixTimeSeconds() + 3600));
        // Each case stops at the confirmation popup. The caller blocks the save first and only
        // then answers yes, so the failure falls on the grant and not on the way to it.
        switch (kind)
        {
            case "exchange":
                game.OpenShop(Page.Coin);
                game.Stage.Click("2/btn_Exchange");
                break;
            case "item":
                game.OpenShop(Page.Other);
                game.Stage.Click("Item_2/btn_Exchange");
                break;
            case "frame":
                game.OpenShop(Page.AvatarFrame);
                game.Stage.Click($"S2/{FrameCard.BUTTON}");
                break;
            case "title":
                game.EnterTitles(Page.Titles);
                game.Stage.Run(1);
                game.Stage.Click("2/btn_TitleUpgrade");
                break;
            case "coin upgrade":
                game.EnterTitles(Page.CoinUpgrade);
                game.Stage.Run(1);
                game.Stage.Click("btn_UpgradeConfirm");
                break;
        }
        game.WaitForPopup();
        return game;
    }

    /// <summary>
    /// The edit runs after HasAskDoubleCoin has been set, so it has the last word on every field of
    /// the record.
    /// </summary>
    private static GameDriver AtMenu(Action<GameSave> edit) =>
        GameDriver.AtMenu(new() { Save = save => { save.HasAskDoubleCoin = true; edit(save); } });

    /// <summary>
    /// The disk refuses the save from the moment that the service has answered this action, before the game hears the
    /// answer: the service has recorded the grant, and the game cannot save it.
    /// </summary>
    private static DirectoryInfo FailTheSaveOnceAnswered(GameDriver game, string action, Action ask)
    {
        // Two signals run in opposite directions: answered tells the test that the reply is being
        // held, and release lets it go on to the game.
        var answered = new TaskCompletionSource();
        var release = new TaskCompletionSource();
        // The stage has to keep stepping while the reply is held, so its wait for input and output
        // is off until the hold ends.
        game.Stage.WaitsForIo = false;
        game.Service.OnAnswered = body => body.Contains(action, StringComparison.Ordinal) ? Hold() : Task.CompletedTask;
        ask();
        game.Stage.Until(() => answered.Task.IsCompleted, what: $"the answer to {action}");
        // This is the only moment that fits. Any earlier, the write made before the request would
        // fail and the service would never be asked; after the release, the game could save the
        // grant.
        var obstacle = SaveWarningTests.BlockTheSave(game);
        (game.Service.OnAnswered, game.Stage.WaitsForIo) = (null, true);
        release.SetResult();
        return obstacle;

        Task Hold()
        {
            // TrySetResult accepts being called again, so a second answer that mentions the same
            // action does not throw here.
            answered.TrySetResult();
            return release.Task;
        }
    }

    /// <summary>The host's sheet asks first; the disk refuses from then on, before the store has charged and answered.</summary>
    private static DirectoryInfo FailTheSaveOnceBought(GameDriver game, string card)
    {
        game.Stage.Click(card);
        game.Stage.Until(() => game.Stage.CanClick(SheetNames.CONFIRM));
        // An open sheet means that the write made before asking has already succeeded. Blocking
        // the save before the click on the card would bring the disk message and no sheet.
        var obstacle = SaveWarningTests.BlockTheSave(game);
        game.Stage.Click(SheetNames.CONFIRM);
        return obstacle;
    }

    /// <summary>
    /// Start opens the right screen, GiveWhileTheDiskRefuses triggers the grant and returns the
    /// obstacle to delete later, and Read must then equal Kept. Read is called again after a
    /// restart, so it has to look at the live state each time and not at a value captured earlier.
    /// </summary>
    private sealed record ServiceGrant(
        Grant Kind, Func<GameDriver> Start, Func<GameDriver, DirectoryInfo> GiveWhileTheDiskRefuses, Func<object> Read,
        object Kept)
    {
        /// <summary>
        /// Kept follows from the values set in Start: the chest makes 10,000 + 5,000 = 15,000
        /// coins, and the first sign-in day takes 0 gems to 5. The rename starts with its popup
        /// already open, so its trigger is the answer yes and not a click.
        /// </summary>
        public static ServiceGrant Of(string kind) => kind switch
        {
            "chest" => new(
                Grant.Chest,
                () => Opened(save => save.Currency = BANK, game => game.OpenChests()),
                game => FailTheSaveOnceAnswered(game, "treasure_open", () => game.Stage.Click(NORMAL_CHEST)),
                () => gameSave.Currency,
                BANK + CHEST_REWARD),
            "pack" => new(
                Grant.Purchase,
                () => Opened(_ => { }, game => game.OpenShop(Page.Diamond)),
                game => FailTheSaveOnceBought(game, "2/btn_Buy"),
                () => (gameSave.Diamond, gameSave.buyTime > GameSave.NEVER_BOUGHT),
                (2 * GameManager.pouch, true)),
            "vip" => new(
                Grant.Vip,
                () => Opened(_ => { }, game => game.OpenShop(Page.Diamond)),
                game => FailTheSaveOnceBought(game, "1/btn_Buy"),
                () => (isVIP, gameSave.Diamond),
                (true, 2 * VIP_GEMS)),
            "rename" => new(
                Grant.Rename,
                () => Opened(save => (save.NameChanged, save.Diamond) = (true, 300), Propose),
                game => FailTheSaveOnceAnswered(game, "user_set_name", () => game.Answer(yes: true)),
                () => (gameSave.PlayerName, gameSave.Diamond),
                ("Marlowe", 300 - RenameManager.PRICE)),
            "sign-in" => new(
                Grant.SignIn,
                () => Opened(save => save.Diamond = 0, game => game.OpenSignIn()),
                game => FailTheSaveOnceAnswered(game, "sign_sign", () => game.Stage.Click(FIRST_DAY)),
                () => gameSave.Diamond,
                5),
            _ => throw new ArgumentException(kind),
        };

        private static GameDriver Opened(Action<GameSave> edit, Action<GameDriver> open)
        {
            var game = AtMenu(edit);
            open(game);
            return game;
        }

        /// <summary>
        /// Stops at the question whether to rename, with the new name typed in; the request goes
        /// out only when the popup is answered.
        /// </summary>
        private static void Propose(GameDriver game)
        {
            game.Open("btn_menuPersonal_Rename", CurrentScene.Rename);
            game.Stage.Click(RenameManager.INPUT_FIELD);
            game.Stage.Type("Marlowe");
            game.Stage.Step();
            game.Stage.Click(RenameManager.CONFIRM_BUTTON);
            game.WaitForPopup();
        }
    }

    /// <summary>The record as it would be saved, the times read from it, and what shows it.</summary>
    private sealed record Shown(string Save, string Times, string Coins, string Gems, Picture? Portrait)
    {
        /// <summary>
        /// The record and the times are turned into text at once, so later changes to the live
        /// gameSave cannot alter a snapshot already taken. The balances and the portrait are read
        /// from the menu's widgets, which must therefore be present on the screen where the grant
        /// is asked for.
        /// </summary>
        public static Shown Now(GameDriver game) => new(
            Json.Write(ToHashtable(gameSave)),
            $"{expDoubleTime} {removeCommision} {removeAds} {buyTime} {vipDateTime} {isVIP}",
            game.Stage.TextOf("btn_menuCurrency_Coin"),
            game.Stage.TextOf("btn_menuCurrency_Diamond"),
            game.Stage.Find($"btn_menuPersonal_Personal/Profile/{Avatar.FRONT}").Require<Sprite>().Picture);
    }
}

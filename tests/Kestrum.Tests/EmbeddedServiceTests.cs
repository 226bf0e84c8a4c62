/*
 * Runs the game client against the embedded service and checks what survives restarts, lost files
 * and a change of player. Each test drives one Install: LogIn for an ordinary start, Start where
 * the login itself is under test, and Lose to delete one stored file between runs. Actions go
 * through the returned app, but results are read from static members of Kestrum, KestrumGamble and
 * AppRun. Those follow the latest login, so a value to compare across runs must be copied before
 * the next one.
 */
using Dunmarrow.Host;
using Dunmarrow.LocalService;

namespace Dunmarrow.Service.Tests;

public sealed class EmbeddedServiceTests : IDisposable
{
    /// <summary>
    /// Compared as whole text after each round trip, so both the non-ASCII name and the spelling of
    /// the number must survive. 1.5E+40 is beyond the range of float and of the integer types, so
    /// reading it into one of those would break the tests.
    /// </summary>
    private const string SAVE = """{"PlayerName":"阿梅","Coins":1.5E+40}""";

    private readonly Install install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void A_first_install_registers_and_binds_and_a_restart_is_the_same_player()
    {
        var app = install.LogIn();
        // Copied now, because the second login writes to the same static members.
        var (token, uid) = (AppRun.Token, Kestrum.GetUID());
        Assert.True(token != "" && uid != 0 && Kestrum.IsLoginPlatform());
        Assert.Equal("{}", Kestrum.GetGameData());
        // Null means that the name was accepted; a refusal gives a negative code, such as the
        // -1000 and -1100 further down.
        Assert.Null(app.Rename(Kestrum.GetPlatformUser()?.name ?? ""));
        app.Save(SAVE);
        Assert.DoesNotContain(app.Stage.Logged, entry => entry.Kind != LogKind.Info);

        install.LogIn();
        Assert.Equal((token, uid), (AppRun.Token, Kestrum.GetUID()));
        Assert.Equal(("Player", SAVE), (Kestrum.GetUserName(), Kestrum.GetGameData()));
        Assert.Equal(PlayerId.LOCAL, AppRun.StoredRecord["gameID"]);
    }

    [Fact]
    public void A_reinstall_brings_back_the_last_save_even_one_made_while_quitting()
    {
        var app = install.LogIn();
        Assert.Null(app.Rename("Mei_88"));
        Kestrum.SetGameDataVersion(4);
        // Writes Hand 0 to 19 and then SAVE, so a service that kept an earlier write, or applied
        // them out of order, would bring back a Hand object instead.
        for (int i = 0; i < 20; i++)
            app.Save($$"""{"Hand":{{i}}}""");
        app.Save(SAVE);
        // With the preferences gone, the save, its version 4 and the name must come back from the
        // service.
        install.Lose("preferences");

        app = install.LogIn();
        Assert.Equal((SAVE, 4, "Mei_88"), (Kestrum.GetGameData(), Kestrum.GetGameDataVersion(), Kestrum.GetUserName()));
        Assert.True(app.Ask(KestrumGamble.QueryGambleSignIn));
    }

    [Fact]
    public void Losing_the_database_and_later_the_preferences_keeps_the_save()
    {
        install.LogIn().Save(SAVE);
        install.Lose(EmbeddedService.DatabaseFileName);
        // The order matters. The database is already gone, so this login takes the save from the
        // preferences, and saving it again fills the new database before the preferences are lost
        // in their turn.
        install.LogIn().Save(Kestrum.GetGameData());
        install.Lose("preferences");
        install.LogIn();
        Assert.Equal(SAVE, Kestrum.GetGameData());
    }

    [Fact]
    public void On_a_shared_service_each_install_is_its_own_player_whichever_one_file_it_loses()
    {
        install.LogIn(isShared: true).Save(SAVE);
        object? id = AppRun.StoredRecord["gameID"];
        // Loses one file at a time with a login in between. The second round passes only if the
        // first login wrote the lost id file again from what was left; otherwise both sources of
        // the id would be gone.
        foreach (string lost in new[] { PlayerId.FILE_NAME, "preferences" })
        {
            install.Lose(lost);
            install.LogIn(isShared: true);
            Assert.Equal((id, SAVE), (AppRun.StoredRecord["gameID"], Kestrum.GetGameData()));
        }

        // With both gone, this is another install on the same service.
        install.Lose(PlayerId.FILE_NAME);
        install.Lose("preferences");
        install.LogIn(isShared: true);
        Assert.NotEqual(id, AppRun.StoredRecord["gameID"]);
        Assert.Equal("{}", Kestrum.GetGameData());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bound_save_keeps_its_player_when_the_kind_of_service_changes(bool wasShared)
    {
        install.LogIn(isShared: wasShared).Save(SAVE);
        install.LogIn(isShared: !wasShared);
        // No file is lost here, only the kind of service changes. A login that began a new player
        // would show "{}", as it does above when both files are gone.
        Assert.Equal(SAVE, Kestrum.GetGameData());
    }

    [Fact]
    public void Another_platform_player_ends_the_game_after_the_save_has_gone_to_its_owner()
    {
        install.LogIn("ann");
        Kestrum.SaveGameData(SAVE);
        // Start rather than LogIn, because this login stops at a popup and gives no ordinary
        // answer.
        var app = install.Start(playerId: "bob");
        app.Begin(KestrumGamble.Login);
        var popup = app.Popup();
        Assert.Contains("another player", popup.Message);
        popup.Choose(0);
        Assert.True(app.Stage.Runtime.IsQuitRequested);
        // The record is already empty when the game quits, so the save that ann finds at her next
        // login has to come from the service.
        Assert.Equal("{}", Kestrum.GetGameData());

        install.LogIn("ann");
        Assert.Equal(SAVE, Kestrum.GetGameData());
    }

    /// <summary>The app key shows only as part of the service's address, which every request's line names.</summary>
    [Fact]
    public void No_log_line_carries_the_token_or_the_keys()
    {
        // The key is searched for between slashes, as it stands in an address. Tokens join the
        // list run by run, and nothing is checked until all three runs are over.
        List<string> secrets = [AppRun.HASH_KEY, $"/{Kestrum.AppKey}/"], lines = [];
        // The first run starts fresh, the second on stored preferences, and the third after the
        // second has lost them, so registering and returning are both covered.
        foreach (bool losesPreferences in new[] { false, true, false })
        {
            var app = install.Start();
            Kestrum.DEV_DEBUG = true;
            Assert.True(app.Ask(KestrumGamble.Login));
            app.Save(SAVE);
            Kestrum.UploadGameData();
            Kestrum.ReportCrash("crash", "here");
            secrets.Add(AppRun.Token);
            lines.AddRange(app.Stage.Logged.Select(entry => entry.Message));
            if (losesPreferences)
                install.Lose("preferences");
        }
        lines.AddRange(File.ReadAllLines(install.Folder.File("dunmarrow.log")));
        // This and the next two checks keep the last one from passing on an empty or shortened
        // log: the player's name must be there, and the masked key must stand in the address where
        // the real one was.
        Assert.Contains(lines, line => line.StartsWith("Action = user_load") && line.Contains("阿梅"));
        Assert.Contains(lines, line => line.Contains("/***/v", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("user_update") && line.Contains("阿梅"));
        Assert.DoesNotContain(lines, line => secrets.Any(line.Contains));
    }

    [Fact]
    public void A_name_that_is_taken_or_not_allowed_leaves_the_old_one()
    {
        var app = install.LogIn();
        Assert.Null(app.Rename("Mei_88"));
        // Two kinds of refusal with a code each: -1000 for this name, -1100 for one holding & and
        // =, characters that also separate form fields. Neither may disturb the accepted name.
        Assert.Equal(-1000, app.Rename("Marigold"));
        Assert.Equal(-1100, app.Rename("a&b=c"));
        Assert.Equal("Mei_88", Kestrum.GetUserName());
    }

    [Fact]
    public void Signing_in_pays_once_a_day_and_a_missed_day_ends_the_streak()
    {
        var app = install.LogIn();
        // Each pair is the days to move on and the streak expected then. Steps of 0, 1 and 1 day
        // give 1, 2 and 3; the step of 2 skips a day, so the count starts again at 1.
        foreach (var (daysLater, streak) in new[] { (0, 1), (1, 2), (1, 3), (2, 1) })
        {
            install.Time.Advance(TimeSpan.FromDays(daysLater));
            Assert.True(app.Ask(KestrumGamble.QueryGambleSignIn));
            // Yesterday's sign-in must no longer count once the query has answered on a new day.
            Assert.False(KestrumGamble.IsSignInToday);
            Assert.True(app.Ask(KestrumGamble.GambleSignIn));
            Assert.Equal((streak, true), (KestrumGamble.SignInContinuous, KestrumGamble.IsSignInToday));
            // The clock moves by whole days only, so the time of day, and with it the wait of 12
            // hours, is the same in each round. The tolerance allows for time spent on the
            // requests.
            Assert.Equal(TimeSpan.FromHours(12).TotalSeconds, KestrumGamble.SignInCooldown, tolerance: 5);
            Assert.False(app.Ask(KestrumGamble.GambleSignIn));
        }
    }

    [Fact]
    public void Each_chest_pays_and_then_cools_down_on_its_own_across_a_restart()
    {
        var app = install.LogIn();
        Assert.True(app.OpenChest("normal"));
        // Opening one chest must not start the other's wait.
        Assert.Equal(0, KestrumGamble.TreasureCooldownVIP);
        Assert.True(app.OpenChest("vip"));
        Assert.Equal((5000, 25000), (KestrumGamble.TreasureReward, KestrumGamble.TreasureRewardVIP));
        Assert.False(app.OpenChest("normal"));

        install.Time.Advance(TimeSpan.FromMinutes(10));
        // The normal chest waits 900 seconds, so 300 are left after ten minutes. The vip chest
        // waits 3600, which leaves 3000 after the restart.
        Assert.Equal(300, KestrumGamble.TreasureCooldown, tolerance: 3f);
        app = install.LogIn();
        Assert.True(app.Ask(KestrumGamble.QueryGambleTreasure));
        Assert.Equal(3000, KestrumGamble.TreasureCooldownVIP, tolerance: 3f);

        // Fifteen minutes in all: the normal chest is down to 0, while the vip chest still has
        // about 2700 seconds to go and is refused below.
        install.Time.Advance(TimeSpan.FromMinutes(5));
        app.Save("{}", coins: 1e30);
        Assert.Equal(0, KestrumGamble.TreasureCooldown);
        Assert.True(app.OpenChest("normal"));
        // The reward grows with the uploaded coins: 5000 before, now between 1% and 100% of 1e30.
        Assert.InRange(KestrumGamble.TreasureReward, 1e28, 1e30);
        Assert.False(app.OpenChest("vip"));
    }

    [Fact]
    public void A_friend_enters_a_code_once_and_its_owner_is_paid_once()
    {
        var ann = install.LogIn("ann");
        Assert.True(ann.Ask(KestrumGamble.QueryGambleInvite));
        string code = KestrumGamble.GetInviteCode;
        // A player cannot redeem their own code.
        Assert.False(ann.EnterCode(code));
        // Without this, bob's login would meet ann's record and end in the popup for another
        // player.
        install.Lose("preferences");

        var bob = install.LogIn("bob");
        Assert.Null(bob.Rename("Bobby"));
        bob.Save("{}", coins: 1234);
        Assert.True(bob.EnterCode(code));
        Assert.False(bob.EnterCode(code));
        Assert.True(bob.Ask(KestrumGamble.QueryGambleInvite) && KestrumGamble.IsAlreadyInvited);
        install.Lose("preferences");

        ann = install.LogIn("ann");
        Assert.True(ann.Ask(KestrumGamble.QueryGambleInvite));
        var friend = Assert.Single(KestrumGamble.GetInviteFriends ?? []);
        // The name and coins were set by bob above. The level, plays and wins are not set in this
        // test; they come with the profile that the app helper uploads.
        Assert.Equal(("Bobby", 1234, 3, 12, 7), (friend.name, friend.coin, friend.titleLevel, friend.plays, friend.wins));
        Assert.Equal(1, KestrumGamble.GetInviteRewardCount);
        Assert.True(ann.Ask(KestrumGamble.ReceiveGambleInvite));
        // Collecting moves the one reward from the waiting count to the received count, so a
        // second collection finds nothing and is refused.
        Assert.Equal((0, 1), (KestrumGamble.GetInviteRewardCount, KestrumGamble.GetReceivedInviteRewardCount));
        Assert.False(ann.Ask(KestrumGamble.ReceiveGambleInvite));
        Assert.False(ann.Ask(KestrumGamble.ReceiveGambleExtraInvite));
    }

    [Fact]
    public void The_leaderboards_rank_the_uploaded_profile_and_opponents_have_pictures()
    {
        var app = install.LogIn();
        app.Save("{}", coins: 1e100);
        Assert.True(app.Ask(KestrumGamble.QueryGambleRanking));
        Assert.Equal((1, 1e100), (KestrumGamble.RankingCoin.myRanking, KestrumGamble.RankingCoin.myValue));
        Assert.Equal(Kestrum.GetUID(), KestrumGamble.RankingCoin.rankingDatas?[0].uid);
        Assert.Equal(
            (7, 12, 40),
            (KestrumGamble.RankingWin.myValue, KestrumGamble.RankingPlay.myValue, KestrumGamble.RankingDiamond.myValue));

        Assert.True(app.Ask(KestrumGamble.QueryRandomUser));
        Assert.Equal(10, KestrumGamble.GetRandomUsers?.Count(user => user.name != "" && user.imageURL != null));
        // No object of this name may stay on the stage once the requests have ended.
        Assert.Empty(Stage.FindAll("_DataPack"));
    }
}

/*
 * Drives the flows of KestrumTemplate, such as start-up, download, rating, mission wall and
 * logout, against a scripted service. Activate starts a flow with the recording game and returns
 * its calls as one string; Choose then answers the popup on show and returns the next calls.
 * Replies have to be set before the step that asks for them. The show and hide words mark the
 * connecting animation, and block and free mark who has control.
 */
using static Dunmarrow.Service.KestrumTemplate;
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class TemplateTests : WireTest
{
    private readonly TemplateGame game;
    private readonly KestrumTemplate template;

    public TemplateTests()
    {
        game = new TemplateGame(App);
        template = new SceneObject("Template").Add(
            new KestrumTemplate { serverUrlOrAppKey = $"{Service.Address}own/v3/", useFullUrl = true, projectHashKey = "key" });
        // Stored before any login, so that the first start-up has a record to hand back to the
        // game.
        Kestrum.SaveGameData(SAVE);
    }

    private bool HasQuit => App.Stage.Runtime.IsQuitRequested;

    [Fact]
    public void Start_up_logs_in_the_first_time_only()
    {
        // The first run shows the animation twice, for the version check and for the login. The
        // second run has one such pair and hands over no record.
        Assert.Equal($"block show hide show {SAVE} hide free started", Activate(ActivateCheckVersion));
        Assert.Equal(["system_ping", "user_register", "user_is_exists", "user_bind"], Service.Actions);
        Assert.Equal(("POST /own/v3/", "1.0.0"), (Service.Requests.First().Line, Kestrum.GetAppVersion()));
        Assert.Equal("block show hide free started", Activate(ActivateCheckVersion));
    }

    /// <summary>
    /// common_3 alone opens the store. common_5 has no text of its own and falls back to the row
    /// with the empty index. With null the reply can't be parsed, which counts as a failed
    /// connection.
    /// </summary>
    [Theory]
    [InlineData("common_1", "ERROR_common_1", false)]
    [InlineData("common_3", "ERROR_OLD_VERSION", true)]
    [InlineData("common_5", "OTHER", false)]
    [InlineData(null, "ERROR_CONNECTING", false)]
    public void An_error_has_its_popup_and_quits(string? key, string message, bool opensStore)
    {
        Service.Replies["system_ping"] = key == null ? "not JSON" : Refuse(key);
        Assert.Equal($"block show hide {message}(CONFIRM)", Activate(ActivateCheckVersion));
        // The popup alone must not quit; that waits for the button.
        Assert.False(HasQuit);
        game.Choose(0);
        Assert.Equal((true, opensStore), (HasQuit, App.Stage.Device.OpenedAddresses.Count == 1));
    }

    [Fact]
    public void A_time_out_has_its_popup_and_quits()
    {
        Service.Replies["system_ping"] = STALL;
        // Game time now runs on while the reply is held back. The first half second brings no
        // popup, and HTTP_TIME_OUT seconds more do.
        App.Stage.WaitsForIo = false;
        Assert.Equal("block show", Activate(ActivateCheckVersion));
        App.Stage.Run(Kestrum.HTTP_TIME_OUT);
        Assert.Equal(("hide ERROR_TIME_OUT(CONFIRM)", false), (game.Calls(), HasQuit));
        game.Choose(0);
        Assert.True(HasQuit);
    }

    [Fact]
    public void Without_a_network_the_player_retries_or_closes()
    {
        Kestrum.DEV_HAS_NETWORK = false;
        Assert.Equal("block show hide ERROR_NO_NETWORK(RETRY/CLOSE)", Activate(ActivateCheckVersion));
        // A retry repeats the check without a new block, and ends at the same popup because the
        // network is still off.
        Assert.Equal("hide ERROR_NO_NETWORK(RETRY/CLOSE)", game.Choose(0));
        Assert.False(HasQuit);
        game.Choose(1);
        Assert.True(HasQuit);
    }

    [Theory]
    [InlineData(true, "ERROR_ID")]
    [InlineData(false, "ERROR_ACCOUNT")]
    public void An_account_error_starts_again_with_an_empty_record(bool isAnotherPlayer, string message)
    {
        // A first start-up has to succeed, so that there is an account to disagree with.
        Activate(ActivateCheckVersion);
        if (isAnotherPlayer)
            Kestrum.DEV_GAME_ID = "another";
        else
            Service.Replies["system_ping"] = Refuse("common_4");
        Assert.Equal($"block show hide {message}(CONFIRM)", Activate(ActivateCheckVersion));

        // Lets the next check pass in the case where the service refused the account.
        Service.Replies["system_ping"] = Accept("{}");
        Assert.Equal("hide show {} hide free started", game.Choose(0));
        // The old save reaches the service just where the player's id differs. After a refused
        // account it is dropped without being sent. Requests without a payload count as having
        // none.
        Assert.Equal(isAnotherPlayer, Service.Requests.Any(sent => sent.Form.GetValueOrDefault("payload", "").Contains("Coins")));
    }

    [Fact]
    public void Content_is_offered_downloaded_and_updated_and_declining_it_quits()
    {
        // A refused content query counts as nothing to download, so the flow ends well and without
        // a popup.
        Service.Replies["game_content"] = Refuse("no");
        Assert.Equal("block show hide downloaded free", Activate(ActivateDownloadContentBundle));

        Service.OfferBundles(("a", 1));
        Assert.Equal("block show hide INFO_DOWNLOAD(YES/NO)", Activate(ActivateDownloadContentBundle));
        Assert.Equal(("hide downloaded free", 1f), (game.Choose(0), game.Progress));
        // The same offer again asks nothing, because version 1 of the bundle is already there.
        Assert.Equal("block show hide downloaded free", Activate(ActivateDownloadContentBundle));

        // A higher version of a bundle already held brings the update text, and four failures are
        // enough to end the download with an error.
        Service.OfferBundles(("a", 2));
        Service.Failures["a"] = 4;
        Assert.Equal("block show hide INFO_DOWNLOAD_UPDATE(YES/NO)", Activate(ActivateDownloadContentBundle));
        Assert.Equal("hide ERROR_CONNECTING(CONFIRM)", game.Choose(0));

        // After the failed download the offer comes again, and button 1 declines it.
        Activate(ActivateDownloadContentBundle);
        Assert.False(HasQuit);
        game.Choose(1);
        Assert.True(HasQuit);
    }

    [Fact]
    public void Rating_is_rewarded_after_two_seconds_and_the_wall_is_made_once()
    {
        // Half a second passes here with no call, although the store page is already open. With
        // the 1.5 seconds below and the half second in Calls, 2.5 seconds have gone by when the
        // prize is checked.
        Assert.Equal("", Activate(ActivateRating));
        Assert.Equal([Kestrum.GetAppURL()], App.Stage.Device.OpenedAddresses);
        App.Stage.Run(1.5);
        Assert.Equal("wall prize:0", game.Calls());
        Assert.True(Kestrum.IsRatingApp());
        Assert.Equal(["user_update"], Service.Actions);

        Assert.Equal("block wall", Activate(ActivateMissionWall));
        // Two calls to customise the wall name one and the same object. After the rating it ends
        // up inactive, whereas the wall in the test of the second copy is active.
        Assert.False(Assert.Single(game.Walls.Distinct()).Owner.IsActive);
    }

    /// <summary>
    /// Button 0 is YES and 1 is NO. Declining the logout keeps the save. Online, the save is
    /// uploaded and then emptied. Offline, a second popup asks, where NO keeps the save and YES
    /// gives it up.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1 }, "free", SAVE)]
    [InlineData(true, new[] { 0 }, "show hide free", "{}")]
    [InlineData(false, new[] { 0, 1 }, "show hide INFO_UPLOAD_FAILED(YES/NO) free", SAVE)]
    [InlineData(false, new[] { 0, 0 }, "show hide INFO_UPLOAD_FAILED(YES/NO) free", "{}")]
    public void Logging_out_drops_the_save_only_when_it_is_uploaded_or_given_up(
        bool isOnline, int[] buttons, string calls, string save)
    {
        Activate(ActivateCheckVersion);
        Kestrum.DEV_HAS_NETWORK = isOnline;
        template.Owner.Send("logout");
        Assert.Equal("block INFO_LOGOUT(YES/NO)", game.Calls());
        // The buttons are pressed in turn while the strings are joined, so a press has run its
        // course before the next one.
        Assert.Equal(calls, string.Join(' ', buttons.Select(game.Choose)));
        Assert.Equal(save, Kestrum.GetGameData());
    }

    [Fact]
    public void A_second_copy_goes_away_and_without_any_an_activation_does_nothing()
    {
        var copy = new SceneObject("Copy").Add(new KestrumTemplate { devVersion = "2" });
        Assert.Equal("block wall", Activate(ActivateMissionWall));
        // The later copy is gone, and its version "2" has not replaced the version in use.
        Assert.Equal((false, true, "1.0.0"), (copy.IsAlive, game.Walls[0].Owner.IsActive, Kestrum.DEV_APP_VERSION));
        template.Owner.DestroyNow();
        Assert.Equal("", Activate(ActivateCheckVersion));
    }

    private string Activate(Action<IKestrumBehavior> flow)
    {
        flow(game);
        return game.Calls();
    }
}

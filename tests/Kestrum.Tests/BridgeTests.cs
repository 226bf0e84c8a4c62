/*
 * Checks both directions between the service and its host. Calls out are recorded by SilentHost as
 * text and compared in order; answers in are sent by hand as strings through SilentHost.Answer and
 * must reach the waiting caller parsed. The host is put in place before the app starts, so the
 * service never starts on another one here.
 */
namespace Dunmarrow.Service.Tests;

public sealed class BridgeTests : IDisposable
{
    private readonly SilentHost host = new();
    private readonly AppRun app;

    public BridgeTests() => app = new AppRun(beforeStart: () => Kestrum.Host = host);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Arguments_reach_the_host_in_its_own_order()
    {
        // Start-up may have called the host already, and the comparison below covers the whole
        // list.
        host.Calls.Clear();
        Kestrum.ReportScore(12, "board");
        Kestrum.RegisterNotification("3000", "Title", "Text", 60, 0);
        Kestrum.CompleteZone(4, 9);
        // An empty placement is left out of the host's arguments, whereas "gameEnd" is passed
        // first.
        Kestrum.ShowRewardedAd("");
        Kestrum.ShowRewardedAd("gameEnd");
        Kestrum.ConfirmInGamePopupMessage(null, "");
        Assert.Equal(
            [
                "GPGSReportScore(board 12)",
                "RegisterNotification(3000 app_icon Title Text 60 0)",
                "completeZone(currentActivity 4 9)",
                "ShowRewardedAd(KestrumRunTime onRewardedAdReward)",
                "ShowRewardedAd(gameEnd KestrumRunTime onRewardedAdReward)",
                "ConfirmLobbyPopupMessage()",
            ],
            host.Calls);
    }

    [Fact]
    public void A_store_answer_loses_its_empty_pieces_and_goes_to_the_last_caller()
    {
        Kestrum.QueryItems(app.Listener, "Earlier", []);
        Kestrum.QueryItems(app.Listener, Caller.ANSWER, []);
        // Splitting on <end> and <sp> would give empty pieces here; they are dropped, leaving two
        // rows of two. The answer goes to the second query's callback, not to "Earlier".
        SilentHost.Answer("onQueryItems", "a<sp><sp>1<end><end>b<sp>2");
        Assert.Equal(new string[][] { ["a", "1"], ["b", "2"] }, app.Answer());
    }

    [Fact]
    public void A_malformed_answer_is_logged_and_dropped()
    {
        Kestrum.ShowOfferWall(app.Listener, Caller.ANSWER);
        // Neither "many" nor "maybe" can be parsed. Each costs one warning and leaves the caller
        // waiting, so the 25 sent afterwards still arrives.
        SilentHost.Answer("onOfferWallReceive", "many");
        SilentHost.Answer("onDebugLogRequest", "maybe");
        SilentHost.Answer("onOfferWallReceive", "25");
        Assert.Equal(25, app.Answer());
        Assert.Equal(2, app.Stage.Logged.Count(entry => entry.Kind == LogKind.Warning));
    }

    /// <summary>
    /// The first piece is the id and the last the picture, so commas in between belong to the name:
    /// "ann,Lee, Ann," gives "Lee, Ann" and no picture. With two pieces the second is the name. A
    /// picture's sz=50 becomes sz=128.
    /// </summary>
    [Theory]
    [InlineData("ann,Lee, Ann,", "Lee, Ann", "")]
    [InlineData("ann,Ann", "Ann", "")]
    [InlineData("ann,Ann,face?sz=50", "Ann", "face?sz=128")]
    [InlineData("nonsense", "", "")]
    public void Any_login_message_lets_the_chain_end(string message, string name, string picture)
    {
        Kestrum.Instance.Owner.DestroyNow();
        Preferences.SetString("Tindrel", """{"gameToken":"token","gameID":"ann"}""");
        Kestrum.LoginAndBindID(app.Listener, Caller.ANSWER, Caller.ANSWER);
        SilentHost.Answer("onPlatformLoginSuccess", message);
        Assert.Null(app.Answer());
        Assert.Equal((name, picture), (Kestrum.GetPlatformUser()?.name, Kestrum.GetPlatformUser()?.imgUrl));
    }
}

/*
 * Runs the service on the desktop host, whose purchases, adverts and notices are sheets drawn in
 * the game's own window. The tests click those sheets by name and then read the answer, the shown
 * texts or the files in the install's folder. A sheet needs some frames before it can be read or
 * clicked, hence the short runs after a call.
 */
using Dunmarrow.Host;

namespace Dunmarrow.Service.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private const string POUCH = "com.tindrelgame.dunmarrow.product.gem.pouch", VIP = "com.tindrelgame.dunmarrow.product.vip";

    /// <summary>
    /// Its folder and time outlast a single AppRun, so a second Start acts as a restart of the same
    /// installation.
    /// </summary>
    private readonly Install install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void Prices_and_the_lobby_message_come_in_a_later_frame()
    {
        var app = install.Start();
        Kestrum.QueryItems(app.Listener, Caller.ANSWER, [POUCH, "unknown"]);
        // Answering inside the call could surprise a caller that is not ready yet, so the answer
        // must wait for a frame. The unknown product is left out of it.
        Assert.Empty(app.Caller.Answers);
        Assert.Equal(new string[][] { [POUCH, "Pouch of Gems", "US$2.99"] }, app.Answer());

        Kestrum.GetLobbyPopupMessage(app.Listener, Caller.ANSWER, hasPlayed: true);
        Assert.Equal(Array.Empty<string>(), app.Answer());
        Assert.Null(Kestrum.GetLobbyPopupMessage(hasPlayed: true));
        Assert.Null(Kestrum.GetInGameAlertMessage());
    }

    /// <summary>
    /// Null stands for the back button, which counts as a refusal.
    /// </summary>
    [Theory]
    [InlineData(SheetNames.CONFIRM, "true")]
    [InlineData(SheetNames.CANCEL, "false")]
    [InlineData(null, "false")]
    public void A_purchase_says_that_it_is_free_and_answers_once_however_often_it_is_clicked(string? button, string outcome)
    {
        var app = install.Start();
        Kestrum.PurchaseItem(app.Listener, Caller.ANSWER, POUCH);
        app.Stage.Run(0.5);
        Assert.Contains("No money is charged.", app.Stage.ShownTexts());
        if (button == null)
            app.Stage.PressBack();
        else
            app.Stage.Click(button);
        // A click on the sheet that is already answered must not change the outcome, above all not
        // turn a cancel into a purchase.
        app.Stage.Click(SheetNames.CONFIRM);

        Assert.Equal(new[] { outcome, "free", POUCH }, app.Answer());
        app.Stage.Until(() => !app.Stage.IsShown(SheetNames.PURCHASE), seconds: 1);
    }

    [Fact]
    public void A_subscription_lasts_thirty_days_across_restarts()
    {
        var app = install.Start();
        Assert.Equal("false", Status(app)[1]);
        Kestrum.SubscribeItem(app.Listener, Caller.ANSWER, VIP);
        app.Stage.Run(0.5);
        app.Stage.Click(SheetNames.CONFIRM);
        // 2592000 seconds are 30 days of 86400.
        Assert.Equal(new[] { "true", "2592000", "free", VIP }, app.Answer());

        install.Time.Advance(TimeSpan.FromDays(29));
        // The new start shows that the subscription is read back from the install, not from
        // memory.
        app = install.Start();
        Assert.Equal("true", Status(app)[1]);
        // One day is left, less up to five seconds for the frames run since the purchase.
        Assert.InRange(int.Parse(Status(app)[2]), 86395, 86400);
        install.Time.Advance(TimeSpan.FromDays(1));
        // The thirtieth day ends while the app runs, so the expiry needs no restart to be seen.
        Assert.Equal([VIP, "false", "0"], Status(app));
    }

    [Fact]
    public void Adverts_are_off_by_default_and_otherwise_pause_the_game_and_pay_at_their_end()
    {
        install.Start();
        Assert.False(Kestrum.HasRewardedAd() || Kestrum.HasInterstitialAd("gameEnd") || Kestrum.HasRewardedInterstitialAd());

        var app = install.Start(adverts: true);
        int paid = 0;
        Assert.True(Kestrum.HasRewardedAd());
        // The two handlers pay different sums so that the total names the one that ran. Showing an
        // advert drops handlers added before it, so the final 1 comes from the handler added after
        // the call.
        Kestrum.AdRewardEvent += (_, _) => paid += 100;
        Kestrum.ShowRewardedAd("gameEndRewarded");
        Kestrum.AdRewardEvent += (_, _) => paid++;
        app.Stage.Run(2);
        app.Stage.PressBack();
        // Two seconds in, the back button has neither ended the advert nor paid, and the game's
        // clock has not moved.
        Assert.Equal((0, 0), (paid, Clock.Time));
        app.Stage.Run(2);
        Assert.Equal((1, 1), (paid, Clock.TimeScale));
        Assert.False(app.Stage.IsShown(SheetNames.ADVERT));
    }

    [Theory]
    [InlineData(Kestrum.Language.EN_US, "OK")]
    [InlineData(Kestrum.Language.ZH_TW, "確定")]
    public void The_offer_wall_sharing_and_support_each_show_a_notice(Kestrum.Language language, string ok)
    {
        var app = install.Start();
        Kestrum.LanguageSetting = language;
        Kestrum.ShowOfferWall(app.Listener, Caller.ANSWER);
        Assert.Contains(ok, ReadNotice(app));

        Kestrum.Share("Title", "I won!", new Texture(4, 2));
        Assert.Contains(install.Folder.File("share.png"), ReadNotice(app));
        Assert.Equal("I won!", app.Stage.Device.Clipboard);
        Assert.Equal(4, Texture.Decode(File.ReadAllBytes(install.Folder.File("share.png")))?.Width);

        Kestrum.Support("Mei", "5,000", "40");
        // One of the shown texts is itself the path of the file that was written.
        Assert.Contains(ReadNotice(app), File.Exists);
    }

    [Fact]
    public void The_log_keeps_the_latest_reports_and_warnings_within_its_limit()
    {
        install.Start();
        // About a million characters of filler push the log past its limit, so the later lines
        // must survive the trimming.
        for (int i = 0; i < 1000; i++)
            Kestrum.LogEvent("filler", new string('x', 1000));
        Kestrum.ReportProgress("first_win");
        Log.Warning("Mind the gap");
        Log.Info("Small talk");

        string log = File.ReadAllText(install.Folder.File("dunmarrow.log"));
        Assert.Contains("first_win", log);
        Assert.Contains("Mind the gap", log);
        Assert.DoesNotContain("Small talk", log);
        // The pattern also counts files whose names continue after "dunmarrow.log"; together they
        // may reach twice the limit for one.
        long size = new DirectoryInfo(install.Folder.Path).GetFiles("dunmarrow.log*").Sum(file => file.Length);
        Assert.InRange(size, HostLog.LARGEST_SIZE, 2 * HostLog.LARGEST_SIZE);
    }

    /// <summary>
    /// Gives the product, whether it is active, and the seconds left, as texts.
    /// </summary>
    private static string[] Status(AppRun app)
    {
        Kestrum.QuerySubscription(app.Listener, Caller.ANSWER, [VIP]);
        return Assert.Single(Assert.IsType<string[][]>(app.Answer()));
    }

    private static List<string> ReadNotice(AppRun app)
    {
        app.Stage.Run(0.5);
        var texts = app.Stage.ShownTexts();
        app.Stage.Click(SheetNames.OK);
        // Waiting until the notice is gone keeps its texts out of the next reading.
        app.Stage.Until(() => !app.Stage.IsShown(SheetNames.NOTICE), seconds: 1);
        return texts;
    }
}

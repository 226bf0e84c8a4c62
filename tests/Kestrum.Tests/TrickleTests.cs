namespace Dunmarrow.Service.Tests;

/// <summary>A service that keeps its replies coming, a space each second of game time, and never ends them.</summary>
public sealed class TrickleTests : IDisposable
{
    private const int LONGEST_WAIT = 60;

    private readonly TrickleService service = new();
    private readonly AppRun app;

    public TrickleTests()
    {
        app = new AppRun(new StageOptions { Http = service });
        app.Stage.WaitsForIo = false;
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_reply_that_keeps_trickling_in_fails_as_too_slow_after_thirty_seconds_of_game_time()
    {
        app.Begin(KestrumGamble.Login);
        Assert.InRange(SecondsUntilLetGo(), Kestrum.HTTP_WHOLE_TIME_OUT, 31);

        var popup = Assert.Single(app.Caller.Popups);
        Assert.Contains("too long", popup.Message);
        popup.Choose(0);
        Assert.Equal(false, app.Answer());
        Assert.Equal(["system_check_version"], service.Actions);
    }

    [Fact]
    public void An_upload_that_nobody_waits_for_is_let_go_on_the_same_deadline()
    {
        app.Save("{}");
        Assert.InRange(SecondsUntilLetGo(), Kestrum.HTTP_WHOLE_TIME_OUT, 31);
        Assert.Equal(["user_update"], service.Actions);
    }

    /// <summary>Gives one space after each second of game time, and says in which second the game let go of the reply.</summary>
    private int SecondsUntilLetGo()
    {
        for (int seconds = 1; seconds <= LONGEST_WAIT; seconds++)
        {
            app.Stage.Run(1);
            if (!service.Drip())
                return seconds;
        }
        return -1;
    }
}

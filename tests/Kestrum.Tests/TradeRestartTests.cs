/*
 * Kills the app at a chosen step of a gem trade and checks that the next run settles it once, with
 * the right outcome. The test plays the service: Serve remembers the paid tickets, and DieAt holds
 * back the reply to one action, so that the client is left waiting. Die then starts a new run on a
 * copy of the disk. The service and its memory outlive the app, as a real one would.
 */
using static Dunmarrow.Service.KestrumGamble;
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

/// <summary>The app dies in the middle of a trade, and the next run finds only what had reached the disk.</summary>
public sealed class TradeRestartTests : IDisposable
{
    private const string COLLECT = "alliance_collect_gem";

    private readonly LoopbackService service = new();
    /// <summary>
    /// One folder for a run, the last being that of the current run. Their count is also the seed,
    /// so it differs from run to run.
    /// </summary>
    private readonly List<TempFolder> folders = [new()];
    private readonly List<object?> ticketsPaid = [];
    private AppRun app;

    public TradeRestartTests() => app = Start();

    public void Dispose()
    {
        app.Dispose();
        service.Dispose();
        folders.ForEach(folder => folder.Dispose());
    }

    /// <summary>
    /// The app dies before the trade is sent, after it is sent but not carried out, or after it is
    /// carried out with the reply lost. Only the last yields gems.
    /// </summary>
    [Theory]
    [InlineData("user_update", false, 0)]
    [InlineData(COLLECT, false, 0)]
    [InlineData(COLLECT, true, 5)]
    public void A_trade_cut_off_at_any_step_is_settled_exactly_once(string cutAt, bool isCarriedOut, int gems)
    {
        DieAt(cutAt, isCarriedOut, GainGem);
        // An unsettled trade of the same kind blocks a new one, without a request.
        Assert.False(app.Ask(GainGem));
        Assert.Empty(service.Requests);

        // Dying during the query must not lose the trade, so the run after it can still settle it.
        DieAt("ticket_status", true, Settle);
        Assert.True(app.Ask(Settle));
        var trade = Assert.IsType<TradeInfo>(GetLatestAccomplishedTrade());
        Assert.Equal((Trade.GainGem, isCarriedOut, gems), (trade.tradeType, trade.isDone, trade.gainGemValue));

        // Puts the settled state on the disk before the kill, so the next run finds nothing to
        // settle and asks nobody.
        Preferences.Flush();
        Die();
        Assert.False(app.Ask(Settle));
        Assert.Empty(service.Requests);
        Assert.Equal(isCarriedOut ? 1 : 0, ticketsPaid.Count);
        Assert.True(app.Ask(GainGem));
        Assert.Equal(5, GetGainedGem());
    }

    private static void Settle(IBehavior? behavior, SceneObject? listener, string? callback, int[]? silent) =>
        AccomplishTrade(behavior, listener, callback, Trade.GainGem, "", silent);

    private AppRun Start()
    {
        service.Script = Serve;
        // Lets the checks for no requests see those of the new run alone.
        service.Requests.Clear();
        return new AppRun(new StageOptions { DataFolder = folders[^1].Path, Seed = folders.Count }, service.Address);
    }

    private string? Serve(Request request)
    {
        if (request.Action == COLLECT)
        {
            ticketsPaid.Add(request.Payload["ticket_id"]);
            return Accept("""{"gem":5}""");
        }
        // Other requests get null, which leaves them to the service's usual reply.
        if (request.Payload.GetValueOrDefault("ticket_ids") is not string ticket)
            return null;
        // The output is JSON held as a text inside JSON, hence the escaped quotes.
        string status = ticketsPaid.Contains(ticket) ? """{"is_done":true,"output":"{\"gem\":5}"}""" : """{"is_done":false}""";
        return Accept($$"""{"data":{"{{ticket}}":{{status}} } }""");
    }

    private void DieAt(string action, bool isCarriedOut, GambleRequest request)
    {
        service.Script = sent =>
        {
            // When the trade is carried out, Serve notes the ticket as paid although its reply is
            // thrown away.
            string? reply = sent.Action != action || isCarriedOut ? Serve(sent) : null;
            return sent.Action == action ? STALL : reply;
        };
        app.Begin(request);
        app.SpinUntil(() => service.Actions.Contains(action));
        Assert.Empty(app.Caller.Answers);
        Die();
    }

    /// <summary>Starts again on a copy of the disk as it was before the orderly quit.</summary>
    private void Die()
    {
        // Added first, so that ^2 is the folder of the dying run and ^1 the one that Start takes.
        // The copy must come before Dispose, since an orderly quit may still write.
        folders.Add(new TempFolder());
        File.Copy(folders[^2].File("preferences"), folders[^1].File("preferences"));
        app.Dispose();
        app = Start();
    }
}

/*
 * Checks the two timed events, the result report and the purchase check against scripted replies.
 * Requests are passed to App.Ask as delegates taking a listener, a target, a method name and
 * silenced codes; lambdas bind the extra arguments that some need. What was sent is read from
 * LastPayload as exact text, key order included, and what came back from the static getters of
 * KestrumGamble.
 */
using static Dunmarrow.Service.KestrumGamble;
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class EventTests : WireTest
{
    /// <summary>
    /// Only the newest request counts, so read this before another one is sent.
    /// </summary>
    private string LastPayload => Service.Requests.Last().Form["payload"];

    /// <summary>
    /// Only with both flags true is the zone changed, to one where the clock shows 21:00. 02:00 at
    /// +8 is 18:00 UTC, so 3 hours or 10800 is sent; 23:00 at -5 is 04:00 UTC, so -7 hours or
    /// -25200. The other rows send the real zone: 28800 and -18000.
    /// </summary>
    [Theory]
    [InlineData(8, 2, true, true, 10800)]
    [InlineData(-5, 23, true, true, -25200)]
    [InlineData(8, 2, true, false, 28800)]
    [InlineData(-5, 23, false, true, -18000)]
    public void The_time_zone_is_pretended_only_for_a_developer(int zone, int hour, bool develop, bool debug, int sent)
    {
        App.Stage.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("here", TimeSpan.FromHours(zone), null, null);
        App.Stage.Time.UtcNow = new DateTimeOffset(2030, 3, 4, hour, 0, 0, TimeSpan.FromHours(zone)).ToUniversalTime();
        Kestrum.DEV_DEBUG = debug;
        Service.Replies["event_1_play"] = Accept("""{"diamond":6}""");
        Assert.True(App.Ask((shown, to, by, silent) => CompleteEvent01(shown, to, by, silent, develop)));
        Assert.Equal(($$"""{"event_id":0,"timezone":{{sent}}}""", 6), (LastPayload, GetEvent01BonusGem()));
    }

    [Fact]
    public void A_running_event_shows_its_current_ranking_and_any_other_its_last()
    {
        // Both events get the same ranks, so the state alone decides between current rank 1 and
        // last rank 2. The 0 in place of a list must be read as an empty list.
        const string Ranks = """
            "current_rank":1,"current_rank_info":[{"uid":5,"avatar":"none"}],"last_rank":2,"last_value":2.5,"last_rank_info":0
            """;
        Service.Replies["event_info"] = Accept($$"""
            {"event1_info":{"status":"started","end_time_left":600,{{Ranks}} },
             "event2_info":{"status":"ended","start_time_left":90,"prize":8,"rewarded":true,{{Ranks}} } }
            """);
        Assert.True(App.Ask((shown, to, by, silent) => QueryAllEventInfo(shown, to, by, silent)));
        Assert.Equal(
            ("started", "ended", 8, true),
            (GetEvent01State(), GetEvent02State(), GetEvent02RewardGem(), IsEvent02RewardReceived()));
        Assert.Equal([(5, "none")], GetEvent01Ranking().rankingDatas?.Select(row => (row.uid, row.imageURL)));
        var last = GetEvent02Ranking();
        Assert.Equal((2, 2.5, 0), (last.myRanking, last.myValue, last.rankingDatas?.Length));

        App.Stage.Step(seconds: 100);
        // 600 - 100 leaves 500 seconds, while 90 - 100 stops at 0 and does not go negative.
        Assert.Equal(500, GetEvent01EndRemain(), tolerance: 1f);
        Assert.Equal(0, GetEvent02StartRemain());

        Assert.True(App.Ask((shown, to, by, silent) => QueryEvent01Info(shown, to, by, silent)));
        // This answer brings no state, which clears the old one, but the ranking from the earlier
        // answer stays.
        Assert.Equal(("", 1), (GetEvent01State(), GetEvent01Ranking().myRanking));
        // With the second event missing, the whole answer fails and even the first event's "ended"
        // is not taken over.
        Service.Replies["event_info"] = Accept("""{"event1_info":{"status":"ended"}}""");
        Assert.False(App.Ask((shown, to, by, silent) => QueryAllEventInfo(shown, to, by, silent), LobbySilence));
        Assert.Equal("", GetEvent01State());
    }

    [Fact]
    public void The_second_event_is_joined_played_and_collected()
    {
        Service.Replies["event_2_join"] = Accept("""{"event_id":12,"end_time_left":50}""");
        Service.Replies["event_2_play"] = Accept("""{"end_time_left":20}""");
        Assert.True(App.Ask(JoinEvent02));
        Assert.True(App.Ask((shown, to, by, silent) => CompleteEvent02(RESULT_DRAW, shown, to, by, silent)));
        // The id comes from the join reply, and a draw is sent as "tie".
        Assert.Equal("""{"event_id":12,"result":"tie","timezone":0}""", LastPayload);
        Assert.Equal(("joined", ""), (GetEvent02State(), GetEvent01State()));
        // The play reply's 20 seconds replace the 50 given on joining.
        Assert.Equal(20, GetEvent02EndRemain(), tolerance: 1f);

        Service.Replies["event_2_reward"] = Refuse("event_2_reward_1");
        // Both sides must be false: a refused collection may not mark the reward as received.
        Assert.False(App.Ask(ReceiveEvent02) || IsEvent02RewardReceived());
        Service.Replies["event_2_reward"] = Accept("""{"prize":4}""");
        Assert.True(App.Ask(ReceiveEvent02) && IsEvent02RewardReceived());
        Assert.Equal(4, GetEvent02RewardGem());

        ReportResult(RESULT_LOSE, -2.5);
        // ReportResult has no listener to wait for, so a step gives the request time to go out.
        App.Stage.Step();
        Assert.Equal("""{"result":"lose","diff":-2.5}""", LastPayload);
    }

    [Fact]
    public void A_purchase_is_confirmed_or_fails_offline_and_a_used_one_ends_the_app()
    {
        GambleRequest verify = (shown, to, by, silent) => VerifyPurchase("receipt", "signed", shown, to, by, silent);
        Kestrum.DEV_HAS_NETWORK = false;
        Assert.False(App.Ask(verify));
        Assert.Empty(Service.Requests);
        Kestrum.DEV_HAS_NETWORK = true;
        Assert.True(App.Ask(verify));
        Assert.Equal("""{"google_payload":"receipt","google_signature":"signed"}""", LastPayload);

        Service.Replies["purchase_complete"] = Refuse("purchase_complete_2");
        App.Begin(verify);
        // Waits for the quit itself, because the caller is never answered in this case.
        App.Stage.Until(() => App.Stage.Runtime.IsQuitRequested);
        Assert.Empty(App.Caller.Answers);
    }
}

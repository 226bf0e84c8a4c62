/*
 * Tests the trades of KestrumGamble and the journal that protects them. A trade is written with a
 * ticket into the player's record, the record is uploaded, and then the trade is sent; the entry
 * goes once the outcome is known. Ask waits for an answer, while Begin lets several requests
 * overlap. The journal is read either from an uploaded record or from the stored one. The last
 * tests cover the building and alliance data that the queries bring.
 */
using static Dunmarrow.Service.KestrumGamble;
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class TradeTests : WireTest
{
    /// <summary>
    /// The keys are a building's name with an ending, and the time left stands in a list of its
    /// own. It serves both as the reply to the building query and as that to a trade.
    /// </summary>
    private const string BUILDINGS = """
        {"building_info":{"gold_mine_level":3,"gold_mine_next_next_level":5,"gold_mine_effect":1.5,"crown_open_level":9,
         "gold_mine_next_level_building_time":"600","upgrading_buildings":[{"name":"gold_mine","time_left":120}]}}
        """;

    /// <summary>
    /// Gives the trades one shape under the name of their action, so that a test can take the
    /// action as its parameter.
    /// </summary>
    private static readonly Dictionary<string, GambleRequest> trades = new()
    {
        ["building_upgrade"] = (shown, to, by, silent) => UpgradeBuilding(shown, to, by, "gold_mine", "vip", "note", silent),
        ["building_speed_up"] = (shown, to, by, silent) => UpgradeBuildingImmediately(shown, to, by, "gold_mine", null, silent),
        ["alliance_upgrade"] = (shown, to, by, silent) => UpgradeAlliance(shown, to, by, "7", null, silent),
        ["alliance_remove"] = (shown, to, by, silent) => RemoveAlliance(shown, to, by, "7", null, silent),
        ["alliance_collect_money"] = GainGold,
        ["alliance_collect_gem"] = GainGem,
    };

    /// <summary>
    /// Reads the record anew at each use, so a check sees the journal as it is at that moment.
    /// </summary>
    private static Table StoredJournal => JournalOf(AppRun.StoredRecord);

    /// <summary>
    /// The journal key is the kind of trade followed by its subject, as in UpgradeAlliance7. The
    /// fields are the payload without its ticket; friendship is 0 as no alliance has been queried.
    /// </summary>
    [Theory]
    [InlineData("building_upgrade", "UpgradeBuildinggold_mine", """{"building":"gold_mine","type":"vip"}""")]
    [InlineData("building_speed_up", "UpgradeBuildingImmediatelygold_mine", """{"building":"gold_mine"}""")]
    [InlineData("alliance_upgrade", "UpgradeAlliance7", """{"friendship":0,"uid":"7"}""")]
    [InlineData("alliance_remove", "RemoveAlliance7", """{"uid":"7"}""")]
    [InlineData("alliance_collect_money", "GainGold", "{}")]
    [InlineData("alliance_collect_gem", "GainGem", "{}")]
    public void A_trade_is_journaled_and_uploaded_before_each_send_and_leaves_the_journal_when_decided(
        string action, string key, string fields)
    {
        // The first two replies belong to the first request: a ticket error, ending in _1, which
        // is tried again, and then a success. The third, ending in _2, refuses the second request
        // for good.
        Queue<string> replies = new([Refuse($"{action}_1"), Accept(BUILDINGS), Refuse($"{action}_2")]);
        Service.Script = request => request.Action == action ? replies.Dequeue() : null;
        Assert.True(App.Ask(trades[action]));
        // Each try uploads the record before it sends the trade. The fifth call uploads the record
        // once more, with the trade taken out.
        Assert.Equal(["user_update", action, "user_update", action, "user_update"], Service.Actions);

        Table[] sent = [.. Service.Requests.Select(request => request.Payload)];
        // A retry takes a new ticket and does not reuse the refused one.
        Assert.NotEqual(sent[1]["ticket_id"], sent[3]["ticket_id"]);
        foreach (var (upload, trade) in new[] { (sent[0], sent[1]), (sent[2], sent[3]) })
        {
            // The ticket must match the one uploaded just before. Taking it out leaves fields that
            // can be compared as fixed text.
            Assert.True(trade.Remove("ticket_id", out object? ticket));
            Assert.Equal(ticket, Assert.IsType<Table>(JournalOf(upload["data"])[key])["ticket"]);
            Assert.Equal(fields, Json.Write(trade));
        }
        Assert.Empty(JournalOf(sent[4]["data"]));

        // This request fails, yet the journal is empty, because a refusal is an outcome too.
        Assert.False(App.Ask(trades[action]));
        Assert.Empty(StoredJournal);
    }

    [Fact]
    public void Ticket_errors_end_after_three_tries_and_the_trade_keeps_its_note_until_it_is_settled()
    {
        Service.Replies["building_upgrade"] = Refuse("building_upgrade_1");
        Assert.False(App.Ask(trades["building_upgrade"]));
        // The service refuses the ticket at each try, so the count shows where the client stops.
        Assert.Equal(3, Service.Actions.Count(action => action == "building_upgrade"));

        Service.Replies["building_speed_up"] = Accept(BUILDINGS);
        Assert.True(App.Ask(trades["building_speed_up"]));

        // With no reply set for ticket_status the query settles nothing, and the trade stays open.
        Assert.False(App.Ask(Settle(Trade.UpgradeBuilding, "gold_mine")));
        Assert.True(HasUnaccomplishedTrade(Trade.UpgradeBuilding, "gold_mine"));
        // This refusal does settle the trade, as one that was not carried out. The note given with
        // the trade comes back with it, though another trade was made in between.
        Service.Replies["ticket_status"] = Refuse("ticket_status_1");
        Assert.True(App.Ask(Settle(Trade.UpgradeBuilding, "gold_mine")));
        Assert.Equal((false, "note"), (GetLatestAccomplishedTrade()?.isDone, GetLatestAccomplishedTrade()?.userData));
        Assert.Empty(StoredJournal);
    }

    /// <summary>
    /// In turn: the upload is refused, so the trade is not sent; the reply can't be parsed; the
    /// reply reports success but lacks the data. None of them tells whether the trade took place,
    /// so the entry must stay.
    /// </summary>
    [Theory]
    [InlineData("user_update", """{"result":false}""")]
    [InlineData("building_upgrade", "not JSON")]
    [InlineData("building_upgrade", """{"result":true,"payload":{}}""")]
    public void A_trade_with_no_known_outcome_stays_in_the_journal(string action, string reply)
    {
        Service.Replies[action] = reply;
        Assert.False(App.Ask(trades["building_upgrade"], LobbySilence));
        Assert.Equal(action, Service.Actions.Last());
        Assert.Single(StoredJournal);
    }

    [Fact]
    public void Overlapping_ticket_queries_settle_their_own_trades_once()
    {
        Kestrum.DEV_HAS_NETWORK = false;
        // Both trades are asked for, because the first answers false. Offline they fail but leave
        // their entries and tickets in the journal.
        Assert.False(App.Ask(GainGold) || App.Ask(GainGem));
        Kestrum.DEV_HAS_NETWORK = true;
        object? ticket = Assert.IsType<Table>(StoredJournal["GainGold"])["ticket"];
        // The reply speaks of the gold ticket only. The gem query gets the same reply and must not
        // take it for its own. Here the output is an object and not a text.
        Service.Replies["ticket_status"] = Accept($$"""{"data":{"{{ticket}}":{"is_done":true,"output":{"money":2.5} } } }""");

        // Both queries are under way before either has an answer.
        Array.ForEach([Trade.GainGold, Trade.GainGem], kind => App.Begin(Settle(kind, "")));
        App.Stage.Until(() => App.Caller.Answers.Count == 2);
        Assert.Equal(["GainGem"], StoredJournal.Keys);
        Assert.Equal(2.5, GetLatestAccomplishedTrade()?.gainGoldValue);

        App.Caller.Answers.Clear();
        Service.Replies["ticket_status"] = Refuse("ticket_status_1");
        Array.ForEach([Trade.GainGem, Trade.GainGem], kind => App.Begin(Settle(kind, "")));
        App.Stage.Until(() => App.Caller.Answers.Count == 2);
        // Two queries ask about the one gem trade. The first to finish settles it, and the other
        // finds nothing left and answers false.
        Assert.Equal([true, false], App.Caller.Answers);
    }

    [Fact]
    public void The_journal_is_that_of_the_account_which_the_login_loads()
    {
        Service.Replies["user_is_exists"] = Accept("""{"has_account":true}""");
        const string Record = """
            {"fileDataVersion":1,"gameData":{},"appendData":{"gambleData":{"trade":{"GainGem":{"ticket":"t"}}}}}
            """;
        // The record travels as a text inside the reply, so it is written through Json to have its
        // quotes escaped.
        Service.Replies["user_load"] = Accept(Json.Write(new Table { ["data"] = Record, ["token"] = TOKEN }));
        Assert.True(App.Ask(Login));
        Assert.True(App.Ask(GainGold));
        // The gold trade has come and gone, while the gem entry from the loaded record is still
        // there.
        Assert.Equal(["GainGem"], StoredJournal.Keys);
    }

    [Fact]
    public void Buildings_are_read_by_their_keys_and_an_upgrade_counts_down()
    {
        Assert.Equal(default, GetBuildingData("gold_mine"));
        Service.Replies["building_get_info"] = Accept(BUILDINGS);
        Assert.True(App.Ask(QueryBuildingInfo));
        var (mine, crown) = (GetBuildingData("gold_mine"), GetBuildingData("crown"));
        // secondLevel comes from the key with next_next_level, and the upgrade time of 600 from a
        // text.
        Assert.Equal(
            (3, 5, 1.5, 600f, true),
            (mine.currentLevel, mine.secondLevel, mine.currentEffect, mine.upgradeTime, mine.isUpgrading));
        // The crown has an opening level and nothing more in the reply, so the rest keeps its
        // default values.
        Assert.Equal((9, false, 0f), (crown.unlockLevel, crown.isUpgrading, crown.upgradeRemainTime));
        Assert.Equal(default, GetBuildingData("castle"));

        // The data fetched above counts down with the game clock and needs no new query: 120 less
        // 60 leaves 60, with a second's tolerance for the time the query took. After 60 more it
        // stands at exactly 0.
        App.Stage.Step(seconds: 60);
        Assert.Equal(60, mine.upgradeRemainTime, tolerance: 1f);
        App.Stage.Step(seconds: 60);
        Assert.Equal(0, mine.upgradeRemainTime);
    }

    [Fact]
    public void An_alliance_upgrade_sends_the_known_friendship_and_takes_the_new_one()
    {
        // The uids are numbers here but are read back as texts, such as "7".
        Service.Replies["alliance_info"] = Accept("""
            {"alliance_info":[{"uid":7,"friendship":2,"upgrade_gem_cost":10}],"alliance_request_info":[{"uid":8}],
             "uncollect_money":1.5,"uncollect_gem":2,"max_money":3,"max_gem":4,"max_alliance":5,"next_collect_time_left":30}
            """);
        Service.Replies["alliance_recommend"] = Accept("""{"recommend_info":[{"uid":9}]}""");
        Service.Replies["alliance_upgrade"] = Accept("""{"friendship":3}""");
        // The order matters: the upgrade sends the friendship that the first query brought.
        Assert.True(App.Ask(QueryAllianceInfo) && App.Ask(QueryAllianceRecommend) && App.Ask(trades["alliance_upgrade"]));
        Assert.True(App.Ask((shown, to, by, silent) => RespondAlliance(shown, to, by, "8", false, silent)));

        // Level 2 is sent and the reply's 3 is then stored, while the cost of 10 stays as it was.
        Assert.Equal(2, Service.Requests.Single(request => request.Action == "alliance_upgrade").Payload["friendship"]);
        Assert.Equal("reject", Service.Requests.Last().Payload["answer"]);
        Assert.Equal([("7", 3, 10)], GetMyAlliance().Select(ally => (ally.uid, ally.friendshipLevel, ally.friendshipCost)));
        Assert.Equal(("8", "9"), (GetInviteMeAlliance().Single().uid, GetRecommendAlliance().Single().uid));
        Assert.Equal(
            (1.5, 2, 3.0, 4, 5),
            (GetReceivableGold(), GetReceivableGem(), GetGoldBoxMax(), GetGemBoxMax(), GetMaxAllianceCount()));
        // The wait of 30 seconds is already running down, by the little time that the later
        // requests took.
        Assert.InRange(GetReceivableCoolDown(), 29, 29.99);
    }

    /// <summary>
    /// Makes the request that settles an open trade. The subject is empty for kinds that have none,
    /// such as GainGem.
    /// </summary>
    private static GambleRequest Settle(Trade kind, string subject) =>
        (shown, to, by, silent) => AccomplishTrade(shown, to, by, kind, subject, silent);

    /// <summary>
    /// Goes down one member at a time, from the record to the table of open trades.
    /// </summary>
    private static Table JournalOf(object? record) => new[] { "appendData", "gambleData", "trade" }
        .Aggregate(Values.RequireTable(record), (table, member) => Values.RequireTable(table[member]));
}

/*
 * Checks the queries that return data: rankings, missions and scores. Each test goes through
 * Query, which sets the reply, sends the matching request and returns whatever the client answers,
 * be it a parsed value or an error code. The tests then compare that answer with what Kestrum
 * keeps for later reads.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class QueryTests : WireTest
{
    [Fact]
    public void The_ranking_reads_each_board_by_its_own_name_and_does_without_missing_ones()
    {
        // "coin" is missing and "score" has no list, yet both must read as empty boards, with rank
        // 0 where none was sent.
        var ranking = Assert.IsType<Kestrum.Ranking>(Query("game_rank", Accept("""
            {"data":{"score":{"rank":9},
                     "level":{"rank":2,"list":[{"google_id":"g1","name":"Ann","level":"30","score":1},{"level":20}]}}}
            """)));
        Assert.Same(ranking, Kestrum.GetRanking());
        Assert.Equal((9, 0), (ranking.score.rank, ranking.coin.rank));
        Assert.Empty(ranking.score.order.Concat(ranking.coin.order));
        // The value comes from the field named after the board: the first row gives 30 from
        // "level":"30" and ignores its "score":1.
        Assert.Equal([("g1", "Ann", 30), ("", "", 20)], ranking.level.order.Select(row => (row.gameID, row.name, row.value)));
    }

    [Fact]
    public void Missions_are_listed_and_redeemed_and_scores_are_asked_for_by_id()
    {
        object? wall = Query("offerwall_list", Accept("""
            {"wall":[{"id":7,"name":"n","description":"d","logo_url":"u","download_id":"app","prize":"15"}]}
            """));
        Assert.Same(wall, Kestrum.GetMissionWall());
        var mission = Assert.Single(Assert.IsType<Kestrum.Mission[]>(wall));
        Assert.Equal(
            ("7", "n", "d", "u", "app", 15),
            (mission.id, mission.name, mission.description, mission.iconUrl, mission.downloadID, mission.prize));
        Assert.Equal(15, Query("offerwall_redeem", Accept("""{"prize":15}""")));
        Assert.Equal("scores", Query("user_get_info", Accept("""{"data":"scores"}""")));
        // The three payloads are in the order of the calls above. The id "7" and the three score
        // ids are fixed in Query.
        Assert.Equal(["{}", """{"id":"7"}""", """{"ids":"a,b,c"}"""], Service.Requests.Select(sent => Json.Write(sent.Payload)));
    }

    /// <summary>
    /// The same key can mean different codes: offerwall_list_1 is -900 when listing but -600 when
    /// redeeming.
    /// </summary>
    [Theory]
    [InlineData("offerwall_list", "offerwall_list_1", -900)]
    [InlineData("offerwall_list", "other", -600)]
    [InlineData("offerwall_redeem", "offerwall_list_1", -600)]
    [InlineData("user_get_info", "other", -600)]
    [InlineData("game_rank", "common_5", -501)]
    public void A_refusal_has_its_code(string action, string key, int code) => Assert.Equal(code, Query(action, Refuse(key)));

    /// <summary>
    /// A single board may be missing, but not "data" itself, and a board that is present must have
    /// the right shape.
    /// </summary>
    [Theory]
    [InlineData("game_rank", "{}")]
    [InlineData("game_rank", """{"data":{"coin":3}}""")]
    [InlineData("game_rank", """{"data":{"coin":{"list":{}}}}""")]
    [InlineData("offerwall_list", """{"wall":[1]}""")]
    public void A_reply_of_the_wrong_shape_fails_and_is_not_kept(string action, string payload)
    {
        Assert.Equal(-500, Query(action, Accept(payload)));
        Assert.Equal((null, null), (Kestrum.GetRanking(), Kestrum.GetMissionWall()));
    }

    /// <summary>
    /// Success and failure share one callback, so the result is either the value or the code, and
    /// the test tells them apart by what it expects.
    /// </summary>
    private object? Query(string action, string reply)
    {
        Service.Replies[action] = reply;
        Action<SceneObject, string, string> query = action switch
        {
            "game_rank" => Kestrum.QueryRanking,
            "offerwall_list" => Kestrum.LoadMissionWall,
            "offerwall_redeem" => (listener, success, failure) => Kestrum.CompleteMission("7", listener, success, failure),
            _ => (listener, success, failure) => Kestrum.QueryScore(["a", "b", "c"], listener, success, failure),
        };
        query(App.Listener, Caller.ANSWER, Caller.ANSWER);
        return App.Answer();
    }
}

/*
 * Feeds the client replies that are too deep, echo secrets or hold values out of range, and checks
 * that it still answers, masks its log and keeps the usable rest. Replies are set per action on
 * the loopback service; the effect is read from the static getters, the stored record and the
 * stage's log. Several tests also require a particular log line, so that they cannot pass merely
 * because nothing was logged.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class HostileReplyTests : WireTest
{
    /// <summary>
    /// JSON text in JSON text, each level also nested in lists, until the whole is deeper than any writer goes.
    /// </summary>
    private static string Nested(int levels, int lists = 60)
    {
        object? value = "{}";
        // Each level adds 60 lists and an object, then turns into text inside the next. 17 levels
        // make 17 * 61 = 1037 steps of nesting once all the text is unwrapped. Escaping quotes and
        // backslashes again at each level about doubles the length, which is why 17 levels already
        // reach half a million characters.
        for (int level = 0; level < levels; level++)
        {
            for (int list = 0; list < lists; list++)
                value = new List<object?> { value };
            value = Json.Write(new Table { ["inner"] = value });
        }
        return (string)value!;
    }

    [Fact]
    public void A_reply_nested_without_end_is_still_answered_and_logged()
    {
        string nested = Nested(17);
        Assert.InRange(nested.Length, 400_000, 700_000);
        Service.Replies["user_set_name"] = Accept(Json.Write(new Table { ["note"] = nested }));
        Assert.Null(App.Rename("Mei"));
        Assert.True(App.HasLogged("Action = user_set_name HTTP receive: "));

        Kestrum.SaveGameData(Json.Write(new Table { ["note"] = nested }));
        // The nested text must be stored as it was, not unfolded. Data that is not a table gives
        // "" here and fails the check.
        Assert.Contains(nested, AppRun.StoredRecord["gameData"] is Table data ? (string)data["note"]! : "");
    }

    [Fact]
    public void The_token_and_the_hash_key_are_masked_wherever_they_stand_and_the_ids_are_left_out()
    {
        Assert.True(App.Ask(KestrumGamble.Login));
        string echo = $"the token {TOKEN} and the key {AppRun.HASH_KEY} came back";
        // The echo stands in an error field and inside a list, both within a payload that is
        // itself JSON text, so masking has to reach through the nesting.
        Service.Replies["user_set_name"] = Json.Write(new Table
        {
            ["result"] = false,
            ["payload"] = Json.Write(
                new Table { ["err_code"] = "odd", ["err_data"] = echo, ["note"] = new List<object?> { echo } }),
        });
        Assert.Equal(-600, App.Rename("Mei"));
        // Two more ways into the log besides the request lines; both must mask too.
        Kestrum.DebugLog(echo);
        Log.Warning(echo);

        // This request really carried the device id and the platform value, so their absence from
        // the log is a meaningful check.
        var request = Service.Requests.First(request => request.Action == "user_is_exists");
        string[] secrets = [TOKEN, AppRun.HASH_KEY, request.Form["device_id"], request.Payload["value"]!.ToString()!];
        Assert.All(secrets, secret => Assert.DoesNotContain(App.Stage.Logged, entry => entry.Message.Contains(secret)));
        Assert.True(App.HasLogged("the token *** and the key *** came back"));
    }

    /// <summary>
    /// The refused rank -2 and coin -1 each become 0, while the value 1 and the name Ann are kept:
    /// "0 1 Ann 0" in the last row below.
    /// </summary>
    private const string RANKS_WITH_A_NEGATIVE_COIN =
        """{"data":{"win_count":{"rank":-2,"value":1,"list":[{"coin":-1,"name":"Ann"}]},"play_count":{"list":"""
        + """[]},"coin":{"list":[]},"gem":{"list":[]}}}""";

    /// <summary>
    /// Each row gives the action, its payload, the field the log must name, the getter to probe and
    /// the text expected. A refused number reads as 0 and a refused text as empty, while good
    /// neighbours stay: today_day 8 becomes 0 beside a kept 9. Refusal is not only about type, as
    /// 214748365 fits an int. Text holding a control character is refused as well.
    /// </summary>
    [Theory]
    [InlineData("invite_redeem", """{"redeem_count":214748365}""", "redeem_count", "received", "0")]
    [InlineData("invite_redeem", """{"redeem_count":-3}""", "redeem_count", "received", "0")]
    [InlineData("invite_info", """{"unclaimed_count":-1,"invite_extra_count":4,"friend_list":[]}""",
        "unclaimed_count", "invite", "0 4")]
    [InlineData("invite_info", """{"invite_code":"ABC\u0007","invite_extra_count":4,"friend_list":[]}""",
        "invite_code", "code", "")]
    [InlineData("sign_info", """{"today_day":3,"sign_up_to":99999999999}""", "sign_up_to", "sign-in", "3 0")]
    [InlineData("sign_info", """{"today_day":8,"sign_up_to":9}""", "today_day", "sign-in", "0 9")]
    [InlineData("treasure_check", """{"normal_bonus":5,"vip_bonus":"NaN"}""", "vip_bonus", "chests", "5 0")]
    [InlineData("treasure_check", """{"normal_bonus":-5000,"vip_bonus":2e300,"normal_next_open_time":-1}""",
        "normal_bonus", "chests", "0 0")]
    [InlineData("game_random_user", """{"rand_users":[{"name":"a\u0000b","title_level":5000,"avatar_frame":"f"}]}""",
        "title_level", "opponent", " 0 f")]
    [InlineData("game_rank", RANKS_WITH_A_NEGATIVE_COIN, "coin", "board", "0 1 Ann 0")]
    public void A_value_out_of_range_is_refused_and_the_rest_of_the_answer_kept(
        string action, string payload, string refused, string probe, string expected)
    {
        Service.Replies[action] = Accept(payload);
        var request = GambleQueries.For(action);
        // One bad value does not fail the request as a whole.
        Assert.True(App.Ask(request, LobbySilence));
        Assert.True(App.HasLogged($"The service's {refused} of "));
        var board = KestrumGamble.RankingWin;
        Assert.Equal(expected, probe switch
        {
            "received" => $"{KestrumGamble.GetReceivedInviteRewardCount}",
            "invite" => $"{KestrumGamble.GetInviteRewardCount} {KestrumGamble.GetInviteExtraCount}",
            "code" => KestrumGamble.GetInviteCode,
            "sign-in" => $"{KestrumGamble.SignInContinuous} {KestrumGamble.SignInElapsed}",
            "chests" => $"{KestrumGamble.TreasureReward} {KestrumGamble.TreasureRewardVIP}",
            "opponent" => string.Join(
                ' ', KestrumGamble.GetRandomUsers!.Select(user => $"{user.name} {user.titleLevel} {user.headFrame}")),
            _ => $"{board.myRanking} {board.myValue} {board.rankingDatas![0].name} {board.rankingDatas[0].coin}",
        });
    }

    [Fact]
    public void A_chest_that_pays_less_than_nothing_pays_nothing_and_an_identity_out_of_range_is_not_taken()
    {
        Service.Replies["treasure_open"] = Accept("""{"type":"normal","bonus":-1,"next_open_time":900}""");
        // The reply itself is an acceptance; it is the negative bonus that makes the opening fail.
        Assert.False(App.OpenChest("normal"));
        Assert.Equal(0, KestrumGamble.TreasureReward);

        Assert.True(App.Ask(KestrumGamble.Login));
        Assert.Null(App.Rename("Mei"));
        // Both the negative uid and the name of 65 characters are refused, yet entering the code
        // still succeeds and the earlier identity stays.
        Service.Replies["invite_code_send"] = Accept($$"""{"uid":-7,"name":"{{new string('x', 65)}}"}""");
        Assert.True(App.EnterCode("ABCDEF"));
        Assert.Equal((42, "Mei"), (Kestrum.GetUID(), Kestrum.GetUserName()));
    }
}

/*
 * Checks the exchange between the client and the service: how a request is addressed and signed,
 * how long it waits, and what each kind of reply turns into. App drives the client frame by frame,
 * and Service is a listener on this machine that records the forms and gives the replies set for
 * each action. A test therefore sets Status and Replies before it starts the request. The answer
 * comes back through App, which also checks that there is just one, and the sent form is then read
 * from Service.
 */
using System.Security.Cryptography;
using System.Text;
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class ProtocolTests : WireTest
{
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "true|")]
    public void The_form_carries_the_base_fields_and_is_signed_in_key_order(bool isDebug, string dev)
    {
        // The login comes first because its reply supplies the token that the signed text must
        // contain. It sends forms of its own, so the one under test is the last.
        Assert.True(App.Ask(KestrumGamble.Login));
        Kestrum.DEV_DEBUG = isDebug;
        Assert.Null(App.Rename("梅 &=+"));

        var (line, form) = Service.Requests.Last();
        string signed = $$"""user_set_name|{{dev}}DesktopEditor|en|{"name":"梅 &=+"}|android|{{TOKEN}}|google|1""";
        Assert.Equal("POST /dunmarrow/v1/", line);
        // Taking the hash out here leaves only the signed fields for the two comparisons below.
        Assert.True(form.Remove("hash", out string? hash));
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed + AppRun.HASH_KEY))), hash);
        // Ordinal order puts "dev" between "action" and "device_id", which is why the debug row
        // expects "true|" straight after the action.
        Assert.Equal(signed, string.Join('|', form.OrderBy(field => field.Key, StringComparer.Ordinal).Select(f => f.Value)));
        Assert.Equal(["action", "device_id", "lang", "payload", "system", "token", "type", "version"], form.Keys.Except(["dev"]));
    }

    [Fact]
    public void A_stalled_reply_times_out_after_ten_seconds_of_game_time()
    {
        // The listener leaves this request open, so the stage must run frames without waiting for
        // it.
        Service.Replies["system_check_version"] = STALL;
        App.Stage.WaitsForIo = false;
        App.Begin(KestrumGamble.Login);
        App.Stage.Run(9.5);
        // Game time stands at 9.5 seconds and the next 20 add nothing, so no popup may appear. One
        // more second at normal scale makes 10.5 and passes the limit.
        Clock.TimeScale = 0;
        App.Stage.Run(20);
        Assert.Empty(App.Caller.Popups);

        Clock.TimeScale = 1;
        App.Stage.Run(1);
        var popup = Assert.Single(App.Caller.Popups);
        Assert.Contains("too long", popup.Message);
        popup.Choose(0);
        Assert.Equal(false, App.Answer());
    }

    [Fact]
    public void A_refused_connection_fails_the_request()
    {
        Kestrum.InitializeWithUrl(UnusedAddress() + "dunmarrow/v1/", AppRun.HASH_KEY);
        Assert.Equal(-500, App.Rename("Mei"));
    }

    /// <summary>
    /// A null code means success. The last row succeeds despite the byte order mark, the text
    /// "true" and a name of the wrong type. Where the payload is itself JSON text, its inner
    /// err_code wins: common_3 gives -300, not the -501 of common_5.
    /// </summary>
    [Theory]
    [InlineData(503, """{"result":true,"payload":{}}""", -500, "")]
    [InlineData(200, "", -500, "")]
    [InlineData(200, "<html>Sign in to this network</html>", -500, "")]
    [InlineData(200, "[1]", -500, "")]
    [InlineData(200, """{"payload":{}}""", -500, "")]
    [InlineData(200, """{"result":1,"payload":{}}""", -600, "NoErrorCode")]
    [InlineData(200, """{"result":false,"err_code":"common_5","payload":7}""", -501, "common_5")]
    [InlineData(200, """{"result":false,"err_code":"common_5","payload":"{\"err_code\":\"common_3\"}"}""", -300, "common_3")]
    [InlineData(200, " \uFEFF{\"result\":\"true\",\"payload\":{\"uid\":\"x\",\"name\":[]}}\n", null, "")]
    public void Every_reply_ends_in_one_answer(int status, string body, int? errorCode, string errorKey)
    {
        (Service.Status, Service.Replies["user_set_name"]) = (status, body);
        Assert.Equal(errorCode, App.Rename("Mei"));
        Assert.Equal(errorKey, Kestrum.GetServerErrorCode());
    }

    [Fact]
    public void A_reply_that_is_cut_short_does_not_leak_its_token()
    {
        // Cutting "2}}" leaves JSON that can't be parsed but still holds the whole token, so a log
        // entry quoting the reply would show it.
        Service.Replies["user_register"] = Service.Replies["user_register"][..^3];
        Assert.False(App.Ask(KestrumGamble.Login, LobbySilence));
        Assert.DoesNotContain(App.Stage.Logged, entry => entry.Message.Contains(TOKEN));
    }

    [Theory]
    [InlineData("game_random_user", "{}")]
    [InlineData("game_random_user", """{"rand_users":[1]}""")]
    [InlineData("game_random_user", """{"rand_users":[{"title_level":"ten"}]}""")]
    [InlineData("game_rank", """{"data":{"win_count":{"list":[]}}}""")]
    [InlineData("invite_info", """{"invite_code":"ABC","friend_list":3}""")]
    [InlineData("sign_info", """{"today_day":3,"sign_up_to":"many"}""")]
    [InlineData("sign_info", """{"today_day":[]}""")]
    [InlineData("treasure_check", """{"normal_bonus":5,"vip_bonus":"lots"}""")]
    public void A_malformed_answer_fails_once_and_caches_nothing(string action, string payload)
    {
        Service.Replies[action] = Accept(payload);
        var request = GambleQueries.For(action);
        Assert.False(App.Ask(request, LobbySilence));
        Assert.Equal(("", 0, 0), (KestrumGamble.GetInviteCode, KestrumGamble.SignInContinuous, KestrumGamble.TreasureReward));
        Assert.Null(KestrumGamble.RankingWin.rankingDatas);
    }

    [Fact]
    public void The_ping_goes_each_minute_until_the_meta_economy_takes_over()
    {
        // 130 seconds hold two full minutes, hence two pings. Reading Instance is the takeover,
        // after which the same span adds none.
        App.Stage.Step(130, seconds: 1);
        _ = KestrumGamble.Instance;
        App.Stage.Step(130, seconds: 1);
        Assert.Equal(["system_ping", "system_ping"], Service.Actions);
    }

    /// <summary>
    /// The second address only begins like the loopback one, so comparing the start of the text
    /// would wrongly let it pass.
    /// </summary>
    [Theory]
    [InlineData("http://example.invalid/")]
    [InlineData("http://127.0.0.1.example.invalid/")]
    [InlineData("file:///tmp/")]
    public void A_remote_address_must_be_https(string address)
    {
        Assert.Throws<ArgumentException>(() => Kestrum.ServiceAddress = address);
        Assert.Throws<ArgumentException>(() => Kestrum.InitializeWithUrl(address, AppRun.HASH_KEY));
    }
}

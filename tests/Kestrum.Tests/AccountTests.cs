/*
 * Logs in and uploads against a loopback service whose replies are set per action, then checks the
 * requests sent and the account state left behind. Replies must be set before the call, as the
 * login chain asks for them while App waits for its answer. A refusal at one step chooses the
 * next, so the tests steer the chain by refusing.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class AccountTests : WireTest
{
    /// <summary>
    /// Both spellings of the wrapper are read. A copy under another gameID still replaces the save
    /// but leaves the login unbound, while an unreadable or null copy keeps the save and binds. The
    /// token is taken from the reply in each case.
    /// </summary>
    [Theory]
    [InlineData("""{"fileDataVersion":1,"gameData":{"Coins":9}}""", """{"Coins":9}""", true)]
    [InlineData("""{"game_data":{"Coins":8},"game_version":2}""", """{"Coins":8}""", true)]
    [InlineData("""{"fileDataVersion":1,"gameID":"other","gameData":{"Coins":9}}""", """{"Coins":9}""", false)]
    [InlineData("""{"fileDataVersion":1,"gameData":null}""", SAVE, true)]
    [InlineData("""{"fileDataVersion":1,"gameDa""", SAVE, true)]
    [InlineData("[]", SAVE, true)]
    [InlineData("", SAVE, true)]
    public void Only_a_readable_copy_from_the_service_replaces_the_save(string copy, string expected, bool isBound)
    {
        Kestrum.SaveGameData(SAVE);
        // This refusal is what sends the login on from user_bind to user_load.
        Service.Replies["user_bind"] = Refuse("user_bind_3");
        Service.Replies["user_load"] = Accept(Json.Write(new Table { ["data"] = copy, ["token"] = "loaded" }));

        Assert.True(App.Ask(KestrumGamble.Login));
        Assert.Equal(["system_check_version", "user_register", "user_is_exists", "user_bind", "user_load"], Service.Actions);
        Assert.Equal((expected, isBound, "loaded"), (Kestrum.GetGameData(), Kestrum.IsBindingLoginID(), AppRun.Token));
    }

    [Theory]
    [InlineData("user_is_exists", "anything", true)]
    [InlineData("user_load", "user_load_1", true)]
    [InlineData("user_load", "common_5", false)]
    public void An_account_that_was_not_loaded_stays_unbound(string action, string key, bool logsIn)
    {
        Service.Replies["user_is_exists"] = Accept("""{"has_account":true}""");
        // In the first row this overwrites the acceptance set just above; in the others that
        // acceptance stands and leads the login to user_load.
        Service.Replies[action] = Refuse(key);
        Assert.Equal(logsIn, App.Ask(KestrumGamble.Login, LobbySilence));
        Assert.False(Kestrum.IsBindingLoginID());
        Assert.Equal(TOKEN, AppRun.Token);
    }

    [Fact]
    public void A_second_login_is_refused_at_once_while_the_first_goes_on()
    {
        List<int> failures = [];
        Kestrum.LoginAndBindID(App.Listener, Caller.ANSWER, Caller.ANSWER);
        Kestrum.LoginAndBindID(null, (code, _) => failures.Add(code), extraData: null);
        // The refusal is there before App.Answer() lets the first login go on, and the actions
        // below show that the second sent nothing.
        Assert.Equal([-600], failures);
        Assert.Null(App.Answer());

        Kestrum.CheckVersion(App.Listener, Caller.ANSWER, Caller.ANSWER);
        Assert.Null(App.Answer());
        Assert.Equal(["user_is_exists", "user_bind", "user_register", "system_ping"], Service.Actions);
    }

    [Fact]
    public void An_upload_leaves_out_what_is_not_given_and_reports_a_refusal()
    {
        Service.Replies["user_update"] = Refuse("anything");
        // Null and -1 mean "not given", but 0 is a value: level 5 and diamond 0 are sent. The
        // caller's own "data" entry gives way to GetUploadData().
        Kestrum.UploadGameData(App.Listener, Caller.ANSWER, Caller.ANSWER, null, 5, -1, -1, 0, new Table { ["data"] = "mine" });
        Assert.Equal(-800, App.Answer());
        Assert.Equal(
            new Table { ["data"] = Kestrum.GetUploadData(), ["level"] = "5", ["diamond"] = "0" },
            Json.ParseObject(Service.Requests.Single().Form["payload"]));
    }
}

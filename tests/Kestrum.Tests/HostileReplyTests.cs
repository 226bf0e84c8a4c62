using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class HostileReplyTests : WireTest
{
    /// <summary>JSON text in JSON text, each level also nested in lists, until the whole is deeper than any writer goes.</summary>
    private static string Nested(int levels, int lists = 60)
    {
        object? value = "{}";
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
        Assert.Contains(nested, AppRun.StoredRecord["gameData"] is Table data ? (string)data["note"]! : "");
    }

    [Fact]
    public void The_token_and_the_hash_key_are_masked_wherever_they_stand_and_the_ids_are_left_out()
    {
        Assert.True(App.Ask(KestrumGamble.Login));
        string echo = $"the token {TOKEN} and the key {AppRun.HASH_KEY} came back";
        Service.Replies["user_set_name"] = Json.Write(new Table
        {
            ["result"] = false,
            ["payload"] = Json.Write(new Table { ["err_code"] = "odd", ["err_data"] = echo, ["note"] = new List<object?> { echo } }),
        });
        Assert.Equal(-600, App.Rename("Mei"));
        Kestrum.DebugLog(echo);
        Log.Warning(echo);

        var request = Service.Requests.First(request => request.Action == "user_is_exists");
        string[] secrets = [TOKEN, AppRun.HASH_KEY, request.Form["device_id"], request.Payload["value"]!.ToString()!];
        Assert.All(secrets, secret => Assert.DoesNotContain(App.Stage.Logged, entry => entry.Message.Contains(secret)));
        Assert.True(App.HasLogged("the token *** and the key *** came back"));
    }
}

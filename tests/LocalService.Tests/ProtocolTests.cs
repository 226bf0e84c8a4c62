/*
 * Checks how the service treats requests as such: their signatures, payloads, paths and origins,
 * and the order in which it works through them. Form builds a signed request and Post sends it as
 * given, which lets a test spoil it in between. The path and portrait tests use Http directly, and
 * Portrait decides what a portrait request gets.
 */
using System.Net;

namespace Dunmarrow.LocalService.Tests;

public sealed class ProtocolTests : Wire
{
    [Fact]
    public async Task TheVersionCheckAndPingNeedNoTokenAndNoDatabase()
    {
        Assert.False((await Ok("system_check_version", "")).Flag("has_new_version"));
        await Ok("system_ping", "");
        // The database lives in this folder, so its absence shows that neither call has created
        // one.
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public async Task AFormThatIsNotSignedAsSentIsRefusedAndDoesNothing()
    {
        string token = await Register();
        var signed = Form("sign_sign", token);
        // In turn: signed with a wrong key, changed after signing, without its hash, with a second
        // token field, and empty.
        IEnumerable<KeyValuePair<string, string>>[] forgeries =
        [
            Form("sign_sign", token, key: "another key"),
            new Dictionary<string, string>(signed) { ["lang"] = "zh" },
            signed.Where(field => field.Key != "hash"),
            signed.Append(new("token", "another")),
            [],
        ];
        foreach (var form in forgeries)
            Assert.Equal("common_1", (await Post(form)).Error);
        // The token is a registered one, so a form that had been let through would have claimed
        // today's sign.
        Assert.False((await Ok("sign_info", token)).Flag("today_has_sign"));
    }

    /// <summary>
    /// The payloads are cut short, not an object, or hold a value of the wrong type. A name given
    /// twice is refused outright instead of one of the two being chosen.
    /// </summary>
    [Theory]
    [InlineData("common_2", "sign_info", "", null)]
    [InlineData("common_2", "user_set_name", "token", "{\"name\":")]
    [InlineData("common_2", "user_set_name", "token", "[1]")]
    [InlineData("common_2", "user_set_name", "token", "{\"name\":\"Ann\",\"name\":\"Bob\"}")]
    [InlineData("user_set_name_1", "user_set_name", "token", "{\"name\":[\"Ann\"]}")]
    [InlineData("treasure_open_1", "treasure_open", "token", "{\"type\":\"golden\"}")]
    [InlineData("unknown_action", "event_1_join", "token", null)]
    public Task AMalformedRequestIsRefused(string errorKey, string action, string token, string? payload) =>
        Refused(errorKey, action, token, payload);

    /// <summary>
    /// Uri removes the dot segments before sending, so the last row really asks for service.db
    /// above the portraits.
    /// </summary>
    [Theory]
    [InlineData("GET", "dunmarrow/v7/")]
    [InlineData("POST", "another/v7/")]
    [InlineData("POST", "portraits/1.png")]
    [InlineData("GET", "portraits/0.png")]
    [InlineData("GET", "portraits/121.png")]
    [InlineData("GET", "portraits/../service.db")]
    public async Task AnyOtherPathIsNotFound(string method, string path)
    {
        using var response = await Http.SendAsync(new(new HttpMethod(method), EmbeddedService.BaseAddress + path));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// The first row has a foreign host and the second uses http in place of https. Both must fail
    /// as a connection would, with no response to read.
    /// </summary>
    [Theory]
    [InlineData("https://elsewhere.invalid/portraits/1.png")]
    [InlineData("http://service.dunmarrow.invalid/portraits/1.png")]
    public async Task AnotherOriginCannotBeReached(string address)
    {
        var error = await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(address));
        Assert.Equal(HttpRequestError.ConnectionError, error.HttpRequestError);
    }

    [Fact]
    public async Task AMissingPortraitIsNotFound()
    {
        Portrait = _ => null;
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(HouseRoster.PortraitAddress(1))).StatusCode);
    }

    [Fact]
    public async Task SendingDoesNotWaitAndSavesInFlightAreStoredInOrderBeforeClosing()
    {
        string token = await Register();
        using var release = new ManualResetEventSlim();
        // Holds the service inside the portrait request until release is set, so that the saves
        // queue up behind it. The timeout bounds the wait if the test fails first.
        Portrait = _ => release.Wait(TimeSpan.FromSeconds(30)) ? [1] : null;
        var blocker = Http.GetAsync(HouseRoster.PortraitAddress(1));
        // ToList sends all 50 at once; Select alone would send nothing until it was read.
        var saves = Enumerable.Range(1, 50).Select(coins => Save(token, coins, "me")).ToList();
        Assert.False(blocker.IsCompleted);
        Assert.DoesNotContain(saves, save => save.IsCompleted);

        // Cancelling ends the client's waiting but must not drop the saves. The release has to
        // come before Restart, because closing waits for the work in flight.
        Http.CancelPendingRequests();
        release.Set();
        Restart();

        // 50 was sent last, so finding it shows that no earlier save was stored over it.
        Assert.Equal(50, SavedCoins(await Reinstall("me")));
    }
}

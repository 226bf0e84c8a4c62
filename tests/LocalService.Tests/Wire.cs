/*
 * Gives a test class a running service and the means to talk to it. EmbeddedService is the message
 * handler of the HttpClient, so requests reach it within the process. Form builds and signs the
 * fields, Post sends them and splits the reply into an Answer, and Ok and Refused build on Send to
 * assert how it went. Time passes only when a test sets the clock, and what must outlive Restart
 * has to be in the data folder.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService.Tests;

/// <summary>A service in a folder of its own, on a manual clock, spoken to with signed forms as the client does.</summary>
public abstract class Wire : IDisposable
{
    protected const string HashKey = "0123456789abcdefghijklmnopqrstuv";
    protected const string Address = EmbeddedService.BaseAddress + "dunmarrow/v7/";

    private readonly string root = Directory.CreateTempSubdirectory("service-test-").FullName;

    /// <summary>
    /// Field and property initializers run before this body, so the folder, the clock, the log and
    /// the portrait exist when Start uses them.
    /// </summary>
    protected Wire() => Http = Start();

    protected HttpClient Http { get; private set; }

    protected ManualClock Clock { get; } = new();

    protected List<string> Log { get; } = [];

    /// <summary>
    /// Read again at each request for a picture, so a test can replace it while the service runs.
    /// </summary>
    protected Func<int, byte[]?> Portrait { get; set; } = number => [(byte)number];

    /// <summary>
    /// Only the root is created here, so a service first starts with a data folder that does not
    /// exist yet.
    /// </summary>
    protected string Folder => Path.Combine(root, "data");

    protected string DatabasePath => Path.Combine(Folder, EmbeddedService.DatabaseFileName);

    public void Dispose()
    {
        // The service goes first, so that it no longer holds files in the folder that is deleted
        // next.
        Http.Dispose();
        Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Stops the service, runs the action while nothing uses the folder, and starts a new service
    /// on the same folder, clock and log. Http is a new client afterwards, so a reference kept from
    /// before is of no use.
    /// </summary>
    protected void Restart(Action? whileStopped = null)
    {
        Http.Dispose();
        whileStopped?.Invoke();
        Http = Start();
    }

    protected static Dictionary<string, string> Form(string action, string token, object? payload = null, string key = HashKey)
    {
        var form = new Dictionary<string, string> { ["token"] = token, ["version"] = "7", ["action"] = action, ["lang"] = "en" };
        // A string is sent as it is, which lets a test send a payload that is not valid JSON.
        if (payload is not null)
            form["payload"] = payload as string ?? JsonSerializer.Serialize(payload);
        var values = form.OrderBy(field => field.Key, StringComparer.Ordinal).Select(field => field.Value);
        // The values are joined in the order of their field names, and the key follows without a
        // separator: a registration signs "user_register|en||7" plus the key, the gap being the
        // empty token. The query is lazy but runs before the hash is stored, so the hash does not
        // sign itself.
        form["hash"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Join('|', values) + key)));
        return form;
    }

    protected async Task<Answer> Post(IEnumerable<KeyValuePair<string, string>> form)
    {
        using var response = await Http.PostAsync(Address, new FormUrlEncodedContent(form));
        // A refusal also arrives with a success status and is told by "result"; another status
        // throws here.
        var reply = JsonElement.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
        return new Answer(reply.GetProperty("result").GetBoolean(), reply.GetProperty("payload"));
    }

    protected Task<Answer> Send(string action, string token, object? payload = null) => Post(Form(action, token, payload));

    protected async Task<JsonElement> Ok(string action, string token, object? payload = null)
    {
        var answer = await Send(action, token, payload);
        Assert.Null(answer.Error);
        return answer.Payload;
    }

    protected async Task Refused(string errorKey, string action, string token, object? payload = null) =>
        Assert.Equal(errorKey, (await Send(action, token, payload)).Error);

    protected async Task<string> Register() => (await Ok("user_register", "")).Text("token");

    /// <summary>
    /// Builds the save file of the client as JSON text. The name holds non-ASCII letters and the
    /// signs + &amp; = %, which get lost or split a field if form encoding goes wrong on the way.
    /// </summary>
    protected static string Record(string token, double coins, string platformId = "") => new JsonObject
    {
        ["fileDataVersion"] = 1,
        ["gameToken"] = token,
        ["gameID"] = platformId,
        ["gameData"] = new JsonObject { ["PlayerName"] = "小明 a+b&c=%", ["Currency"] = coins },
    }.ToJsonString();

    /// <summary>
    /// Sends the coins twice, as a number in the record and as a form value. The invariant culture
    /// keeps the decimal point on machines that write a comma.
    /// </summary>
    protected Task Save(string token, double coins, string platformId = "") => Ok("user_update", token, new
    {
        data = Record(token, coins, platformId),
        coin = coins.ToString(CultureInfo.InvariantCulture),
    });

    /// <summary>What a new install gets back for the platform id, by the client's own chain of requests.</summary>
    protected async Task<JsonElement> Reinstall(string platformId)
    {
        string token = await Register();
        Assert.True((await Ok("user_is_exists", token, new { value = platformId })).Flag("has_account"));
        return await Ok("user_load", token, new { value = platformId });
    }

    /// <summary>
    /// The save file is JSON text inside the JSON answer, so it is parsed a second time.
    /// </summary>
    protected static double SavedCoins(JsonElement loaded) =>
        JsonElement.Parse(loaded.Text("data")).GetProperty("gameData").Number("Currency");

    private HttpClient Start() => new(new EmbeddedService(new EmbeddedServiceOptions
    {
        DataFolder = Folder,
        AppKey = "dunmarrow",
        HashKey = HashKey,
        Time = Clock,
        Random = new Random(1),
        Portrait = number => Portrait(number),
        KeepOwnCopy = Engine.DataFile.KeepOwnCopy,
        HasOtherNames = Engine.DataFile.HasOtherNames,
        Log = Log.Add,
    }));

    protected sealed record Answer(bool Result, JsonElement Payload)
    {
        /// <summary>
        /// Null exactly when the service accepted the request, which Ok and Refused rely on.
        /// </summary>
        public string? Error => Result ? null : Payload.Text("err_code");
    }

    protected sealed class ManualClock : TimeProvider
    {
        /// <summary>
        /// Starts at noon, so that steps of whole days stay far from midnight.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

        public override TimeZoneInfo LocalTimeZone => Zone;

        public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
    }
}

internal static class PayloadReaders
{
    /// <summary>
    /// Works for numbers as well as strings, while Number and Flag throw if the value has another
    /// JSON type. A missing key throws in all of these readers.
    /// </summary>
    public static string Text(this JsonElement table, string key) => table.GetProperty(key).ToString();

    public static double Number(this JsonElement table, string key) => table.GetProperty(key).GetDouble();

    public static bool Flag(this JsonElement table, string key) => table.GetProperty(key).GetBoolean();

    public static JsonElement[] Rows(this JsonElement table, string key) => [.. table.GetProperty(key).EnumerateArray()];
}

using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Dunmarrow.Dev;

/// <summary>
/// Stands before the embedded service, keeps the first sound reply to each action, and when it is armed for an action
/// gives a damaged copy of that reply in place of the next real one. It runs on the game's thread, so a seed replays.
/// </summary>
internal sealed class HostileLine(Random random) : HttpMessageHandler
{
    private readonly Dictionary<string, string> recorded = [];
    private HttpMessageInvoker? service;

    /// <summary>The action whose next reply is damaged; null once that has happened.</summary>
    public string? Armed { get; set; }

    /// <summary>What the last damage was, for the report of a fault.</summary>
    public string LastDamage { get; private set; } = "";

    /// <summary>How many requests have named each action.</summary>
    public Dictionary<string, int> Sent { get; } = [];

    /// <summary>For <see cref="GameOptions.WrapService"/>.</summary>
    public HttpMessageHandler Around(HttpMessageHandler handler)
    {
        service = new HttpMessageInvoker(handler, disposeHandler: false);
        return this;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (service == null)
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
        string action = HttpUtility.ParseQueryString(TextOf(request.Content))["action"] ?? "";
        Sent[action] = Sent.GetValueOrDefault(action) + 1;
        var response = service.SendAsync(request, cancellationToken).GetAwaiter().GetResult();
        string reply = TextOf(response.Content);
        if (response.IsSuccessStatusCode && reply.Contains("\"result\":true", StringComparison.Ordinal))
            recorded.TryAdd(action, reply);
        if (Armed == action && recorded.TryGetValue(action, out string? sound))
        {
            Armed = null;
            var (damage, damaged) = ReplyDamage.Apply(sound, random);
            LastDamage = $"{action}: {damage}";
            response.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(damaged));
        }
        return Task.FromResult(response);
    }

    private static string TextOf(HttpContent? content) =>
        content == null ? "" : Encoding.UTF8.GetString(content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
}

/// <summary>The ways in which a reply is damaged: cut, or one of its values replaced by one of another kind or size.</summary>
internal static class ReplyDamage
{
    private const int LONG_TEXT = 200_000, DEEP_LISTS = 200, NESTED_TEXTS = 19, LISTS_PER_TEXT = 62;

    private static readonly JsonSerializerOptions writing = new() { MaxDepth = 1000 };

    private static readonly string[] otherKinds = ["\"x\"", "\"\"", "[]", "[1,[2]]", "{}", "true", "false", "null", "1.5", "\"1e999\""];

    private static readonly string[] oddNumbers =
    [
        "-1", "0", "-214748365", "214748365", "2147483648", "-2147483649", "99999999999", "9223372036854775808", "1e308",
        "-1e308", "1e999", "-0.0", "0.1", "\"NaN\"", "\"-Infinity\"", "\"214748365\"", "\"-5\"",
    ];

    private static readonly string[] controlTexts = ["\"a\\u0000b\"", "\"\\u001b[2J\\r\\n\"", "\"\\t\\b\\f\""];

    public static (string Damage, string Reply) Apply(string reply, Random random)
    {
        if (random.Next(8) == 0 || JsonNode.Parse(reply) is not JsonObject root)
            return ("cut", reply[..random.Next(reply.Length)]);
        var places = Places(root).ToList();
        var (parent, key) = places[random.Next(places.Count)];
        var (damage, value) = random.Next(6) switch
        {
            0 => ("another kind", Parse(otherKinds[random.Next(otherKinds.Length)])),
            1 or 2 => ("an odd number", Parse(oddNumbers[random.Next(oddNumbers.Length)])),
            3 => ("deep nesting", random.Next(2) == 0 ? DeepLists() : JsonValue.Create(NestedText(random.Next(1, NESTED_TEXTS)))),
            4 => ("control characters", Parse(controlTexts[random.Next(controlTexts.Length)])),
            _ => ("a long text", JsonValue.Create(new string('W', random.Next(LONG_TEXT)))),
        };
        Replace(parent, key, value);
        return ($"{damage} at {parent.GetPath()}.{key}", root.ToJsonString(writing));
    }

    /// <summary>Every member and item under the root, the root's own members included.</summary>
    private static IEnumerable<(JsonNode Parent, object Key)> Places(JsonNode node)
    {
        switch (node)
        {
            case JsonObject table:
                foreach (var (key, value) in table.ToList())
                {
                    yield return (table, key);
                    if (value != null)
                    {
                        foreach (var place in Places(value))
                            yield return place;
                    }
                }
                break;
            case JsonArray list:
                for (int index = 0; index < list.Count; index++)
                {
                    yield return (list, index);
                    if (list[index] is { } item)
                    {
                        foreach (var place in Places(item))
                            yield return place;
                    }
                }
                break;
        }
    }

    private static void Replace(JsonNode parent, object key, JsonNode? value)
    {
        if (parent is JsonObject table)
            table[(string)key] = value;
        else if (parent is JsonArray list)
            list[(int)key] = value;
    }

    private static JsonNode? Parse(string json) => JsonNode.Parse(json);

    private static JsonNode DeepLists()
    {
        var node = new JsonArray();
        for (int depth = 0; depth < DEEP_LISTS; depth++)
            node = [node];
        return node;
    }

    /// <summary>JSON text inside JSON text, each level in lists too, as a payload or a save record could be.</summary>
    private static string NestedText(int levels)
    {
        string text = "{}";
        for (int level = 0; level < levels; level++)
        {
            JsonNode node = JsonValue.Create(text);
            for (int list = 0; list < LISTS_PER_TEXT; list++)
                node = new JsonArray(node);
            text = new JsonObject { ["inner"] = node }.ToJsonString(writing);
        }
        return text;
    }
}

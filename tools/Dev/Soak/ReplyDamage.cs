using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dunmarrow.Dev;

/// <summary>The ways in which a reply is damaged: cut, or one of its values replaced by one of another kind or size.</summary>
internal static class ReplyDamage
{
    /// <summary>One damage in this many cuts the reply short.</summary>
    private const int ONE_CUT_IN = 8;

    private const int LONG_TEXT = 200_000, DEEP_LISTS = 200;

    /// <summary>
    /// A nested text has 1 to 18 levels (<see cref="NESTED_TEXTS"/> is the first count left out), each an object around
    /// <see cref="LISTS_PER_TEXT"/> lists: 63 deep, one short of the 64 that a reader takes by default, so that a level is
    /// still read where it is held one deeper, as a stored record holds the save. The 18 levels, opened all, would be
    /// 1,134 deep, beyond the 1,000 at which a writer stops.
    /// </summary>
    private const int NESTED_TEXTS = 19, LISTS_PER_TEXT = 62;

    private static readonly JsonSerializerOptions writing = new() { MaxDepth = 1000 };

    private static readonly string[] otherKinds =
        ["\"x\"", "\"\"", "[]", "[1,[2]]", "{}", "true", "false", "null", "1.5", "\"1e999\""];

    private static readonly string[] oddNumbers =
    [
        "-1", "0", "-214748365", "214748365", "2147483648", "-2147483649", "99999999999", "9223372036854775808", "1e308",
        "-1e308", "1e999", "-0.0", "0.1", "\"NaN\"", "\"-Infinity\"", "\"214748365\"", "\"-5\"",
    ];

    private static readonly string[] controlTexts = ["\"a\\u0000b\"", "\"\\u001b[2J\\r\\n\"", "\"\\t\\b\\f\""];

    /// <summary>What a value is replaced by, each with its weight among the others.</summary>
    private static readonly Kind[] kinds =
    [
        new("another kind", 1, random => Parse(random.Pick(otherKinds))),
        new("an odd number", 2, random => Parse(random.Pick(oddNumbers))),
        new("deep nesting", 1, DeepNesting),
        new("control characters", 1, random => Parse(random.Pick(controlTexts))),
        new("a long text", 1, random => JsonValue.Create(new string('W', random.Next(LONG_TEXT)))),
    ];

    public static (string Damage, string Reply) Apply(string reply, Random random)
    {
        if (random.OneIn(ONE_CUT_IN) || JsonNode.Parse(reply) is not JsonObject root)
            return ("cut", reply[..random.Next(reply.Length)]);
        var (parent, key) = random.Pick(Places(root).ToList());
        var kind = random.PickByWeight(kinds, kind => kind.Weight);
        Replace(parent, key, kind.Make(random));
        return ($"{kind.Name} at {parent.GetPath()}.{key}", root.ToJsonString(writing));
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

    /// <summary>Lists in lists, or JSON text in JSON text, as often.</summary>
    private static JsonNode DeepNesting(Random random) =>
        random.OneIn(2) ? DeepLists() : JsonValue.Create(NestedText(random.Next(1, NESTED_TEXTS)));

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

    private sealed record Kind(string Name, int Weight, Func<Random, JsonNode?> Make);
}

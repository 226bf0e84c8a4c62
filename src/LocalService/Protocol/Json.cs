using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>Forgiving readers for the JSON that a client sends.</summary>
internal static class Json
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null when the text is not a JSON object.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Strict) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A text or number member as text; empty when it is absent or of another kind.</summary>
    public static string Text(this JsonObject table, string key) => table[key] is JsonValue value ? value.ToString() : "";

    /// <summary>A member as a number, whether it was sent as one or as text; null unless it is finite.</summary>
    public static double? Number(this JsonObject table, string key)
    {
        bool parsed = double.TryParse(table.Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double number);
        return parsed && double.IsFinite(number) ? number : null;
    }

    public static int? Integer(this JsonObject table, string key) =>
        table.Number(key) is { } number ? (int)Math.Clamp(number, int.MinValue, int.MaxValue) : null;

    public static JsonArray ToJsonArray(this IEnumerable<JsonObject> rows) => new([.. rows]);
}

namespace Dunmarrow.Game;

// The lobby's text table: group, then child, then a language code or a field name.
public sealed partial class GameManager
{
    private static readonly PerRun<Dictionary<string, object?>> textTable =
        new(() => Json.ParseObject(Resources.LoadText(TEXT_MESSAGE_PATH)) ?? []);

    /// <summary>Decoded on first use; empty when the asset is not a JSON object.</summary>
    public static Dictionary<string, object?> saveTable => textTable.Value;

    /// <summary>The text in the current language, with its line breaks; empty when it is missing.</summary>
    public static string Text(string parent, string child) => Text(parent, child, "");

    /// <summary>The same for a field that is kept in each language, such as "Name_" or "Content_".</summary>
    public static string Text(string parent, string child, string field) =>
        TextBreak(TextString(parent, child, field + language_Type) ?? "");

    /// <summary>One of the design's numbers, which the table keeps as texts; 0 when it is missing.</summary>
    public static double TextNumber(string parent, string child, string field) =>
        LoadDouble(TextString(parent, child, field), 0);

    /// <summary>The text as it is stored. One that the table lacks is logged as missing, and null.</summary>
    public static string? TextString(string parent, string child, string grandChild)
    {
        if (TextChild(parent, child)?.GetValueOrDefault(grandChild) is string text)
            return text;
        Log.Missing("text", $"{parent}/{child}/{grandChild}");
        return null;
    }

    public static int TextStringParentCount(string parent) => TextGroup(parent)?.Count ?? 0;

    public static int TextStringCount(string parent, string child) => TextChild(parent, child)?.Count ?? 0;

    /// <summary>Turns each backslash followed by "n" into a line feed.</summary>
    public static string TextBreak(string value) => value.Replace("\\n", "\n");

    private static Dictionary<string, object?>? TextGroup(string parent) =>
        saveTable.GetValueOrDefault(parent) as Dictionary<string, object?>;

    private static Dictionary<string, object?>? TextChild(string parent, string child) =>
        TextGroup(parent)?.GetValueOrDefault(child) as Dictionary<string, object?>;
}

/*
 * Looks up a text by key and then by the client's current language in a JSON table, and fills in a
 * value where one is given.
 */
using Dunmarrow.Service;
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Dunmarrow.Host;

/// <summary>The host's own texts, in the client's language.</summary>
internal static class HostText
{
    private const string ASSET = "HostText";

    private static readonly PerRun<Table> texts = new(() => Json.ParseObject(Resources.LoadText(ASSET)) ?? []);

    public static string Get(string key)
    {
        string language = Kestrum.LanguageSetting.ToString();
        if (texts.Value.GetValueOrDefault(key) is Table entry && entry.GetValueOrDefault(language) is string text)
            return text;
        // A missing text is logged and its key shown instead, so the sheet still opens.
        Log.Missing("text", $"{ASSET}/{key}");
        return key;
    }

    public static string Get(string key, object value) => Get(key).Replace("[value]", $"{value}");
}

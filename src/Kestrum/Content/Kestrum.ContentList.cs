using System.Globalization;

namespace Dunmarrow.Service;

// Which content bundles the service offers, and which of them are on disk.
public sealed partial class Kestrum
{
    public const string PLAYER_PREF_CONTENT_BUNDLE = "KestrumContentBundle", PLAYER_PREF_HAS_RESOURCE = "KestrumHasResource";

    /// <summary>The entries of the bundles on disk, in the order of the service's list.</summary>
    private List<object?> contentBundleList = [];

    /// <summary>The service's list; null until a check has succeeded, and after a clear.</summary>
    private List<object?>? contentBundleListStamp;

    public static bool HasAnyContentBundle() => Preferences.GetInt(PLAYER_PREF_HAS_RESOURCE) == 1;

    /// <summary>Answers with a bool: true when a download or an update is needed.</summary>
    public static void CheckContentBundleNeedDownloadOrUpdate(
        SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.send(new ListenPack(listener, callbackOnSuccess, callbackOnFailed), ACTION_CONTENT);

    public static string[] GetContentBundleKeys() => [.. Instance.contentBundleList.OfType<Table>().Select(BundleEntry.KeyOf)];

    /// <summary>Forgets both lists and empties the cache. Bundles in memory stay loaded.</summary>
    public static void ClearContentBundle()
    {
        (Instance.contentBundleList, Instance.contentBundleListStamp) = ([], null);
        deleteContentKeys();
        BundleCache.Clear();
    }

    /// <summary>Resets what is stored, for the next start. What this run holds in memory stays.</summary>
    public static void ClearRecordData()
    {
        deleteContentKeys();
        Preferences.Delete(PLAYER_PREF_SYSTEM);
        Preferences.SetString(PLAYER_PREF_RECORD, FileData.NewFile().toJson());
    }

    private static void deleteContentKeys()
    {
        Preferences.Delete(PLAYER_PREF_CONTENT_BUNDLE);
        Preferences.Delete(PLAYER_PREF_HAS_RESOURCE);
    }

    private static bool isSameVersion(object? offered, object? stored) =>
        (offered as Table)?.At(KEY_CONTENT_VERSION) is { } version && version.Equals((stored as Table)?.At(KEY_CONTENT_VERSION));

    private void loadContentList() =>
        contentBundleList = toArrayList(Preferences.GetString(PLAYER_PREF_CONTENT_BUNDLE, JSON_NONE)) ?? [];

    private void saveContentList()
    {
        Preferences.SetString(PLAYER_PREF_CONTENT_BUNDLE, Json.Write(contentBundleList));
        Preferences.SetInt(PLAYER_PREF_HAS_RESOURCE, 1);
    }

    /// <summary>Takes the service's list. True when it differs from what is on disk.</summary>
    private bool readContentList(Table data)
    {
        contentBundleListStamp = data.RequireList(KEY_DATA);
        return contentBundleListStamp.Index().Any(
            offered => !isSameVersion(offered.Item, contentBundleList.ElementAtOrDefault(offered.Index)));
    }

    private void recordBundle(int position, BundleEntry entry)
    {
        if (position < contentBundleList.Count)
            contentBundleList[position] = entry.Stored;
        else
            contentBundleList.Add(entry.Stored);
    }

    /// <summary>An entry of either list. <c>Stored</c> keeps the members as they came: versions compare by type too.</summary>
    private sealed record BundleEntry(string Key, string Url, int Version, Table Stored)
    {
        private static readonly string[] members = [KEY_CONTENT_KEY, KEY_CONTENT_URL, KEY_CONTENT_VERSION];

        public static string KeyOf(Table entry) => toString(entry.At(KEY_CONTENT_KEY));

        /// <summary>Null for anything but a table with an address and a whole version number.</summary>
        public static BundleEntry? Read(object? value) =>
            value is Table entry
            && entry.At(KEY_CONTENT_URL) is string url
            && int.TryParse(Values.Text(entry.At(KEY_CONTENT_VERSION)), CultureInfo.InvariantCulture, out int version)
                ? new BundleEntry(KeyOf(entry), url, version, members.ToDictionary(member => member, entry.At))
                : null;
    }
}

/*
 * Runs two coroutines over the content lists: downloadBundles brings the bundles of the service's
 * list into the cache and records them, and loadBundles puts chosen recorded bundles into
 * contentBundleTable. A check has to succeed before a download, and a bundle has to be recorded
 * before it can be loaded. Both coroutines share the pack, index, total and current load, from
 * which reportBundleProgress works out the progress, so they must not overlap; refuseIfBusy is
 * asked before either starts.
 */
using System.Collections;

namespace Dunmarrow.Service;

// Downloading the content bundles, and loading them into memory. One of the two runs at a time, bundle by bundle.
public sealed partial class Kestrum
{
    /// <summary>
    /// Counts the first try: with 4, the fourth download that yields no bundle is the one that
    /// reports the error.
    /// </summary>
    private const int BUNDLE_ATTEMPTS = 4;

    /// <summary>
    /// Holds the loaded bundles by content key. An entry stays until UnloadContentBundleFromMemory
    /// removes it.
    /// </summary>
    private readonly Dictionary<string, ContentBundle> contentBundleTable = [];
    private int contentBundleLoadIndex, contentBundleTotal;
    private BundleLoad? contentBundleDownload;
    private ListenPack? contentBundlePack;

    /// <summary>Downloads what the last check listed. Progress is a float from 0 to 1.</summary>
    public static void LoadContentBundleToDisk(
        SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed, string? callbackOnUpdate)
    {
        const string CHECK = nameof(CheckContentBundleNeedDownloadOrUpdate), OPERATION = nameof(LoadContentBundleToDisk);
        var pack = new ListenPack(listener, callbackOnSuccess, callbackOnFailed, callbackOnUpdate);
        // The list is captured here, so a later check that replaces contentBundleListStamp does
        // not change a download under way.
        if (Instance.contentBundleListStamp is not { } offered)
            fail(pack, ERROR_CODE_IRREGULAR, $"you need call {CHECK}() first before {OPERATION}()");
        else if (!refuseIfBusy(Instance.contentBundlePack, pack, OPERATION))
            Instance.StartRoutine(Instance.downloadBundles(offered, pack));
    }

    /// <summary>A key that is unknown, broken or loaded already is passed over. A call while busy gets no answer.</summary>
    public static void LoadContentBundleToMemory(
        string[]? keys, SceneObject? listener, string? callbackOnEnd, string? callbackOnUpdate)
    {
        var pack = new ListenPack(listener, callbackOnEnd, onUpdate: callbackOnUpdate);
        // Null is answered with success before the busy test, so it gets its answer even during
        // another operation. An empty array does go through that test. The keys are copied because
        // the coroutine reads them long after this call returns.
        if (keys == null)
            pack.callSuccess();
        else if (!refuseIfBusy(Instance.contentBundlePack, pack, nameof(LoadContentBundleToMemory)))
            Instance.StartRoutine(Instance.loadBundles([.. keys], pack));
    }

    public static void UnloadContentBundleFromMemory(string[]? keys, bool unloadAllLoadedObjects)
    {
        foreach (string key in keys ?? [])
        {
            // Taken out of the table before unloading, so that GetContentBundleFromMemory cannot
            // hand out an unloaded bundle and the key can be loaded again. Unknown keys are
            // skipped.
            if (Instance.contentBundleTable.Remove(key, out var bundle))
                bundle.Unload(unloadAllLoadedObjects);
        }
    }

    public static ContentBundle? GetContentBundleFromMemory(string key) => Instance.contentBundleTable.GetValueOrDefault(key);

    private IEnumerator downloadBundles(List<object?> offered, ListenPack pack)
    {
        (contentBundlePack, contentBundleTotal) = (pack, offered.Count);
        // Remembers which list object the download began with. recordBundle changes that object in
        // place, while ClearContentBundle puts a new one in the field, so the comparison by
        // reference below detects a clear.
        var stored = contentBundleList;
        for (contentBundleLoadIndex = 0; contentBundleLoadIndex < offered.Count; contentBundleLoadIndex++)
        {
            // One malformed entry ends the whole download, before saveContentList is reached.
            if (BundleEntry.Read(offered[contentBundleLoadIndex]) is not { } entry)
            {
                fail(pack, ERROR_CODE_ACCESS_FAILED, $"Entry {contentBundleLoadIndex} of the content list is malformed.");
                yield break;
            }
            // A bundle that the cache already holds in this version skips the download but is
            // still recorded below.
            for (int attempts = 1; !BundleCache.Contains(entry.Url, entry.Version); attempts++)
            {
                var download = new BundleLoad(entry.Url, entry.Version);
                yield return runBundleLoad(download);
                // Only the cached copy is wanted here. loadBundles later loads the bundle afresh
                // by its address and version.
                download.Bundle?.Unload(withLoadedObjects: false);
                if (stored != contentBundleList)
                    fail(pack, ERROR_CODE_IRREGULAR, "The content was cleared while it was being downloaded.");
                else if (download.Bundle == null && attempts >= BUNDLE_ATTEMPTS)
                    fail(pack, ERROR_CODE_ACCESS_FAILED, $"HTTP contentBundleDownload Error: {download.Error}");
                // Goes on only while the shared slot still holds this operation's pack; otherwise
                // it leaves without saving the list.
                if (contentBundlePack != pack)
                    yield break;
            }
            // Positions are recorded in order from 0, so an append lands on its own index: with
            // one entry on disk and three offered, 0 is replaced and 1 and 2 are added.
            recordBundle(contentBundleLoadIndex, entry);
        }
        // Written once, after the last entry, so an interrupted download does not set the flag
        // that HasAnyContentBundle reads.
        saveContentList();
        finishBundles(pack);
    }

    private IEnumerator loadBundles(string[] keys, ListenPack pack)
    {
        (contentBundlePack, contentBundleTotal) = (pack, contentBundleList.Count);
        for (contentBundleLoadIndex = 0; contentBundleLoadIndex < keys.Length; contentBundleLoadIndex++)
        {
            string key = keys[contentBundleLoadIndex];
            // Malformed entries read as null and match no key. If two entries share a key, the
            // first is used.
            var entry = contentBundleList.Select(BundleEntry.Read).FirstOrDefault(stored => stored?.Key == key);
            if (entry == null || contentBundleTable.ContainsKey(key))
                continue;
            var load = new BundleLoad(entry.Url, entry.Version);
            yield return runBundleLoad(load);
            // A failed load is passed over without an error, so a caller has to look the key up to
            // learn whether it is in memory.
            if (load.Bundle != null)
                contentBundleTable[key] = load.Bundle;
        }
        finishBundles(pack);
    }

    private static void finishBundles(ListenPack pack)
    {
        // Entries that were cached or skipped report no progress, so the listener is brought to 1
        // before the final answer.
        pack.callUpdate(1);
        pack.callSuccess();
    }

    /// <summary>
    /// Keeps contentBundleDownload set only while the load runs; reportBundleProgress is silent
    /// whenever it is null.
    /// </summary>
    private IEnumerator runBundleLoad(BundleLoad load)
    {
        contentBundleDownload = load;
        yield return load.Run();
        contentBundleDownload = null;
    }

    private void reportBundleProgress()
    {
        if (contentBundleDownload == null)
            return;
        // Finished bundles count as 1 each and the current one as its fraction: in a download of
        // 4, index 1 at half way gives 1.5 / 4 = 0.375. A total of 0 reports 0 and avoids the
        // division.
        float done = contentBundleLoadIndex + contentBundleDownload.Progress;
        contentBundlePack?.callUpdate(contentBundleTotal == 0 ? 0 : Math.Min(1, done / contentBundleTotal));
    }
}

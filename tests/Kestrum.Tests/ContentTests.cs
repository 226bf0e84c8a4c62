/*
 * Takes content bundles through their life: a check against the service's list, a download to the
 * disk cache, a load to memory and an unload. A download needs a successful check before it, and
 * the helpers at the end wrap these calls and return the answer. In those answers null means
 * success, -500 a failure and -600 a refused or cancelled download. Service.Downloads records the
 * requests in order, which shows what was fetched again.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class ContentTests : WireTest
{
    [Fact]
    public void Only_what_is_new_is_downloaded_and_progress_grows_to_one()
    {
        Assert.False(Offer());
        Assert.True(Offer(("a", 1), ("b", 1), ("c", 1)));
        Assert.Null(Download());
        Assert.Equal(App.Caller.Progress.Order(), App.Caller.Progress);
        // Three bundles of equal weight give steps of a third.
        Assert.Equal([1 / 3f, 2 / 3f, 1], App.Caller.Progress.Distinct());

        Restart();
        Assert.True(Kestrum.HasAnyContentBundle());
        Assert.False(Offer(("a", 1), ("b", 1)));
        // The text "1" does not match the cached number 1, so the bundle counts as new. This is
        // only a check; the next one replaces its result before anything is downloaded.
        Assert.True(Offer(("a", "1")));
        Assert.True(Offer(("a", 1), ("b", 2), ("c", 1), ("d", 1)));
        Assert.Null(Download());
        // The second download fetches b for its new version and d for being new; a and c are
        // unchanged and not asked for.
        Assert.Equal(["a", "b", "c", "b", "d"], Service.Downloads);
        Assert.Equal(["a", "b", "c", "d"], Kestrum.GetContentBundleKeys());
    }

    [Fact]
    public void Each_bundle_may_fail_three_times()
    {
        Offer(("a", 1), ("b", 1));
        // Three failures and then a success make four requests per bundle. The count starts anew
        // for b.
        Service.Failures["a"] = Service.Failures["b"] = 3;
        Assert.Null(Download());
        Assert.Equal("aaaabbbb", string.Concat(Service.Downloads));
    }

    [Fact]
    public void A_fourth_failure_ends_the_download_and_stores_nothing()
    {
        Offer(("a", 1), ("b", 1), ("c", 1));
        Service.Failures["b"] = 4;
        Assert.Equal(-500, Download());
        Assert.True(App.HasLogged("HTTP contentBundleDownload Error: 404"));
        // Bundle a did arrive, but no record is written unless the whole download succeeds.
        Assert.False(Kestrum.HasAnyContentBundle() || Preferences.Has("KestrumContentBundle"));

        Assert.Null(Download());
        // The first try asks for a, then b four times, and gives up before c. The second needs no
        // new check and asks for b and c only, as a is not fetched again.
        Assert.Equal("abbbbbc", string.Concat(Service.Downloads));
    }

    [Theory]
    [InlineData("7")]
    [InlineData("""{"key":"a","version":1}""")]
    [InlineData("""{"key":"a","url":"HERE/a","version":"new"}""")]
    [InlineData("""{"key":"a","url":"HERE/page","version":1}""")]
    [InlineData("""{"key":"a","url":"file:///etc/passwd","version":1}""")]
    public void A_bad_entry_fails_and_frees_the_slot(string entry)
    {
        Service.Files["page"] = "<html>no bundle</html>"u8.ToArray();
        Service.Replies["game_content"] = Accept($$"""{"data":[{{entry.Replace("HERE/", Service.Address)}}]}""");
        // The check does not look into the entries, so a bad one shows only at the download.
        Assert.Equal(true, Check());
        Assert.Equal(-500, Download());
        Offer(("a", 1));
        Assert.Null(Download());
    }

    [Fact]
    public void A_download_needs_a_good_check_first_and_a_free_slot()
    {
        // The data must be a list; an object fails the check, which leaves the download nothing to
        // work on.
        Service.Replies["game_content"] = Accept("""{"data":{}}""");
        Assert.Equal(-500, Check());
        Assert.Equal(-600, Download());

        Offer(("a", 1));
        // Without callbacks this download holds the slot and gives no answer that could be taken
        // for the refused one's.
        Kestrum.LoadContentBundleToDisk(null, null, null, null);
        Kestrum.LoadContentBundleToMemory(["a"], App.Listener, Caller.ANSWER, null);
        Assert.Equal(-600, Download());
        App.Stage.Until(Kestrum.HasAnyContentBundle);
    }

    [Fact]
    public void Bundles_load_from_the_cache_and_unload_with_or_without_their_pictures()
    {
        Offer(("a", 1), ("b", 1));
        Download();
        Restart();
        // The unknown key is passed over and the repeated one does no harm; progress still reaches
        // 1, and nothing is downloaded.
        LoadToMemory("unknown", "a", "b", "a");
        Assert.Equal(2, Service.Downloads.Count);
        Assert.Equal(1, App.Caller.Progress.Max());
        var (kept, freed) = (IconOf("a"), IconOf("b"));

        Kestrum.UnloadContentBundleFromMemory(["a", "unknown"], false);
        Kestrum.UnloadContentBundleFromMemory(["b"], true);
        Assert.Equal((false, true), (kept.IsFreed, freed.IsFreed));
        Assert.Null(Kestrum.GetContentBundleFromMemory("a"));
    }

    /// <summary>A pipe in the cache, read as a file, would wait for a writer for ever.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_copy_is_fetched_again_or_passed_over(bool isPipe)
    {
        if (isPipe && OperatingSystem.IsWindows())
            return;
        Offer(("a", 1), ("b", 1));
        Download();
        foreach (string file in CachedFiles())
        {
            // The file has to go first, as a pipe cannot be made where one exists.
            File.Delete(file);
            if (isPipe)
                MakePipe(file);
            else
                File.WriteAllText(file, "damaged");
        }
        // A load to memory does not retry as a download does: one failure is enough to leave a
        // out, while b is fetched again.
        Service.Failures["a"] = 1;
        LoadToMemory("a", "b");
        Assert.Null(Kestrum.GetContentBundleFromMemory("a"));
        Assert.Equal(2, IconOf("b").Width);
    }

    [Fact]
    public void No_key_address_or_entry_name_chooses_a_file()
    {
        const string Key = "x?/../../../escape";
        Offer((Key, 1));
        Service.Files[Key] = Zip(("../../../escape", "text"u8.ToArray()));
        Download();
        LoadToMemory(Key);
        // The entry is still found by its odd name inside the bundle, though that name never
        // becomes a path. The cached file's name is 64 hex digits.
        Assert.Equal("text", Kestrum.GetContentBundleFromMemory(Key)?.LoadText("../../../escape"));
        Assert.Matches(@"bundles[/\\][0-9a-f]{64}$", Assert.Single(CachedFiles()));
    }

    [Fact]
    public void Clearing_forgets_the_disk_but_not_the_memory_and_fails_a_running_download()
    {
        Offer(("a", 1));
        Download();
        LoadToMemory("a");
        Kestrum.ClearContentBundle();
        Assert.Empty(CachedFiles());
        // Clearing drops the result of the last check too, so a new one is needed before a
        // download.
        Assert.Equal(-600, Download());
        Assert.Equal(2, IconOf("a").Width);

        Offer(("a", 1));
        Kestrum.LoadContentBundleToDisk(App.Listener, Caller.ANSWER, Caller.ANSWER, null);
        Kestrum.ClearContentBundle();
        Assert.Equal(-600, App.Answer());
        Assert.False(Kestrum.HasAnyContentBundle());
    }

    [Fact]
    public void Cleared_record_data_shows_at_the_next_start()
    {
        App.Ask(KestrumGamble.Login);
        Kestrum.SaveGameData(SAVE);
        Kestrum.ClearRecordData();
        // The values in memory outlive the clearing; only a new instance reads the emptied store.
        Assert.Equal((SAVE, 42), (Kestrum.GetGameData(), Kestrum.GetUID()));
        Restart();
        Assert.Equal(("{}", 0), (Kestrum.GetGameData(), Kestrum.GetUID()));
    }

    /// <summary>
    /// Stands in for a new start: the instance and its memory go, while preferences and cached
    /// files stay.
    /// </summary>
    private static void Restart()
    {
        Kestrum.Instance.Owner.DestroyNow();
        Kestrum.InitializeWithAppKey(Kestrum.AppKey, AppRun.HASH_KEY);
    }

    private static string[] CachedFiles() => Directory.GetFiles(Device.CacheFolder, "*", SearchOption.AllDirectories);

    private static Texture IconOf(string key) =>
        Assert.IsType<Texture>(Kestrum.GetContentBundleFromMemory(key)?.LoadTexture("icon"));

    /// <summary>
    /// Tells whether a download is needed. An error code would be an int and fails the type check,
    /// so a failed offer cannot pass for false.
    /// </summary>
    private bool Offer(params (string Key, object Version)[] bundles)
    {
        Service.OfferBundles(bundles);
        return Assert.IsType<bool>(Check());
    }

    private object? Check()
    {
        Kestrum.CheckContentBundleNeedDownloadOrUpdate(App.Listener, Caller.ANSWER, Caller.ANSWER);
        return App.Answer();
    }

    private object? Download()
    {
        Kestrum.LoadContentBundleToDisk(App.Listener, Caller.ANSWER, Caller.ANSWER, Caller.PROGRESS);
        return App.Answer();
    }

    private void LoadToMemory(params string[] keys)
    {
        // Progress from an earlier download would otherwise mix with this load's.
        App.Caller.Progress.Clear();
        Kestrum.LoadContentBundleToMemory(keys, App.Listener, Caller.ANSWER, Caller.PROGRESS);
        Assert.Null(App.Answer());
    }
}

/*
 * Checks the picture cache on disk, the download queue in memory and the scaling they use.
 * LoadCached goes through Kestrum.LoadAndCacheImage and waits for its one answer, while Queue only
 * adds a request to KestrumDownload, so the queue tests step the stage and read the collected
 * Answers. The loopback service can hold, release or fail downloads and records each one, which
 * shows whether a picture was fetched or reused.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class PictureTests : WireTest
{
    public PictureTests()
    {
        foreach (char name in "abcde")
            Service.Files[$"{name}"] = Png(8, 6);
    }

    [Fact]
    public void A_cached_picture_keeps_its_size_and_file_until_a_forced_load_overwrites_it()
    {
        Assert.Equal((4, 6), LoadCached("a", width: 4));
        // The width asked for counts only when the picture is fetched: the copy stored at 4 is
        // returned unchanged for a request of 2.
        Assert.Equal((4, 6), LoadCached("a", width: 2));
        Assert.Equal((3, 6), LoadCached("a", width: 3, isForced: true));
        Assert.Equal((8, 6), LoadCached("b"));
        Kestrum.DEV_HAS_NETWORK = false;
        Assert.Equal((3, 6), LoadCached("a"));
        Assert.Null(LoadCached("c"));

        Assert.Equal(["a", "a", "b"], Service.Downloads);
        // Three downloads but two files, because the forced load wrote over cache-1 instead of
        // taking a new number.
        Assert.Equal(["cache-1", "cache-2"], Directory.GetFiles(Device.CacheFolder).Select(Path.GetFileName).Order());
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(Path.Combine(Device.CacheFolder, "cache-1")));
            Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(Device.CacheFolder));
        }
    }

    [Fact]
    public void A_damaged_copy_is_fetched_again_and_a_failed_or_stalled_download_answers_null()
    {
        LoadCached("a");
        File.WriteAllText(Path.Combine(Device.CacheFolder, "cache-1"), "damaged");
        Assert.Equal((8, 6), LoadCached("a"));
        // Read as a file, a pipe would wait for a writer for ever.
        if (!OperatingSystem.IsWindows())
        {
            File.Delete(Path.Combine(Device.CacheFolder, "cache-1"));
            MakePipe(Path.Combine(Device.CacheFolder, "cache-1"));
            Assert.Equal((8, 6), LoadCached("a"));
        }
        Assert.Null(LoadCached("missing"));
        Assert.True(App.HasLogged($"load image failed, imgUrl = {Service.Address}missing"));

        (Service.HoldsDownloads, App.Stage.WaitsForIo) = (true, false);
        // The held download never finishes, so null can only come from the client giving up.
        Assert.Null(LoadCached("b"));
        // Still 1: fetching a damaged copy again reuses its file, and failed downloads take no
        // number.
        Assert.Equal(1, Preferences.GetInt("KestrumImageCacheSerial"));
    }

    [Theory]
    [InlineData("../private")]
    [InlineData("cache-1/../../private")]
    [InlineData(null)]
    public void A_stored_file_name_cannot_leave_the_cache_folder(string? name)
    {
        string outside = Path.Combine(Device.DataFolder, "private");
        Directory.CreateDirectory(Device.CacheFolder);
        File.WriteAllBytes(outside, Png(1, 1));
        // The null row stands for the full path of the outside file, which joining to a folder
        // would leave as it is.
        Preferences.SetString("KestrumImageCache", Json.Write(new Table { [Service.Address + "a"] = name ?? outside }));
        // The size tells the source: 8 by 6 comes from the service, 1 by 1 would be the outside
        // file. The next line shows that it was not overwritten either.
        Assert.Equal((8, 6), LoadCached("a"));
        Assert.Equal(Png(1, 1), File.ReadAllBytes(outside));
    }

    [Fact]
    public void The_queue_runs_three_downloads_at_a_time_and_each_address_once()
    {
        Service.HoldsDownloads = true;
        foreach (string tag in new[] { "a1", "b1", "a2", "c1", "d1", "e1" })
            Queue(tag);
        // a, b and c fill the three places, and a2 shares a1's download. Releasing a answers both
        // and lets d start, while e still waits.
        App.SpinUntil(() => Service.Downloads.Count >= 3);
        Service.Release("a");
        App.SpinUntil(() => Service.Downloads.Count >= 4 && App.Caller.Answers.Count == 2);
        Assert.Equal(["a", "b", "c", "d"], Service.Downloads.Order());
        Assert.Equal(["a1", "a2"], Answers().Select(answer => answer.Tag));

        // Switched off before the release, so that e can finish as soon as it gets a place.
        Service.HoldsDownloads = false;
        Array.ForEach(["b", "c", "d"], Service.Release);
        App.Stage.Until(() => App.Caller.Answers.Count == 6);
        Assert.All(Answers(), answer => Assert.Equal((4, 6), SizeOf(answer.Picture)));
        Assert.Equal(5, Service.Downloads.Count);
    }

    [Fact]
    public void A_failure_is_remembered_until_a_release_which_frees_pictures_and_leaves_requests_waiting()
    {
        // Only the first download of a fails, so a2 gets null from the remembered failure and not
        // from a second attempt.
        Service.Failures["a"] = 1;
        foreach (string tag in new[] { "a1", "a2", "b1" })
        {
            Queue(tag);
            App.Stage.Step(5);
        }
        Queue("c1");
        App.Stage.Step();
        KestrumDownload.ReleaseTextures();
        App.Stage.Step(5);
        // Only three answers: c1 was caught by the release and still waits, while the picture
        // given to b1 is freed.
        Assert.Equal([null, null, true], Answers().Select(answer => answer.Picture?.IsFreed));

        Queue("a3");
        Queue("c2");
        App.Stage.Step(5);
        var usable = Answers().Where(answer => answer.Picture?.IsFreed == false);
        // The next request sets the queue going again, with c1 first. That a3 now succeeds shows
        // that the failure was forgotten.
        Assert.Equal(["c1", "a3", "c2"], usable.Select(answer => answer.Tag));
    }

    /// <summary>
    /// Without bilinear, each source pixel fills a 2 by 2 block. With it, samples lie (size - 1) /
    /// side apart: for 0, 100, 40, 200 that is 0.5, giving 0, 50, 20 and the mean of all four, 85.
    /// A side of one pixel has step 0, so its value is repeated.
    /// </summary>
    [Theory]
    [InlineData(false, 2, new[] { 1, 2, 3, 4 }, 4, new[] { 1, 1, 2, 2, 1, 1, 2, 2, 3, 3, 4, 4, 3, 3, 4, 4 })]
    [InlineData(true, 2, new[] { 0, 100, 40, 200 }, 2, new[] { 0, 50, 20, 85 })]
    [InlineData(true, 1, new[] { 0, 100 }, 2, new[] { 0, 0, 50, 50 })]
    [InlineData(true, 2, new[] { 0, 100 }, 2, new[] { 0, 50, 0, 50 })]
    [InlineData(true, 1, new[] { 9 }, 2, new[] { 9, 9, 9, 9 })]
    public void Scaling_samples_from_the_corner_and_never_past_an_edge(
        bool bilinear, int width, int[] reds, int side, int[] scaled)
    {
        var source = new Texture(width, reds.Length / width);
        foreach (var (index, red) in reds.Index())
            source.SetPixel(index % width, index / width, Color.FromBytes(red, 0, 0));
        // The lowest byte of a packed pixel is its red.
        Assert.Equal(scaled, Kestrum.ThreadedScale(source, side, side, bilinear).Pixels.Select(pixel => (int)(pixel & 255)));
    }

    [Fact]
    public void Scaling_drops_the_transparency_and_keeps_the_colour()
    {
        var source = new Texture(1, 1);
        source.SetPixel(0, 0, Color.Red.WithAlpha(0.5f));
        Assert.Equal(Color.Red, KestrumDownload.ThreadedScale(source, 1, 1, true).GetPixel(0, 0));
    }

    private static (int, int)? SizeOf(object? picture) => picture is Texture found ? (found.Width, found.Height) : null;

    private (int, int)? LoadCached(string name, int width = 0, bool isForced = false)
    {
        Kestrum.LoadAndCacheImage(Service.Address + name, App.Listener, Caller.ANSWER, width, 0, "extra", isForced);
        object?[] answer = Assert.IsType<object?[]>(App.Answer());
        // The caller's extra value must come back beside the picture, even when the load failed.
        Assert.Equal("extra", answer[1]);
        return SizeOf(answer[0]);
    }

    /// <summary>The tag's first letter is the picture's name.</summary>
    private void Queue(string tag) =>
        KestrumDownload.LoadTexture(tag, Service.Address + tag[0], App.Listener, Caller.ANSWER, 4, -1);

    /// <summary>
    /// A failed load shows here as a null picture.
    /// </summary>
    private IEnumerable<(string? Tag, Texture? Picture)> Answers() =>
        App.Caller.Answers.Cast<object?[]>().Select(answer => (answer[0] as string, answer[1] as Texture));
}

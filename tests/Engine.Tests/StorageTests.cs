/*
 * Checks what the engine keeps on disk and what it fetches over HTTP. The storage tests start one
 * Stage after another on the same temporary folder, where disposing a stage writes the preferences
 * and the next one reads them back, as a restart would. Between the two they damage, replace or
 * block files, then look at both the values and the names left in the folder: the current file,
 * its .previous copy, its .new draft and numbered .damaged files. The web tests give the stage an
 * Echo handler in place of the network, so no request leaves the process.
 */
using System.Text;

namespace Dunmarrow.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PreferencesOfEveryTypeOutliveARestart()
    {
        // Nothing calls Flush here: leaving the block disposes the stage, and that alone must
        // write the values.
        using (Start())
        {
            Preferences.SetString("name", "玩家\n\"1\"");
            Preferences.SetInt("count", -3);
            Preferences.SetFloat("volume", 0.3f);
            Preferences.SetFloat("whole", 1);
            Preferences.SetBool("seen", true);
        }
        using var second = Start();
        Assert.Equal("玩家\n\"1\"", Preferences.GetString("name"));
        Assert.Equal(
            (-3, 0.3f, 1f), (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetFloat("whole")));
        Assert.True(Preferences.GetBool("seen"));
        // A value stored as text is not read as a number; the caller's default comes back.
        Assert.Equal(7, Preferences.GetInt("name", 7));
    }

    /// <summary>
    /// The first case leaves valid JSON that no longer matches its checksum, the second cuts off
    /// the end. The brace keeps the replacement to the JSON, since the hexadecimal checksum line
    /// has none.
    /// </summary>
    [Theory]
    [InlineData("22}", "23}")]
    [InlineData("22}", "")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyIsUsed(string good, string bad)
    {
        // Two runs are needed: the second write moves the file holding 11 to the previous copy,
        // which is what the damaged 22 falls back to.
        foreach (int coins in new[] { 11, 22 })
        {
            using var earlier = Start();
            Preferences.SetInt("coins", coins);
        }
        string damaged = File.ReadAllText(folder.File("preferences")).Replace(good, bad);
        File.WriteAllText(folder.File("preferences"), damaged);

        using var stage = Start();
        Assert.Equal(11, Preferences.GetInt("coins"));
        Preferences.SetInt("coins", 33);
        Assert.True(Preferences.Flush());
        // The damaged file is kept exactly as it was found, even after a new save has been written
        // under its old name.
        Assert.Equal(damaged, File.ReadAllText(folder.File("preferences.damaged-1")));
    }

    [Fact]
    public void AFailedWriteIsReportedAndTriedAgain()
    {
        // A folder at the name of the draft makes the write fail without touching the preferences
        // themselves.
        var obstacle = Directory.CreateDirectory(folder.File("preferences.new"));
        using var stage = Start();
        Preferences.SetInt("coins", 1);
        Assert.False(Preferences.Flush());
        Assert.NotNull(Preferences.WriteProblem);

        obstacle.Delete();
        // The value is not set again, so this passes only if the failed write left it marked as
        // still to be written.
        Assert.True(Preferences.Flush());
        Assert.Null(Preferences.WriteProblem);
        Assert.Contains("coins", File.ReadAllText(folder.File("preferences")));
    }

    /// <summary>
    /// A link would lead the game out of its folder, a pipe blocks whoever opens it, and a folder in a file's place
    /// refuses every write; a second name is no damage, and what the game does not name is not looked at.
    /// </summary>
    [Fact]
    public void OnlyWhatCannotServeAtAGameNameIsSetAsideUnopenedAndAPipeIsRefusedAtOnce()
    {
        if (OperatingSystem.IsWindows())
            return;
        using (var pipe = System.Diagnostics.Process.Start("mkfifo", folder.File("pipe")))
            pipe.WaitForExit();
        // The target does not exist. An append that followed the link would create it, which the
        // check below for the name elsewhere would show.
        File.CreateSymbolicLink(folder.File("link"), folder.File("elsewhere"));
        File.WriteAllText(folder.File("file"), "kept");
        File.WriteAllText(folder.File("cache"), "a file where a folder goes");
        Directory.CreateDirectory(folder.File("preferences/inside"));
        using var outside = new TempFolder();
        File.WriteAllText(outside.File("theirs"), "theirs");
        // A hard link is an ordinary file with a second name, so it must be left in place and not
        // be taken for a symbolic link.
        HardLink.Make(folder.File("hard"), outside.File("theirs"));

        // Opened in the usual way, a pipe would wait for a writer for ever.
        var opening = Task.Run(() => DataFile.Append(folder.File("pipe"), "x"u8));
        // Waiting on the handle, and not on the task, keeps the expected exception from being
        // thrown here, and the time limit turns a blocked open into a failure and not a hang.
        Assert.True(((IAsyncResult)opening).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(5)), "The pipe blocked.");
        Assert.IsAssignableFrom<IOException>(opening.Exception?.InnerException);
        Assert.ThrowsAny<IOException>(() => DataFile.Append(folder.File("link"), "x"u8));
        Assert.False(Path.Exists(folder.File("elsewhere")));

        string[] names = ["pipe", "link", "file", "hard", "preferences", "absent"];
        var setAside = names.Select(name => DataFile.SetAsideUnlessOwn(folder.File(name))).ToList();
        // Here a folder is wanted, so the plain file is the wrong kind, the reverse of the folder
        // at the name preferences.
        setAside.Add(DataFile.SetAsideUnlessOwn(folder.File("cache"), isFolder: true));
        string?[] expected = ["pipe.damaged-1", "link.damaged-1", null, null, "preferences.damaged-1", null, "cache.damaged-1"];
        Assert.Equal(expected, setAside.Select(name => name == null ? null : Path.GetFileName(name)));
        Assert.True(Directory.Exists(folder.File("preferences.damaged-1/inside")));
        Assert.Equal(("kept", "theirs"), (File.ReadAllText(folder.File("file")), File.ReadAllText(folder.File("hard"))));
        // After the first pass each name is either free or held by a proper file, so a second pass
        // has nothing left to move.
        Assert.All(names.SkipLast(1).Append("cache"), name => Assert.Null(DataFile.SetAsideUnlessOwn(folder.File(name))));
    }

    /// <summary>A device that never ends, such as the one of zeros, is never opened for reading.</summary>
    [DeviceFact]
    public void ADeviceAtTheSavesNameIsSetAsideUnreadAndTheGameBeginsAnew()
    {
        DeviceNode.MakeEndless(folder.File("preferences"));
        using var stage = Start();
        Assert.False(Preferences.Has("coins"));
        // The list of kept files lets the game know that something was set aside.
        Assert.Equal([folder.File("preferences.damaged-1")], Preferences.Kept);
        Preferences.SetInt("coins", 1);
        Assert.True(Preferences.Flush());
        Assert.Throws<IOException>(() => DataFile.Read(folder.File("preferences.damaged-1"), 1));
    }

    /// <summary>
    /// A save is some kilobytes, so one of many megabytes is damage even when its checksum holds; a file of gigabytes,
    /// read whole, would take all the memory there is.
    /// </summary>
    [Fact]
    public void AFileLongerThanAnySaveIsSetAsideAndTheLastGoodCopyIsUsed()
    {
        using (var earlier = Start())
            Preferences.SetInt("coins", 11);
        // The shift gives 33,554,432 characters of padding. The checksum below is right for this
        // text, so only the length can be the reason to refuse it.
        string json = $"{{\"coins\":22,\"padding\":\"{new string('x', 32 << 20)}\"}}";
        string checksum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(json)));
        // The good file with 11 takes the place of the previous copy, where the fallback looks.
        File.Move(folder.File("preferences"), folder.File("preferences.previous"), overwrite: true);
        File.WriteAllText(folder.File("preferences"), $"{checksum}\n{json}");

        using var stage = Start();
        Assert.Equal(11, Preferences.GetInt("coins"));
        Assert.True(File.Exists(folder.File("preferences.damaged-1")));
    }

    [Fact]
    public void AReplacementThatFailsLeavesNoDraft()
    {
        File.WriteAllText(folder.File("kept"), "old");
        // A folder with something in it cannot be replaced by a file, so the step that keeps the
        // old version fails after the draft was begun. The old file must survive and the draft
        // must go.
        Directory.CreateDirectory(folder.File("kept.previous/in the way"));
        Assert.ThrowsAny<IOException>(() => DataFile.Replace(folder.File("kept"), "new"u8, folder.File("kept.previous")));
        Assert.Equal("old", File.ReadAllText(folder.File("kept")));
        Assert.False(Path.Exists(folder.File("kept.new")));
    }

    [Fact]
    public void TheFileIsTheOwnersOnlyAndALinkPlantedAtItsDraftIsNotFollowed()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var elsewhere = new TempFolder();
        string target = elsewhere.File("target");
        File.WriteAllText(target, "theirs");
        File.CreateSymbolicLink(folder.File("preferences.new"), target);

        using var stage = Start();
        Preferences.SetString("token", "secret");
        Assert.True(Preferences.Flush());
        // The second save also has an old file to put aside, so links now wait at both names it
        // writes to. The target's text shows that neither was followed.
        File.CreateSymbolicLink(folder.File("preferences.new"), target);
        File.CreateSymbolicLink(folder.File("preferences.previous"), target);
        Preferences.SetString("token", "secret 2");
        Assert.True(Preferences.Flush());
        Assert.Equal("theirs", File.ReadAllText(target));
        var preferences = new FileInfo(folder.File("preferences"));
        Assert.Null(preferences.LinkTarget);
        Assert.Contains("secret", File.ReadAllText(preferences.FullName));
        // Read and write for the owner and nothing for others, whatever the process would give new
        // files by default.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, preferences.UnixFileMode);
        Assert.False(Path.Exists(folder.File("preferences.new")));
    }

    /// <summary>
    /// The largest int stays an int, one more becomes a long, and one past the largest long becomes
    /// a double. Broken JSON gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData("2147483647", 2147483647)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("9223372036854775808", 9223372036854775808d)]
    [InlineData("1.5", 1.5)]
    [InlineData("1E+300", 1e300)]
    [InlineData("{\"a\":", null)]
    public void AWholeNumberTakesTheSmallestTypeThatFits(string json, object? expected) =>
        Assert.Equal(expected, Json.Parse(json));

    [Fact]
    public void JsonIsWrittenAsItWasRead()
    {
        const string Text = """{"a":[1,2.5,1E+300,null,true],"b":{"c":"中\"文"}}""";
        Assert.Equal(Text, Json.Write(Json.Parse(Text)));
        // JSON has no way to write NaN, so null takes its place.
        Assert.Equal("[null]", Json.Write(new[] { double.NaN }));
    }

    /// <summary>
    /// Echo sends the posted form back, so the first reply shows its encoding: a space becomes a
    /// plus and the ampersand %26. The file address has the path that Echo answers, so its status
    /// of 0 shows that the request was stopped before the handler.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/ok", "a=1+%26+2", 200)]
    [InlineData("https://example.invalid/absent", null, 404)]
    [InlineData("file:///ok", null, 0)]
    [InlineData("nonsense", null, 0)]
    public void ARequestEndsInAReplyOrAnError(string address, string? reply, int status)
    {
        using var stage = new Stage(new StageOptions { Http = new Echo() });
        var request = WebRequest.Post(address, [new("a", "1 & 2")]);
        stage.Until(() => request.IsDone);
        Assert.Equal(reply, request.Error == null ? request.Text : null);
        Assert.Equal(status, request.Status);
    }

    [Fact]
    public void AReplyOfUnknownLengthShowsProgressWithEveryPiece()
    {
        var body = new System.IO.Pipelines.Pipe();
        using var stage = new Stage(new StageOptions { Http = new Echo(new StreamContent(body.Reader.AsStream())) });
        using var request = WebRequest.Get("https://example.invalid/ok");
        for (int piece = 0; piece < 3; piece++)
        {
            float before = request.Progress;
            body.Writer.AsStream().Write("piece"u8);
            // No step runs in this loop, so progress has to grow while the request is being read
            // and not only when a frame comes. Waiting here also keeps two pieces from being
            // counted as one.
            Assert.True(SpinWait.SpinUntil(() => request.Progress > before, TimeSpan.FromSeconds(30)));
        }
        body.Writer.Complete();
        stage.Until(() => request.IsDone);
        Assert.Equal("piecepiecepiece", request.Text);
    }

    /// <summary>
    /// Uses the same folder each time, so a stage must be disposed before the next one can find its
    /// values.
    /// </summary>
    private Stage Start() => new(new StageOptions { DataFolder = folder.Path });

    /// <summary>
    /// Looks only at the path: /ok gets status 200 with the given reply or the request's own body,
    /// and other paths get 404.
    /// </summary>
    private sealed class Echo(HttpContent? reply = null) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(request.RequestUri?.AbsolutePath == "/ok"
                ? new HttpResponseMessage { Content = reply ?? request.Content }
                : new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
    }
}

/// <summary>A test that needs a device node made.</summary>
internal sealed class DeviceFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit runs the test when Skip is null and otherwise reports the text as the reason for
    /// skipping it.
    /// </summary>
    public DeviceFactAttribute() => Skip = DeviceNode.WhyNot;
}

using System.Diagnostics;
using Dunmarrow.Game;
using Dunmarrow.Harness;
using Dunmarrow.LocalService;

namespace Dunmarrow.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual screen exists on Linux only.";
}

/// <summary>A test that needs the virtual screen and a device node made.</summary>
internal sealed class WindowDeviceFactAttribute : FactAttribute
{
    public WindowDeviceFactAttribute() => Skip = new WindowFactAttribute().Skip ?? DeviceNode.WhyNot;
}

public sealed class WindowTests : IDisposable
{
    private const int HASTE = 4;

    /// <summary>
    /// Frames that a table waiting for the player may run in <see cref="waiting"/>, once it has come to rest: a sleeping
    /// window shows its picture once a second, and a resting one runs thirty frames in each.
    /// </summary>
    private const int MOST_FRAMES_ASLEEP = 10;

    /// <summary>
    /// How far, in levels of a colour, a picture drawn from kept pictures may lie from the same picture drawn whole. The
    /// quads at the end of an area are blended into a kept picture of their own and it over the rest, which rounds
    /// otherwise than blending each in place: over a seat's seventy quads that came to two or three levels. One kept too
    /// long lay two hundred levels away.
    /// </summary>
    private const int MOST_KEPT_DIFFERENCE = 4;

    private static readonly TimeSpan settling = TimeSpan.FromSeconds(2), waiting = TimeSpan.FromSeconds(3);

    /// <summary>Where Linux lists the machine's sound cards; a test machine has none.</summary>
    private const string SOUND_CARDS = "/dev/snd";

    private readonly VirtualScreen screen = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    /// <summary>It plays with a sound device, as on a player's machine, where the music must not keep the window awake.</summary>
    [WindowFact]
    public void ANewPlayerPlaysSomeHandsQuitsAndFindsEverythingAgain()
    {
        Glimpse left;
        using var sound = SoundServer.Start();
        using var heard = new VirtualScreen(sound);
        using (var game = new RealGame(heard, data.Path, HASTE))
        {
            game.WaitFor(CurrentScene.Menu);
            game.Open(MenuManager.PLAY_BUTTON, CurrentScene.Level);
            game.Click($"1/{LevelCard.BUTTON}");
            game.Click(PopUpMessage.BUTTON_YES);
            game.Click("btn_bet_BuyIn");
            // Folding keeps him at the table whatever the cards are.
            game.Until(seen => seen.Hands >= 2, "two hands", FoldOn);
            game.Until(seen => seen.Target("btn_Decision3") != null, "a turn", FoldOn);
            Thread.Sleep(settling);
            game.Look();
            Thread.Sleep(waiting);
            Assert.InRange(game.Look().Frames.Count, 0, MOST_FRAMES_ASLEEP);

            game.Click("btn_table_Setting");
            game.Click("btn_Music");
            game.Click("btn_Speed");
            game.Click("btn_Home");
            game.Click(PopUpMessage.BUTTON_YES);
            left = game.WaitFor(CurrentScene.Menu);
            heard.PressKey("Escape");
            game.Click("btn_pop_Leave");
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Faults);
            Assert.DoesNotContain(game.Told, line => line.Contains("sound", StringComparison.OrdinalIgnoreCase));

            void FoldOn(Glimpse seen) => game.ClickFirst(seen, PopUpMessage.BUTTON_NO, "btn_page_OK", "btn_Decision3");
        }

        using var again = new RealGame(heard, data.Path, HASTE);
        var found = again.WaitFor(CurrentScene.Menu);
        Assert.InRange(found.Hands, 2, int.MaxValue);
        Assert.Equal(left.Save, found.Save);
        Assert.NotEqual(1, left.MusicVolume);
        Assert.Equal(left.MusicVolume, found.MusicVolume);
    }

    /// <summary>
    /// A desktop that shuts down asks the game to end. While its save cannot be written the game asks the player first, and
    /// a second request ends it; once the disk takes the save again, one request ends it with everything kept.
    /// </summary>
    [WindowFact]
    public void AskedToEndWhileTheSaveFailsTheGameAsksThePlayerFirst()
    {
        using (var game = new RealGame(screen, data.Path, HASTE))
        {
            game.WaitFor(CurrentScene.Menu);
            var obstacle = Directory.CreateDirectory(data.File("preferences.new"));
            game.AskToEnd();
            game.WaitUntilStill(PopUpMessage.BUTTON_YES);
            Assert.Null(game.Look().Target(PopUpMessage.BUTTON_LEAVE));
            game.Click(PopUpMessage.BUTTON_NO);
            game.Until(seen => !seen.HasPopup, "the menu again");
            game.AskToEnd();
            game.WaitUntilStill(PopUpMessage.BUTTON_YES);
            game.AskToEnd();
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Faults);
            obstacle.Delete();
        }

        using var again = new RealGame(screen, data.Path, HASTE);
        again.WaitFor(CurrentScene.Menu);
        again.AskToEnd();
        Assert.Equal(0, again.WaitForExit());
    }

    /// <summary>
    /// Each area that the window draws again from pictures of its still parts is drawn once more whole, and the two must
    /// agree within a colour level: at the menu, whose clocks and glows move, and at the table while hands are played and
    /// shown, the winner's shine among them.
    /// </summary>
    [WindowFact]
    public void WhatIsDrawnFromKeptPicturesIsWhatTheWholeDrawShows()
    {
        using var game = new RealGame(screen, data.Path, HASTE, checksKeptPictures: true);
        game.WaitFor(CurrentScene.Menu);
        Thread.Sleep(settling);
        int atMenu = game.Look().KeptAreasChecked;
        game.GoToTable();
        game.PlayUntil(seen => seen.Hands >= 3, "three hands");
        var seen = game.Look();
        Assert.InRange(atMenu, 1, int.MaxValue);
        Assert.InRange(seen.KeptAreasChecked - atMenu, 1, int.MaxValue);
        Assert.InRange(seen.KeptMostDifference, 0, MOST_KEPT_DIFFERENCE);
        Assert.Empty(game.Faults);
    }

    [WindowFact]
    public void EscapeLeavesTheBuyInForTheLobbyAndClosesWhatLiesOnTopAtTheTableChargingNothing()
    {
        using var game = new RealGame(screen, data.Path, HASTE);
        double coins = game.WaitFor(CurrentScene.Menu).Coins;
        game.GoToTable();
        game.WaitUntilStill("btn_bet_BuyIn");
        screen.PressKey("Escape");
        Assert.Equal(coins, game.WaitFor(CurrentScene.Menu).Coins);

        game.GoToTable();
        game.Click("btn_bet_BuyIn");
        // The first decision button is a bet or a raise at most turns, and a check or a call at the others.
        game.Until(seen => seen.Target("btn_bet_Close") != null, "the bet window",
            seen => game.ClickFirst(seen, PopUpMessage.BUTTON_NO, "btn_page_OK", "btn_Decision1"));
        double stake = game.WaitUntilStill("btn_bet_Close").Coins;
        screen.PressKey("Escape");
        game.Until(seen => seen.Target("btn_bet_Close") == null && seen.Target("btn_Decision3") != null, "the turn again");
        Assert.Equal(stake, game.Look().Coins);

        game.Click("btn_table_Setting");
        game.WaitUntilStill("btn_Exit");
        screen.PressKey("Escape");
        game.Until(
            seen => seen.Target("btn_Exit") == null && seen.Target("btn_Decision3") != null, "the turn after the settings");

        game.Until(seen => seen.Target("btn_page_OK") != null, "a hand's result",
            seen => game.ClickFirst(seen, "btn_Decision3"));
        game.WaitUntilStill("btn_page_OK");
        screen.PressKey("Escape");
        game.Until(seen => seen.Target("btn_page_OK") == null && seen.Target("btn_Decision3") != null, "the next hand");
        Assert.Equal(CurrentScene.Gameplay, game.Look().Scene);
        Assert.Empty(game.Faults);
    }

    [WindowFact]
    public void TheProgramDrawsItsMenuLetterboxedKeepsASecondCopyOutAndQuitsInOrder()
    {
        string folder = data.File("save");
        using var program = screen.StartGame("--data-dir", folder, "--size", "1280x560");
        try
        {
            // The window is centred, and a picture of 996 x 560 runs on into the bars beside it; the Play button is its one
            // brass plate.
            Assert.True(SpinWait.SpinUntil(IsPlayButtonDrawn, TimeSpan.FromSeconds(60)), "The Play button never showed.");
            Assert.NotEqual(Color.Black, screen.ColorAt(10, 360));
            Assert.Equal(screen.ColorAt(142, 360), screen.ColorAt(10, 360));
            Assert.Equal(screen.ColorAt(1137, 300), screen.ColorAt(1270, 300));
            AssertRefused(screen.StartGame("--data-dir", folder), "already running");

            // Grown to the whole screen, it draws its menu at the new size and goes on.
            screen.Resize("Dunmarrow", VirtualScreen.WIDTH, VirtualScreen.HEIGHT);
            Assert.True(SpinWait.SpinUntil(() => IsBrass(900, 450) || program.HasExited, TimeSpan.FromSeconds(30)),
                "The Play button never showed at the new size.");
            Thread.Sleep(500);
            Assert.False(program.HasExited, "The program ended when its window grew.");
        }
        finally
        {
            screen.Terminate(program);
        }
        Assert.Equal(0, program.ExitCode);
        // Without a sound card the game says so in one line of its own, and the sound library keeps quiet. A machine
        // whose card opens says nothing of sound; one whose card fails says the same line.
        string[] told = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(told, line => line.Contains("ALSA", StringComparison.Ordinal));
        string[] aboutSound = [.. told.Where(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase))];
        string[] promised = ["Warning: No sound device was found, so the game plays without sound."];
        bool hasOpenedCard = Directory.Exists(SOUND_CARDS) && aboutSound.Length == 0;
        Assert.Equal(hasOpenedCard ? [] : promised, aboutSound);
        Assert.True(File.Exists(Path.Combine(folder, "preferences")));
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        foreach (string file in Directory.GetFiles(folder))
            Assert.Equal((file, OwnerOnly), (file, File.GetUnixFileMode(file)));

        bool IsPlayButtonDrawn() => IsBrass(750, 430);

        bool IsBrass(int x, int y) => screen.ColorAt(x, y) is { R: > 0.75f, G: > 0.55f, B: < 0.55f };
    }

    /// <summary>Links lead out of the folder, and a pipe blocks whoever opens it until someone writes.</summary>
    [WindowFact]
    public void LinksAndPipesInTheDataFolderAreSetAsideNamedAndNeverOpened()
    {
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere.File("log"), "theirs");
        File.WriteAllBytes(elsewhere.File("db"), []);
        var planted = new Dictionary<string, string>
        {
            ["dunmarrow.log"] = "log",
            [EmbeddedService.DatabaseFileName] = "db",
            ["lock"] = "lock",
            [Host.PlayerId.FILE_NAME] = "id",
        };
        foreach (var (name, target) in planted)
            File.CreateSymbolicLink(data.File(name), elsewhere.File(target));
        string[] told = StartToMenuAndEnd();
        Assert.Equal("theirs", File.ReadAllText(elsewhere.File("log")));
        Assert.Empty(File.ReadAllBytes(elsewhere.File("db")));
        Assert.Equal(["db", "log"], Directory.GetFiles(elsewhere.Path).Select(Path.GetFileName).Order());
        foreach (string name in planted.Keys)
            Assert.Contains(told, line => line.EndsWith($"{data.File(name)}.damaged-1.", StringComparison.Ordinal));
        AssertAllOwnersOnly();

        string[] piped = ["dunmarrow.log", Host.PlayerId.FILE_NAME];
        foreach (string name in piped)
        {
            File.Delete(data.File(name));
            using var fifo = Process.Start("mkfifo", data.File(name));
            fifo.WaitForExit();
        }
        told = StartToMenuAndEnd();
        foreach (string name in piped)
            Assert.Contains(told, line => line.EndsWith($"{data.File(name)}.damaged-2.", StringComparison.Ordinal));
    }

    /// <summary>A folder in a file's place would refuse every save.</summary>
    [WindowFact]
    public void FoldersAtTheGamesNamesAreSetAsideAndTheSaveIsWritten()
    {
        StartToMenuAndEnd();
        string[] folders = ["preferences", $"{EmbeddedService.DatabaseFileName}-wal"];
        File.Delete(data.File("preferences"));
        Array.ForEach(folders, name => Directory.CreateDirectory(data.File(name)));
        string[] told = StartToMenuAndEnd();
        Assert.DoesNotContain(told, line => line.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(File.Exists(data.File("preferences")));
        foreach (string name in folders)
            Assert.Contains(told, line => line.EndsWith($"{data.File(name)}.damaged-1.", StringComparison.Ordinal));
        AssertAllOwnersOnly();
    }

    /// <summary>
    /// Pointed at a folder of a person's own, the game keeps its save beside what is there and touches nothing else:
    /// not a dotfile, a folder, a repository, a link to anywhere, a pipe, nor a file with a second name.
    /// </summary>
    [WindowFact]
    public void APersonsThingsBesideTheSaveAreLeftByteForByteAfterAStartAHandAndAQuit()
    {
        StartToMenuAndEnd();
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere.File("letter"), "theirs");
        File.WriteAllText(data.File(".bashrc"), "alias ll='ls -l'\n");
        Directory.CreateDirectory(data.File(".ssh"));
        File.WriteAllText(data.File(".ssh/id_ed25519"), "a key");
        Directory.CreateDirectory(data.File("Documents/old"));
        File.WriteAllBytes(data.File("Documents/old/photo.jpg"), [0xFF, 0xD8, 0, 1, 2]);
        Directory.CreateDirectory(data.File("project/.git/objects/ab"));
        File.WriteAllText(data.File("project/.git/HEAD"), "ref: refs/heads/main\n");
        File.WriteAllText(data.File("project/.git/objects/ab/cdef"), "blob");
        File.CreateSymbolicLink(data.File("docs"), data.File("Documents"));
        File.CreateSymbolicLink(data.File("letter"), elsewhere.File("letter"));
        File.CreateSymbolicLink(data.File("gone"), elsewhere.File("nothing"));
        HardLink.Make(data.File("letter-too"), elsewhere.File("letter"));
        using (var fifo = Process.Start("mkfifo", data.File("pipe")))
            fifo.WaitForExit();
        string[] theirs = [".bashrc", ".ssh", "Documents", "project", "docs", "letter", "gone", "letter-too", "pipe"];
        var before = Describe(data.Path, theirs);

        using (var game = new RealGame(screen, data.Path, HASTE))
        {
            game.WaitFor(CurrentScene.Menu);
            game.GoToTable();
            game.PlayUntil(seen => seen.Hands >= 1, "a hand");
            game.AskToEnd();
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Faults);
            Assert.DoesNotContain(game.Told, line => line.Contains("set aside", StringComparison.Ordinal));
        }
        Assert.Equal(before, Describe(data.Path, theirs));
        Assert.Equal("theirs", File.ReadAllText(elsewhere.File("letter")));
        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "*.damaged-*"));
    }

    /// <summary>
    /// A backup made of links, as snapshot tools make them, gives every game file a second name, whether it is taken
    /// while the game is closed or while it runs with its database open. The game plays on from the same save, and its
    /// writes go to files of their own, so each backup keeps its bytes however long it plays.
    /// </summary>
    [WindowFact]
    public void AHardLinkBackupKeepsItsBytesWhileThePlayerPlaysOnWithHisProgress()
    {
        Glimpse left;
        using (var game = new RealGame(screen, data.Path, HASTE))
        {
            game.WaitFor(CurrentScene.Menu);
            game.GoToTable();
            game.PlayUntil(seen => seen.Hands >= 1, "a hand");
            left = LeaveTheTable(game);
            game.AskToEnd();
            Assert.Equal(0, game.WaitForExit());
        }
        using var elsewhere = new TempFolder();
        Dictionary<string, string> BackUp(string name)
        {
            string backup = elsewhere.File(name);
            using (var copy = Process.Start("cp", ["-al", data.Path, backup]))
                copy.WaitForExit();
            // The lock, empty, is held by the running game, and shares its hold with each of its names.
            var files = Directory.GetFiles(backup).Where(file => Path.GetFileName(file) != "lock");
            return files.ToDictionary(file => file, BytesOf);
        }
        var kept = BackUp("closed");
        Assert.Contains(elsewhere.File("closed/preferences"), kept.Keys);

        using (var game = new RealGame(screen, data.Path, HASTE))
        {
            var found = game.WaitFor(CurrentScene.Menu);
            Assert.Equal((left.Save, left.Coins), (found.Save, found.Coins));
            foreach (var file in BackUp("running"))
                kept.Add(file.Key, file.Value);
            Assert.Contains(elsewhere.File($"running/{EmbeddedService.DatabaseFileName}-wal"), kept.Keys);
            game.GoToTable();
            game.PlayUntil(seen => seen.Hands > found.Hands, "another hand");
            LeaveTheTable(game);
            game.AskToEnd();
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Faults);
            Assert.DoesNotContain(game.Told, line => line.Contains("set aside", StringComparison.Ordinal));
        }
        Assert.All(kept, file => Assert.Equal((file.Key, file.Value), (file.Key, BytesOf(file.Key))));
        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "*.damaged-*"));
        using var again = new RealGame(screen, data.Path, HASTE);
        Assert.InRange(again.WaitFor(CurrentScene.Menu).Hands, left.Hands + 1, int.MaxValue);
    }

    /// <summary>A device that never ends, read, would take all the memory there is.</summary>
    [WindowDeviceFact]
    public void ADeviceAtTheSavesNameIsSetAsideUnreadLoggedAndToldOf()
    {
        DeviceNode.MakeEndless(data.File("preferences"));
        using (var game = new RealGame(screen, data.Path, HASTE))
        {
            game.Until(seen => seen.HasPopup, "the notice of the lost save");
            game.Click(PopUpMessage.BUTTON_NO);
            game.WaitFor(CurrentScene.Menu);
            game.AskToEnd();
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Faults);
        }
        Assert.True(File.Exists(data.File("preferences")));
        string log = File.ReadAllText(data.File(Host.HostLog.FILE_NAME));
        Assert.Contains($"{data.File("preferences")} was a device, a pipe or a socket, which the game does not open, so it "
            + $"was set aside as {data.File("preferences.damaged-1")}.", log);
    }

    [WindowFact]
    public void ADamagedStartNamesEveryFileThatItSetAside()
    {
        StartToMenuAndEnd();
        string[] damaged = ["preferences", "preferences.previous", EmbeddedService.DatabaseFileName];
        foreach (string name in damaged)
            File.WriteAllText(data.File(name), "damaged");

        using var program = screen.StartGame("--data-dir", data.Path, "--size", VirtualScreen.Size);
        var told = new System.Collections.Concurrent.ConcurrentQueue<string>();
        program.ErrorDataReceived += (_, line) => told.Enqueue(line.Data ?? "");
        program.BeginErrorReadLine();
        bool IsNamed(string name) => told.Any(line => line.Contains($"{name}.damaged-1", StringComparison.Ordinal));
        bool isNamed = SpinWait.SpinUntil(() => damaged.All(IsNamed), 60_000);
        program.Kill();
        program.WaitForExit();
        Assert.True(isNamed, string.Join('\n', told));
    }

    [WindowFact]
    public void ABadStartIsOneLineAndAFailure()
    {
        AssertRefused(screen.StartGame("--fast"), "Unknown option");
        AssertRefused(screen.StartGame("--size", "big"), "--size takes");
        AssertRefused(screen.StartGame("--data-dir", typeof(Application).Assembly.Location), "Cannot keep the save");
        // A refused service claims no folder of its own.
        string serviceFolder = data.File("service");
        AssertRefused(screen.StartGame("--data-dir", serviceFolder, "--service", "ftp://localhost"), "--service takes");
        string[] withoutKey = ["-u", Surroundings.HASH_KEY_VARIABLE, .. VirtualScreen.GameCommand];
        AssertRefused(screen.Start("env", [.. withoutKey, "--data-dir", serviceFolder, "--service", "https://a.test"]), "key");
        Assert.False(Path.Exists(serviceFolder));
        string[] withoutDisplay = ["-u", "DISPLAY", .. VirtualScreen.GameCommand, "--data-dir", data.Path];
        AssertRefused(screen.Start("env", withoutDisplay), "no display");
    }

    /// <summary>What the program said on its way from the start to the menu, and out again when asked to end.</summary>
    private string[] StartToMenuAndEnd()
    {
        using var program = screen.StartGame("--data-dir", data.Path, "--size", VirtualScreen.Size);
        bool isAtMenu = SpinWait.SpinUntil(() => screen.ColorAt(900, 450) is { R: > 0.75f, G: > 0.55f, B: < 0.55f }, 60_000);
        using (var signal = screen.Start("kill", "-TERM", $"{program.Id}"))
            signal.WaitForExit();
        if (!program.WaitForExit(TimeSpan.FromSeconds(20)))
            program.Kill();
        Assert.True(isAtMenu, "The menu never showed.");
        Assert.True(program.HasExited && program.ExitCode == 0, "The program did not end when asked.");
        return program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static string BytesOf(string file) => Convert.ToHexString(File.ReadAllBytes(file));

    /// <summary>From the table's settings back to the menu, where the bank holds what the player left with.</summary>
    private static Glimpse LeaveTheTable(RealGame game)
    {
        game.Until(seen => seen.Target("btn_Decision3") != null, "a turn", game.PlayOn);
        game.Click("btn_table_Setting");
        game.Click("btn_Home");
        game.Click(PopUpMessage.BUTTON_YES);
        return game.WaitFor(CurrentScene.Menu);
    }

    /// <summary>
    /// What each of the named things, and everything within, is: its kind, names, mode, size, time of change and link,
    /// and the bytes of each plain file. Nothing is followed or opened but a plain file.
    /// </summary>
    private static List<string> Describe(string folder, string[] names)
    {
        string[] paths = [.. names.Select(name => Path.Combine(folder, name))];
        using var find = Process.Start(new ProcessStartInfo("find", [.. paths, "-printf", "%p %y %n %m %s %T@ %l\n"])
        {
            RedirectStandardOutput = true,
        })!;
        List<string> found = [.. find.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        find.WaitForExit();
        return [.. found.Select(line => line.Split(' ') is [var path, "f", ..]
            ? $"{line} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))}"
            : line)];
    }

    private void AssertAllOwnersOnly()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        foreach (var file in new DirectoryInfo(data.Path).GetFiles().Where(file => file.LinkTarget == null))
            Assert.Equal((file.Name, OwnerOnly), (file.Name, file.UnixFileMode));
    }

    private static void AssertRefused(Process program, string reason)
    {
        using (program)
        {
            Assert.Contains(reason, Assert.Single(program.StandardError.ReadToEnd().TrimEnd().Split('\n')));
            program.WaitForExit();
            Assert.Equal(1, program.ExitCode);
        }
    }
}

namespace Dunmarrow.Game.Tests;

/// <summary>Starts the game on a damaged copy of a data folder, taken in mid-play as a crash would leave it.</summary>
public sealed class DamageTests(DamageTests.PlayedFolder played) : IClassFixture<DamageTests.PlayedFolder>
{
    private const string SAVE = "preferences", OLDER_SAVE = "preferences.previous", SERVICE = "service.db";

    public enum Harm
    {
        Empty,
        Truncate,
        Garble,
        Delete,
    }

    public static TheoryData<Harm> Harms => [.. Enum.GetValues<Harm>()];

    [Theory]
    [MemberData(nameof(Harms))]
    public void TheSaveSurvivesHarmToAnyOneFile(Harm harm)
    {
        Assert.Superset(new HashSet<string> { SAVE, OLDER_SAVE, SERVICE }, played.Files.Keys.ToHashSet());
        Assert.All(played.Files.Keys, file => Assert.Equal(played.Bank, BankAfter(harm, file.Equals)));
    }

    /// <summary>
    /// Only the older copy left cannot vouch for itself, so the player hears that progress may be missing, and whether
    /// the newest was damaged or gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Harms))]
    public void AnyOneCopyOfTheSaveIsEnough(Harm harm)
    {
        string notice = harm == Harm.Delete ? "Your latest save was not found" : "Your latest save could not be read";
        Assert.All([SAVE, OLDER_SAVE, SERVICE], spared => Assert.Equal(played.Bank, BankAfter(
            harm,
            file => spared == SERVICE ? !file.StartsWith(SERVICE) : file != spared,
            spared == OLDER_SAVE ? game => Assert.StartsWith(notice, AnswerNotice(game)) : null)));
    }

    [Theory]
    [MemberData(nameof(Harms))]
    public void WithNoCopyLeftTheGameStartsAfreshAndSaysWhereTheDamagedFilesAre(Harm harm) =>
        Assert.Equal(new GameSave().Currency, BankAfter(harm, _ => true, game =>
        {
            if (harm == Harm.Delete)
                return;
            string notice = AnswerNotice(game);
            Assert.StartsWith("Your saved game could not be read, so a new game has begun.", notice);
            Assert.Contains("as: preferences.damaged-1 preferences.previous.damaged-1 /", notice);
        }));

    [Fact]
    public void TheNoticeOfALostSaveComesOnce()
    {
        using var game = Started(Harm.Garble, _ => true);
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        Assert.Null(game.PopupText);
    }

    /// <summary>
    /// The newest save holds gems that the older copy lacks, and the service has them too. With the newest save harmed,
    /// the service's copy comes back without a word; with the service's copy gone as well, or in a database that cannot
    /// be opened, or altered in its database, the older copy comes back and the player is told that the latest progress
    /// may be missing.
    /// </summary>
    [Theory]
    [InlineData("one byte", "kept")]
    [InlineData("random bytes", "kept")]
    [InlineData("one byte", "deleted")]
    [InlineData("deleted", "deleted")]
    [InlineData("one byte", "a folder in its place")]
    [InlineData("one byte", "coins altered")]
    [InlineData("one byte", "gems altered")]
    public void ALostNewestSaveComesBackFromTheNewestCopyLeftOrThePlayerIsTold(string harm, string serviceHarm)
    {
        const int GEMS = 400;
        using var game = GameDriver.AtMenu(new GameOptions { Save = save => save.Currency = 777_000 });
        Assert.True(Preferences.Flush());
        GameManager.gameSave.Diamond += GEMS;
        GameManager.SaveGame();
        Assert.True(Preferences.Flush());
        game.Stage.WaitForIo();
        int gems = GameManager.gameSave.Diamond;

        game.Restart(withDataFolder: folder =>
        {
            string newest = Path.Combine(folder, SAVE);
            byte[] bytes = File.ReadAllBytes(newest);
            if (harm == "one byte")
                bytes[10] = (byte)(bytes[10] == '0' ? '1' : '0');
            else if (harm == "random bytes")
                new Random(1).NextBytes(bytes = new byte[1 << 20]);
            File.Delete(newest);
            if (harm != "deleted")
                File.WriteAllBytes(newest, bytes);
            HarmService(folder, serviceHarm, gems);
        });
        bool isServiceLost = serviceHarm != "kept";
        string happened = harm == "deleted" ? "was not found" : "could not be read";
        if (isServiceLost)
            Assert.StartsWith($"Your latest save {happened}, so the game went on from the older copy", AnswerNotice(game));
        game.WaitFor(CurrentScene.Menu);
        Assert.Null(game.PopupText);
        Assert.Equal(isServiceLost ? gems - GEMS : gems, GameManager.gameSave.Diamond);
        Assert.Equal(777_000, GameManager.gameSave.Currency);
    }

    /// <summary>An alteration makes the first digit of a member another, as one edit in the database's file would.</summary>
    private static void HarmService(string folder, string harm, int gems)
    {
        string database = Path.Combine(folder, SERVICE);
        if (harm == "deleted")
            File.Delete(database);
        if (harm == "a folder in its place")
        {
            Array.ForEach(Directory.GetFiles(folder, SERVICE + "*"), File.Delete);
            Directory.CreateDirectory(database);
        }
        if (!harm.EndsWith("altered", StringComparison.Ordinal))
            return;
        string member = harm == "coins altered" ? "\"Currency\":777000" : $"\"Diamond\":{gems}";
        byte[] found = System.Text.Encoding.UTF8.GetBytes(member);
        foreach (string file in Directory.GetFiles(folder, SERVICE + "*"))
        {
            byte[] bytes = File.ReadAllBytes(file);
            for (int at = bytes.AsSpan().IndexOf(found); at >= 0; at = bytes.AsSpan().IndexOf(found))
                bytes[at + member.IndexOf(':') + 1] ^= 1;
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>
    /// The notice at the boot, which names the folder, and in it each file that could not be read under the name that
    /// keeps it; it is answered, and its text returned.
    /// </summary>
    private static string AnswerNotice(GameDriver game)
    {
        string notice = game.WaitForPopup();
        Assert.EndsWith(game.Stage.DataFolder, notice);
        string[] kept = [.. notice.Split().Where(word => word.Contains(".damaged-", StringComparison.Ordinal))];
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(game.Stage.DataFolder, name)), name));
        Assert.Equal(notice.Contains("could not be read", StringComparison.Ordinal), kept.Length > 0);
        game.Answer(yes: false);
        return notice;
    }

    private static byte[]? Harmed(byte[] bytes, Harm harm) => harm switch
    {
        Harm.Empty => [],
        Harm.Truncate => bytes[..(bytes.Length / 2)],
        Harm.Garble => [.. bytes.Select((value, index) => index % 50 == 7 ? (byte)~value : value)],
        _ => null,
    };

    /// <summary>The bank at the menu, once the game has also shown that it can still use its service and its disk.</summary>
    private double BankAfter(Harm harm, Func<string, bool> isHit, Action<GameDriver>? atBoot = null)
    {
        using var game = Started(harm, isHit);
        atBoot?.Invoke(game);
        game.WaitFor(CurrentScene.Menu);
        game.Enter(CurrentScene.Leaderboard);
        game.Stage.Run(0.5);
        Assert.Null(game.PopupText);
        Assert.True(Preferences.Flush());
        return GameManager.gameSave.Currency;
    }

    /// <summary>The game, started on the played folder with the files that are hit harmed.</summary>
    private GameDriver Started(Harm harm, Func<string, bool> isHit)
    {
        var game = new GameDriver();
        game.Restart(withDataFolder: folder =>
        {
            Directory.Delete(folder, recursive: true);
            foreach (var (name, bytes) in played.Files)
            {
                var file = new FileInfo(Path.Combine(folder, name));
                file.Directory?.Create();
                if ((isHit(name) ? Harmed(bytes, harm) : bytes) is { } content)
                    File.WriteAllBytes(file.FullName, content);
            }
        });
        return game;
    }

    public sealed class PlayedFolder
    {
        public PlayedFolder()
        {
            using var game = GameDriver.AtMenu(new GameOptions { Save = save => save.Currency = 777_000 });
            var player = TablePlayer.Enter(game);
            player.BuyIn();
            player.FinishHand();
            Bank = game.Saved.Currency;

            // A later write, after which the older copy holds the hand too.
            Preferences.Flush();
            Preferences.SetFloat(GameManager.MUSIC_VOLUME_KEY, 0.5f);
            Preferences.Flush();
            game.Stage.WaitForIo();
            Files = Directory.GetFiles(game.Stage.DataFolder, "*", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetRelativePath(game.Stage.DataFolder, file), Read);
        }

        public double Bank { get; }
        public Dictionary<string, byte[]> Files { get; }

        private static byte[] Read(string file)
        {
            using var open = new BinaryReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return open.ReadBytes((int)open.BaseStream.Length);
        }
    }
}

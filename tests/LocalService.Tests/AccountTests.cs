/*
 * Plays a client against the local service and checks what becomes of accounts, names, claims and
 * saves, in normal use and after the database is lost, damaged or altered. The usual path is
 * Register for a token, user_bind or a save to tie it to a platform ID, and Reinstall to fetch the
 * account by that ID. Several tests call Restart in between, so that the answers must come from
 * disk. Some also change the database there, before the next request opens it.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService.Tests;

public sealed class AccountTests : Wire
{
    /// <summary>
    /// The apostrophe and the SQL text would change a statement that the ID was pasted into, so the
    /// tests that use it need the ID to travel as a plain value.
    /// </summary>
    private const string Me = "me'; DROP TABLE players; --";

    [Fact]
    public async Task ANewInstallGetsBackTheSaveTheNameAndTheClaims()
    {
        string token = await Register();
        Assert.False((await Ok("user_is_exists", token, new { value = Me })).Flag("has_account"));
        double uid = (await Ok("user_bind", token, new { value = Me })).Number("uid");
        await Ok("user_set_name", token, new { name = "Ann" });
        await Ok("sign_sign", token);
        // 1.5e120 is far beyond the integer types but fits a double, and must come back unchanged.
        await Save(token, 1.5e120, Me);
        Restart();

        var loaded = await Reinstall(Me);

        // The save comes back carrying the new install's token, not the one it was sent with.
        string expected = Record(loaded.Text("token"), 1.5e120, Me);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(loaded.Text("data"))));
        Assert.Equal((uid, "Ann"), (loaded.Number("uid"), loaded.Text("name")));
        // The claim made before the restart still counts under the new token.
        await Refused("sign_sign_1", "sign_sign", loaded.Text("token"));
    }

    [Fact]
    public async Task AnAccountAndAPlatformIdHaveOnlyEachOther()
    {
        string first = await Register();
        string second = await Register();
        await Ok("user_bind", first, new { value = Me });
        // Repeating a pair is accepted. The refusals below cover an empty ID, a second ID for one
        // account, an ID already taken and an ID that nobody has bound.
        await Ok("user_bind", first, new { value = Me });

        await Refused("user_bind_1", "user_bind", second, new { value = "" });
        await Refused("user_bind_2", "user_bind", first, new { value = "you" });
        await Refused("user_bind_3", "user_bind", second, new { value = Me });
        await Refused("user_load_1", "user_load", second, new { value = "you" });

        // This save names Me, which belongs to the first account. It must not land there: the
        // first account has saved nothing, so it loads an empty text.
        await Save(second, 5, Me);
        Assert.Equal("", (await Reinstall(Me)).Text("data"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"gameData\":{\"Curr")]
    [InlineData("{\"gameData\":null}")]
    public async Task AnUnreadableSaveDoesNotReplaceAGoodOne(string data)
    {
        string token = await Register();
        await Save(token, 777, Me);
        await Refused("user_update_1", "user_update", token, new { data });
        Assert.Equal(777, SavedCoins(await Reinstall(Me)));
    }

    /// <summary>
    /// Length goes by UTF-8 bytes: five Chinese characters make 15 and pass, six make 18 and fail.
    /// Taken names are compared without regard to case, but an account may respell its own, so Ann
    /// can become ANN while bob is refused. No account here holds velvet fox, yet it counts as
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("Fifteen_bytes 1", null)]
    [InlineData("五個中文字", null)]
    [InlineData("ANN", null)]
    [InlineData("Al", "user_set_name_1")]
    [InlineData("六個中文字了", "user_set_name_1")]
    [InlineData("Jo-Jo", "user_set_name_1")]
    [InlineData("    ", "user_set_name_1")]
    [InlineData("bob", "user_set_name_2")]
    [InlineData("velvet fox", "user_set_name_2")]
    public async Task ANameMustBeWellFormedAndFree(string name, string? errorKey)
    {
        string token = await Register();
        await Ok("user_set_name", token, new { name = "Ann" });
        await Ok("user_set_name", await Register(), new { name = "Bob" });
        Assert.Equal(errorKey, (await Send("user_set_name", token, new { name })).Error);
    }

    [Fact]
    public async Task TheTokenIsNotKeptOnDisk()
    {
        string token = await Register();
        await Save(token, 424242);
        Restart();

        // Latin-1 turns each byte into one character, so text can be looked for in a binary file.
        // Finding the coins first shows that the save is in there; without that, the missing token
        // would prove nothing.
        string stored = Encoding.Latin1.GetString(File.ReadAllBytes(DatabasePath));
        Assert.Contains("424242", stored);
        Assert.DoesNotContain(token, stored);
    }

    [Fact]
    public async Task AfterALostDatabaseTheNextSaveMakesTheAccountWholeAgain()
    {
        string token = await Register();
        await Ok("user_bind", token, new { value = Me });
        Restart(() => Directory.Delete(Folder, recursive: true));

        // The token outlives the database: the service accepts it although the account's records
        // are gone. The save after it restores the binding too, because it carries the platform
        // ID.
        await Ok("treasure_check", token);
        await Save(token, 777, Me);

        Assert.Equal(777, SavedCoins(await Reinstall(Me)));
    }

    /// <summary>
    /// The damage covers the whole file, then all but its first 4096 bytes, then the single byte at
    /// 47.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(4096, null)]
    [InlineData(47, 48)]
    public async Task ADamagedDatabaseIsSetAsideEachTime(int from, int? to)
    {
        string token = await Register();
        for (int round = 1; round <= 2; round++)
        {
            // Closes the database so that its bytes can be replaced; the restarted service opens
            // it for the Save below.
            Restart();
            byte[] damaged = File.ReadAllBytes(DatabasePath);
            damaged.AsSpan(from..(to ?? damaged.Length)).Fill(0x5A);
            File.WriteAllBytes(DatabasePath, damaged);

            await Save(token, round, Me);

            // The number grows with each round, so the second damaged database does not take the
            // first one's name.
            Assert.Equal(damaged, File.ReadAllBytes($"{DatabasePath}.damaged-{round}"));
            Assert.Equal(round, Log.Count);
            Assert.Equal(round, SavedCoins(await Reinstall(Me)));
        }
    }

    [Fact]
    public async Task ADatabaseThatCannotBeOpenedIsSetAsideLikeADamagedOne()
    {
        // A folder in the database's place cannot be opened as a file. The one inside it shows
        // that the contents are moved along.
        Directory.CreateDirectory(Path.Combine(DatabasePath, "inside"));
        await Ok("sign_info", await Register());
        Assert.True(Directory.Exists(Path.Combine($"{DatabasePath}.damaged-1", "inside")));
        Assert.Contains("could not be opened", Assert.Single(Log));
    }

    /// <summary>
    /// A backup made of links while the service runs, as a nightly snapshot tool makes one, shares the open database's
    /// files and its journals. The service's next writes, and its closing, must leave those bytes as they were.
    /// </summary>
    [Fact]
    public async Task ABackupMadeOfLinksWhileTheServiceRunsKeepsItsBytesAndTheServiceKeepsBoth()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string token = await Register();
        await Ok("user_bind", token, new { value = Me });
        await Ok("user_set_name", token, new { name = "Ann" });
        await Save(token, 100, Me);
        using var backup = new TempFolder();
        var kept = LinkAll(backup);
        // The journal must be among the links, or the backup would not show a database in the
        // middle of its work.
        Assert.Contains(EmbeddedService.DatabaseFileName + "-wal", kept.Keys);

        await Ok("sign_sign", token);
        for (int coins = 101; coins <= 200; coins++)
            await Save(token, coins, Me);
        // One taken just before the game quits, when closing would move the journal into the database file.
        using var lastBackup = new TempFolder();
        var lastKept = LinkAll(lastBackup);
        Restart();

        Assert.All(kept, file => Assert.Equal(file.Value, File.ReadAllBytes(backup.File(file.Key))));
        Assert.All(lastKept, file => Assert.Equal(file.Value, File.ReadAllBytes(lastBackup.File(file.Key))));
        // The log runs on across restarts, so the two backups together have led to a single line.
        Assert.Contains("service.db, service.db-wal, service.db-shm had other names", Assert.Single(Log));
        var loaded = await Reinstall(Me);
        Assert.Equal((200, "Ann"), (SavedCoins(loaded), loaded.Text("name")));
        await Refused("sign_sign_1", "sign_sign", loaded.Text("token"));
        // Puts the first backup in the database's place. It must load with the 100 coins of its
        // moment, which shows that the linked database and journals make a usable whole.
        Restart(() =>
        {
            Directory.Delete(Folder, recursive: true);
            Directory.CreateDirectory(Folder);
            foreach (string name in kept.Keys)
                File.Copy(backup.File(name), Path.Combine(Folder, name));
        });
        Assert.Equal(100, SavedCoins(await Reinstall(Me)));
    }

    /// <summary>
    /// The copy is checked as the client checks its own file: one altered in the database is handed back as none, and
    /// one stored before copies were checked is handed back as it is.
    /// </summary>
    [Fact]
    public async Task AnAlteredCopyIsHandedBackAsNoneAndAnUncheckedOneAsItWas()
    {
        await Save(await Register(), 36489, Me);
        // Just one digit changes, so the save still parses and its content gives no other sign of
        // the change.
        Restart(() => Change("replace(save, '36489', '16489')"));
        Assert.Equal("", (await Reinstall(Me)).Text("data"));

        // Replaces the whole save, so the digit changed above plays no part in this half.
        Restart(() => Change("@record", Record("", 777, Me)));
        Assert.Equal(777, SavedCoins(await Reinstall(Me)));
    }

    /// <summary>Gives each file of the database a second name in the backup, and returns the bytes that each held.</summary>
    private Dictionary<string, byte[]> LinkAll(TempFolder backup)
    {
        // A journal may be absent, so names without a file are passed over. A hard link shares its
        // bytes with the first name, so a later write in place would show in the backup too; the
        // bytes returned are read right after linking to detect that.
        foreach (string name in EmbeddedService.DatabaseFileNames.Where(name => File.Exists(Path.Combine(Folder, name))))
            HardLink.Make(backup.File(name), Path.Combine(Folder, name));
        return Directory.GetFiles(backup.Path).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
    }

    private void Change(string save, string record = "")
    {
        // Without pooling, disposing the connection really closes the file and leaves it free for
        // the service.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"UPDATE players SET save = {save} WHERE save IS NOT NULL";
        command.Parameters.AddWithValue("@record", record);
        // Exactly one row must change, so a test with two saved accounts cannot use this helper.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}

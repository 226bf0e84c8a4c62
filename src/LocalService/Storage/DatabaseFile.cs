using Microsoft.Data.Sqlite;

namespace Dunmarrow.LocalService;

/// <summary>
/// The database on disk: opened on first use, and set aside for a new one when it turns out damaged or cannot be opened.
/// </summary>
internal sealed class DatabaseFile(string folder, Action<string> log) : IDisposable
{
    private const int SqliteGenericError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    private const int LockWaitSeconds = 3;

    // For the owner only, as the engine makes the game's own files; this project references no other, so says it again.
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnly = OwnerOnlyFile | UnixFileMode.UserExecute;

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    private readonly string path = Path.Combine(folder, EmbeddedService.DatabaseFileName);
    private SqliteConnection? connection;

    /// <summary>Does all of the work or none of it. After damage the work is done again on the new database.</summary>
    public T Transact<T>(Func<Database, T> work)
    {
        try
        {
            return Attempt(work);
        }
        // A file that cannot be opened, such as one its owner may not read, holds the save no better than a damaged one.
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteCantOpen)
        {
            SetAside(error.SqliteErrorCode == SqliteCantOpen ? "could not be opened" : "was damaged");
            return Attempt(work);
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private T Attempt<T>(Func<Database, T> work)
    {
        connection ??= Open();
        using var transaction = connection.BeginTransaction();
        T result = work(new Database(connection));
        transaction.Commit();
        return result;
    }

    private SqliteConnection Open()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnly);
            // SQLite follows a link, and makes its journals beside what the link leads to.
            if (FileSuffixes.Any(suffix => new FileInfo(path + suffix).LinkTarget != null))
                SetAside("was a link");
            CreateOwnerOnly(path);
        }

        // A pooled connection would keep the file open after it is disposed.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            ForeignKeys = true,
            DefaultTimeout = LockWaitSeconds,
        };
        var opened = new SqliteConnection(settings.ConnectionString);
        try
        {
            opened.Open();
            Prepare(new Database(opened));
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>SQLite makes a new database by the umask, and gives its journals the mode of the database file.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreateOwnerOnly(string file)
    {
        if (Path.Exists(file))
            return;
        try
        {
            new FileStream(file, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = OwnerOnlyFile,
            }).Dispose();
        }
        catch (IOException) when (Path.Exists(file))
        {
            // The database is there already.
        }
    }

    private static void Prepare(Database database)
    {
        if (!PassesCheck(database))
            throw new SqliteException("The database failed its check.", SqliteCorrupt);
        database.Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        Schema.CreateIfMissing(database);
    }

    private static bool PassesCheck(Database database)
    {
        try
        {
            return database.Text($"PRAGMA quick_check(1)") == "ok";
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SqliteGenericError)
        {
            // Damage to the header's format number is reported as an unsupported format.
            return false;
        }
    }

    /// <summary>A folder in a file's place moves whole, and a link moves without what it leads to.</summary>
    private static void Move(string from, string to)
    {
        if (new DirectoryInfo(from) is { Exists: true, LinkTarget: null })
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    /// <summary>A link to nothing holds its name too.</summary>
    private static bool IsTaken(string name) => Path.Exists(name) || new FileInfo(name).LinkTarget != null;

    private void SetAside(string why)
    {
        Dispose();
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !IsTaken(name));
        var moved = FileSuffixes.Where(suffix => IsTaken(path + suffix)).ToList();
        foreach (string suffix in moved)
            Move(path + suffix, aside + suffix);
        string names = string.Join(", ", moved.Select(suffix => Path.GetFileName(aside + suffix)));
        log($"The service's database {why} and has been set aside as {names}.");
    }
}

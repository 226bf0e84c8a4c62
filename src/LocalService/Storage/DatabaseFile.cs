using Microsoft.Data.Sqlite;

namespace Dunmarrow.LocalService;

/// <summary>
/// The database on disk: opened on first use, and set aside for a new one when it turns out damaged or cannot be opened.
/// </summary>
internal sealed class DatabaseFile(EmbeddedServiceOptions options) : IDisposable
{
    private const int SqliteGenericError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    private const int LockWaitSeconds = 3;
    private const int NoCheckpointOnClose = 1006;

    // For the owner only, as the engine makes the game's own files; this project references no other, so says it again.
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnly = OwnerOnlyFile | UnixFileMode.UserExecute;

    /// <summary>The database's own file, and the journals that SQLite may keep beside it.</summary>
    public static readonly string[] Suffixes = ["", "-wal", "-shm", "-journal"];

    private readonly string folder = options.DataFolder;
    private readonly Action<string> log = options.Log;
    private readonly string path = Path.Combine(options.DataFolder, EmbeddedService.DatabaseFileName);
    private SqliteConnection? connection;
    private bool isReadOnly;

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
            // A sound database in a folder that cannot be written is read as it is: the journal is what cannot be made.
            bool refusesWrites = error.SqliteErrorCode == SqliteCantOpen && connection == null && options.RefusesWrites(folder);
            if (refusesWrites && OpenForReading() is { } reading)
            {
                connection = reading;
                isReadOnly = true;
                return Attempt(work);
            }
            SetAside(error.SqliteErrorCode == SqliteCantOpen ? "could not be opened" : "was damaged");
            return Attempt(work);
        }
    }

    public void Dispose()
    {
        if (IsShared)
            SkipCheckpointOnClose(connection!);
        connection?.Dispose();
        connection = null;
        isReadOnly = false;
    }

    private T Attempt<T>(Func<Database, T> work)
    {
        if (IsShared)
            Dispose();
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
            if (Files().Any(file => new FileInfo(file).LinkTarget != null))
                SetAside("was a link");
            CreateOwnerOnly(path);
        }
        string[] copied = [.. Files().Where(File.Exists).Where(options.KeepOwnCopy).Select(file => Path.GetFileName(file))];
        if (copied.Length > 0)
        {
            log($"The service's {string.Join(", ", copied)} had other names, as a backup made of links gives them, "
                + "so each now has a copy of its own.");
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

    private IEnumerable<string> Files() => Suffixes.Select(suffix => path + suffix);

    /// <summary>
    /// Whether a backup made of links while the database was open shares its files: then the next write would change the
    /// backup's bytes, so the connection is closed, and opened again once each file has a copy of its own.
    /// </summary>
    private bool IsShared => connection != null && !isReadOnly && Files().Any(options.HasOtherNames);

    /// <summary>
    /// The last connection to close would otherwise move the journal's pages into the database file and delete the
    /// journal: it would write into the names that a backup shares with them. The journal is read again on opening.
    /// </summary>
    private static void SkipCheckpointOnClose(SqliteConnection open)
    {
        int result = SQLitePCL.raw.sqlite3_db_config(open.Handle, NoCheckpointOnClose, 1, out _);
        SqliteException.ThrowExceptionForRC(result, open.Handle);
    }

    /// <summary>
    /// The database as it is, for reading only, or null when it cannot be opened so or fails its check. Without a journal
    /// beside it, nothing can change it while the folder refuses new files, so SQLite is told that it cannot change, and
    /// needs none of the files that it would make beside it.
    /// </summary>
    private SqliteConnection? OpenForReading()
    {
        if (!File.Exists(path))
            return null;
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = File.Exists(path + "-wal") ? path : $"{new Uri(path).AbsoluteUri}?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        };
        var opened = new SqliteConnection(settings.ConnectionString);
        try
        {
            opened.Open();
            if (PassesCheck(new Database(opened)))
            {
                log("The service's database cannot be written, so it is read as it is, and changes are refused.");
                return opened;
            }
        }
        catch (SqliteException)
        {
            // Damaged, or not to be read either: it is set aside.
        }
        opened.Dispose();
        return null;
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
        var moved = Suffixes.Where(suffix => IsTaken(path + suffix)).ToList();
        foreach (string suffix in moved)
            Move(path + suffix, aside + suffix);
        string names = string.Join(", ", moved.Select(suffix => Path.GetFileName(aside + suffix)));
        log($"The service's database {why} and has been set aside as {names}.");
    }
}

namespace Dunmarrow.Engine;

/// <summary>
/// The files of the data folder, which hold the service's token. Each is made for its owner only, whatever the folder
/// or the umask allows, and a replacement is written to a new file beside it that no link planted there can redirect.
/// </summary>
public static class DataFile
{
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = OWNER_FILE | UnixFileMode.UserExecute;

    private static readonly PerRun<List<string>> setAside = new(() => []);

    /// <summary>The files that <see cref="SetAside"/> moved since the runtime started, by their new paths.</summary>
    public static IReadOnlyList<string> SetAsideInThisRun
    {
        get
        {
            lock (setAside)
                return [.. setAside.Value];
        }
    }

    /// <summary>Makes the folder, and any missing above it, for its owner only. A folder that exists is left as it is.</summary>
    public static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OWNER_FOLDER);
    }

    /// <summary>True when no new file can be made in the folder, as on a read-only disk.</summary>
    public static bool RefusesWrites(string folder)
    {
        string probe = Path.Combine(folder, $"write-check-{Guid.NewGuid():N}");
        try
        {
            Open(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(probe);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Opens the file; one that the mode creates is for its owner only.</summary>
    public static FileStream Open(string file, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && mode != FileMode.Open && mode != FileMode.Truncate)
            options.UnixCreateMode = OWNER_FILE;
        return new FileStream(file, options);
    }

    /// <summary>
    /// Puts the bytes in place of the file whole, or leaves the file as it was. With <paramref name="backup"/>, the file
    /// that is replaced stays under that name. Throws what the disk raises.
    /// </summary>
    public static void Replace(string file, ReadOnlySpan<byte> bytes, string? backup = null)
    {
        string draft = file + ".new";
        // Deleting a link removes the link, never what it leads to; an exclusive create then makes a file of our own.
        File.Delete(draft);
        using (var stream = Open(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backup != null && File.Exists(file))
            File.Replace(draft, file, backup);
        else
            File.Move(draft, file, overwrite: true);
    }

    public static void Append(string file, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(file, FileMode.Append, FileAccess.Write);
        stream.Write(bytes);
    }

    /// <summary>
    /// Moves a damaged file to the first free name "file.damaged-N" beside it, and logs where. Returns that path, or null
    /// when the disk refused.
    /// </summary>
    public static string? SetAside(string file)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {file} aside: {error.Message}");
            return null;
        }
        Log.Warning($"A damaged file was set aside as {aside}.");
        lock (setAside)
            setAside.Value.Add(aside);
        return aside;
    }
}

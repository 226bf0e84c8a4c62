using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>
/// The files of the data folder, which hold the service's token. Each is made for its owner only, whatever the folder
/// or the umask allows, and a replacement is written to a new file beside it that no link planted there can redirect.
/// Whatever in the folder is neither a plain file with one name nor a folder of the game's is set aside as damage before
/// the game opens anything there.
/// </summary>
public static partial class DataFile
{
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = OWNER_FILE | UnixFileMode.UserExecute;
    private const string DAMAGED = ".damaged-";
    private const int SEEK_END = 2, NO_SUCH_DEVICE = 6;
    private const int HERE = -100, NOT_FOLLOWING = 0x100, LINK_COUNT = 0x4, STATUS_SIZE = 256, LINK_COUNT_AT = 16;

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

    /// <summary>
    /// Sets aside everything in the folder but its plain files and the named <paramref name="folders"/>: a link, which
    /// would lead the game's writes out of the folder; a file with another name elsewhere, which they would change too; a
    /// pipe, socket or device, whose opening would block or feed it; and any other folder, such as one in a file's place,
    /// which would refuse every write. Only the name moves, never what it leads to. Returns what was set aside.
    /// </summary>
    public static List<string> SetAsideAllButFiles(string folder, params IReadOnlyCollection<string> folders)
    {
        if (!Directory.Exists(folder))
            return [];
        return [.. new DirectoryInfo(folder).EnumerateFileSystemInfos()
            .Where(entry => !IsSetAside(entry.Name) && !IsKept(entry, folders))
            .Select(entry => SetAside(entry.FullName, "Something that is not a file of the game's own"))
            .OfType<string>()];
    }

    /// <summary>
    /// Opens the file; one that the mode creates is for its owner only. A link or a pipe at the name is refused, at once.
    /// </summary>
    public static FileStream Open(string file, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var entry = new FileInfo(file);
        if ((entry.Exists || entry.LinkTarget != null) && !IsFileOrFolder(entry))
            throw new IOException($"{file} is not a file of the game's own, so the game does not open it.");
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && mode != FileMode.Open && mode != FileMode.Truncate)
            options.UnixCreateMode = OWNER_FILE;
        return new FileStream(file, options);
    }

    /// <summary>
    /// Puts the bytes in place of the file whole, or leaves the file as it was. With <paramref name="backup"/>, the file
    /// that is replaced stays under that name. With <paramref name="withOwnDraft"/> the draft has a name of its own, so
    /// that two workers can replace one file at once. Throws what the disk raises.
    /// </summary>
    public static void Replace(string file, ReadOnlySpan<byte> bytes, string? backup = null, bool withOwnDraft = false)
    {
        string draft = withOwnDraft ? $"{file}.{Guid.NewGuid():N}" : file + ".new";
        // Deleting a link removes the link, never what it leads to; an exclusive create then makes a file of our own.
        File.Delete(draft);
        try
        {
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
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves an empty draft behind.
            TryDelete(draft);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (new FileInfo(file) is { Exists: true, LinkTarget: null })
                File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The draft stays; the next write deletes it first.
        }
    }

    public static void Append(string file, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(file, FileMode.Append, FileAccess.Write);
        stream.Write(bytes);
    }

    /// <summary>
    /// Moves a damaged file to the first free name "file.damaged-N" beside it, and logs where, calling it
    /// <paramref name="what"/>. Returns that path, or null when the disk refused.
    /// </summary>
    public static string? SetAside(string file, string what = "A damaged file")
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}{DAMAGED}{n}").First(name => !IsTaken(name));
        try
        {
            if (new DirectoryInfo(file) is { Exists: true, LinkTarget: null })
                Directory.Move(file, aside);
            else
                File.Move(file, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {file} aside: {error.Message}");
            return null;
        }
        Log.Warning($"{what} was set aside as {aside}.");
        return aside;
    }

    /// <summary>
    /// Reads the whole file, or returns null when there is none. A file longer than <paramref name="largest"/> bytes is
    /// refused before it is read. Throws what the disk raises.
    /// </summary>
    public static byte[]? Read(string file, long largest = long.MaxValue)
    {
        if (!IsTaken(file))
            return null;
        using var stream = Open(file, FileMode.Open, FileAccess.Read);
        if (stream.Length > largest)
            throw new IOException($"{file} is longer than any file of its kind can be.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>A link to nothing does not exist for <see cref="Path.Exists"/>, yet holds its name.</summary>
    private static bool IsTaken(string name) => Path.Exists(name) || new FileInfo(name).LinkTarget != null;

    private static bool IsSetAside(string name) => name.Contains(DAMAGED, StringComparison.Ordinal);

    private static bool IsKept(FileSystemInfo entry, IReadOnlyCollection<string> folders) => entry is DirectoryInfo
        ? entry.LinkTarget == null && folders.Contains(entry.Name)
        : IsFileOrFolder(entry) && LinkCount(entry) == 1;

    /// <summary>How many names the file has. Only Linux is asked, by a call of its own; elsewhere a file counts as one.</summary>
    private static long LinkCount(FileSystemInfo entry)
    {
        if (!OperatingSystem.IsLinux())
            return 1;
        byte[] status = new byte[STATUS_SIZE];
        return Status(HERE, entry.FullName, NOT_FOLLOWING, LINK_COUNT, status) == 0
            ? BitConverter.ToUInt32(status, LINK_COUNT_AT)
            : 1;
    }

    private static bool IsFileOrFolder(FileSystemInfo entry)
    {
        if (entry.LinkTarget != null)
            return false;
        if (entry is DirectoryInfo || OperatingSystem.IsWindows())
            return true;
        // Opened without waiting, a pipe answers at once, and then cannot seek; a socket cannot be opened at all.
        int handle = OpenNow(entry.FullName, ReadOnlyNow, 0);
        if (handle < 0)
            return Marshal.GetLastPInvokeError() != NO_SUCH_DEVICE;
        bool canSeek = Seek(handle, 0, SEEK_END) >= 0;
        _ = Close(handle);
        return canSeek;
    }

    /// <summary>Read only, without waiting for a writer, and closed in a child process.</summary>
    private static int ReadOnlyNow => OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNow(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long Seek(int handle, long offset, int whence);

    /// <summary>The file's status in the layout that is the same on every processor, without following a link.</summary>
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int folder, string path, int flags, uint mask, [Out] byte[] status);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}

using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>
/// The files of the data folder, which hold the service's token. Each is made for its owner only, whatever the folder
/// or the umask allows, and a replacement is written to a new file beside it that no link planted there can redirect.
/// The game looks only at the names that it makes itself: whatever else the folder holds is its owner's.
/// </summary>
public static partial class DataFile
{
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = OWNER_FILE | UnixFileMode.UserExecute;
    private const string DAMAGED = ".damaged-";
    private const int SEEK_END = 2, NO_SUCH_DEVICE = 6;
    private const int HERE = -100, NOT_FOLLOWING = 0x100, TYPE_AND_LINK_COUNT = 0x1 | 0x4, STATUS_SIZE = 256;
    private const int LINK_COUNT_AT = 16, MODE_AT = 28, TYPE_BITS = 0xF000, PLAIN_FILE = 0x8000, FOLDER = 0x4000, LINK = 0xA000;
    private const int READ_STEP = 64 << 10;

    /// <summary>What a name of the game's own may lead to.</summary>
    private enum Kind
    {
        Nothing,
        File,
        Folder,
        Link,

        /// <summary>A device, a pipe or a socket: opened, it could block, or feed the game without end.</summary>
        Other,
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

    /// <summary>
    /// Sets aside, without opening it, whatever stands at a name of the game's own and cannot serve as its file (or,
    /// with <paramref name="isFolder"/>, its folder): a link, which would lead the game out of the folder; a device, pipe
    /// or socket, whose reading could block or never end; or a folder in a file's place, which would refuse every write.
    /// A plain file serves, however many names it has. Only the name moves, never what it leads to. Returns the new
    /// name, or null when nothing was set aside.
    /// </summary>
    public static string? SetAsideUnlessOwn(string name, bool isFolder = false)
    {
        string? why = KindOf(name) switch
        {
            Kind.Link => "was a link, which would lead the game out of its folder",
            Kind.Other => "was a device, a pipe or a socket, which the game does not open",
            Kind.Folder when !isFolder => "was a folder where the game keeps a file",
            Kind.File when isFolder => "was a file where the game keeps a folder",
            _ => null,
        };
        return why == null ? null : SetAside(name, why);
    }

    /// <summary>
    /// Opens the file; one that the mode creates is for its owner only. Anything at the name but a plain file or a
    /// folder, such as a link or a pipe, is refused at once.
    /// </summary>
    public static FileStream Open(string file, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        if (KindOf(file) is Kind.Link or Kind.Other)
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
        using (var stream = CreateDraft(draft))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        PutInPlace(draft, file, backup);
    }

    /// <summary>
    /// Gives a file that has other names, such as a backup made of links, a copy of its own under this name, so that
    /// writing to it leaves the other names' bytes as they are. A file of one name is left alone. Throws what the disk
    /// raises, and then the file is as it was. Any thread may call it. True when it made a copy.
    /// </summary>
    public static bool KeepOwnCopy(string file)
    {
        if (!HasOtherNames(file))
            return false;
        string draft = file + ".new";
        using (var source = Open(file, FileMode.Open, FileAccess.Read))
        using (var stream = CreateDraft(draft))
        {
            source.CopyTo(stream);
            stream.Flush(flushToDisk: true);
        }
        PutInPlace(draft, file, backup: null);
        return true;
    }

    /// <summary>
    /// Whether the file has a name besides this one, as when a backup made of links was taken. One status call, that
    /// follows no link; false where the system does not count names, or nothing has the name.
    /// </summary>
    public static bool HasOtherNames(string file) => LinkCount(file) > 1;

    public static void Append(string file, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(file, FileMode.Append, FileAccess.Write);
        stream.Write(bytes);
    }

    /// <summary>
    /// Moves a damaged file to the first free name "file.damaged-N" beside it, and logs its name, the new name and
    /// <paramref name="why"/>. Returns that path, or null when the disk refused.
    /// </summary>
    public static string? SetAside(string file, string why = "was damaged")
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}{DAMAGED}{n}").First(name => !IsTaken(name));
        try
        {
            if (KindOf(file) == Kind.Folder)
                Directory.Move(file, aside);
            else
                File.Move(file, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file} {why}, and could not be set aside: {error.Message}");
            return null;
        }
        Log.Warning($"{file} {why}, so it was set aside as {aside}.");
        return aside;
    }

    /// <summary>
    /// Reads the whole file, or returns null when there is none. A file longer than <paramref name="largest"/> bytes is
    /// refused, and no more than that is ever read, whatever the file claims its length is. Throws what the disk raises.
    /// </summary>
    public static byte[]? Read(string file, long largest = long.MaxValue)
    {
        if (!IsTaken(file))
            return null;
        using var stream = Open(file, FileMode.Open, FileAccess.Read);
        if (stream.Length > largest)
            throw new IOException($"{file} is longer than any file of its kind can be.");
        using var bytes = new MemoryStream();
        byte[] step = new byte[READ_STEP];
        for (int read; (read = stream.Read(step)) > 0;)
        {
            if (bytes.Length + read > largest)
                throw new IOException($"{file} is longer than any file of its kind can be.");
            bytes.Write(step, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Deleting a link removes the link, never what it leads to; an exclusive create then makes a file of our own.
    /// </summary>
    private static FileStream CreateDraft(string draft)
    {
        File.Delete(draft);
        try
        {
            return Open(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>A rename, so that the file's other names, if any, keep what they held.</summary>
    private static void PutInPlace(string draft, string file, string? backup)
    {
        try
        {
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
            if (KindOf(file) == Kind.File)
                File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The draft stays; the next write deletes it first.
        }
    }

    /// <summary>Whether anything has the name: a link to nothing, which <see cref="Path.Exists"/> misses, has it too.</summary>
    public static bool IsTaken(string name) => KindOf(name) != Kind.Nothing;

    /// <summary>Never follows a link, and never opens what could block or feed without end.</summary>
    private static Kind KindOf(string name)
    {
        if (OperatingSystem.IsLinux())
            return Status(name) is { } status ? KindOf(BitConverter.ToUInt16(status, MODE_AT)) : Kind.Nothing;
        var entry = new FileInfo(name);
        if (entry.LinkTarget != null)
            return Kind.Link;
        if (Directory.Exists(name))
            return Kind.Folder;
        if (!entry.Exists)
            return Kind.Nothing;
        return OperatingSystem.IsWindows() || CanSeek(name) ? Kind.File : Kind.Other;
    }

    private static Kind KindOf(ushort mode) => (mode & TYPE_BITS) switch
    {
        PLAIN_FILE => Kind.File,
        FOLDER => Kind.Folder,
        LINK => Kind.Link,
        _ => Kind.Other,
    };

    /// <summary>How many names the file has. Only Linux is asked, by a call of its own; elsewhere a file counts as one.</summary>
    private static long LinkCount(string file) =>
        OperatingSystem.IsLinux() && Status(file) is { } status ? BitConverter.ToUInt32(status, LINK_COUNT_AT) : 1;

    /// <summary>
    /// The status in the layout that is the same on every processor, or null when nothing has the name, or the system
    /// will not say: then opening it fails as well.
    /// </summary>
    private static byte[]? Status(string name)
    {
        byte[] status = new byte[STATUS_SIZE];
        return Status(HERE, name, NOT_FOLLOWING, TYPE_AND_LINK_COUNT, status) == 0 ? status : null;
    }

    /// <summary>Opened without waiting, a pipe answers at once, and then cannot seek; a socket cannot be opened at all.</summary>
    private static bool CanSeek(string file)
    {
        int handle = OpenNow(file, ReadOnlyNow, 0);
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

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int folder, string path, int flags, uint mask, [Out] byte[] status);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}

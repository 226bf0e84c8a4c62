using System.Security.Cryptography;
using System.Text;

namespace Dunmarrow.Engine;

/// <summary>
/// The preferences on disk: a checksum line, then one JSON object. A write replaces the file whole, and the file it
/// replaces stays as the last good copy.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    /// <summary>
    /// A save holds a history of bounded length and a few small tables, some kilobytes in all: a file far longer is
    /// damaged, and reading it whole would only exhaust the memory.
    /// </summary>
    private const long LARGEST_FILE = 16 << 20;

    private readonly string path = Path.Combine(folder, "preferences");

    private string BackupPath => path + ".previous";

    /// <summary>
    /// True once <see cref="Read"/> has found the newest copy damaged or gone while an older one was left, so that what it
    /// read is older than the last write, or empty.
    /// </summary>
    public bool IsNewestLost { get; private set; }

    /// <summary>True when the newest copy was lost because there was no file at all, not because it was damaged.</summary>
    public bool IsNewestMissing { get; private set; }

    /// <summary>Where <see cref="Read"/> left what it could not read: its new name, or its own when it could not move.</summary>
    public List<string> Kept { get; } = [];

    public Dictionary<string, object?> Read()
    {
        bool hadNewest = DataFile.IsTaken(path);
        bool hadAny = hadNewest || DataFile.IsTaken(BackupPath);
        if (ReadOrSetAside(path) is { } newest)
            return newest;
        // A write always leaves the newest copy, so an older one alone means that the newest was lost.
        (IsNewestLost, IsNewestMissing) = (hadAny, hadAny && !hadNewest);
        return ReadOrSetAside(BackupPath) ?? [];
    }

    /// <summary>Returns what went wrong, or null.</summary>
    public string? Write(Dictionary<string, object?> values)
    {
        string json = Json.Write(values);
        try
        {
            DataFile.CreateFolder(folder);
            DataFile.Replace(path, Encoding.UTF8.GetBytes($"{Checksum(json)}\n{json}"), BackupPath);
            return null;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return error.Message;
        }
    }

    private static string Checksum(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    private Dictionary<string, object?>? ReadOrSetAside(string file)
    {
        if (DataFile.SetAsideUnlessOwn(file) is { } aside)
            Kept.Add(aside);
        if (!DataFile.IsTaken(file))
            return null;
        try
        {
            string text = Encoding.UTF8.GetString(DataFile.Read(file, LARGEST_FILE) ?? []);
            if (text.Split('\n', 2) is [var checksum, var json] && checksum == Checksum(json))
                return Json.ParseObject(json);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not read {file}: {error.Message}");
        }
        Kept.Add(DataFile.SetAside(file) ?? file);
        return null;
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Dunmarrow.Engine;

/// <summary>
/// The preferences on disk: a checksum line, then one JSON object. A write goes to a new file that is renamed into
/// place, and the file it replaces stays as the last good copy.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    private readonly string path = Path.Combine(folder, "preferences");

    private string BackupPath => path + ".previous";

    public Dictionary<string, object?> Read() => ReadOrSetAside(path) ?? ReadOrSetAside(BackupPath) ?? [];

    /// <summary>Returns what went wrong, or null.</summary>
    public string? Write(Dictionary<string, object?> values)
    {
        string json = Json.Write(values), draft = path + ".new";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = File.Create(draft))
            {
                stream.Write(Encoding.UTF8.GetBytes($"{Checksum(json)}\n{json}"));
                stream.Flush(flushToDisk: true);
            }
            // A crash between the two renames leaves only the backup, which is the old content.
            if (File.Exists(path))
                File.Move(path, BackupPath, overwrite: true);
            File.Move(draft, path);
            return null;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return error.Message;
        }
    }

    private static string Checksum(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static Dictionary<string, object?>? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            if (File.ReadAllText(file).Split('\n', 2) is [var checksum, var json] && checksum == Checksum(json))
                return Json.ParseObject(json);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not read {file}: {error.Message}");
        }
        SetAside(file);
        return null;
    }

    private static void SetAside(string file)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(file, aside);
            Log.Warning($"A damaged file was set aside as {aside}.");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"Could not set {file} aside: {error.Message}");
        }
    }
}

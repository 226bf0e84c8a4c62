using System.Globalization;

namespace Dunmarrow.Host;

/// <summary>
/// The log in the data folder. When it is full it replaces the one older file, so the two never outgrow twice
/// <see cref="LARGEST_SIZE"/>. Any thread may write, and a disk that refuses is ignored.
/// </summary>
public sealed class HostLog(string dataFolder, TimeProvider time)
{
    public const int LARGEST_SIZE = 256 << 10;
    public const string FILE_NAME = "dunmarrow.log", OLDER = ".previous";

    private const int LONGEST_ENTRY = 8 << 10, LONGEST_RECENT_LINE = 200, RECENT_LINES = 20;

    private readonly Lock gate = new();
    private readonly Queue<string> recent = new();

    public string FilePath { get; } = Path.Combine(dataFolder, FILE_NAME);

    public void Write(string text)
    {
        string entry = $"{time.GetUtcNow():u} {Shorten(text.TrimEnd(), LONGEST_ENTRY)}\n";
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(entry);
        lock (gate)
        {
            try
            {
                DataFile.CreateFolder(dataFolder);
                if (new FileInfo(FilePath) is { Exists: true } file && file.Length + bytes.Length > LARGEST_SIZE)
                    file.MoveTo(FilePath + OLDER, overwrite: true);
                // A backup made of links keeps the log as it was.
                _ = DataFile.KeepOwnCopy(FilePath);
                DataFile.Append(FilePath, bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report this.
            }
        }
    }

    internal void Keep(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info)
            Write($"{entry.Kind}: {entry.Message}\n{entry.StackTrace}");
    }

    internal void WriteCall(string method, object?[] values) =>
        Write($"{method}: {string.Join(", ", values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)))}");

    /// <summary>Holds a line of the client's chatter, which reaches the file only as the lead-up to a crash.</summary>
    internal void Remember(string line)
    {
        recent.Enqueue(Shorten(line, LONGEST_RECENT_LINE));
        if (recent.Count > RECENT_LINES)
            recent.Dequeue();
    }

    internal void WriteCrash(string report)
    {
        if (recent.Count > 0)
            Write($"Before the crash:\n{string.Join('\n', recent)}");
        recent.Clear();
        Write($"Crash: {report}");
    }

    private static string Shorten(string text, int length) => text.Length <= length ? text : text[..length] + "…";
}

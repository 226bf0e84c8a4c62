using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Dunmarrow.Host;

/// <summary>When each subscription ends. It has a file of its own, so that it outlives a lost save as a store's would.</summary>
internal sealed class Subscriptions
{
    public const int DAYS = 30;

    public const string FILE_NAME = "subscriptions.json";

    private static readonly TimeSpan period = TimeSpan.FromDays(DAYS);

    /// <summary>Unix seconds by product id.</summary>
    private Table Ends => field ??= Json.ParseObject(HostFile.Read(FILE_NAME)) ?? [];

    /// <summary>The ends have changed since the disk last took them.</summary>
    private bool isUnsaved;

    /// <summary>Never more than one period, even when the clock has been set back. Retries a write that failed.</summary>
    public int SecondsLeft(string id)
    {
        if (isUnsaved)
            Save();
        long end = Ends.GetValueOrDefault(id) switch { int seconds => seconds, long seconds => seconds, _ => 0 };
        return (int)Math.Clamp(end - (double)Clock.UtcNow.ToUnixTimeSeconds(), 0, period.TotalSeconds);
    }

    public void Start(string id)
    {
        Ends[id] = (Clock.UtcNow + period).ToUnixTimeSeconds();
        Save();
    }

    private void Save() => isUnsaved = !HostFile.Write(FILE_NAME, Json.Write(Ends));
}

using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Dunmarrow.Host;

/// <summary>When each subscription ends. It has a file of its own, so that it outlives a lost save as a store's would.</summary>
internal sealed class Subscriptions
{
    public const int DAYS = 30;

    private static readonly TimeSpan period = TimeSpan.FromDays(DAYS);

    private static string FilePath => Path.Combine(Device.DataFolder, "subscriptions.json");

    /// <summary>Unix seconds by product id.</summary>
    private Table Ends => field ??= Read();

    /// <summary>Never more than one period, even when the clock has been set back.</summary>
    public int SecondsLeft(string id)
    {
        long end = Ends.GetValueOrDefault(id) switch { int seconds => seconds, long seconds => seconds, _ => 0 };
        return (int)Math.Clamp(end - (double)Clock.UtcNow.ToUnixTimeSeconds(), 0, period.TotalSeconds);
    }

    public void Start(string id)
    {
        Ends[id] = (Clock.UtcNow + period).ToUnixTimeSeconds();
        try
        {
            string draft = FilePath + ".new";
            File.WriteAllText(draft, Json.Write(Ends));
            File.Move(draft, FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The subscription could not be saved: {error.Message}");
        }
    }

    private static Table Read()
    {
        try
        {
            return File.Exists(FilePath) ? Json.ParseObject(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The subscriptions could not be read: {error.Message}");
            return [];
        }
    }
}

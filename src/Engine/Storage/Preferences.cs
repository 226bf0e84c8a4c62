namespace Dunmarrow.Engine;

/// <summary>
/// The persistent key-value store. Changes are written by a worker at the end of the frame, and at quit. A key that
/// holds another type reads as the fallback.
/// </summary>
public static class Preferences
{
    private static readonly PerRun<Store> store = new(() => new Store());

    /// <summary>Why the last write failed, until one succeeds. The game shows this to the player.</summary>
    public static string? WriteProblem => store.Existing?.Problem;

    /// <summary>
    /// True when the newest copy on disk could not be read at the start, so that the values are those of an older copy,
    /// or none: the game then looks for a newer copy elsewhere, and tells the player of what it could not find.
    /// </summary>
    public static bool IsNewestLost => store.Value.IsNewestLost;

    /// <summary>True when the newest copy was lost because it was not there at all, rather than damaged.</summary>
    public static bool IsNewestMissing => store.Value.IsNewestMissing;

    /// <summary>Where the copies that could not be read at the start are kept.</summary>
    public static IReadOnlyList<string> Kept => store.Value.Kept;

    public static bool Has(string key) => store.Value.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    public static bool GetBool(string key, bool fallback = false) => Get(key) as bool? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Get(key) is int or long or float or double ? Convert.ToSingle(Get(key)) : fallback;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key) => store.Value.IsChanged |= store.Value.Values.Remove(key);

    /// <summary>Writes now and waits. True when everything is safely on disk.</summary>
    public static bool Flush() => store.Existing?.Flush() ?? true;

    /// <summary>
    /// Writes everything now, changed or not, and waits. True when it is on disk: a disk that has filled since the last
    /// write is found only by writing, and what the player pays for is granted only once it is there.
    /// </summary>
    public static bool WriteNow()
    {
        store.Value.IsChanged = true;
        return Flush();
    }

    internal static void EndFrame() => store.Existing?.WriteInBackground();

    /// <summary>Whether a change waits to be written, or a write is under way: it is finished at the end of a frame.</summary>
    internal static bool IsWriting => store.Existing is { IsWriting: true };

    private static object? Get(string key) => store.Value.Values.GetValueOrDefault(key);

    private static void Set(string key, object value)
    {
        store.Value.IsChanged |= !value.Equals(Get(key));
        store.Value.Values[key] = value;
    }

    private sealed class Store
    {
        private const double RETRY_SECONDS = 5;
        private const string READ_ONLY = "The data folder cannot be written.";

        private readonly PreferencesFile file = new(Device.DataFolder);
        private Task<string?>? writing;
        private double retryTime;

        public Store()
        {
            Values = file.Read();
            // Said from the start, not at the first write, which may come only after a hand; tried again as a failed write is.
            if (!Directory.Exists(Device.DataFolder) || !DataFile.RefusesWrites(Device.DataFolder))
                return;
            (Problem, IsChanged) = (READ_ONLY, true);
            Log.Error($"The game could not be saved: {READ_ONLY}");
        }

        public Dictionary<string, object?> Values { get; }
        public bool IsNewestLost => file.IsNewestLost;
        public bool IsNewestMissing => file.IsNewestMissing;
        public IReadOnlyList<string> Kept => file.Kept;
        public bool IsChanged { get; set; }
        public string? Problem { get; private set; }
        public bool IsWriting => IsChanged || writing != null;

        public void WriteInBackground()
        {
            if (writing is { IsCompleted: true })
                FinishWriting();
            if (IsChanged && writing == null && Clock.RealTime >= retryTime)
                StartWriting();
        }

        public bool Flush()
        {
            FinishWriting();
            if (IsChanged)
                StartWriting();
            FinishWriting();
            return Problem == null;
        }

        private void StartWriting()
        {
            Dictionary<string, object?> snapshot = new(Values);
            IsChanged = false;
            writing = Task.Run(() => file.Write(snapshot));
        }

        private void FinishWriting()
        {
            if (writing == null)
                return;
            string? problem = writing.Result;
            if (problem != null && Problem == null)
                Log.Error($"The game could not be saved: {problem}");
            if (problem != null)
                (IsChanged, retryTime) = (true, Clock.RealTime + RETRY_SECONDS);
            (Problem, writing) = (problem, null);
        }
    }
}

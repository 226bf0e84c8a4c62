using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>What a soak has covered so far, and its last inputs. Equal seeds give equal records.</summary>
public sealed class SoakRecord
{
    public const string HANDS = "hands", RESTARTS = "restarts";

    private const int TRAIL_LENGTH = 40;

    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);
    private readonly Queue<string> trail = new();

    public int Hands => CountOf(HANDS);

    /// <summary>The names of the objects that have been clicked.</summary>
    internal HashSet<string> Buttons { get; } = [];

    /// <summary>The screens and pages that have taken clicks.</summary>
    internal HashSet<Place> Places { get; } = [];

    internal string Trail => string.Join('\n', trail);

    public int CountOf(string what) => counts.GetValueOrDefault(what);

    public override string ToString() =>
        $"{Places.Count} of {Place.All.Count} screens, {Buttons.Count} different buttons, {Totals(this)}";

    /// <summary>The counts of some records, added up, on one line.</summary>
    internal static string Totals(params SoakRecord[] records) => string.Join(", ", records
        .SelectMany(record => record.counts)
        .GroupBy(count => count.Key, count => count.Value)
        .Select(counts => $"{counts.Sum()} {counts.Key}"));

    internal void Count(string what) => counts[what] = CountOf(what) + 1;

    /// <summary>Adds a line to the trail, with where the game stands.</summary>
    internal void Note(string deed)
    {
        string step = Place.Table is { } table ? $"state {table.gameState}" : $"{GameManager.sceneState}";
        string popup = GameManager.HasLobby && GameManager.popUp_Manager.IsOpen ? ", popup" : "";
        trail.Enqueue(FormattableString.Invariant($"{Clock.RealTime,9:0.00} s  [{Place.Current}, {step}{popup}] {deed}"));
        if (trail.Count > TRAIL_LENGTH)
            trail.Dequeue();
    }
}

namespace Dunmarrow.Game;

/// <summary>One finished game: when, in Unix seconds, and the coins won or (negative) lost.</summary>
public sealed class GameHistory(long date, bool didWin, double result)
{
    public long Date { get; set; } = date;
    public bool DidWin { get; set; } = didWin;
    public double Result { get; set; } = result;

    /// <summary>Reads a decoded record. What is missing or damaged reads as 0 or as a loss.</summary>
    public static GameHistory From(Dictionary<string, object?> record) => new(
        GameManager.LoadLong(record.GetValueOrDefault(nameof(Date)), 0),
        GameManager.LoadBool(record.GetValueOrDefault(nameof(DidWin)), false),
        GameManager.LoadDouble(record.GetValueOrDefault(nameof(Result)), 0));

    public string ToJson() => Json.Write(new Dictionary<string, object?>
    {
        [nameof(Date)] = Date,
        [nameof(DidWin)] = DidWin.ToString(),
        [nameof(Result)] = SaveFormat.Rounded(Result),
    });
}

/*
 * Turns a GameSave into a table ready for JSON and fills one from such a table. Properties with a
 * setter are handled alike through reflection; the history and the owned frames have none and are
 * written and read by name. Read merges into the record it is given, taking the scalars first
 * because ReadHistory then corrects two of them.
 */
using System.Globalization;
using System.Reflection;

namespace Dunmarrow.Game;

/// <summary>The stored form of a <see cref="GameSave"/>: one JSON object, keyed by property name.</summary>
internal static class SaveFormat
{
    /// <summary>
    /// CanWrite leaves out gameHistory, avatarList and avatarFrames, which have only getters.
    /// </summary>
    private static readonly PropertyInfo[] scalars = [.. typeof(GameSave).GetProperties().Where(member => member.CanWrite)];

    /// <summary>Amounts are stored with 15 significant digits.</summary>
    public static double Rounded(double amount) => GameManager.LoadDouble(GameManager.PlainNumber(amount), amount);

    /// <summary>
    /// The lists are copied, so the table stays as it was when the record changes later;
    /// GameManager.Give relies on this to undo a grant.
    /// </summary>
    public static Dictionary<string, object?> Write(GameSave save)
    {
        Dictionary<string, object?> table = [];
        foreach (var member in scalars)
        {
            object? value = member.GetValue(save);
            table[member.Name] = value is double amount ? Rounded(amount) : value;
        }
        table[nameof(save.gameHistory)] = save.gameHistory.ToList<object?>();
        table[nameof(save.avatarList)] = save.avatarList.ToList<object?>();
        return table;
    }

    /// <summary>Takes over whatever is readable; a missing or damaged member leaves the record's own value.</summary>
    public static void Read(Dictionary<string, object?> table, GameSave save)
    {
        // Set before the loop, whose fallback is the record's present value: a table without a
        // name gives the default name, not the one held until now.
        save.PlayerName = GameManager.defaultName;
        foreach (var member in scalars)
            member.SetValue(save, Convert(table.GetValueOrDefault(member.Name), member.GetValue(save)));
        ReadHistory(table, save);
        ReadFrames(table, save);
    }

    /// <summary>
    /// The type of the present value picks the conversion: where the record holds the int 2, a
    /// stored "3" gives 3 and "x" leaves 2. A property of another type, or a string that is null,
    /// throws.
    /// </summary>
    private static object Convert(object? stored, object? current) => current switch
    {
        string text => GameManager.LoadString(stored, text),
        double amount => GameManager.LoadDouble(stored, amount),
        int count => GameManager.LoadInt(stored, count),
        long time => GameManager.LoadLong(stored, time),
        bool flag => GameManager.LoadBool(stored, flag),
        _ => throw new NotSupportedException($"A save cannot hold a {current?.GetType().Name}."),
    };

    private static void ReadHistory(Dictionary<string, object?> table, GameSave save)
    {
        // Take keeps a longer stored list from running past the end of the fixed array.
        foreach (var (index, game) in Entries(table, nameof(save.gameHistory)).Take(GameSave.HISTORY_LENGTH).Index())
        {
            if (game != null)
                save.gameHistory[index] = GameManager.LoadString(game, "");
        }
        // Damaged numbers are brought into the ring's range, so an index of 73 becomes 50 and -1
        // becomes 0.
        save.historyCounts = Math.Clamp(save.historyCounts, 0, GameSave.HISTORY_LENGTH);
        save.historyIndex = Math.Clamp(save.historyIndex, 0, GameSave.HISTORY_LENGTH);
    }

    /// <summary>
    /// Old flags are matched to the catalogue by position, not by id, so reordering the catalogue
    /// would unlock the wrong frames from such saves.
    /// </summary>
    private static void ReadFrames(Dictionary<string, object?> table, GameSave save)
    {
        // Older saves hold the whole catalogue, each frame with its own flag.
        var flagged = save.avatarFrames.Zip(Entries(table, nameof(save.avatarFrames)))
            .Where(pair => IsUnlocked(pair.Second))
            .Select(pair => pair.First.id);
        var listed = Entries(table, nameof(save.avatarList)).OfType<object>().Select(id => GameManager.LoadString(id, ""));
        // Except also drops repeats: reading b, b, c into a list that holds c adds b once.
        save.avatarList.AddRange([.. flagged.Concat(listed).Except(save.avatarList)]);
        foreach (var frame in save.avatarFrames)
            frame.unlocked = save.avatarList.Contains(frame.id);
    }

    /// <summary>
    /// An entry that is no object, or has no readable flag, counts as locked.
    /// </summary>
    private static bool IsUnlocked(object? entry) =>
        entry is Dictionary<string, object?> frame
        && GameManager.LoadBool(frame.GetValueOrDefault(nameof(AvatarFrame.unlocked)), false);

    /// <summary>A stored list: an array, or in older saves an object with the keys "0", "1" and so on.</summary>
    private static IEnumerable<object?> Entries(Dictionary<string, object?> table, string key) =>
        table.GetValueOrDefault(key) switch
        {
            List<object?> array => array,
            Dictionary<string, object?> numbered => Enumerable.Range(0, numbered.Count)
                .Select(index => numbered.GetValueOrDefault(index.ToString(CultureInfo.InvariantCulture))),
            _ => [],
        };
}

namespace Dunmarrow.Game;

// Storing and loading the player's record.
public sealed partial class GameManager
{
    public const string defaultName = "Player";

    public static Dictionary<string, object?> ToHashtable(GameSave save) => SaveFormat.Write(save);

    /// <summary>Fills the record from decoded game data. Anything but an object with members changes nothing.</summary>
    public static void LoadSave(object? table)
    {
        if (table is Dictionary<string, object?> { Count: > 0 } members)
            SaveFormat.Read(members, gameSave);
    }
}

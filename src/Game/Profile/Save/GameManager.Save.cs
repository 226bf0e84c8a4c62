using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Storing and loading the player's record.
public sealed partial class GameManager
{
    public const string defaultName = "Player";

    public static Dictionary<string, object?> ToHashtable(GameSave save) => SaveFormat.Write(save);

    /// <summary>Stores the whole record, and sends the service the public part of it without waiting for an answer.</summary>
    public static void SaveGame()
    {
        var save = gameSave;
        Kestrum.SaveGameData(Json.Write(ToHashtable(save)));
        KestrumGamble.UploadGambleData(
            null, null, "", null, save.CurrentTitleLevel, save.Currency, save.Diamond, save.CurrentTitle,
            save.Achievement_Played, save.Achievement_Win, save.CurrentAvatarFrame, save.CurrencyLevel);
    }

    /// <summary>Fills the record from decoded game data. Anything but an object with members changes nothing.</summary>
    public static void LoadSave(object? table)
    {
        if (table is Dictionary<string, object?> { Count: > 0 } members)
            SaveFormat.Read(members, gameSave);
    }
}

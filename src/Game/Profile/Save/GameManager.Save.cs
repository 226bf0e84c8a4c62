using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Storing and loading the player's record.
public sealed partial class GameManager
{
    public const string defaultName = "Player";

    /// <summary>True while the last write of the save failed: it is kept in memory, and written when the disk takes it.</summary>
    public static bool IsSaveFailing => Preferences.WriteProblem != null;

    /// <summary>
    /// Says why, and returns true, while the save is failing: what is bought or won then would be lost at the next start,
    /// so the shop and the chests take nothing and grant nothing.
    /// </summary>
    public static bool RefuseWhileSaveFails(string messageKey)
    {
        if (!IsSaveFailing)
            return false;
        popUp_Manager.Notify(messageKey);
        return true;
    }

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

namespace Dunmarrow.Game;

// What the player pays for is granted only once the save that holds it is on disk: what is bought or won while the disk
// takes nothing would be gone at the next start.
public sealed partial class GameManager
{
    /// <summary>Stores the whole record and waits for the disk: true when it is there.</summary>
    public static bool IsSavedNow()
    {
        SaveGame();
        return Preferences.WriteNow();
    }

    /// <summary>
    /// Writes the save now, before anything is taken or asked of the store: when the disk does not take it, says why and
    /// returns true. A disk that has filled since the last write is found only by writing.
    /// </summary>
    public static bool RefuseUnlessSaved(string messageKey)
    {
        if (Preferences.WriteNow())
            return false;
        popUp_Manager.Notify(messageKey);
        return true;
    }

    /// <summary>
    /// Makes the change, saves it and waits for the disk. When the disk does not take it, the change is undone whole, the
    /// player is told why, and the answer is false: the caller shows what was granted only after true.
    /// </summary>
    public static bool GrantOnceSaved(Action change, string messageKey)
    {
        var before = SaveFormat.Write(gameSave);
        change();
        if (IsSavedNow())
            return true;
        Restore(before);
        popUp_Manager.Notify(messageKey);
        return false;
    }

    /// <summary>
    /// Puts the record back as it was, and what shows it. The store's times and VIP are read from the record, so it is all
    /// there is to put back.
    /// </summary>
    private static void Restore(Dictionary<string, object?> before)
    {
        // Reading adds to the owned frames, so a frame bought by the grant must go first.
        gameSave.avatarList.Clear();
        SaveFormat.Read(before, gameSave);
        SaveGame();
        CurrencyUpdate();
        ChangeAvatarFrame(game_Manager.profileSprite, gameSave.CurrentAvatarFrame);
        menu_Manager.UpdateCurrency(true, true);
        menu_Manager.UpdateText();
    }
}

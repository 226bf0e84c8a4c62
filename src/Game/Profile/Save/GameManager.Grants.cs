namespace Dunmarrow.Game;

// What the player is given is kept or taken back by who recorded it first (see Grant): this is the one place that decides.
public sealed partial class GameManager
{
    /// <summary>The service's grants that are in play but not yet on disk, each kind once, in the order they came.</summary>
    private static readonly PerRun<List<Grant>> unsavedGrants = new(() => []);

    /// <summary>What quitting now would lose of what the service has already given: none once a write has landed.</summary>
    public static IReadOnlyList<Grant> UnsavedGrants => unsavedGrants.Value;

    /// <summary>Stores the whole record and waits for the disk: true when it is there.</summary>
    public static bool IsSavedNow()
    {
        SaveGame();
        return Preferences.WriteNow();
    }

    /// <summary>
    /// Writes the save now, before the service is asked or anything is taken: when the disk does not take it, says why and
    /// returns true. A disk that has filled since the last write is found only by writing, and a grant that could not be
    /// saved is not asked for, so that the service records nothing (no cooldown begins, nothing is charged).
    /// </summary>
    public static bool RefuseUnlessSaved(Grant grant)
    {
        if (Preferences.WriteNow())
            return false;
        popUp_Manager.Notify(grant.RefusalKey);
        return true;
    }

    /// <summary>
    /// Makes the change and saves it. A grant that the service has recorded stands whatever the disk says: it stays in
    /// play, the red strip shows, the save is tried again until the disk takes it, and the quit question names it meanwhile.
    /// Any other is undone whole when the disk refuses it, and the player is told why. The answer is whether the grant
    /// stands: the caller shows it only then.
    /// </summary>
    public static bool Give(Grant grant, Action change)
    {
        // Only a grant that may be undone needs the record as it was.
        var before = grant.IsRecordedByService ? null : SaveFormat.Write(gameSave);
        change();
        if (IsSavedNow())
            return true;
        if (grant.IsRecordedByService)
        {
            if (!unsavedGrants.Value.Contains(grant))
                unsavedGrants.Value.Add(grant);
            return true;
        }
        Restore(before!);
        popUp_Manager.Notify(grant.RefusalKey);
        return false;
    }

    /// <summary>Once a write has landed, everything given before it is on disk.</summary>
    private static void ForgetSavedGrants()
    {
        if (Preferences.WriteProblem == null)
            unsavedGrants.Existing?.Clear();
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

using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Telling the player, once, that the save on disk was damaged: a new game has begun, or an older copy was taken.
public sealed partial class GameManager
{
    /// <summary>The notice to give before the menu, until the player has been told.</summary>
    private string? lostSaveNotice;

    /// <summary>
    /// Loads the save that the boot found. The service client knows whether a newer copy was lost: then without a save a
    /// whole save was lost, and with one, the latest progress may be, whether its file was damaged or gone.
    /// </summary>
    private void LoadSaveAtBoot()
    {
        object? found = Json.Parse(Kestrum.GetGameData());
        LoadSave(found);
        bool hasSave = found is Dictionary<string, object?> { Count: > 0 };
        string older = Preferences.IsNewestMissing ? TEXT_NOTICE_SAVE_MISSING : TEXT_NOTICE_SAVE_OLDER;
        lostSaveNotice = !Kestrum.IsSaveBehind() ? null : hasSave ? older : TEXT_NOTICE_SAVE_LOST;
    }

    /// <summary>
    /// Shows the notice with the name under which each file that could not be read is kept, and the data folder; its
    /// answer lets the boot go on.
    /// </summary>
    private void TellOfLostSave()
    {
        string notice = lostSaveNotice ?? TEXT_NOTICE_SAVE_LOST;
        (lostSaveNotice, sceneState) = (null, State.WaitingForCallBack);
        LoadingAnimation(false);
        string[] kept = [.. Preferences.Kept, .. Kestrum.KeptLegacyFile is { } legacy ? [legacy] : Array.Empty<string>()];
        var names = notice == TEXT_NOTICE_SAVE_MISSING ? [] : kept.Select(Path.GetFileName);
        string where = string.Join('\n', names.Append(Device.DataFolder));
        popUp_Manager.Initialization(Text(MESSAGE, notice), [BTN_TEXT_SUBMIT], PopupType.SAVE_LOST, where);
    }
}

using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Telling the player, once, that the save on disk was damaged: a new game has begun, or an older copy was taken.
public sealed partial class GameManager
{
    /// <summary>The notice to give before the menu, until the player has been told.</summary>
    private string? lostSaveNotice;

    /// <summary>
    /// Loads the save that the boot found. Without one, a lost newest copy means that a save was lost; with one, the
    /// service client knows whether it is older than the copy that was lost.
    /// </summary>
    private void LoadSaveAtBoot()
    {
        object? found = Json.Parse(Kestrum.GetGameData());
        LoadSave(found);
        if (found is not Dictionary<string, object?> { Count: > 0 })
            lostSaveNotice = Preferences.IsNewestLost ? TEXT_NOTICE_SAVE_LOST : null;
        else
            lostSaveNotice = Kestrum.IsSaveBehind() ? TEXT_NOTICE_SAVE_OLDER : null;
    }

    /// <summary>Shows the notice, with the folder that holds the damaged files; its answer lets the boot go on.</summary>
    private void TellOfLostSave()
    {
        string notice = lostSaveNotice ?? TEXT_NOTICE_SAVE_LOST;
        (lostSaveNotice, sceneState) = (null, State.WaitingForCallBack);
        LoadingAnimation(false);
        popUp_Manager.Initialization(Text(MESSAGE, notice), [BTN_TEXT_SUBMIT], PopupType.SAVE_LOST, Device.DataFolder);
    }
}

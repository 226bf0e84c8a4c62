using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Telling the player, once, that the save on disk was damaged: a new game has begun, or an older copy was taken.
public sealed partial class GameManager
{
    /// <summary>The notice to give before the menu, until the player has been told.</summary>
    private string? lostSaveNotice;

    /// <summary>
    /// Loads the save that the boot found. The service client knows whether a newer copy was lost: then without a save a
    /// whole save was lost, and with one, the latest progress may be.
    /// </summary>
    private void LoadSaveAtBoot()
    {
        object? found = Json.Parse(Kestrum.GetGameData());
        LoadSave(found);
        bool hasSave = found is Dictionary<string, object?> { Count: > 0 };
        lostSaveNotice = !Kestrum.IsSaveBehind() ? null : hasSave ? TEXT_NOTICE_SAVE_OLDER : TEXT_NOTICE_SAVE_LOST;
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

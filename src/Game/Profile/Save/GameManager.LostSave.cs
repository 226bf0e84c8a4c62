using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Telling the player, once, that the save on disk was damaged and a new game has begun.
public sealed partial class GameManager
{
    /// <summary>The folder that holds the damaged files, until the player has been told of them.</summary>
    private string? lostSaveFolder;

    /// <summary>Loads the save that the boot found. Without one, a file set aside as damaged means that a save was lost.</summary>
    private void LoadSaveAtBoot()
    {
        object? found = Json.Parse(Kestrum.GetGameData());
        LoadSave(found);
        if (found is not Dictionary<string, object?> { Count: > 0 } && DataFile.SetAsideInThisRun is [var first, ..])
            lostSaveFolder = Path.GetDirectoryName(first);
    }

    /// <summary>Shows the notice; its answer lets the boot go on.</summary>
    private void TellOfLostSave()
    {
        string? folder = lostSaveFolder;
        (lostSaveFolder, sceneState) = (null, State.WaitingForCallBack);
        LoadingAnimation(false);
        popUp_Manager.Initialization(Text(MESSAGE, TEXT_NOTICE_SAVE_LOST), [BTN_TEXT_SUBMIT], PopupType.SAVE_LOST, folder);
    }
}

namespace Dunmarrow.Game;

// The window's close button and the system's signals, which end the game from outside it.
public sealed partial class GameManager
{
    /// <summary>
    /// Tries the save once more. While the disk refuses it, the player is asked first, as the quit question asks; a
    /// second request while that question is open ends the game. During the boot there is nothing of the player's yet.
    /// </summary>
    private static bool MayEnd()
    {
        if (currentScene == CurrentScene.Init || popUp_Manager is { IsOpen: true, popUpMessage_Type: PopupType.QUIT_UNSAVED })
            return true;
        if (IsSavedNow())
            return true;
        popUp_Manager.AskToQuitUnsaved();
        return false;
    }
}

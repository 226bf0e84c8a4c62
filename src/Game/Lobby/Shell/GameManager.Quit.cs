namespace Dunmarrow.Game;

// Every way out of the game: the quit question and its answer, the window's close button and the system's signals.
public sealed partial class GameManager
{
    /// <summary>
    /// Tries the save once more: true once it is on disk. While the disk refuses it, the player is asked instead whether to
    /// quit all the same, and hears what would be lost; the answer is then false. Whatever offers to quit asks here first.
    /// </summary>
    public static bool IsSavedOrAsked()
    {
        if (IsSavedNow())
            return true;
        popUp_Manager.AskToQuitUnsaved();
        return false;
    }

    /// <summary>
    /// A request to end from outside the game. A second one while the question of what would be lost is open ends it, and
    /// during the boot there is nothing of the player's yet.
    /// </summary>
    private static bool MayEnd() =>
        currentScene == CurrentScene.Init
        || popUp_Manager is { IsOpen: true, popUpMessage_Type: PopupType.QUIT_UNSAVED }
        || IsSavedOrAsked();
}

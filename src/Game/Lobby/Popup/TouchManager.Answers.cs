using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// Routes the popup's answers. The popup is closed before its answer runs, so one that the answer opens stays open.
public sealed partial class TouchManager
{
    private readonly Dictionary<CurrentScene, Action<int>> yesAnswers = [];
    private readonly Dictionary<CurrentScene, Action<int>> noAnswers = [];

    /// <summary>Answers the open popup as the button of that name does; any other name does nothing.</summary>
    public void Answer(string button)
    {
        bool isPopupButton = button is PopUpMessage.BUTTON_NO or PopUpMessage.BUTTON_LEAVE or PopUpMessage.BUTTON_YES;
        if (!isPopupButton || !popUp_Manager.IsOpen)
            return;
        int type = popUp_Manager.popUpMessage_Type;
        bool isYes = button == PopUpMessage.BUTTON_YES;
        popUp_Manager.Transition();
        if (button == PopUpMessage.BUTTON_LEAVE)
            SaveAndQuit();
        else if (type == PopupType.SERVICE)
            game_Manager.AnswerServicePopup(isYes ? 1 : 0);
        else if (type == PopupType.QUIT_UNSAVED)
            QuitUnsaved(isYes);
        else if (type == PopupType.CLAIM_AGAIN)
            AnswerClaimAgain(isYes);
        else if (currentScene == CurrentScene.Init)
            ContinueBoot(type, isYes);
        else
            (isYes ? yesAnswers : noAnswers).GetValueOrDefault(currentScene)?.Invoke(type);
    }

    /// <summary>The quit question promised a save: should the disk refuse it after all, the player is asked again.</summary>
    private static void SaveAndQuit()
    {
        if (IsSavedOrAsked())
            Runtime.Quit();
    }

    /// <summary>The player has been told what will be lost, and may still choose to quit.</summary>
    private static void QuitUnsaved(bool isYes)
    {
        if (isYes)
            Runtime.Quit();
    }

    private static void ContinueBoot(int type, bool isYes)
    {
        // Nothing is saved: until the boot has loaded the save, the record in hand is an empty one.
        if (type == PopupType.QUIT_AT_BOOT && isYes)
            Runtime.Quit();
        else if (type == PopupType.REFUND_COIN_LEVEL)
            version_Control.TitleCheck();
        else if (type == PopupType.REFUND_TITLES)
            version_Control.LevelCheck();
        else if (type is PopupType.REFUND_LEVELS or PopupType.SAVE_LOST)
            sceneState = State.EnteringMenu;
    }

    private static void OpenOfferWall()
    {
        universalRewards = 0;
        Kestrum.ShowOfferWall(game_Manager.Owner, nameof(GameManager.OnMissionWallBack));
    }

    /// <summary>What the last button does on a screen. The answer is given the popup's type, and finds it closed.</summary>
    private void OnYes(CurrentScene screen, Action<int> answer) => yesAnswers.Add(screen, answer);

    /// <summary>The same for the first button, which is also the only one of a notice.</summary>
    private void OnNo(CurrentScene screen, Action<int> answer) => noAnswers.Add(screen, answer);
}

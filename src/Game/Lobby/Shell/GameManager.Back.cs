namespace Dunmarrow.Game;

// The back key.
public sealed partial class GameManager
{
    /// <summary>The frame in which the back key closed a window of the lobby's over the table.</summary>
    private static long backTakenFrame;

    /// <summary>This frame's back key closed the popup or the settings over the table, which must not answer it too.</summary>
    public static bool IsBackTaken => backTakenFrame == Clock.Frame;

    /// <summary>
    /// A back key that came when no question could be asked over a whole picture: before the lobby was built, or while
    /// the menu slides in, which stands still under a popup. It is answered as soon as the picture is whole.
    /// </summary>
    private static bool isBackHeld;

    /// <summary>For the scenes before the lobby, which have no popup of their own.</summary>
    public static void HoldBack() => isBackHeld = true;

    private static bool IsMenuSliding =>
        currentScene == CurrentScene.Menu && sceneState is State.Reset or State.WaitingForMenuAnimation;

    private bool IsBackPressed()
    {
        if (!isBackHeld || IsMenuSliding || popUpMessageManager.IsOpen)
            return Input.IsBackPressed;
        isBackHeld = false;
        return true;
    }

    private void BackButton(bool isPressed)
    {
        if (!isPressed || currentScene == CurrentScene.Init)
            return;
        if (currentScene == CurrentScene.Gameplay)
            CloseOverTable();
        else if (popUpMessageManager.IsOpen)
            DismissPopup();
        else if (IsMenuSliding)
            HoldBack();
        else if (currentScene == CurrentScene.Menu)
            popUpMessageManager.AskToQuit();
        else if (destinationScene != CurrentScene.Gameplay && PanelOf(currentScene)?.StepBack() != true)
            SceneTransition(currentScene, TurnToHubPage() ? currentScene : CurrentScene.Menu);
    }

    /// <summary>Closes the top one of the lobby's windows over the table; with none open, the table answers the key.</summary>
    private void CloseOverTable()
    {
        if (popUpMessageManager.IsOpen)
            DismissPopup();
        else if (setting_Manager.IsOpen)
            TouchManager.LeaveSettings();
        else
            return;
        backTakenFrame = Clock.Frame;
    }

    /// <summary>A popup whose answer somebody waits for is answered as by its first button; any other is only closed.</summary>
    private void DismissPopup()
    {
        if (popUpMessageManager.popUpMessage_Type == PopupType.SERVICE || sceneState != State.Listening)
            touchManager.Answer(PopUpMessage.BUTTON_NO);
        else
            popUpMessageManager.Transition();
    }

    /// <summary>False when the screen has no pages, or shows its hub already.</summary>
    private static bool TurnToHubPage()
    {
        if (currentScene == CurrentScene.Purchase && currentPurchasePage != Page.MainPurchase)
            currentPurchasePage = Page.MainPurchase;
        else if (currentScene == CurrentScene.Quest && currentPage != Page.MainQuest)
            currentPage = Page.MainQuest;
        else if (currentScene == CurrentScene.Daily && currentDailyPage != Page.MainDaily)
            currentDailyPage = Page.MainDaily;
        else if (currentScene == CurrentScene.Titles && currentUpgradePage != Page.MainUpgrade)
            currentUpgradePage = Page.MainUpgrade;
        else
            return false;
        return true;
    }

    /// <summary>
    /// While the game starts it may wait long on a slow service, so the back key asks whether to quit, and closes that
    /// question again. The boot's other popups are answered by their buttons.
    /// </summary>
    private void BackDuringBoot(bool isPressed)
    {
        if (!isPressed || currentScene != CurrentScene.Init)
            return;
        if (!popUpMessageManager.IsOpen)
            popUpMessageManager.AskToQuitBoot();
        else if (popUpMessageManager.popUpMessage_Type == PopupType.QUIT_AT_BOOT)
            popUpMessageManager.Transition();
    }
}

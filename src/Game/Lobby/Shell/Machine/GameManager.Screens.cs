namespace Dunmarrow.Game;

// The scene machine, and the cycle that every screen but the boot, the menu and the table goes through.
public sealed partial class GameManager
{
    private const float AUTO_RETURN_SECONDS = 3;

    private float timer;

    /// <summary>Asks for another screen, or for the same one on another page. The current one plays its exit first.</summary>
    public static void SceneTransition(CurrentScene fromScene, CurrentScene toScene)
    {
        destinationScene = toScene;
        sceneState = State.Transition;
        // Begun now, the decoding is done by the time the exit clip has ended.
        DecodeGroups(toScene);
    }

    /// <summary>Changes the screen at once, for one whose panel has not been shown.</summary>
    public static void JumpTo(CurrentScene screen)
    {
        currentScene = screen;
        sceneState = State.Initialization;
    }

    /// <summary>Whether a screen stands open, neither on its way in nor on its way out.</summary>
    public static bool IsListening(CurrentScene screen) =>
        currentScene == screen && sceneState is State.Listening or State.AutoReturning;

    private static void DecodeGroups(CurrentScene screen)
    {
        foreach (string group in LobbyScreen.All.GetValueOrDefault(screen)?.Groups ?? [])
            PictureGroups.Decode(group);
    }

    /// <summary>Frees the pictures of the screens, which the table does not need.</summary>
    private static void DestroyTextures()
    {
        foreach (string group in LobbyScreen.All.Values.SelectMany(screen => screen.Groups).Except(PictureGroups.Resident))
            PictureGroups.Release(group);
        Resources.ReleaseUnused();
    }

    private void SceneControl()
    {
        if (currentScene == CurrentScene.Init)
            StepBoot();
        else if (currentScene == CurrentScene.Menu)
            StepMenu();
        else if (currentScene == CurrentScene.Gameplay)
            StepTable();
        else if (Panels.TryGetValue(currentScene, out var panel))
            StepScreen(LobbyScreen.All[currentScene], panel);
    }

    private void StepScreen(LobbyScreen screen, ILobbyPanel panel)
    {
        switch (sceneState)
        {
            case State.Initialization:
                PrepareScreen();
                break;
            case State.LoadingComplete when screen.Query is { } query:
                sceneState = query.State;
                break;
            case State.LoadingComplete:
                OpenScreen();
                break;
            case var state when state == screen.Query?.State:
                SendScreenQuery(screen.Query);
                break;
            case State.WaitingForAnimation:
                AwaitEntry(screen, panel);
                break;
            case State.Listening:
                panel.UpdateInformation();
                break;
            case State.AutoReturning:
                CountDownToMenu();
                break;
            case State.WaitingForUpgrade when !panel.IsPlaying():
                popUpMessageManager.Notify(TEXT_NOTICE_COINUPGRADE_SUCCESS, PopupType.COIN_UPGRADE_DONE);
                sceneState = State.Listening;
                break;
            case State.Transition:
                panel.Transition();
                (sceneState, canTouch) = (State.ClosingUp, false);
                break;
            case State.ClosingUp when !panel.IsPlaying():
                LeaveScreen(panel);
                break;
            case State.EnteringGamePlay:
                LoadTableBehindMask();
                break;
            case State.GamePlayEntered when !menuManager.IsPlaying(MenuManager.CLIP_MASK_OUT):
                JumpTo(CurrentScene.Gameplay);
                break;
        }
    }

    private void PrepareScreen()
    {
        (canTouch, timer) = (false, 0);
        sceneState = State.TextureLoading;
        DecodeGroups(currentScene);
        sceneState = State.LoadingComplete;
    }

    private void OpenScreen()
    {
        var panel = Panels[currentScene];
        sceneState = State.WaitingForAnimation;
        panel.Initialization();
        if (LobbyScreen.All[currentScene].UpdatesOnOpening)
            panel.UpdateInformation();
    }

    private static void AwaitEntry(LobbyScreen screen, ILobbyPanel panel)
    {
        if (screen.UpdatesWhileEntering)
            panel.UpdateInformation();
        if (!panel.IsPlaying())
            (sceneState, canTouch) = (State.Listening, true);
    }

    private void CountDownToMenu()
    {
        timer += Clock.Delta;
        if (timer >= AUTO_RETURN_SECONDS)
            SceneTransition(currentScene, CurrentScene.Menu);
    }

    private void LeaveScreen(ILobbyPanel panel)
    {
        if (destinationScene == CurrentScene.Gameplay)
            SetOffForTable();
        else
            JumpTo(destinationScene);
        panel.Close();
    }
}

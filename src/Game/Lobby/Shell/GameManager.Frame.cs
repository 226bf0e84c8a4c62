using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The lobby's start, and what it does in each frame.
public sealed partial class GameManager
{
    private CurrentScene debugScene;
    private State debugState;
    private long builtFrame;

    protected override void OnCreate()
    {
        gameManager_Obj = Owner;
        builtFrame = Clock.Frame;
        gameSave = new GameSave();
        universalRewards = 0;
        scale = ScreenShape;
        expDoubleTimeSpan = removeCommisionSpan = removeAdsSpan = vipSpan = TimeSpan.Zero;
        Runtime.Current.MayEnd = MayEnd;
    }

    protected override void OnStart()
    {
        profileSprite.Picture = new Picture(Portrait.DefaultTexture);
        foreach (string group in PictureGroups.Resident)
            PictureGroups.Decode(group);
        (menu_AudioPlayer.Sound, menu_AudioPlayer.IsLooping) = (Sound.Load("Sounds/menu"), true);
        CancelAllNotifications();
    }

    /// <summary>
    /// The lobby's screens show clocks and counts that follow the time of day, read in every frame, so the game may sleep
    /// only at the table, whose waits are all delayed calls and routines, once the lobby's music has faded out there.
    /// </summary>
    protected override bool IsBusy => currentScene != CurrentScene.Gameplay || menu_AudioPlayer.IsPlaying;

    protected override void OnUpdate()
    {
        // The frame in which the scene was built is long enough without the login.
        if (Clock.Frame == builtFrame)
        {
            if (Input.IsBackPressed)
                HoldBack();
            return;
        }
        LogChanges();
        CoreMethods();
        BuildNextScreen();
    }

    private void CoreMethods()
    {
        Touch();
        bool isBackPressed = IsBackPressed();
        BackButton(isBackPressed);
        BackDuringBoot(isBackPressed);
        OtherPuchaseCheck();
        ForgetSavedGrants();
        ShowWaitingServicePopup();
        FollowTableMusic();
        if (!popUpMessageManager.IsOpen)
            SceneControl();
    }

    private void Touch()
    {
        bool isWaiting = sceneState
            is State.TextureLoading or State.WaitingForCallBack or State.WaitingForSignIn or State.WaitingForUpgrade;
        if (!canTouch || isWaiting || popUpMessageManager.IsOpen)
            touchManager.PopUpDetection();
        else if (currentScene != CurrentScene.Gameplay || isSettingActive)
            touchManager.TouchDetection();
    }

    private void LogChanges()
    {
        if (debugScene != currentScene)
            Kestrum.DebugLog($"Current Scene = {currentScene}");
        if (debugState != sceneState)
            Kestrum.DebugLog($"Current State = {sceneState}");
        (debugScene, debugState) = (currentScene, sceneState);
    }
}

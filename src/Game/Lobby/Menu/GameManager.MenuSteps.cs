/*
 * Runs the menu as a state machine: StartMenu sets it to Reset, and each call of StepMenu performs
 * the step of the current sceneState. The way in leads through the slide-in, the sign-in query,
 * the entry of the buttons and the host's message to Listening, where touch is allowed. The way
 * out leads from Transition through ClosingUp to the destination scene. Some waits are ended by
 * other methods: MenuManager.MenuAnimation sets QuerySignIn, and ResumeMenu leaves
 * WaitingForCallBack.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The scene machine's steps on the menu.
public sealed partial class GameManager
{
    /// <summary>Lets a menu that waited for the host's message, or for the answer to it, go on.</summary>
    public void ResumeMenu()
    {
        // A popup can also be answered when the menu is listening already; the guard keeps that
        // answer from sending the menu back to wait for its buttons.
        if (currentScene != CurrentScene.Menu || sceneState is not (State.Initialization or State.WaitingForCallBack))
            return;
        // From Initialization the menu still has to be shown, as EnterMenu has not run; from
        // WaitingForCallBack it is on show.
        if (sceneState == State.Initialization)
            ShowMenu();
        sceneState = State.WaitingForAnimation;
    }

    private static void StartMenu()
    {
        currentScene = destinationScene = CurrentScene.Menu;
        (sceneState, canTouch) = (State.Reset, false);
    }

    private void StepMenu()
    {
        switch (sceneState)
        {
            case State.Reset:
                Advance(State.WaitingForMenuAnimation, ResetMenu);
                break;
            case State.WaitingForMenuAnimation:
                FadeMusic(musicVolume);
                menuManager.MenuAnimation();
                break;
            // Has to stand before the unguarded case, which skips the query when there is no
            // network.
            case State.QuerySignIn when Kestrum.HasNetwork():
                Advance(State.WaitingForSignIn, () => Query(KestrumGamble.QueryGambleSignIn, nameof(RequestSignInSuccess)));
                break;
            case State.QuerySignIn:
                sceneState = State.Initialization;
                break;
            case State.Initialization:
                // Without a host, EnterMenu calls OnMessageCallBack at once, and that heeds only
                // WaitingForCallBack, so the state has to change before EnterMenu runs.
                Advance(State.WaitingForCallBack, EnterMenu);
                break;
            case State.WaitingForAnimation:
                AwaitMenuButtons();
                break;
            case State.Transition:
                Advance(State.ClosingUp, LeaveMenu);
                break;
            case State.ClosingUp when !menuManager.IsPlaying(MenuManager.CLIP_BUTTON_OUT):
                CloseMenu();
                break;
            case State.EnteringGamePlay:
                LoadTableBehindMask();
                break;
            case State.SignInCheck:
                signIn_Manager.isFromMenu = true;
                LoadingAnimation(false);
                SceneTransition(currentScene, CurrentScene.SignIn);
                break;
        }
    }

    private void ResetMenu()
    {
        LoadingAnimation(true);
        // Back from the table it plays already, having come in under the table's music.
        if (!menu_AudioPlayer.IsPlaying)
            menu_AudioPlayer.Play();
        menuManager.Initialization();
    }

    private void EnterMenu()
    {
        ShowMenu();
        if (Kestrum.Host == null)
            OnMessageCallBack([]);
        else
            Kestrum.GetLobbyPopupMessage(Owner, nameof(OnMessageCallBack), hasPlayed);
        OfferDoubleCoins();
    }

    private void ShowMenu()
    {
        preventDulplicateName = [];
        LoadingAnimation(false);
        menuManager.UpdateCurrency(false, false);
        menuManager.UpdateText();
        menuManager.ButtonIn();
        menuManager.UpdateIcons();
    }

    private void AwaitMenuButtons()
    {
        FadeMusic(musicVolume);
        // The empty name asks after any clip, so touch waits for the entry clip to end. Idle
        // loops, so it may start only after this test.
        if (menuManager.IsPlaying(""))
            return;
        ApplyVolumes();
        menuManager.Idle();
        (sceneState, canTouch) = (State.Listening, true);
    }

    private void LeaveMenu()
    {
        // The way to SignIn plays no exit clip, so ClosingUp has nothing to wait for.
        if (destinationScene != CurrentScene.SignIn)
            menuManager.ButtonOut();
    }

    private void CloseMenu()
    {
        menuManager.Stop();
        if (destinationScene == CurrentScene.Gameplay)
            SetOffForTable();
        else
            JumpTo(destinationScene);
    }
}

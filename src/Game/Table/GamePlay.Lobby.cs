/*
 * Lets the lobby drive the table through the interface that OpenSettings and OpenPopup hand to
 * GameManager by passing this object. Both step the table back first; the answer comes in through
 * RequestReturnToGameplay, RequestReturnToLobby or PopUpButtonPressed, which bring the table
 * forward again or black it out. What follows such a transition is passed along as method names or
 * a state, so those methods must keep matching their nameof. gamePopup links a popup to its
 * answer.
 */
namespace Dunmarrow.Game;

// The lobby's handle on the table: the settings, the popups that the table opens there, and the way back.
public sealed partial class GamePlay : GameManager.IGambleBehavior
{
    public const int POPUP_EXIT = 0, POPUP_GO_NEXT = 1, POPUP_EXTRA_BONUS = 2;

    private const int NO_POPUP = -1, ANSWER_YES = 1;
    private const float MUSIC_FADE_TIME = 0.5f;

    /// <summary>The seconds of a standard animation at the slow, normal and fast setting.</summary>
    private static readonly float[] speeds = [2, 1, 0.3f];

    private readonly AudioListener audioListener = new();

    /// <summary>The popup whose answer the table waits for.</summary>
    private int gamePopup = NO_POPUP;

    public void SetMusicVolume(float volume) => GAudio.setBGMVolume(volume);

    public void SetSFXVolume(float volume) => GAudio.setSFXVolume(volume);

    /// <summary>
    /// Setting 0 gives 2 seconds and setting 2 gives 0.3; a setting outside the table leaves the
    /// speed as it was.
    /// </summary>
    public void SetSpeed(int speed)
    {
        if (speed >= 0 && speed < speeds.Length)
            GameSystem.Sys().gameSpeed = speeds[speed];
    }

    /// <summary>
    /// Texts already on screen don't follow the language by themselves, so the bet buttons, the
    /// seats and the notices are each written again.
    /// </summary>
    public void SetLanguage(string language)
    {
        GameSystem.Sys().language = language;
        foreach (var button in betButtons)
            button.Relabel();
        human.Relabel();
        foreach (var seat in computers)
            seat.Relabel(core);
        notices.SetTerms(bigBlindsMoney, commision, playerWinAddition);
    }

    /// <summary>Nothing is settled on leaving: chips bet in a hand that is still running are neither charged nor paid.</summary>
    public void RequestReturnToLobby()
    {
        audioListener.IsEnabled = true;
        GAudio.stopBGM(MUSIC_FADE_TIME);
        if (HasGameManager())
            GameManager.TableLeaves();
        BlackOut(Then(nameof(onBackToLobby)));
    }

    public void RequestReturnToGameplay()
    {
        observerController.setControllerUpdate(true);
        ComeForward(Then(nameof(forceResetGameState)));
    }

    public void PopUpButtonPressed(int index)
    {
        // Cleared before acting, so a second press finds NO_POPUP and matches no case.
        int answered = gamePopup;
        gamePopup = NO_POPUP;
        switch (answered)
        {
            case POPUP_EXIT:
            // The condition belongs to POPUP_GO_NEXT alone: POPUP_EXIT leaves on any button. For
            // POPUP_GO_NEXT, every index but ANSWER_YES falls to the next case, and the player
            // rejoins the table.
            case POPUP_GO_NEXT when index == ANSWER_YES:
                RequestReturnToLobby();
                break;
            case POPUP_GO_NEXT:
                ComeForward(Then(nameof(playerRetireAndJoin), nameof(restartUpdateState)));
                break;
            case POPUP_EXTRA_BONUS:
                ComeForward(ThenState(STATE_AD));
                break;
        }
    }

    private void onBackToLobby() => GameManager.ReturnToLobby();

    private void TakeSettings()
    {
        if (!HasGameManager())
        {
            // With no manager to ask, only the language is set; volumes and speed keep the values
            // they have.
            SetLanguage(CONST.LANGUAGE_ZH_TW);
            return;
        }
        SetMusicVolume(GameManager.musicVolume);
        SetSFXVolume(GameManager.effectVolume);
        SetSpeed(GameManager.GetGameSpeed());
        SetLanguage(GameManager.language_Type);
    }

    private void OpenSettings()
    {
        PlayClick();
        menuSettingFlag = true;
        gameStateStamp = gameState;
        // Stops the controller's updates while the settings are open; RequestReturnToGameplay must
        // turn them on again. OpenPopup leaves them running.
        observerController.setControllerUpdate(false);
        StepBack();
        GameManager.InitSetting(this);
    }

    private void OpenPopup(int popup, string message, params string[] buttonKeys)
    {
        // Set before the popup is opened, because the answer carries only a button index.
        gamePopup = popup;
        StepBack();
        GameManager.InitPopUpMessage(this, message, [.. buttonKeys.Select(key => GameSystem.GetText(key))]);
    }
}

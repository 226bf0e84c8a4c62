/*
 * Handles the presses on the settings' buttons, both in the lobby and at the table. Each handler
 * that changes a value stores it first, then has the panel redraw itself from it, and passes it to
 * gambleBehavior if there is one. Volumes and language are kept in Preferences, but the speed
 * belongs to the game save.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The settings' buttons. A running table is told of each change.
public sealed partial class TouchManager
{
    internal void WireSettings()
    {
        On(MenuManager.CORNER_BUTTON, PressCorner);
        On("btn_menuCurrency_Setting", () => Toggle(CurrentScene.Setting));
        On("btn_Exit", LeaveSettings);
        On("btn_History", () => Toggle(CurrentScene.History));
        On("btn_Music", StepMusic);
        On("btn_Effect", StepEffects);
        On("btn_Speed", StepSpeed);
        On("btn_ZH_TW", () => ChooseLanguage(ZH_TW));
        On("btn_EN_US", () => ChooseLanguage(EN_US));
        On("btn_Support", ContactSupport);
        On("btn_Home", AskToLeave);
        OnYes(CurrentScene.Setting, _ => OpenOfferWall());
    }

    private static void PressCorner()
    {
        GoTo(currentScene == CurrentScene.Menu ? CurrentScene.Setting : CurrentScene.Menu);
        // ShowCorner is given the screen being gone to, so it comes after GoTo.
        menu_Manager.ShowCorner(destinationScene);
    }

    /// <summary>The settings' X: at the table it gives the table back; in the lobby it leaves the screen.</summary>
    internal static void LeaveSettings()
    {
        if (currentScene != CurrentScene.Gameplay)
        {
            Toggle(CurrentScene.Setting);
            return;
        }
        // No closing clip is played at the table: the window and its overlay go at once, and then
        // the table is asked to resume.
        setting_Manager.Close();
        gambleBehavior?.RequestReturnToGameplay();
    }

    /// <summary>
    /// One press moves one step up, and full volume wraps round to silence: 0, 0.25, 0.5, 1, 0.
    /// These are the same values that ShowVolume has pictures for.
    /// </summary>
    private static float NextVolume(float volume) => volume switch { 0 => 0.25f, 0.25f => 0.5f, 0.5f => 1, 1 => 0, _ => volume };

    private static void StepMusic()
    {
        musicVolume = NextVolume(musicVolume);
        KeepVolume(MUSIC_VOLUME_KEY, musicVolume);
        gambleBehavior?.SetMusicVolume(musicVolume);
    }

    private static void StepEffects()
    {
        effectVolume = NextVolume(effectVolume);
        KeepVolume(EFFECT_VOLUME_KEY, effectVolume);
        gambleBehavior?.SetSFXVolume(effectVolume);
    }

    /// <summary>
    /// Expects the new volume in its static field already, because Reset reads it from there; the
    /// argument is only what gets stored under the key.
    /// </summary>
    private static void KeepVolume(string key, float volume)
    {
        setting_Manager.Reset();
        game_Manager.ApplyVolumes();
        Preferences.SetFloat(key, volume);
    }

    private static void StepSpeed()
    {
        // Goes from normal (1) to fast (2) to slow (0) and back to normal; any other saved value
        // also becomes normal.
        gameSave.GameSpeed = gameSave.GameSpeed switch { 1 => 2, 2 => 0, _ => 1 };
        setting_Manager.Reset();
        SaveGame();
        gambleBehavior?.SetSpeed(gameSave.GameSpeed);
    }

    private static void ChooseLanguage(string language)
    {
        // Pressing the language in use does nothing, which spares the redraw and the write.
        if (language_Type == language)
            return;
        language_Type = language;
        setting_Manager.Reset();
        menu_Manager.LanguageSetting();
        Preferences.SetString(KestrumInit.LANGUAGE_KEY, language);
        gambleBehavior?.SetLanguage(language);
    }

    private static void ContactSupport() => Kestrum.Support(
        gameSave.PlayerName, WholeNumber(gameSave.Currency), WholeNumber(gameSave.Diamond));

    private static void AskToLeave()
    {
        // The same button asks about leaving the table during play and about quitting in the
        // lobby, matching the picture and caption that Reset gives it.
        if (currentScene == CurrentScene.Gameplay)
            popUp_Manager.Ask(TEXT_GAMEPLAY_LEAVE, PopupType.LEAVE_TABLE, BTN_TEXT_NO, BTN_TEXT_YES);
        else
            popUp_Manager.AskToQuit();
    }
}

namespace Dunmarrow.Game;

// The table scene is loaded on top of the lobby, and asks these things of it.
public sealed partial class GameManager
{
    public static int GetGameSpeed() => gameSave.GameSpeed;

    public static float GetMusicVolume() => musicVolume;

    public static float GetSFXVolume() => effectVolume;

    public static string GetLanguage() => language_Type;

    public void ActivateGamePlay()
    {
        Scenes.LoadOnTop(GameScenes.TABLE);
        menuManager.menu_Obj.IsActive = false;
        background_Obj.IsActive = false;
        LoadingAnimation(true);
        DestroyTextures();
    }

    public void DeactivateGamePlay() => menuManager.menu_Obj.IsActive = menuManager.mask_Obj.IsActive = true;

    /// <summary>Opens the settings over the table.</summary>
    public static void InitSetting(IGambleBehavior? behavior)
    {
        gambleBehavior = behavior ?? gambleBehavior;
        setting_Manager.Initialization();
    }

    public static void CloseSetting() => setting_Manager.Close();

    /// <summary>Opens the popup over the table; the answer comes to <see cref="IGambleBehavior.PopUpButtonPressed"/>.</summary>
    public static void InitPopUpMessage(IGambleBehavior? behavior, string message, string[] buttons)
    {
        gambleBehavior = behavior ?? gambleBehavior;
        isSettingActive = true;
        popUp_Manager.Initialization(message, buttons, PopupType.NOTICE);
    }

    public static void ClosePopUpMessage() => popUp_Manager.Transition();

    /// <summary>Has the scene machine remove the table and start the menu again.</summary>
    public static void ReturnToLobby()
    {
        isSettingActive = false;
        sceneState = State.Transition;
        hasPlayed = true;
    }
}

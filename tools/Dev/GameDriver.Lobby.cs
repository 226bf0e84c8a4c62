using Dunmarrow.Game;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Dev;

// A player's steps through the lobby. Each is made of real clicks, and waits until the game is ready for the next.
public sealed partial class GameDriver
{
    /// <summary>The popup's text on one line; null while it is closed.</summary>
    public string? PopupText => HasLobby && popUp_Manager.IsOpen
        ? popUp_Manager.popUpMessage_Text.Text.Replace("\n", language_Type == ZH_TW ? "" : " ")
        : null;

    /// <summary>The record as it has been stored, which is what the next launch would load.</summary>
    public GameSave Saved
    {
        get
        {
            var current = gameSave;
            var stored = gameSave = new GameSave();
            LoadSave(Json.Parse(Dunmarrow.Service.Kestrum.GetGameData()));
            gameSave = current;
            return stored;
        }
    }

    /// <summary>Waits until a screen takes clicks.</summary>
    public void WaitFor(CurrentScene screen)
    {
        try
        {
            Stage.Until(() => currentScene == screen && sceneState == State.Listening, what: $"the {screen} screen");
        }
        catch (StageException problem)
        {
            throw new StageException($"{problem.Message}\nThe lobby is at {currentScene}, {sceneState}. Popup: {PopupText}");
        }
    }

    /// <summary>Clicks a button and waits for the screen that it leads to.</summary>
    public void Open(string button, CurrentScene screen)
    {
        Stage.Click(button);
        WaitFor(screen);
    }

    /// <summary>Goes to a screen that no button leads to. Set its page first, if it has pages.</summary>
    public void Enter(CurrentScene screen)
    {
        SceneTransition(currentScene, screen);
        WaitFor(screen);
    }

    /// <summary>From any other screen of the lobby.</summary>
    public void BackToMenu() => Open(MenuManager.CORNER_BUTTON, CurrentScene.Menu);

    /// <summary>Waits until the popup stands open, and gives its text.</summary>
    public string WaitForPopup()
    {
        Stage.Until(() => PopupText != null && !popUp_Manager.IsPlaying(), what: "a popup");
        return PopupText ?? "";
    }

    /// <summary>Waits for the popup and clicks its last button, or else its first, which is a notice's only one.</summary>
    public void Answer(bool yes)
    {
        WaitForPopup();
        Stage.Click(yes ? PopUpMessage.BUTTON_YES : PopUpMessage.BUTTON_NO);
    }

    /// <summary>From the menu, through the settings and back.</summary>
    public void SwitchLanguage(string language)
    {
        Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        Stage.Click("btn_" + language);
        BackToMenu();
    }

    /// <summary>From the menu to the table of a level, by default the one that the bank affords. The buy-in comes next.</summary>
    public void GoToTable(int? level = null)
    {
        Open(MenuManager.PLAY_BUTTON, CurrentScene.Level);
        Stage.Click($"{level ?? CurrentLevel()}/{LevelCard.BUTTON}");
        if (PopupText != null)
            Answer(yes: true);
        Stage.Until(() => root_Obj != null, what: "the table");
    }

    /// <summary>From the settings over the table back to the menu.</summary>
    public void LeaveTableFromSettings()
    {
        Stage.Until(() => Stage.CanClick("btn_Home") && !setting_Manager.IsPlaying());
        Stage.Click("btn_Home");
        Answer(yes: true);
        WaitFor(CurrentScene.Menu);
    }
}

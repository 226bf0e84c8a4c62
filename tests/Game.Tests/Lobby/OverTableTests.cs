/*
 * Checks what the lobby's settings and popups report to a table lying beneath them. The test class
 * passes itself as the table, so each call it receives is written to heard, in order, and compared
 * at the end. xUnit creates a new instance for each test: the constructor brings a fresh game to a
 * table, and Dispose ends it.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

/// <summary>The lobby's settings and popups over a table, with a stand-in that notes what the table would be told.</summary>
public sealed class OverTableTests : IDisposable, IGambleBehavior
{
    private readonly GameDriver game = GameDriver.AtMenu();
    private readonly List<string> heard = [];

    public OverTableTests()
    {
        game.GoToTable();
        game.Stage.Run(1);
    }

    /// <summary>
    /// The lobby counts as shown while its main camera runs; over a table it must stop again once
    /// the settings or popups close.
    /// </summary>
    private static bool IsLobbyShown => game_Manager.mainCamera.IsRunning;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSettingsTellTheTableOfEachChangeAndGiveItBack()
    {
        Assert.False(IsLobbyShown);
        OpenSettings();
        Assert.False(game.Stage.CanClick("btn_History"));
        Assert.Equal("Leave table", game.Stage.TextOf("Window/Leave"));
        // English is already active, so btn_EN_US reports nothing. btn_Home asks a question, and
        // declining it leaves the settings open for btn_Exit.
        foreach (string button in (string[])["btn_Music", "btn_Effect", "btn_Speed", "btn_EN_US", "btn_ZH_TW", "btn_Home"])
            game.Stage.Click(button);
        game.Answer(yes: false);
        game.Stage.Click("btn_Exit");
        Assert.Equal(["music 0", "effects 0", "speed 2", "language ZH_TW", "resume"], heard);
        Assert.False(IsLobbyShown || isSettingActive);
    }

    [Fact]
    public void LeavingRemovesTheTableAndTheMenuWorksAgain()
    {
        // Kept in a local because root_Obj refers to another table after the second GoToTable.
        var table = root_Obj;
        OpenSettings();
        game.LeaveTableFromSettings();
        Assert.False(table.Exists());
        Assert.True(hasPlayed && gambleBehavior == null && game_Manager.menu_AudioPlayer.IsPlaying);
        game.GoToTable();
        Assert.True(root_Obj.Exists());
    }

    [Fact]
    public void TheTableHearsTheAnswersToItsOwnPopupsOnly()
    {
        // The answer is the button's index, so yes is 1 here. The second popup waits for the
        // first, and its 0 goes to the request, not to the table.
        InitPopUpMessage(this, "Move up?", [BTN_TEXT_NO, BTN_TEXT_YES]);
        var request = Request.Ask("Trouble");
        game.Answer(yes: true);
        Assert.Equal("Trouble", game.WaitForPopup());
        game.Answer(yes: false);
        Assert.Equal(["answer 1"], heard);
        Assert.Equal([0], request.Answers);
        Assert.False(IsLobbyShown || isSettingActive);
    }

    [Fact]
    public void AServicePopupOverTheSettingsLeavesThemOpen()
    {
        OpenSettings();
        Request.Ask("Trouble");
        game.Answer(yes: true);
        // Works only if the settings are still open. The table hears of their closing but not of
        // the popup's answer.
        game.Stage.Click("btn_Exit");
        Assert.Equal(["resume"], heard);
    }

    void IGambleBehavior.SetMusicVolume(float volume) => heard.Add($"music {volume}");

    void IGambleBehavior.SetSFXVolume(float volume) => heard.Add($"effects {volume}");

    void IGambleBehavior.SetSpeed(int speed) => heard.Add($"speed {speed}");

    void IGambleBehavior.SetLanguage(string language) => heard.Add($"language {language}");

    /// <summary>
    /// Really returns to the lobby instead of only noting the call, as leaving the table depends on
    /// it.
    /// </summary>
    void IGambleBehavior.RequestReturnToLobby() => ReturnToLobby();

    void IGambleBehavior.RequestReturnToGameplay() => heard.Add("resume");

    void IGambleBehavior.PopUpButtonPressed(int index) => heard.Add($"answer {index}");

    void IGambleBehavior.CPUInfo(CPUProfile[] cpuInfo) { }

    /// <summary>
    /// Waits for the opening animation to end, so that the following clicks reach their buttons.
    /// </summary>
    private void OpenSettings()
    {
        InitSetting(this);
        game.Stage.Until(() => !setting_Manager.IsPlaying());
    }
}

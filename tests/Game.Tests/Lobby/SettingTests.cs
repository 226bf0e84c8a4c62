/*
 * Drives the settings screen through a running game: tests click its buttons, then read the
 * captions, audio volumes and texts that result. A driver opens the screen from the menu's corner
 * button and is disposed when the test ends. One test restarts the game to compare the applied
 * settings before and after.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class SettingTests
{
    [Theory]
    [InlineData("btn_Music", "Music", "off low medium high")]
    [InlineData("btn_Effect", "Effect", "off low medium high")]
    [InlineData("btn_Speed", "Speed", "fast slow normal")]
    public void ADialGoesRoundItsSteps(string button, string caption, string steps)
    {
        using var game = GameDriver.AtMenu();
        game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        // The first click must already show the first step listed, so a dial starts on the last
        // one and the final click brings it back there.
        foreach (string step in steps.Split(' '))
        {
            game.Stage.Click(button);
            Assert.EndsWith(step, game.Stage.TextOf($"Window/{caption}"));
        }
    }

    [Fact]
    public void SettingsApplyAtOnceAndOutliveARestart()
    {
        using var game = GameDriver.AtMenu();
        game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        foreach (string button in (string[])["btn_Music", "btn_Music", "btn_Effect", "btn_Speed", "btn_ZH_TW"])
            game.Stage.Click(button);
        Assert.Contains("設定", game.Stage.ShownTexts());
        game.Open("btn_Exit", CurrentScene.Menu);
        AssertApplied();

        game.Restart();
        game.WaitFor(CurrentScene.Menu);
        AssertApplied();

        void AssertApplied()
        {
            // Two music clicks go from high through off to low, 0.25; the one effects click stops
            // at off, 0.
            Assert.Equal((0.25f, 0f), (game_Manager.menu_AudioPlayer.Volume, touch_Manager.button_AudioPlayer.Volume));
            Assert.Equal(2, GetGameSpeed());
            Assert.Equal("開始遊戲", game.Stage.TextOf(MenuManager.PLAY_BUTTON));
            Assert.Equal("logo_ZH_TW", game.Stage.Find("logo_").Require<Sprite>().Picture?.Name);
        }
    }

    [Fact]
    public void SupportIsToldTheNameAndTheAmounts()
    {
        var host = new ScriptedHost();
        using var game = GameDriver.AtMenu(
            host.Options with { Save = save => (save.Currency, save.Diamond) = (1234567.8, 1200) });
        game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        game.Stage.Click("btn_Support");
        // Only the last three arguments matter here; 1234567.8 coins arrive rounded and grouped as
        // 1,234,568.
        Assert.Equal(["Player", "1,234,568", "1,200"], Assert.Single(host.CallsOf("Support"))[^3..]);
    }
}

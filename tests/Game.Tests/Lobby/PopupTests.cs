/*
 * Checks how popups wrap their text, fill placeholders, queue up and report answers. Apart from
 * the wrapping test, each test boots a GameDriver at the menu and works on GameManager's static
 * state, so the scene and values must be set before a popup is raised. Request plays the listener:
 * Ask hands PopupMessage its own scene object and the name of Hear, which records each selection
 * it is sent.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class PopupTests
{
    /// <summary>
    /// In the first case "aaaaa bbb" takes 9 of 10 places and " cc" would make 12, so the line
    /// breaks there. A word that fills the whole limit is expected to get a break before it, even
    /// at the start of the text. Chinese breaks between characters, but the closing "？" stays on
    /// its line as a fourth character, and "12.50M" is kept in one piece.
    /// </summary>
    [Theory]
    [InlineData(EN_US, "aaaaa bbb cc dddddddd", 10, "aaaaa bbb\ncc\ndddddddd")]
    [InlineData(EN_US, "aaaaaaaaaa b", 10, "\naaaaaaaaaa\nb")]
    [InlineData(EN_US, "aaa\nbbb ccc", 10, "aaa\nbbb\nccc")]
    [InlineData(ZH_TW, "一二三四五六七", 3, "一二三\n四五六\n七")]
    [InlineData(ZH_TW, "購買嗎？好", 3, "購買嗎？\n好")]
    [InlineData(ZH_TW, "獲得12.50M金幣", 6, "獲得\n12.50M\n金幣")]
    public void TextWrapsByLanguage(string language, string text, int lineLength, string wrapped)
    {
        using var stage = new Stage();
        language_Type = language;
        Assert.Equal(wrapped, PopUpMessage.ResolveTextSize(text, lineLength));
    }

    /// <summary>
    /// The sign % takes the rewards, while $ takes the currency only for type 1 on the purchase
    /// screen. On the titles screen type 10 shows the coin level plus one (8 gives 9) and type 11
    /// the level itself.
    /// </summary>
    [Fact]
    public void PlaceholdersAreFilledByScreenAndType()
    {
        using var game = GameDriver.AtMenu();
        (popUp_Manager.rewards, popUp_Manager.currency) = (2_500_000, 3e9);
        (CurrentScene Screen, int Type, int CoinLevel, string Shown)[] cases =
        [
            (CurrentScene.Menu, 0, 1, "2,500,000 $ #"),
            (CurrentScene.Purchase, 1, 1, $"2,500,000 {CurrencyType(3e9)} #"),
            (CurrentScene.Purchase, 2, 1, $"{CurrencyType(2_500_000)} $ #"),
            (CurrentScene.SignIn, 0, 1, "2500000 $ #"),
            (CurrentScene.Titles, 10, 8, "9 $ #"),
            (CurrentScene.Titles, 11, 8, "8 $ #"),
            (CurrentScene.Titles, 11, 9, "9 $ #"),
        ];
        foreach (var (screen, type, coinLevel, shown) in cases)
        {
            (currentScene, gameSave.CurrencyLevel) = (screen, coinLevel);
            popUp_Manager.Initialization("% $ #", [BTN_TEXT_SUBMIT], type);
            Assert.Equal(shown, game.PopupText);
        }
    }

    [Theory]
    [InlineData(CurrentScene.Menu, PopUpMessage.BUTTON_YES, 1)]
    [InlineData(CurrentScene.Level, PopUpMessage.BUTTON_YES, 1)]
    [InlineData(CurrentScene.WIP, PopUpMessage.BUTTON_YES, 1)]
    [InlineData(CurrentScene.Chest, PopUpMessage.BUTTON_YES, 1)]
    [InlineData(CurrentScene.Chest, PopUpMessage.BUTTON_NO, 0)]
    [InlineData(CurrentScene.Level, null, 0)]
    public void AServicePopupIsAnsweredExactlyOnceAndLeavesTheScreenAlone(CurrentScene screen, string? button, int selection)
    {
        using var game = GameDriver.AtMenu();
        game.Enter(screen);
        var request = Request.Ask("Trouble");
        game.WaitForPopup();
        if (button == null)
            game.Stage.PressBack();
        else
            game.Stage.Click(button);
        Assert.Equal((screen, State.Listening, null), (currentScene, sceneState, game.PopupText));

        // A later notice, answered in its turn, must not reach the old listener, so Answers still
        // holds a single selection.
        popUp_Manager.Notify(TEXT_ERROR_ERROR);
        game.Answer(yes: false);
        Assert.Equal([selection], request.Answers);
    }

    [Fact]
    public void ServicePopupsWaitTheirTurnAndOneThatAnAnswerOpensStaysOpen()
    {
        using var game = GameDriver.AtMenu();
        var first = Request.Ask("First", whenAnswered: () => Request.Ask("Retried"));
        var second = Request.Ask("Second");
        popUp_Manager.Initialization("Notice", [BTN_TEXT_SUBMIT], PopupType.NOTICE);
        // The notice was raised last but comes first, ahead of both waiting requests. Answering
        // "First" asks "Retried", which queues behind "Second".
        foreach (string expected in (string[])["Notice", "First", "Second", "Retried"])
        {
            Assert.Equal(expected, game.WaitForPopup());
            game.Answer(yes: false);
        }
        Assert.Null(game.PopupText);
        Assert.Equal([0, 0], [.. first.Answers, .. second.Answers]);
    }

    [Fact]
    public void WhileOpponentsAreFetchedAServicePopupIsAnsweredUnseen()
    {
        using var game = GameDriver.AtMenu();
        isQuering = true;
        // The answer 0 is there as soon as Ask returns, with no frame stepped in between.
        Assert.Equal([0], Request.Ask("Trouble").Answers);
        Assert.Null(game.PopupText);
    }

    [Fact]
    public void TheMenuShowsItsButtonsAfterANoticeThatCameWithIt()
    {
        using var game = GameDriver.AtMenu();
        game.Open("btn_menu_FriendsPage", CurrentScene.WIP);
        wip_Manager.Close();
        // Raised before the jump, so the notice is still open while the menu comes in.
        popUp_Manager.Notify(TEXT_ERROR_ERROR);
        JumpTo(CurrentScene.Menu);
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
        Assert.True(game.Stage.CanClick(MenuManager.PLAY_BUTTON));
    }
}

/// <summary>Stands for a request of the service client that raises a popup, and notes how it is answered.</summary>
internal sealed class Request(Action? whenAnswered) : Component
{
    public List<int> Answers { get; } = [];

    public static Request Ask(string message, Action? whenAnswered = null)
    {
        var request = new SceneObject("Request").Add(new Request(whenAnswered));
        game_Manager.PopupMessage(message, [BTN_TEXT_RETRY, BTN_TEXT_CLOSE], request.Owner, nameof(Hear));
        return request;
    }

    /// <summary>
    /// Reached by name through the owner, so Ask must add the component to a scene object first.
    /// </summary>
    private void Hear(int selection)
    {
        Answers.Add(selection);
        whenAnswered?.Invoke();
    }
}

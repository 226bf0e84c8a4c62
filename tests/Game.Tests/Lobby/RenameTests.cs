/*
 * Drives the rename screen from typing a name to the stored result, against the embedded service.
 * AtRename boots with a prepared save and opens the screen, Type fills the field, and Propose also
 * presses the confirm button. A good name then raises a question, and only a yes to it uploads the
 * name; a second popup tells the outcome. The tests check the saved name, the gems and the
 * service's own copy together, since a failed attempt must change none of them.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class RenameTests
{
    private const string FIELD = "InputField/Typed", UPLOAD = "user_set_name";

    /// <summary>A name that one of the embedded service's own players has.</summary>
    private const string HOUSE_PLAYER = "Tilly May";

    /// <summary>
    /// The second case has 300 gems and keeps them, as the first change is free. The third has
    /// changed its name before and pays exactly its 250. The names also mark the limits: 15 Latin
    /// letters, 5 Chinese characters and a minimum of 3 letters all pass.
    /// </summary>
    [Theory]
    [InlineData("River_Queen 123", false, 0, 0)]
    [InlineData("河牌女王駕", false, 300, 300)]
    [InlineData("Ace", true, 250, 0)]
    public void OnlyTheFirstChangeIsFreeAndTheNameIsSaved(string name, bool changedBefore, int gems, int gemsLeft)
    {
        using var game = AtRename(changedBefore, gems);
        Propose(game, name);
        game.Answer(yes: true);

        Assert.Equal(Message(TEXT_NOTICE_NAMECHANGESUCCESS), game.WaitForPopup());
        Assert.Equal((name, true, gemsLeft), (game.Saved.PlayerName, game.Saved.NameChanged, game.Saved.Diamond));
        Assert.Equal(name, Kestrum.GetUserName());
        // Compares just the first three letters, so a label that shortens a long name passes too.
        Assert.StartsWith(name[..3], game.Stage.TextOf("Name"));
        Assert.Equal($"{gemsLeft}", game.Stage.TextOf("btn_menuCurrency_Diamond"));

        game.Answer(yes: false);
        // The field still holds the name that has just become current, so confirming it again is
        // refused as unchanged.
        game.Stage.Click(RenameManager.CONFIRM_BUTTON);
        Assert.Equal(Message(TEXT_ERROR_NAMECHANGESAME), game.WaitForPopup());
    }

    [Fact]
    public void ABadNameIsRefusedAndTheFieldEmptied()
    {
        using var game = AtRename();
        // These four are refused on typing alone, without the confirm button: 16 letters, 6
        // Chinese characters, a hyphen and a card symbol. "Al" below is refused only once it is
        // confirmed.
        foreach (string name in (string[])["sixteen_letters_", "河牌女王駕到", "a-b-c", "Ace🂡"])
        {
            Type(game, name);
            AssertRefused();
        }
        Propose(game, "Al");
        AssertRefused();

        void AssertRefused()
        {
            game.WaitForPopup();
            Assert.Equal(PopupType.NOTICE, popUp_Manager.popUpMessage_Type);
            Assert.Equal("", game.Stage.TextOf(FIELD));
            game.Answer(yes: false);
        }
    }

    /// <summary>
    /// "  Al " has five characters as typed but two when trimmed, so it is too short. "  Marlowe "
    /// trims to the current name and gets the popup for an unchanged one. Neither may reach the
    /// service or cost gems.
    /// </summary>
    [Theory]
    [InlineData("   ", false)]
    [InlineData("  Al ", false)]
    [InlineData("  Marlowe ", true)]
    public void ANameIsTrimmedBeforeItIsCheckedAndNothingButSpacesAsksNothing(string typed, bool isCurrent)
    {
        using var game = AtRename(changedBefore: true, gems: 300, name: "Marlowe");
        Propose(game, typed);

        Assert.Equal(isCurrent ? Message(TEXT_ERROR_NAMECHANGESAME) : Message(TEXT_ERROR_NAMECHANGE), game.WaitForPopup());
        Assert.Equal(isCurrent ? RenameManager.POPUP_UNCHANGED : PopupType.NOTICE, popUp_Manager.popUpMessage_Type);
        Assert.Equal((0, 300), (game.Service.CountOf(UPLOAD), game.Saved.Diamond));
    }

    [Fact]
    public void TheTrimmedNameIsTheOneSentAndSaved()
    {
        using var game = AtRename(changedBefore: true, gems: 300);
        Propose(game, "  River Queen ");
        Assert.Equal(Message(TEXT_NOTICE_NAMECHANGE), game.WaitForPopup());
        game.Answer(yes: true);

        Assert.Equal(Message(TEXT_NOTICE_NAMECHANGESUCCESS), game.WaitForPopup());
        // The price of 250 leaves 50 of the 300 gems.
        Assert.Equal(("River Queen", 50), (game.Saved.PlayerName, game.Saved.Diamond));
        Assert.Equal("River Queen", Kestrum.GetUserName());
    }

    [Fact]
    public void WithTooFewGemsThePopupLeadsToTheGuide()
    {
        // One gem below the price is the nearest case that must fail, and it must fail before
        // anything is uploaded.
        using var game = AtRename(changedBefore: true, gems: RenameManager.PRICE - 1);
        Propose(game, "Marlowe");
        Assert.Equal(Message(TEXT_ERROR_DIAMOND), game.WaitForPopup());
        game.Answer(yes: true);

        Assert.Equal((CurrentScene.Daily, Page.Diamond), (destinationScene, currentDailyPage));
        Assert.Equal(0, game.Service.CountOf(UPLOAD));
    }

    [Fact]
    public void ARefusedUploadCostsNothingAndCanBeTriedAgain()
    {
        using var game = AtRename(changedBefore: true, gems: 300);
        game.Stage.Device.IsOnline = false;
        Assert.Equal(Message(TEXT_ERROR_NAMECHANGEFAILED), Send("Marlowe"));
        game.Stage.Device.IsOnline = true;
        // Online again, the upload is now refused because another player has the name. Both
        // failures leave the old name and all 300 gems, and the third try then pays once.
        Assert.Equal(Message(TEXT_ERROR_SAMENAME), Send(HOUSE_PLAYER));
        Assert.Equal((defaultName, 300), (gameSave.PlayerName, gameSave.Diamond));

        Send("Marlowe");
        Assert.Equal(("Marlowe", 50), (game.Saved.PlayerName, game.Saved.Diamond));

        // Passes two popups: yes to the question, then the outcome, which is read before it is
        // dismissed.
        string Send(string name)
        {
            Propose(game, name);
            game.Answer(yes: true);
            string outcome = game.WaitForPopup();
            game.Answer(yes: false);
            return outcome;
        }
    }

    [Fact]
    public void APaidRenameWhoseGemsWereSpentMeanwhileTakesNoneBelowZero()
    {
        using var game = AtRename(changedBefore: true, gems: 300);
        using (new SlowAnswer(game))
        {
            Propose(game, "Marlowe");
            game.Answer(yes: true);
            game.Stage.Run(0.5);
            // The gems drop while the answer is held back, after the check that 300 were enough.
            // Taking 250 from 100 must end at 0, not at -150.
            gameSave.Diamond = 100;
        }
        Assert.Equal(Message(TEXT_NOTICE_NAMECHANGESUCCESS), game.WaitForPopup());
        Assert.Equal(("Marlowe", 0), (game.Saved.PlayerName, game.Saved.Diamond));
    }

    [Fact]
    public void TheNameThatWasSentIsKeptWhateverTheFieldHoldsWhenTheAnswerComes()
    {
        using var game = AtRename();
        Type(game, "Marlowe");
        // Uploads directly, without the question. The screen is then initialized again before the
        // answer arrives, and the name saved must still be the one sent.
        rename_Manager.Upload();
        Assert.False(game.Stage.CanClick(RenameManager.CONFIRM_BUTTON));
        rename_Manager.Initialization();

        game.WaitForPopup();
        Assert.Equal("Marlowe", game.Saved.PlayerName);
    }

    [Fact]
    public void EscapeDropsTheTypingAndAClickBesideTheStripOnlyFinishesIt()
    {
        using var game = AtRename();
        var stage = game.Stage;
        Type(game, "Marlowe");
        stage.Click(RenameManager.INPUT_FIELD);
        TextEntry.Current?.Type("Other");
        stage.Step(2);
        Assert.Equal("Other", stage.TextOf(FIELD));
        // Back cancels only the running entry: the field returns to "Marlowe" and the screen stays
        // open.
        stage.PressBack();
        stage.Run(1);
        Assert.Equal(("Marlowe", CurrentScene.Rename), (stage.TextOf(FIELD), currentScene));

        stage.Click(RenameManager.INPUT_FIELD);
        TextEntry.Current?.Type("Other");
        // Clicks the exit button's position while typing is in progress. That click ends the entry
        // and keeps "Other", but must not leave the screen.
        stage.Click(Stage.ScreenPoint(stage.Find("btn_RenameExit")).GetValueOrDefault());
        stage.Run(1);
        Assert.Equal(("Other", CurrentScene.Rename), (stage.TextOf(FIELD), currentScene));
        Assert.Null(TextEntry.Current);
    }

    private static string Message(string key) => Text(MESSAGE, key);

    private static void Type(GameDriver game, string text)
    {
        game.Stage.Click(RenameManager.INPUT_FIELD);
        game.Stage.Type(text);
        game.Stage.Step();
    }

    private static void Propose(GameDriver game, string name)
    {
        Type(game, name);
        game.Stage.Click(RenameManager.CONFIRM_BUTTON);
    }

    /// <summary>
    /// The save is set before the boot. By default the change is still free, and a null name keeps
    /// the one already in the save.
    /// </summary>
    private static GameDriver AtRename(bool changedBefore = false, int gems = 0, string? name = null)
    {
        var game = GameDriver.AtMenu(new GameOptions
        {
            Save = save => (save.NameChanged, save.Diamond, save.PlayerName) = (changedBefore, gems, name ?? save.PlayerName),
        });
        game.Open("btn_menuPersonal_Rename", CurrentScene.Rename);
        return game;
    }
}

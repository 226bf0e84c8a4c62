using Dunmarrow.Game;
using Dunmarrow.Host;
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Dev;

/// <summary>
/// What a player must always be able to do, from wherever he is and with the buttons that he can reach. One that does
/// not get done is a screen that cannot be left, or a table that has stopped.
/// </summary>
internal sealed class Errands(Life life, Monkey monkey)
{
    /// <summary>Longer than a hand that he only watches and one that he plays, at the slow speed.</summary>
    private const double SECONDS_FOR_A_HAND = 900, SECONDS_TO_LEAVE = 300;

    private const double LEAST_BANK = 5000;
    private const string NO = PopUpMessage.BUTTON_NO, YES = PopUpMessage.BUTTON_YES;

    private static readonly TimeSpan chestCooldown = TimeSpan.FromMinutes(16);
    private static readonly string[] overlayButtons = [SheetNames.OK, SheetNames.CANCEL, "btn_entry_Cancel", "btn_Continue"];
    private static readonly string[] decisions = ["btn_Decision1", "btn_Decision2", "btn_Decision2", "btn_Decision3"];

    private static readonly string[] tableButtons =
        ["btn_bet_BuyIn", "btn_bet_Bet", "btn_bet_AllIn", "btn_page_OK", "btn_page_Decline"];

    /// <summary>An errand keeps to Escape or to the corner button, so that neither can cover for the other.</summary>
    private bool usesEscape;

    private static bool HasPopup => HasLobby && popUp_Manager.IsOpen;

    private static bool IsFree => sceneState == State.Listening && !HasPopup;

    private static bool IsHome => currentScene == CurrentScene.Menu && IsFree;

    public void GoHome() => Pursue("get back to the menu", SECONDS_TO_LEAVE, () => IsHome, StepHome);

    public void Visit(Place place) => Pursue($"reach {place}", SECONDS_TO_LEAVE, () => Place.Current == place && IsFree, () =>
    {
        if (IsHome)
            Enter(place);
        else if (Place.Current != place || HasPopup)
            StepHome();
    });

    /// <summary>
    /// Plays until a hand has ended, going to a table, and for coins, as needed. Only the first steps at the table have
    /// random input among them, which might otherwise find the way out of a table that has stopped.
    /// </summary>
    public void PlayHand(int mashedSteps = 0)
    {
        int hands = life.Record.Hands;
        Pursue("finish a hand", SECONDS_FOR_A_HAND, () => life.Record.Hands > hands, () =>
        {
            if (Place.Table == null)
                StepToTable();
            else if (mashedSteps-- > 0 && life.Random.OneIn(2))
                monkey.Mash();
            else
                StepAtTable(NO, "btn_Exit", life.Random.Pick("btn_page_Advert", "btn_page_Decline"));
        });
    }

    /// <summary>Clicks the first of these that can be reached, if any can.</summary>
    public bool ClickFirst(params string[] names)
    {
        var targets = Monkey.Targets();
        foreach (string name in names)
        {
            if (targets.Find(target => target.Name == name && Stage.IsReachable(target)) is not { } found)
                continue;
            monkey.Click(found);
            return true;
        }
        return false;
    }

    private void Pursue(string aim, double seconds, Func<bool> isDone, Action step)
    {
        life.Record.Note($"-- {aim}");
        usesEscape = life.Random.OneIn(2);
        for (double end = life.CalmSeconds + seconds; !isDone(); life.Wait(life.Random.Between(0.1f, 0.8f)))
        {
            if (life.CalmSeconds > end)
            {
                var reachable = Monkey.Targets().Where(Stage.IsReachable).Select(target => target.Name);
                throw new StageException($"The player cannot {aim} in {seconds} s. He can click: {string.Join(", ", reachable)}");
            }
            if (!ClickFirst(overlayButtons))
                step();
        }
    }

    private void Enter(Place place)
    {
        life.Record.Note($"enter {place}");
        place.Enter();
    }

    private void StepHome()
    {
        if (Place.Table != null)
            StepAtTable(YES, NO, "btn_Home", "btn_page_Return", "btn_table_Setting");
        else if (currentScene == CurrentScene.Menu && !HasPopup)
            life.Step();
        else if (usesEscape && currentScene != CurrentScene.Init)
            monkey.PressBack();
        else
            ClickFirst(NO, MenuManager.CORNER_BUTTON);
    }

    private void StepToTable()
    {
        bool isBroke = gameSave.Currency < LEAST_BANK;
        if (sceneState != State.Listening && !HasPopup)
            return;
        if (IsHome)
            ClickFirst(isBroke ? "btn_menu_ChestPage" : MenuManager.PLAY_BUTTON);
        else if (currentScene == CurrentScene.Level && !isBroke)
            ChooseLevel();
        else if (currentScene == CurrentScene.Chest && isBroke && IsFree)
            OpenChest();
        else
            StepHome();
    }

    private void ChooseLevel()
    {
        var cards = Monkey.Targets().FindAll(target => target.Name == LevelCard.BUTTON && Stage.IsReachable(target));
        if (cards is [])
            ClickFirst(YES, NO, MenuManager.CORNER_BUTTON);
        else
            monkey.Click(life.Random.Pick(cards));
    }

    private void OpenChest()
    {
        if (KestrumGamble.TreasureCooldown <= 0)
        {
            ClickFirst(TreasureChest.CLOSED_BUTTON);
            return;
        }
        life.JumpClock(chestCooldown);
        monkey.PressBack();
    }

    private void StepAtTable(params string[] preferred)
    {
        bool hasClicked = ClickFirst([.. preferred, .. tableButtons, life.Random.Pick(decisions)]);
        // A result page that has been put away comes back at any tap.
        if (!hasClicked && Place.Table?.gameState == GamePlay.STATE_SHARE)
            monkey.Click(new Vector2(Screen.Width, Screen.Height) / 2, "the table");
    }
}

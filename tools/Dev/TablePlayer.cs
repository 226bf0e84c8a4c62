using Dunmarrow.Game;
using Velmaran;
using static Velmaran.Player;

namespace Dunmarrow.Dev;

/// <summary>A player's steps at a running table. Each is made of real clicks, and throws if the table stalls.</summary>
public sealed class TablePlayer
{
    /// <summary>A share of the slider that is sure to reach its right end.</summary>
    public const float PAST_THE_END = 1.05f;

    /// <summary>Longer than any hand among the computers takes at the slow speed, in seconds of game time.</summary>
    private const double PATIENCE = 600;

    private readonly Stage stage;

    public TablePlayer(Stage stage)
    {
        this.stage = stage;
        stage.Until(() => SceneObject.Find("Root") != null);
        Table = stage.Find("Root").Require<GamePlay>();
    }

    public GamePlay Table { get; }

    public Player Human => Table.operatePlayer ?? throw new StageException("The player has not sat down.");

    private bool IsMyTurn => Table.gameState == GamePlay.STATE_UPDATE_PLAYER && stage.CanClick("btn_Decision3");

    /// <summary>From the menu to the table of a level, by default the one that the bank affords.</summary>
    public static TablePlayer Enter(GameDriver game, int? level = null)
    {
        game.GoToTable(level);
        return new TablePlayer(game.Stage);
    }

    public void WaitFor(int state) => stage.Until(() => Table.gameState == state, PATIENCE, $"table state {state}");

    /// <summary>Buys in with the slider at a share of its range, if there is a choice, and waits until he is seated.</summary>
    public void BuyIn(float share = 0)
    {
        stage.Until(() => Table.gameState == GamePlay.STATE_BUYIN || Table.operatePlayer != null);
        if (Table.operatePlayer != null)
            return;
        if (share > 0)
            Slide(share);
        stage.Click("btn_bet_BuyIn");
        stage.Until(() => Table.operatePlayer != null);
    }

    /// <summary>Drags the knob from the left end by a share of the slider's length.</summary>
    public void Slide(float share)
    {
        var (knob, middle) = (Stage.ScreenPoint(stage.Find("Knob")), Stage.ScreenPoint(stage.Find("BetWindow/Slider")));
        stage.Drag("Knob", 2 * share * (middle - knob).GetValueOrDefault());
    }

    /// <summary>True when it is his turn, false when the hand's result page has opened instead.</summary>
    public bool WaitForTurn()
    {
        stage.Until(() => IsMyTurn || Table.gameState == GamePlay.STATE_SHARE, PATIENCE, "a turn or the result");
        return IsMyTurn;
    }

    /// <summary>Presses the button of the first of these decisions that is on offer, and answers which it was.</summary>
    public DecisionType Press(params DecisionType[] wishes)
    {
        var button = wishes.Select(Table.ButtonFor).FirstOrDefault(offered => offered != null)
            ?? throw new StageException($"None of {string.Join(", ", wishes)} is on offer.");
        stage.Click(button.item.Owner.Name);
        if (button.decision is DecisionType.Bet or DecisionType.Raise)
            WaitFor(GamePlay.STATE_BET);
        return button.decision;
    }

    public void Fold() => Press(DecisionType.Fold);

    /// <summary>Stays in the hand as cheaply as he can.</summary>
    public void Call() => Press(DecisionType.Check, DecisionType.Call, DecisionType.AllIn);

    /// <summary>Bets or raises by a share of the slider; goes all in when that is all he can do.</summary>
    public void Raise(float share)
    {
        var pressed = Press(DecisionType.Bet, DecisionType.Raise, DecisionType.AllIn);
        if (pressed is not (DecisionType.Bet or DecisionType.Raise))
            return;
        Slide(share);
        stage.Click(stage.CanClick("btn_bet_Bet") ? "btn_bet_Bet" : "btn_bet_AllIn");
        WaitFor(GamePlay.STATE_ANIMATING_PLAYER);
    }

    public void GoAllIn() => Raise(PAST_THE_END);

    /// <summary>Answers each of his turns, by default with <see cref="Call"/>, until the result page is open.</summary>
    public void FinishHand(Action? answer = null)
    {
        while (WaitForTurn())
            (answer ?? Call)();
    }

    /// <summary>Closes the result page, declining any advert.</summary>
    public void LeaveResult() => stage.Click(stage.CanClick("btn_page_OK") ? "btn_page_OK" : "btn_page_Decline");

    /// <summary>Leaves the result page and stays at this table. False when he has no chips left, and is shown out.</summary>
    public bool NextHand()
    {
        LeaveResult();
        stage.Until(() => Table.gameState == GamePlay.STATE_UPDATE || CanAnswerPopup());
        if (Table.gameState != GamePlay.STATE_UPDATE)
            stage.Click(PopUpMessage.BUTTON_NO);
        return Human.gameMoney > 0;
    }

    /// <summary>
    /// On a result page, sets the next hands up: a computer in every seat, with these multiples of the human's stack,
    /// who stays, and who makes the first of <paramref name="wishes"/> that he may (or with none, thinks for himself).
    /// </summary>
    public void SeatSix(double[] stacks, params DecisionType[] wishes)
    {
        Table.playerJoin(Table.Computers.Count(seat => !seat.isJoinGame));
        stage.Until(() => Table.Computers.All(seat => seat.isJoinGame));
        foreach (var (seat, stack) in Table.Computers.Zip(stacks))
        {
            seat.playCountExit = int.MaxValue;
            seat.targetPlayer?.gameMoney = stack * Human.gameMoney;
            seat.targetPlayer?.behaviour = wishes is [] ? seat : new Script(wishes);
        }
    }

    private bool CanAnswerPopup() => stage.CanClick(PopUpMessage.BUTTON_NO) && !GameManager.popUp_Manager.IsPlaying();

    /// <summary>Makes the first of its wishes that the rules allow, for the least amount, or else folds.</summary>
    public sealed class Script(params DecisionType[] wishes) : IBehaviour
    {
        public Decision MakeDecision(DecisionType[] possibleDecisions, Core core, Player player) =>
            new() { type = wishes.FirstOrDefault(possibleDecisions.Contains, DecisionType.Fold) };
    }
}

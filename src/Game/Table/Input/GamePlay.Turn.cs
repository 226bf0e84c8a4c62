using static Velmaran.Player;

namespace Dunmarrow.Game;

// The human's turn. The rules ask him every frame, and get no answer until he has chosen.
public sealed partial class GamePlay : IBehaviour
{
    private DecisionType selectDecision;

    /// <summary>Bet or Raise, whichever opened the bet window.</summary>
    private DecisionType operateDecision;

    /// <summary>What goes on top of the current bet with his decision; before the first hand, his buy-in.</summary>
    private double selectMoney;

    // The window's amounts are totals for the betting round.
    private double currentBet, selectableMinMoney, selectableMaxMoney;

    /// <summary>What the buttons before Fold stand for. There is room for two, and the last one named takes the second.</summary>
    public static DecisionType[] ChooseButtons(DecisionType[] allowed)
    {
        bool canChooseAmount = allowed.Contains(DecisionType.Bet) || allowed.Contains(DecisionType.Raise);
        DecisionType[] order = [DecisionType.Bet, DecisionType.Check, DecisionType.Raise, DecisionType.AllIn, DecisionType.Call];
        DecisionType[] offered = [.. order.Where(allowed.Contains).Where(type => type != DecisionType.AllIn || !canChooseAmount)];
        return offered is [var first, .., var last] ? [first, last] : offered;
    }

    public void OnPlayerDecisionStart(Core core, Player player)
    {
        if (player.behaviour != this)
            return;
        selectDecision = DecisionType.None;
        currentBet = core.currentBet;
        selectableMinMoney = currentBet + GetOneBetMin();
        gameState = STATE_UPDATE_PLAYER;
    }

    public Decision? MakeDecision(DecisionType[] possibleDecisions, Core core, Player player)
    {
        if (!betButtons.Any(button => button.enable))
        {
            foreach (var (button, decision) in betButtons.Zip(ChooseButtons(possibleDecisions)))
                button.Offer(decision);
            betButtons[^1].Offer(DecisionType.Fold);
            selectableMaxMoney = core.getMaxBetAble(player);
        }
        if (selectDecision == DecisionType.None)
            return null;

        if (AchievementOf(selectDecision) is { } achievement)
            Report(achievement);
        return new Decision { type = selectDecision, money = selectMoney };
    }

    /// <summary>The face-up button for a decision, if it is on offer.</summary>
    public Button? ButtonFor(DecisionType decision) =>
        Array.Find(betButtons, button => button.enable && button.decision == decision);

    private static Achievement? AchievementOf(DecisionType decision) => decision switch
    {
        DecisionType.Raise => Achievement.Raised,
        DecisionType.AllIn => Achievement.AllIn,
        DecisionType.Fold => Achievement.Folded,
        _ => null,
    };

    private void Choose(DecisionType decision)
    {
        // The buttons are still up in the frame between the window's closing and the rules taking the bet.
        if (selectDecision != DecisionType.None)
            return;
        PlayClick();
        bool needsAmount = decision is DecisionType.Bet or DecisionType.Raise;
        if (needsAmount && IsNoLimit)
        {
            operateDecision = decision;
            observerController.setControllerUpdate(false);
            Animate(betWindow.OpenForBet(decision, selectableMinMoney, selectableMaxMoney), ThenState(STATE_BET));
            return;
        }
        if (needsAmount)
            selectMoney = GetOneBetMin();
        selectDecision = decision;
    }

    private void ConfirmBet(DecisionType decision)
    {
        selectMoney = betWindow.Amount - currentBet;
        selectDecision = decision;
        closeBetWindow();
    }

    private void closeBetWindow() => Animate(betWindow.Close(), Then(nameof(onBetWindowClosed)));

    private void onBetWindowClosed()
    {
        gameState = STATE_UPDATE_PLAYER;
        observerController.setControllerUpdate(true);
    }

    private void EndHumanTurn()
    {
        selectDecision = DecisionType.None;
        foreach (var button in betButtons)
            button.setEnable(false, withAnimate: true);
    }
}

/*
 * Decides for a computer player who knows the hidden cards. WillWin settles whether his hand holds
 * up, DrawAmount turns that into a random amount based on a share of his stack, and
 * makeDecisionCheat weighs the amount against the current bet. An answer that the table does not
 * allow gives way to a milder one: Aggressive falls back on Calling, and Calling on Passive.
 */
using static Velmaran.Player;

namespace Velmaran;

public sealed partial class PlayerAI
{
    private const int BigBetFactor = 3;
    private const float SlowPlayChance = 0.5f;

    /// <summary>
    /// Tried from first to last, so all in is chosen only where neither a bet nor a raise is
    /// allowed.
    /// </summary>
    private static readonly DecisionType[] AggressiveAnswers = [DecisionType.Bet, DecisionType.Raise, DecisionType.AllIn];

    /// <summary>Looks at everybody's cards and at the board to come, and plays from a budget. It never folds a winner.</summary>
    public Decision makeDecisionCheat(DecisionType[] possibleDecisions, Core core, Player player)
    {
        bool wins = WillWin(core, player);
        double budget = player.gameMoney * budgetRate;
        double amount = DrawAmount(budget, wins);
        var allowed = (DecisionType)arrayToBits(possibleDecisions);

        if (amount <= budget * loseBoundary)
            return Passive(allowed, wins);
        if (amount > core.currentBet)
            return Aggressive(allowed, amount, wins);
        // An amount of 70 meets this from a bet of 210 up. A bet between the two is called.
        if (core.currentBet >= BigBetFactor * amount)
        {
            bool fightsBack = Succeeds(uncertainty) ? !wins : wins;
            if (fightsBack)
                return Aggressive(allowed, amount, wins);
        }
        return Calling(allowed, wins);
    }

    /// <summary>Whether no other player's cards, as the hand will deal them, beat his.</summary>
    private static bool WillWin(Core core, Player player)
    {
        ReadOnlySpan<Card> dealt = core.Board;
        // With three board cards out, the other two are read from the front of the undealt cards,
        // where dealPokerList takes its cards.
        ulong board = BitsOf(dealt) | BitsOf(core.UndealtCards[..(Core.BoardSize - dealt.Length)]);
        int own = Card.StrengthOf(board | player.HoleCard(0).Bit | player.HoleCard(1).Bit);
        foreach (Player other in core.Contenders())
        {
            // Only a strictly stronger hand beats him, so a tie counts as a win.
            if (other != player && Card.StrengthOf(board | other.HoleCard(0).Bit | other.HoleCard(1).Bit) > own)
                return false;
        }
        return true;
    }

    private double DrawAmount(double budget, bool wins)
    {
        // At the default rates a stack of 1000 gives a budget of 200 and an edge of 100: a winner
        // draws from 100 to 200, a loser from 0 to 100.
        double edge = budget * winBoundary;
        double amount = wins ? Core.RandomDouble(edge, budget) : Core.RandomDouble(0, edge);
        // The shift can carry a loser's amount past the budget, or push a winner's below zero,
        // which the floor of 0 turns into passive play.
        if (Succeeds(uncertainty))
            amount += Core.RandomDouble(-budget, budget);
        return Core.Max(amount, 0);
    }

    private static Decision Aggressive(DecisionType allowed, double amount, bool wins)
    {
        if (allowed.HasFlag(DecisionType.Check) && Succeeds(SlowPlayChance))
            return new Decision(DecisionType.Check);
        foreach (DecisionType type in AggressiveAnswers)
        {
            if (allowed.HasFlag(type))
                return new Decision(type, amount);
        }
        return Calling(allowed, wins); // a limit table whose raises are used up
    }

    private static Decision Calling(DecisionType allowed, bool wins) =>
        allowed.HasFlag(DecisionType.Call) ? new Decision(DecisionType.Call) : Passive(allowed, wins);

    /// <summary>A winner stays in whatever it costs; anybody else checks or folds.</summary>
    private static Decision Passive(DecisionType allowed, bool wins) => wins
        ? Allowed(new Decision(DecisionType.Check), allowed)
        : new Decision(allowed.HasFlag(DecisionType.Check) ? DecisionType.Check : DecisionType.Fold);
}

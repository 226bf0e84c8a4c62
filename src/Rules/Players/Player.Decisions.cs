namespace Velmaran;

public sealed partial class Player
{
    private static readonly DecisionType[] DecisionBits = [.. Enum.GetValues<DecisionType>().Except([DecisionType.None])];

    /// <summary>What a player can do in a turn. A set of these is an integer mask.</summary>
    [Flags]
    public enum DecisionType
    {
        None = 0,
        Bet = 2,
        Call = 4,
        Raise = 8,
        AllIn = 16,
        Check = 32,
        Fold = 64,
    }

    /// <summary>The source of a player's decisions.</summary>
    public interface IBehaviour
    {
        /// <summary>Asked at every step of the player's turn, so it must be quick. Null means not decided yet.</summary>
        Decision? MakeDecision(DecisionType[] possibleDecisions, Core core, Player player);
    }

    public static DecisionType[] bitsToArray(int bits) => Array.FindAll(DecisionBits, type => containsDecision(type, bits));

    /// <summary>The sum of the entries, so the array must not hold a type twice.</summary>
    public static int arrayToBits(DecisionType[] decisions) => decisions.Sum(type => (int)type);

    public static bool containsDecision(int decision, int possibles) => (decision & ~possibles) == 0;

    public static bool containsDecision(DecisionType decision, int possibles) => containsDecision((int)decision, possibles);

    public static bool containsDecision(int decision, DecisionType[] possibles) =>
        containsDecision(decision, arrayToBits(possibles));

    public static bool containsDecision(DecisionType decision, DecisionType[] possibles) =>
        containsDecision((int)decision, possibles);

    /// <summary>Whether the array holds exactly this entry; unlike the mask tests, false for <c>None</c>.</summary>
    public static bool ContainsDecision(DecisionType decision, DecisionType[] possibles) => possibles.Contains(decision);

    /// <summary>His decision, fitted to the table's limits; null when he has none yet or it is not allowed.</summary>
    public Decision? askDecision(Core core, int possibleDecisions)
    {
        if (behaviour is null)
        {
            core.warning("Player has no IBehaviour, askDecision() will never do anything.");
            return null;
        }

        Decision? decision = behaviour.MakeDecision(bitsToArray(possibleDecisions), core, this);
        if (decision is null || !containsDecision(decision.type, possibleDecisions))
            return null;

        if (decision.type is DecisionType.Bet or DecisionType.Raise)
            FitToLimits(decision, core);
        lastDecision = decision.type;
        return decision;
    }

    private void FitToLimits(Decision decision, Core core)
    {
        double cap = core.Rule.GetOneBetMax();
        decision.money = double.MaxNumber(decision.money, core.Rule.GetOneBetMin());
        if (cap > 0)
            decision.money = Core.Min(decision.money, cap);

        double available = decision.type == DecisionType.Raise ? RoundTotal - core.currentBet : gameMoney;
        if (decision.money >= available)
            decision.type = DecisionType.AllIn;
    }

    /// <summary>A player's answer to his turn.</summary>
    public sealed class Decision(DecisionType type = DecisionType.None, double money = 0)
    {
        public DecisionType type { get; set; } = type;

        /// <summary>The amount of a bet, or what a raise adds on top of the call; ignored otherwise.</summary>
        public double money { get; set; } = money;
    }
}

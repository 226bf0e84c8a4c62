using static Velmaran.Player;

namespace Velmaran;

/// <summary>Decides for a computer player, by simulating the rest of the hand or, as a cheater, by looking.</summary>
public sealed partial class PlayerAI : IBehaviour
{
    private const int Percent = 100;
    private const int WobblePercent = 20;

    /// <summary>For each answer, what stands in for it where the table does not allow it, nearest first.</summary>
    private static readonly Dictionary<DecisionType, DecisionType[]> Substitutes = new()
    {
        // A limit table caps every bet, so a player who would put in everything puts in what the table allows.
        [DecisionType.AllIn] = [DecisionType.Raise, DecisionType.Bet, DecisionType.Call, DecisionType.Check],
        [DecisionType.Raise] = [DecisionType.Call, DecisionType.Check],
        [DecisionType.Bet] = [DecisionType.Check, DecisionType.Call],
        // A player too short to call can still go all in for less.
        [DecisionType.Call] = [DecisionType.Check, DecisionType.AllIn],
        [DecisionType.Check] = [DecisionType.Call, DecisionType.AllIn],
    };

    /// <summary>The tendency, 0 to 1, to play on whatever the cards.</summary>
    public float personality { get; set; } = 0.5f;

    /// <summary>The expected-return ratio at which the search for a bet size stops.</summary>
    public float profit { get; set; } = 0.8f;

    /// <summary>Simulated hands for each decision.</summary>
    public int calculate { get; set; } = 100;

    /// <summary>What each raise adds to <see cref="callAdditionCount"/>.</summary>
    public float callAddition { get; set; }

    /// <summary>The share of the stack that a call must cost before a good hand considers folding.</summary>
    public float betRateTofold { get; set; } = 0.2f;

    public bool isCheater { get; set; }

    /// <summary>A cheater's budget, as a share of the stack.</summary>
    public float budgetRate { get; set; } = 0.2f;

    /// <summary>The share of the budget that separates a cheater's amounts for losing and for winning hands.</summary>
    public float winBoundary { get; set; } = 0.5f;

    /// <summary>The share of the budget up to which a cheater only checks or folds.</summary>
    public float loseBoundary { get; set; } = 0.3f;

    /// <summary>The chance that a cheater blurs his amount, and that he reverses his answer to a big bet.</summary>
    public float uncertainty { get; set; } = 0.5f;

    /// <summary>Taken off the chance to bet or raise. It is never reset.</summary>
    public float callAdditionCount { get; set; }

    /// <summary>The amount, give or take a fifth.</summary>
    public static double floating(double money) => money + money * Core.Random(-WobblePercent, WobblePercent) / Percent;

    public Decision? MakeDecision(DecisionType[] possibleDecisions, Core core, Player player)
    {
        if (player.handCards[0] is null)
            return null;
        return isCheater
            ? makeDecisionCheat(possibleDecisions, core, player)
            : makeDecisionNormally(possibleDecisions, core, player);
    }

    /// <summary>The wish if it is allowed, else the nearest allowed answer, and folding only when nothing else is.</summary>
    private static Decision Allowed(Decision wish, DecisionType allowed)
    {
        if (allowed.HasFlag(wish.type))
            return wish;
        foreach (DecisionType substitute in Substitutes.GetValueOrDefault(wish.type, []))
        {
            if (allowed.HasFlag(substitute))
                return new Decision(substitute, substitute is DecisionType.Raise or DecisionType.Bet ? wish.money : 0);
        }
        return new Decision(DecisionType.Fold);
    }

    private static int Roll() => Core.Random(0, Percent);

    private static bool Succeeds(float chance) => chance * Percent > Roll();
}

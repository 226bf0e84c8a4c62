using static Velmaran.Player;

namespace Velmaran;

public sealed partial class PlayerAI
{
    /// <summary>A bet grows by 1 to 4 steps of the minimum; a draw of 4 stands for as many as pay.</summary>
    private const int OpenEndedSteps = 4;

    /// <summary>The best chance that money already put in keeps a weak hand from folding.</summary>
    private const double StubbornChance = 0.5;

    private static readonly Weights Even = new(0.5f, 0.5f);
    private static readonly Weights CostlyCall = new(0.7f, 0.3f);

    /// <summary>By the number of board cards: the more there is to see, the more the cards count.</summary>
    private static readonly Weights[] StrengthWeights =
        [new(0.3f, 0.7f), new(0.9f, 0.1f), new(0.9f, 0.1f), new(0.7f, 0.3f), new(0.8f, 0.2f), new(0.9f, 0.1f)];

    /// <summary>The expected-return ratio of putting <paramref name="bet"/> in. It falls towards the win rate.</summary>
    public static float calculateProfit(Core core, float winRate, double bet, List<Player> playerList)
    {
        double pot = core.getTotalPot() + playerList.Sum(player => player.roundBet);
        return (float)((pot + bet) * winRate / (pot * winRate + bet));
    }

    /// <summary>Plays fair. What it would do is fitted to what the table allows, so that one ask is enough.</summary>
    public Decision makeDecisionNormally(DecisionType[] possibleDecisions, Core core, Player player)
    {
        Decision decision = Allowed(Wish(core, player), (DecisionType)arrayToBits(possibleDecisions));
        if (decision.type == DecisionType.Raise)
            callAdditionCount += callAddition;
        return decision;
    }

    private Decision Wish(Core core, Player player)
    {
        List<Player> players = core.Contenders();
        float winRate = EstimateWinRate(core, players, player);
        personality = Core.Clamp(personality, 0f, 1f);

        if (!Succeeds(Confidence(winRate, StrengthWeights[core.getBoardCardCount()])))
        {
            if (core.currentBet == 0)
                return new Decision(DecisionType.Check);
            if (!ClingsToBet(player) && !SuspectsBluff(core, player))
                return new Decision(DecisionType.Fold);
        }
        return PlayOn(core, players, player, winRate);
    }

    private static bool ClingsToBet(Player player) =>
        player.roundBet > 0 && Succeeds((float)(StubbornChance - player.roundBet / player.RoundTotal));

    private static bool SuspectsBluff(Core core, Player player)
    {
        Player? topBettor = core.DealtPlayers.Where(other => other != player).Reverse().MaxBy(other => other.roundBet);
        return topBettor is not null && Succeeds(topBettor.deceive);
    }

    private static Decision CallOrCheck(Core core) => new(core.currentBet > 0 ? DecisionType.Call : DecisionType.Check);

    private float Confidence(float winRate, Weights weights) => winRate * weights.WinRate + personality * weights.Personality;

    private Decision PlayOn(Core core, List<Player> players, Player player, float winRate)
    {
        double stack = player.gameMoney;
        double toCall = core.currentBet - player.roundBet;

        // The second test is the core's own: with rounding, the two can disagree on whether a call is possible.
        if (stack <= toCall || player.RoundTotal <= core.currentBet)
        {
            bool dares = Succeeds(Confidence(winRate, Even));
            return dares ? new Decision(DecisionType.AllIn, stack) : new Decision(DecisionType.Fold);
        }
        if ((float)(toCall / stack) >= betRateTofold && !Succeeds(Confidence(winRate, CostlyCall)))
            return new Decision(DecisionType.Fold);

        double left = stack - toCall;
        if (left <= core.Rule.GetOneBetMin())
            return Succeeds(personality) ? new Decision(DecisionType.AllIn, stack) : CallOrCheck(core);
        if (Roll() >= Confidence(winRate, Even) * Percent - callAdditionCount * Percent)
            return CallOrCheck(core);
        return PutIn(core, ChooseSize(core, players, winRate, toCall, left), toCall, left);
    }

    /// <summary>How much to put in, the call included, and at most <paramref name="left"/>.</summary>
    private double ChooseSize(Core core, List<Player> players, float winRate, double toCall, double left)
    {
        double minimum = core.Rule.GetOneBetMin();
        int steps = Core.Random(1, OpenEndedSteps + 1);
        bool openEnded = steps == OpenEndedSteps && minimum > 0;

        // The return never falls below the win rate, so this search would only climb, step by step, to the whole stack.
        if (openEnded && winRate > profit)
            return left;

        for (long step = 1; ; step++)
        {
            double size = Core.Max(floating(toCall + minimum * step), toCall + minimum);
            if (size >= left)
                return left;
            if (calculateProfit(core, winRate, size, players) <= profit || (!openEnded && step >= steps))
                return size;
        }
    }

    private static Decision PutIn(Core core, double size, double toCall, double left)
    {
        if (size <= toCall)
            return CallOrCheck(core);
        if (size >= left)
            return new Decision(DecisionType.AllIn, left);
        return new Decision(core.currentBet == 0 ? DecisionType.Bet : DecisionType.Raise, size - toCall);
    }

    private readonly record struct Weights(float WinRate, float Personality);
}

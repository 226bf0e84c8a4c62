using static Velmaran.Player;

namespace Velmaran;

public sealed partial class Core
{
    private const int UnlimitedRaises = -1;
    private const double DeceivePerMinimumBet = 0.01;

    /// <summary>Below this share of the money in play, a difference is the rounding of doubles and not chips.</summary>
    private const double RoundingShare = 1e-12;

    /// <summary>
    /// Below this much money in play a double holds every whole coin, so what is left of a stack is chips down to half
    /// a coin, however small a share of the money in play it is.
    /// </summary>
    private const double ExactCoins = 1L << 53;

    private const double HalfCoin = 0.5;

    private int gameRaiseCount;

    private double RoundingErrorAt(double bet)
    {
        double money = bet + getTotalPot();
        return money < ExactCoins ? Min(money * RoundingShare, HalfCoin) : money * RoundingShare;
    }

    /// <summary>
    /// Whether <paramref name="amount"/> is more than <paramref name="than"/> by chips, not by the rounding of doubles.
    /// Whatever decides who acts, whether a bet raises, or whether a player owes anything asks this.
    /// </summary>
    private bool Exceeds(double amount, double than) => amount - than > RoundingErrorAt(Max(amount, than));

    private void PostBlinds()
    {
        double bigBlind = Rule.GetBigBlinds();
        currentBet = 0;

        smallBlindsIndex = getNextPlayer(gameDealer, stopInLastBet: false);
        lastBetPlayerIndex = smallBlindsIndex;
        PostBlind(smallBlindsIndex, bigBlind / 2);

        bigBlindsIndex = getNextPlayer(smallBlindsIndex, stopInLastBet: false);
        PostBlind(bigBlindsIndex, bigBlind);
    }

    private void PostBlind(int seat, double blind)
    {
        Player player = PlayerAt(seat);
        PayUpTo(player, blind);
        if (Exceeds(player.roundBet, currentBet))
        {
            currentBet = player.roundBet;
            lastBetPlayerIndex = seat;
        }
    }

    private DecisionType AllowedDecisions(Player player)
    {
        double bet = currentBet;
        double cap = Rule.GetOneBetMax();
        double leastRaise = bet + Rule.GetOneBetMin();
        int raiseLimit = Rule.GetOneRoundRaiseMax();
        double stack = player.gameMoney;
        bool roomToRaise = getMaxBetAble(player) > leastRaise;

        DecisionType allowed = DecisionType.Fold;
        if (bet == 0)
            allowed |= DecisionType.Check;
        if (bet == 0 && roomToRaise)
            allowed |= DecisionType.Bet;
        if (bet > 0 && bet < player.RoundTotal)
            allowed |= DecisionType.Call;
        if (bet > 0 && roomToRaise && (raiseLimit == UnlimitedRaises || raiseLimit > gameRaiseCount))
            allowed |= DecisionType.Raise;
        if (stack > 0 && (cap <= 0 || cap >= stack || stack <= bet))
            allowed |= DecisionType.AllIn;
        return allowed;
    }

    private void Apply(Player player, Decision decision)
    {
        switch (decision.type)
        {
            case DecisionType.Bet or DecisionType.Raise:
                RaiseBy(player, decision.money);
                if (decision.money > 0)
                    player.deceive += (float)(decision.money * DeceivePerMinimumBet / Rule.GetOneBetMin());
                break;
            case DecisionType.Call:
                PayUpTo(player, currentBet);
                break;
            case DecisionType.AllIn:
                GoAllIn(player);
                break;
            case DecisionType.Fold:
                gamePot.ForfeitBet(player);
                break;
        }
    }

    /// <summary>
    /// Calls, and raises as far as another player who can still act could match in all: an opponent's stack pays for
    /// his own call first. What nobody could match stays with the player.
    /// </summary>
    private void GoAllIn(Player player)
    {
        double matchable = getMaxBetAble(player);
        if (Exceeds(matchable, currentBet))
            RaiseBy(player, matchable - currentBet);
        else
            PayUpTo(player, currentBet);
    }

    private void RaiseBy(Player player, double amount)
    {
        currentBet += amount;
        PayUpTo(player, currentBet);
        lastBetPlayerIndex = currentPlayerIndex;
        gameRaiseCount++;
    }

    /// <summary>
    /// Brings a round bet to exactly <paramref name="total"/>, or as near as the stack reaches.
    /// A player left with nothing, or with a mere rounding error, is all in.
    /// </summary>
    private void PayUpTo(Player player, double total)
    {
        double stack = player.RoundTotal;
        double left = player.gameMoney - (total - player.roundBet);
        player.roundBet = Exceeds(total, stack) ? stack : total;
        if (Exceeds(stack, total))
        {
            player.gameMoney = left;
            return;
        }
        player.gameMoney = 0;
        player.lastDecision = DecisionType.AllIn;
    }
}

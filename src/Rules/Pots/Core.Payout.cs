namespace Velmaran;

public sealed partial class Core
{
    private const float DeceiveLostPerPoolWon = 0.05f;

    private readonly Pot gamePot;

    /// <summary>
    /// The winners of the last hand, null while one is played. A showdown gives an entry for each pool in use, not
    /// merged as <see cref="getAllPots"/> is; a hand that ends without one gives a single entry.
    /// </summary>
    public Player[][]? potWinnersStamp { get; private set; }

    public Player[][]? getAllPotsWinners() => potWinnersStamp;

    public double getTotalPot() => gamePot.getTotal();

    /// <summary>The main pot and the side pots for display. After the payout they show what was paid.</summary>
    public double[] getAllPots() => [.. gamePot.RunningPots(gameRoundCount).Select(pools => pools.Sum(pool => pool.potMoney))];

    /// <summary>The contributors of each entry of <see cref="getAllPots"/>.</summary>
    public Player[][] getPotRelationPlayers() => PlayersByRunningPot(pool => pool.relationPlayers);

    /// <summary>Who was paid from each entry of <see cref="getAllPots"/>, once the hand is settled.</summary>
    public Player[][] getRunningPotWinners() => PlayersByRunningPot(pool => pool.Winners);

    /// <summary>
    /// What the last settlement paid the player from the pools he took, less his own chips that came back to him from a
    /// pool that he alone put into: a bet that nobody matched is returned, not won. Bets given up beside it are won.
    /// </summary>
    public double getWinnings(Player player) => gamePot.Pools
        .Where(pool => pool.Winners.Contains(player))
        .Sum(pool => pool.relationPlayers is [var owner] && owner == player
            ? pool.potMoney - pool.Staked
            : pool.potMoney / pool.Winners.Length);

    private Player[][] PlayersByRunningPot(Func<Pot.PotPool, IEnumerable<Player>> playersOf) =>
        [.. gamePot.RunningPots(gameRoundCount).Select(pools => pools.SelectMany(playersOf).Distinct().ToArray())];

    /// <summary>Pays out every pool and answers the winners.</summary>
    private Player[][] Settle()
    {
        List<Player> contenders = Contenders();
        if (boardList.Count == BoardSize)
        {
            foreach (Player player in contenders)
                player.ShowHand([player.HoleCard(0), player.HoleCard(1), .. boardList]);
        }

        double keptShare = 1.0 - Clamp(Rule.GetCommision(), 0f, 1f);
        if (contenders.Count >= MinPlayers)
            return PayShowdown(contenders, keptShare);

        if (contenders is [var survivor])
            PaySurvivor(survivor, keptShare);
        else
            gamePot.clear(); // Everybody has left, so the house keeps the pot.
        return [[.. contenders]];
    }

    private void PaySurvivor(Player survivor, double keptShare)
    {
        double totalGain = 0;
        foreach (Pot.PotPool pool in gamePot.Pools)
        {
            pool.Winners = [survivor];
            if (pool.relationPlayers.Count == 0)
                continue;
            var (paid, gain) = AfterCommission(pool.potMoney, StakeIn(pool), keptShare);
            pool.potMoney = paid;
            totalGain += gain;
        }
        survivor.Collect(gamePot.getTotal(), totalGain);
    }

    /// <summary>
    /// Pays the pools from the lowest level up. A pool that all its contributors gave up goes to the winners of the pool
    /// below it, who reached the highest level that anybody still in did: a player all in lower down wins from each
    /// player no more than he put in. Only where there is none below does it go to the best hand still in.
    /// </summary>
    private Player[][] PayShowdown(List<Player> contenders, double keptShare)
    {
        List<Player[]> record = [];
        Player[]? below = null;
        foreach (Pot.PotPool pool in gamePot.Pools.Where(pool => pool.potMoney != 0 || pool.relationPlayers.Count > 0))
            record.Add(below = PayPool(pool, contenders, below, keptShare));
        return [.. record];
    }

    private static Player[] PayPool(Pot.PotPool pool, List<Player> contenders, Player[]? below, double keptShare)
    {
        // Those who take a pool that its contributors gave up staked nothing in it.
        List<Player> claimants = pool.relationPlayers.FindAll(contenders.Contains);
        bool abandoned = claimants.Count == 0;
        Player[] winners = abandoned ? below ?? BestHands(contenders) : BestHands(claimants);

        var (paid, gain) = AfterCommission(pool.potMoney / winners.Length, abandoned ? 0 : StakeIn(pool), keptShare);
        foreach (Player winner in winners)
        {
            winner.Collect(paid, gain);
            winner.deceive -= DeceiveLostPerPoolWon;
        }
        pool.potMoney = paid * winners.Length;
        pool.Winners = winners;
        return winners;
    }

    private static Player[] BestHands(List<Player> players) =>
        [.. players.Where(player => !players.Exists(rival => Beats(rival, player)))];

    /// <summary>A player who shows no hand is beaten by nobody and beats nobody.</summary>
    private static bool Beats(Player rival, Player player) =>
        player.HandStrength != Player.NoHand && rival.HandStrength > player.HandStrength;

    private static double StakeIn(Pot.PotPool pool) => pool.potMoney / pool.relationPlayers.Count;

    /// <summary>The commission falls only on the gain: what a winner's part is worth beyond his stake.</summary>
    private static (double Paid, double Gain) AfterCommission(double part, double stake, double keptShare)
    {
        double gain = part - stake;
        return gain > 0 ? (stake + gain * keptShare, gain) : (part, 0);
    }
}

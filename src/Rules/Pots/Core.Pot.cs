namespace Velmaran;

public sealed partial class Core
{
    /// <summary>The money of one hand: for each betting round its main pool, then the side pools that all-ins opened.</summary>
    public sealed class Pot
    {
        public const string TAG_POT_MONEY = "VLMPotMoney";

        private readonly ISensitiveData? sensitiveData;
        private readonly List<List<PotPool>> potList = [];

        /// <summary>
        /// The bets given up in this round. They lie in the main pool until the round's end, when the levels of the bets
        /// still in are known, and are shared among the pools then.
        /// </summary>
        private readonly List<double> forfeitedBets = [];

        public Pot(ISensitiveData? sensitiveData)
        {
            this.sensitiveData = sensitiveData;
            clear();
        }

        /// <summary>Every pool, round by round.</summary>
        internal IEnumerable<PotPool> Pools => potList.SelectMany(round => round);

        private int parentIndex => potList.Count - 1;

        public static string getTag(int parent, int child) => $"{TAG_POT_MONEY}_{parent}_{child}";

        public void clear()
        {
            foreach (PotPool pool in Pools)
                pool.potMoney = 0;
            potList.Clear();
            nextRound();
        }

        public void nextRound()
        {
            forfeitedBets.Clear();
            potList.Add([]);
            OpenPool();
        }

        public double getPotMoney(int parent, int child) => potList[parent][child].potMoney;

        public void setPotMoney(int parent, int child, double value) => potList[parent][child].potMoney = value;

        public double getPot(int roundIndex, int index) => getPotMoney(roundIndex, index);

        public void setPot(int roundIndex, int index, double value) => setPotMoney(roundIndex, index, value);

        public int getPotCount(int roundIndex) => potList.ElementAtOrDefault(roundIndex)?.Count ?? 0;

        public Player[] getPotRelationPlayers(int roundIndex, int index) => [.. potList[roundIndex][index].relationPlayers];

        public double getTotal()
        {
            double total = 0;
            foreach (List<PotPool> round in potList)
            {
                foreach (PotPool pool in round)
                    total += pool.potMoney;
            }
            return total;
        }

        public void addToMainPot(double value) => potList[parentIndex][0].potMoney += value;

        /// <summary>Gathers the round's bets level by level, from the smallest bet up, one pool for each level.</summary>
        public void countPot(Core core)
        {
            foreach (Player player in core.DealtPlayers.Where(player => !core.isPlayerCouldPlay(player)))
                ForfeitBet(player);

            double tolerance = core.RoundingErrorAt(core.currentBet);
            List<Player> bettors = [.. core.DealtPlayers.OrderBy(player => player.roundBet)];
            List<double> levels = [];
            for (int level = 0; ; level++)
            {
                bettors.RemoveAll(player => player.roundBet <= 0);
                if (bettors.Count == 0)
                    break;
                if (level == getPotCount(parentIndex))
                    OpenPool();

                double amount = bettors[0].roundBet;
                foreach (Player player in bettors)
                    potList[parentIndex][level].Take(player, player.roundBet - amount > tolerance ? amount : player.roundBet);
                levels.Add(levels.LastOrDefault() + amount);
            }
            ShareForfeitedBets(levels, tolerance);
        }

        /// <summary>
        /// Each bet given up goes to the pools as a contributor's bet of its size would have: up to the first level into
        /// pool 0, from there up to the second into pool 1, and so on; what lies above the top level goes to the top pool.
        /// A player all in at a level so wins from a folder no more than he himself put in.
        /// </summary>
        private void ShareForfeitedBets(List<double> levels, double tolerance)
        {
            List<PotPool> pools = potList[parentIndex];
            foreach (double bet in forfeitedBets)
            {
                for (int pool = 1; pool < levels.Count && bet - levels[pool - 1] > tolerance; pool++)
                {
                    double share = pool == levels.Count - 1 ? bet - levels[pool - 1] : Min(bet, levels[pool]) - levels[pool - 1];
                    pools[0].potMoney -= share;
                    pools[pool].potMoney += share;
                }
            }
            forfeitedBets.Clear();
        }

        /// <summary>Moves the round bet of a player who folds or leaves into the main pool, with no claim on it.</summary>
        internal void ForfeitBet(Player player)
        {
            if (player.roundBet <= 0)
                return;
            forfeitedBets.Add(player.roundBet);
            addToMainPot(player.roundBet);
            player.roundBet = 0;
        }

        /// <summary>The pools grouped as a player sees them: a round's main pool continues the last pot before it.</summary>
        internal List<List<PotPool>> RunningPots(int roundCount)
        {
            List<List<PotPool>> pots = [];
            foreach (List<PotPool> round in potList.Take(roundCount))
            {
                if (pots.Count == 0)
                    pots.Add([]);
                pots[^1].Add(round[0]);
                foreach (PotPool sidePool in round.Skip(1))
                    pots.Add([sidePool]);
            }
            return pots;
        }

        private void OpenPool()
        {
            string tag = getTag(parentIndex, getPotCount(parentIndex));
            potList[parentIndex].Add(new PotPool(new StoredAmount(sensitiveData, tag)));
        }

        /// <summary>One level of one round's bets, and the players who matched it.</summary>
        internal sealed class PotPool(StoredAmount amount)
        {
            public double potMoney
            {
                get => amount.Value;
                set => amount.Value = value;
            }

            public List<Player> relationPlayers { get; } = [];

            /// <summary>What its contributors put into it themselves; the rest is bets given up beside theirs.</summary>
            public double Staked { get; private set; }

            /// <summary>Who was paid from it; empty until the hand is settled.</summary>
            public Player[] Winners { get; set; } = [];

            public void Take(Player player, double money)
            {
                player.roundBet -= money;
                potMoney += money;
                Staked += money;
                if (!relationPlayers.Contains(player))
                    relationPlayers.Add(player);
            }
        }
    }
}

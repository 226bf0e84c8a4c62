using System.Runtime.CompilerServices;
using Velmaran;

namespace Dunmarrow.Dev;

/// <summary>
/// The hand evaluator that allocates nothing, checked on every possible hand; both rankings timed; a computer's turn.
/// </summary>
internal sealed class RulesBenchmark : IBenchmark
{
    private const int HandSize = 7;

    /// <summary>Where the timed loop leaves its results, so that its work cannot be optimised away.</summary>
    private static int strengthSum;

    /// <summary>How many of the 133,784,560 seven-card hands fall into each category.</summary>
    private static readonly (string Name, long Hands)[] KnownCounts =
    [
        ("high_card", 23_294_460),
        ("pair", 58_627_800),
        ("two_pair", 31_433_400),
        ("three_of_a_kind", 6_461_620),
        ("straight", 6_180_020),
        ("flush", 4_047_644),
        ("full_house", 3_473_184),
        ("four_of_a_kind", 224_848),
        ("straight_flush", 37_260),
        ("royal_flush", 4_324),
    ];

    public IEnumerable<Figure> Measure()
    {
        Core.RandomSource = new Random(1);
        return [.. Census(), .. EvaluatorSpeed(), .. DecisionTime()];
    }

    private static IEnumerable<Figure> Census()
    {
        Card[] deck = Core.CreateStandardCards(0);
        var countsByFirstCard = new long[deck.Length][];
        Parallel.For(0, deck.Length, first => countsByFirstCard[first] = CountHandsStartingAt(deck, first));

        for (int type = 0; type < Card.SET_COUNT; type++)
        {
            var (name, known) = KnownCounts[type];
            long counted = countsByFirstCard.Sum(counts => counts[type]);
            if (counted != known)
                throw new InvalidOperationException($"Counted {counted} hands as {name}, but there are {known}.");
            yield return new Figure($"rules.census.{name}", counted, "hands");
        }
    }

    private static long[] CountHandsStartingAt(Card[] deck, int first)
    {
        var counts = new long[Card.SET_COUNT];
        var chosen = new Card[HandSize];
        chosen[0] = deck[first];
        Choose(place: 1, from: first + 1);
        return counts;

        void Choose(int place, int from)
        {
            if (place == HandSize)
            {
                counts[Card.TypeOf(Card.Strength(chosen))]++;
                return;
            }
            for (int next = from; next < deck.Length; next++)
            {
                chosen[place] = deck[next];
                Choose(place + 1, next + 1);
            }
        }
    }

    /// <summary>
    /// The ranking that the computer players' simulations run, which allocates nothing, and the best-hand search that
    /// the table's showdown runs, which builds the hand it finds.
    /// </summary>
    private static IEnumerable<Figure> EvaluatorSpeed()
    {
        const int Hands = 200_000;
        const int Runs = 15;
        Card[] dealt = [.. Enumerable.Range(0, Hands).SelectMany(_ => Core.CreateStandardCards(1).Take(HandSize))];
        Card[][] hands = [.. dealt.Chunk(HandSize)];

        yield return new Figure("rules.strength.speed", Hands / TypicalMilliseconds(RankAll) / 1000, "million/s");
        yield return new Figure("rules.strength.allocated", (double)Bench.AllocatedBytes(RankAll) / Hands, "bytes/hand");
        yield return new Figure("rules.check_set.speed", Hands / TypicalMilliseconds(CheckAll) / 1000, "million/s");

        double TypicalMilliseconds(Action work) =>
            Bench.Percentile(Enumerable.Range(0, Runs).Select(_ => Bench.Milliseconds(work)), 50);

        // Compiled fully at once, not taken from the precompiled image, whose code the timing would measure instead.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void RankAll()
        {
            int sum = 0;
            for (int start = 0; start < dealt.Length; start += HandSize)
                sum += Card.Strength(dealt.AsSpan(start, HandSize));
            strengthSum = sum;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void CheckAll()
        {
            int sum = 0;
            foreach (Card[] hand in hands)
                sum += Card.CheckSet(hand)!.type;
            strengthSum = sum;
        }
    }

    private static IEnumerable<Figure> DecisionTime()
    {
        const int Decisions = 5000;
        double[] milliseconds = [.. Enumerable.Range(0, Decisions).Select(_ => TimeFirstDecision())];
        yield return new Figure("rules.decision.median", Bench.Percentile(milliseconds, 50), "ms");
        yield return new Figure("rules.decision.p99", Bench.Percentile(milliseconds, 99), "ms");
    }

    /// <summary>The first turn of a hand is the dearest: all seven players are still in.</summary>
    private static double TimeFirstDecision()
    {
        var rule = new FullTable();
        Core core = Core.CreateStandard(rule, null, null, null);
        for (int seat = 0; seat < rule.GetPlayerMaxCount(); seat++)
        {
            Player player = Player.Create(new PlayerAI(), null);
            player.gameMoney = 100 * rule.GetBigBlinds();
            core.addPlayer(player, seat);
        }
        while (core.gameState != Core.STATE_DECISION_UPDATE)
            core.update();
        return Bench.Milliseconds(core.update);
    }

    private sealed class FullTable : ICoreRule
    {
        public int GetPlayerMaxCount() => 7;
        public double GetBigBlinds() => 50;
        public double GetOneBetMax() => 0;
        public double GetOneBetMin() => GetBigBlinds();
        public int GetOneRoundRaiseMax() => -1;
        public float GetCommision() => 0;
    }
}

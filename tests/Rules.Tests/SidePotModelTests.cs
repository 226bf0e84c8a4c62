using static Velmaran.Player;

namespace Velmaran.Tests;

/// <summary>
/// Seeded hands among short stacks that fold, go all in and, in some runs, leave, each settled as well by a small model
/// of standard side pots: every level of the chips put in is shared by those still in who put in that much, the best
/// hand taking it. The hand is decided once at most one player is still in, and he takes it all.
/// </summary>
public class SidePotModelTests
{
    private static readonly double[] StacksInBlinds = [0.3, 0.5, 1, 2, 3.5, 7, 20, 100];

    /// <summary>In runs with leaves, a player of the hand leaves in one step in this many, while two are still in.</summary>
    private const int LeaveOneStepIn = 25;

    // Blinds of 0.05 and 0.1 make amounts that a double holds only nearly.
    [Theory]
    [InlineData(11, false, 100)]
    [InlineData(12, false, 100)]
    [InlineData(13, false, 100)]
    [InlineData(14, true, 100)]
    [InlineData(15, true, 100)]
    [InlineData(16, false, 0.1)]
    [InlineData(17, true, 0.1)]
    public void EveryHandPaysAsStandardSidePotsDo(int seed, bool withLeaves, double bigBlind)
    {
        var table = new TestTable { BigBlind = bigBlind };
        Core.RandomSource = new Random(seed);
        for (int hand = 0; hand < 1500; hand++)
        {
            Reseat(table);
            Player[] seated = Seated(table);
            double[] start = [.. seated.Select(player => player.gameMoney)];
            bool[]? stillIn = null;
            table.StepUntil(() =>
            {
                if (withLeaves)
                    MaybeLeave(table.Core, seated);
                if (stillIn is null && IsUnderWay(table.Core) && table.Core.getNotFoldCount() < 2)
                    stillIn = [.. seated.Select(table.Core.isPlayerCouldPlay)];
                return table.Core.gameState == Core.STATE_ONE_SET_END;
            });
            Assert.Empty(table.TurnsOwingNothing);
            double[] expected = Settled(table.Core, seated, start, stillIn ?? [.. seated.Select(table.Core.isPlayerCouldPlay)]);
            table.Core.update();
            double tolerance = start.Sum() * 1e-12;
            Assert.All(seated.Select((player, i) => (player.gameMoney, expected[i])),
                pair => Assert.Equal(pair.Item2, pair.Item1, tolerance));
        }
    }

    private static bool IsUnderWay(Core core) => core.gameState is not (Core.STATE_NONE or Core.STATE_ONE_SET_START);

    private static void MaybeLeave(Core core, Player[] seated)
    {
        if (!IsUnderWay(core) || core.getNotFoldCount() < 2 || Core.Random(0, LeaveOneStepIn) != 0)
            return;
        Player[] sitting = [.. seated.Where(player => player.playerState == Player.PLAYING)];
        core.removePlayer(sitting[Core.Random(0, sitting.Length)]);
    }

    /// <summary>The stacks that standard side pots leave, from what each put in and who is still in.</summary>
    private static double[] Settled(Core core, Player[] seated, double[] start, bool[] isIn)
    {
        double[] paid = [.. seated.Select((player, i) => start[i] - player.gameMoney)];
        double[] stacks = [.. seated.Select(player => player.gameMoney)];
        double[] levels = [0, .. paid.Where(amount => amount > 0).Distinct().Order()];
        int[] lastWinners = [];
        for (int level = 1; level < levels.Length; level++)
        {
            double low = levels[level - 1], high = levels[level];
            double layer = paid.Sum(amount => Math.Clamp(amount, low, high) - low);
            int[] eligible = [.. Enumerable.Range(0, seated.Length).Where(i => isIn[i] && paid[i] >= high)];
            // Chips given up above everybody still in join the highest level that somebody still in reached; a lone
            // player left who put in less than any of them takes them all the same.
            int[] winners = eligible.Length > 0 ? Best(core, seated, eligible)
                : lastWinners.Length > 0 ? lastWinners
                : [.. Enumerable.Range(0, seated.Length).Where(i => isIn[i])];
            foreach (int winner in winners)
                stacks[winner] += layer / winners.Length;
            lastWinners = winners;
        }
        return stacks;
    }

    private static int[] Best(Core core, Player[] seated, int[] eligible)
    {
        if (eligible.Length == 1)
            return eligible;
        int[] strengths = [.. eligible.Select(i => Card.Strength(
            [seated[i].handCards[0]!, seated[i].handCards[1]!, .. Enumerable.Range(0, 5).Select(core.getBoardCard)]))];
        return [.. eligible.Where((_, place) => strengths[place] == strengths.Max())];
    }

    private static Player[] Seated(TestTable table) =>
        [.. Enumerable.Range(0, TestTable.Seats).Select(table.Core.getPlayerInSeat).OfType<Player>()];

    private static void Reseat(TestTable table)
    {
        foreach (Player player in Seated(table))
            table.Core.removePlayer(player);
        int count = Core.Random(2, TestTable.Seats + 1);
        for (int seat = 0; seat < count; seat++)
        {
            IBehaviour behaviour = Core.Random(0, 2) == 0
                ? new AnyButton()
                : new PlayerAI { isCheater = Core.Random(0, 2) == 0, personality = (float)Core.RandomDouble(0, 1) };
            Player player = Create(behaviour, new MemoryStore());
            player.gameMoney = table.BigBlind * StacksInBlinds[Core.Random(0, StacksInBlinds.Length)];
            table.Core.addPlayer(player, seat);
        }
    }

    private sealed class AnyButton : IBehaviour
    {
        public Decision MakeDecision(DecisionType[] possibleDecisions, Core core, Player player) =>
            new(possibleDecisions[Core.Random(0, possibleDecisions.Length)], Core.RandomDouble(0, player.gameMoney));
    }
}

/*
 * Plays long runs of random hands and checks after each that no chips appeared or vanished.
 * PlayGame seeds Core.RandomSource, then for each hand Reseat changes the company and PlayAndAudit
 * steps the table to the end of the hand, compares the sums, lets the core pay out and compares
 * them again. Seating, stacks, buttons and computer players draw from that one source, so a seed
 * repeats a whole game. Bonuses are new money and commission is money lost, so the audit needs
 * both; BonusLedger records the bonuses because each one overwrites the last.
 */
using static Velmaran.Player;

namespace Velmaran.Tests;

/// <summary>Seeded games among cheaters, fair players and players who press any button, with people coming and going.</summary>
public class RandomPlayTests
{
    private const float BonusRate = 0.5f;

    [Theory]
    [InlineData(1, 50, 0f)]
    [InlineData(2, 50, 0.1f)]
    [InlineData(3, 5e17, 0.1f)]
    [InlineData(4, 5e150, 0f)]
    [InlineData(5, 5e282, 0f)]
    [InlineData(6, 5e282, 0.1f)]
    [InlineData(11, 0.1, 0.1f)]
    [InlineData(12, 0.1, 0f)]
    public void EveryHandEndsAndEveryChipIsAccountedFor(int seed, double bigBlind, float commission) =>
        PlayGame(seed, bigBlind, commission, hands: 1500);

    // Bets capped at the big blind and four raises a round: the computers must keep to that by themselves.
    [Theory]
    [InlineData(9, 50)]
    [InlineData(10, 5e150)]
    public void AtALimitTableEveryHandEndsToo(int seed, double bigBlind) =>
        PlayGame(seed, bigBlind, 0.1f, hands: 1500, limit: true);

    [Fact]
    public void AGameReplaysFromItsSeed()
    {
        double[] stacks = PlayGame(7, 50, 0.1f, hands: 30).Stacks;

        Assert.Equal(stacks, PlayGame(7, 50, 0.1f, hands: 30).Stacks);
        // Without this, the test would also pass if the stacks did not depend on the seed.
        Assert.NotEqual(stacks, PlayGame(8, 50, 0.1f, hands: 30).Stacks);
    }

    private static TestTable PlayGame(int seed, double bigBlind, float commission, int hands, bool limit = false)
    {
        TestTable table = limit
            ? new TestTable { BigBlind = bigBlind, Commission = commission, Cap = bigBlind, RaiseLimit = 4 }
            : new TestTable { BigBlind = bigBlind, Commission = commission };
        // The seed has to be set before the first Reseat, which already draws seats, stacks and
        // behaviours.
        Core.RandomSource = new Random(seed);
        for (int hand = 0; hand < hands; hand++)
        {
            Reseat(table, Core.Random(2, TestTable.Seats + 1));
            PlayAndAudit(table);
        }
        return table;
    }

    private static void PlayAndAudit(TestTable table)
    {
        Core core = table.Core;
        // The list is taken before the hand and stays fixed. Someone who leaves is still counted
        // with his stack, and someone who joins midway is not, so the sums cover the same people
        // throughout.
        Player[] players = Seated(table);
        double chipsBefore = players.Sum(player => player.gameMoney);
        // The tolerance grows with the chips, because the blinds run from 0.1 to 5e282 and a
        // double's rounding error grows with the amount.
        double tolerance = chipsBefore * 1e-11;

        table.StepUntil(() =>
        {
            Assert.All(players, player => Assert.True(player.gameMoney >= 0 && player.roundBet >= 0));
            if (core.gameState != Core.STATE_ONE_SET_START)
                ComeAndGo(table);
            // Stopping in this state catches the pot while it is full and unpaid; the update
            // further down pays it out.
            return core.gameState == Core.STATE_ONE_SET_END;
        });
        double pot = core.getTotalPot();
        double bonusesBefore = players.Sum(BonusesPaid);
        Assert.Empty(table.TurnsOwingNothing);
        Assert.Equal(chipsBefore, players.Sum(player => player.gameMoney) + pot, tolerance);
        // Rounding must not leave a crumb of a pool beside the real ones.
        Assert.DoesNotContain(core.getAllPots(), amount => amount > 0 && amount < pot * 1e-13);

        // This must be read before the payout. If everybody has left, nobody can claim the pot, so
        // up to all of it may vanish instead of just the commission.
        bool anybodyLeft = core.getNotFoldCount() > 0;
        core.update();

        double commission = pot - core.getTotalPot();
        double bonuses = players.Sum(BonusesPaid) - bonusesBefore;
        Assert.InRange(commission, -tolerance, (anybodyLeft ? pot * table.Commission : pot) + tolerance);
        // Stacks rise by bonuses that did not come from the pot and fall by the commission. Adding
        // the one and taking off the other must give the starting sum.
        Assert.Equal(chipsBefore, players.Sum(player => player.gameMoney) + commission - bonuses, tolerance);
        Assert.Empty(table.Messages);
    }

    private static double BonusesPaid(Player player) => Assert.IsType<BonusLedger>(player.extraData).Total;

    private static Player[] Seated(TestTable table) =>
        [.. Enumerable.Range(0, TestTable.Seats).Select(table.Core.getPlayerInSeat).OfType<Player>()];

    private static void Reseat(TestTable table, int count)
    {
        // Broke players go first, so that the count is made up of people who have chips.
        foreach (Player player in Seated(table).Where(player => player.gameMoney == 0))
            table.Core.removePlayer(player);
        // A random seat may be empty, or already taken when joining, so both loops count the table
        // again after each try.
        while (Seated(table).Length > count)
            table.Core.removePlayer(AnySeat());
        while (Seated(table).Length < count)
            Join(table);
    }

    private static void ComeAndGo(TestTable table)
    {
        // Each step of a hand has a chance of 1 in 60 for someone to leave and, drawn separately,
        // 1 in 60 for someone to join.
        if (Core.Random(0, 60) == 0)
            table.Core.removePlayer(AnySeat());
        if (Core.Random(0, 60) == 0)
            Join(table);
    }

    private static void Join(TestTable table)
    {
        // The stacks run from far below a blind to 300 blinds, with a third of 100 as an amount
        // that a double cannot hold exactly. Both random entries are drawn even if not picked, so
        // adding or moving one changes every seeded game.
        double[] stacksInBlinds = [0.001, 0.5, 1, Core.RandomDouble(0.01, 3), 100.0 / 3, 100, Core.RandomDouble(3, 300)];
        IBehaviour behaviour = Core.Random(0, 3) == 0
            ? new AnyButton()
            : new AllowedOnly(new PlayerAI
            {
                isCheater = Core.Random(0, 2) == 0,
                personality = (float)Core.RandomDouble(0, 1),
                calculate = 3,
            });
        var ledger = new BonusLedger();
        Player player = Create(behaviour, ledger);
        // BonusesPaid finds the ledger through extraData, so it must be the same object that the
        // player stores his values in.
        player.extraData = ledger;
        player.gameMoney = table.BigBlind * stacksInBlinds[Core.Random(0, stacksInBlinds.Length)];
        player.winAddition = Core.Random(0, 2) * BonusRate;
        table.Core.addPlayer(player, AnySeat());
        table.Players.Add(player);
    }

    private static int AnySeat() => Core.Random(0, TestTable.Seats);

    private sealed class AnyButton : IBehaviour
    {
        /// <summary>
        /// The amount is drawn whatever the button, so a check or fold may carry money too, and a
        /// bet or raise may have any size up to half the stack.
        /// </summary>
        public Decision MakeDecision(DecisionType[] possibleDecisions, Core core, Player player) =>
            new(possibleDecisions[Core.Random(0, possibleDecisions.Length)], Core.RandomDouble(0, player.gameMoney / 2));
    }

    /// <summary>A computer player whose every answer must be one that the table allows.</summary>
    private sealed class AllowedOnly(PlayerAI ai) : IBehaviour
    {
        public Decision? MakeDecision(DecisionType[] possibleDecisions, Core core, Player player)
        {
            Decision? decision = ai.MakeDecision(possibleDecisions, core, player);
            Assert.NotNull(decision);
            // The check is made here, before the table sees the answer, so a forbidden decision
            // fails the test even if the table would have put it right.
            Assert.Contains(decision.type, possibleDecisions);
            return decision;
        }
    }

    /// <summary>A player's store that adds up his bonuses, of which he himself only remembers the last.</summary>
    private sealed class BonusLedger : ISensitiveData
    {
        private readonly MemoryStore _store = new();

        public double Total { get; private set; }

        public double GetDouble(string tag) => _store.GetDouble(tag);

        public void SetDouble(string tag, double value)
        {
            _store.SetDouble(tag, value);
            // After bonuses of 25 and 40, GetDouble returns 40 while Total is 65.
            if (tag == TAG_WIN_ADDITION)
                Total += value;
        }
    }
}

/*
 * Checks how the computer player decides, both as a cheater who knows the cards to come and as a
 * fair player who weighs chances, cost and personality, along with his simulations and profit
 * figure. Most tests script a table up to the first player's turn; Ask then puts a fixed draw into
 * Core.RandomSource and calls MakeDecision directly, so the table never applies the answer. The
 * limit-table test instead seats the computer inside a Watched wrapper and lets the table ask him
 * and act on his answer. A deck string lists two cards for each player in seat order, then the
 * five board cards.
 */
using static Velmaran.Player;
using static Velmaran.Player.DecisionType;

namespace Velmaran.Tests;

public class PlayerAITests
{
    private const string Winning = $"As Ah Ks Kh {Cards.DryBoard}";
    /// <summary>
    /// Aces lead until the last card, when Kd gives the second player three kings. A cheater who
    /// judged only by the first four board cards would take this for a win.
    /// </summary>
    private const string LosingOnTheRiver = "As Ah Ks Kh 2c 7d 9h 3s Kd";
    /// <summary>
    /// The board itself is a royal flush, so whatever the two players hold, they tie.
    /// </summary>
    private const string RoyalOnTheBoard = "2c 3d 2h 3h Ts Js Qs Ks As";
    /// <summary>
    /// A matching call ends the first round without a check from the big blind. The four checks are
    /// therefore two on the flop and two on the turn, and the first player opens the river.
    /// </summary>
    private const string ToTheRiver = "Call Check Check Check Check";

    [Fact]
    public void HasNoAnswerWithoutCards()
    {
        // Play is never called, so no cards are dealt and the answer must be null rather than a
        // decision.
        var table = new TestTable(1000, 1000);

        Assert.Null(new PlayerAI().MakeDecision([Check], table.Core, table.Players[0]));
    }

    // With 1000 behind, the budget is 50: a winner draws from 25 to 50, a loser from 0 to 25. A blur that takes a
    // winner's amount to nothing still never folds his hand.
    [Theory]
    [InlineData(Winning, "Call", 0.6, 0f, Bet, 40)]
    [InlineData(Winning, "Call", 0.4, 0f, Check, 0)]
    [InlineData(RoyalOnTheBoard, "Call", 0.6, 0f, Bet, 40)]
    [InlineData(LosingOnTheRiver, "Call", 0.6, 0f, Bet, 15)]
    [InlineData(LosingOnTheRiver, "Call Check Bet:100", 0.3, 0f, Fold, 0)]
    [InlineData(Winning, "Call Check Bet:100", 0.6, 0f, Call, 0)]
    [InlineData(Winning, "Call Check Bet:500", 0.6, 0f, Raise, 40)]
    [InlineData(Winning, "Call Check Bet:500", 0.6, 1f, Call, 0)]
    [InlineData(LosingOnTheRiver, "Call Check Bet:500", 0.6, 0f, Call, 0)]
    [InlineData(LosingOnTheRiver, "Call Check Bet:500", 0.6, 1f, Raise, 25)]
    [InlineData(Winning, "Call Check Bet:2000", 0.6, 0f, AllIn, 40)]
    [InlineData(LosingOnTheRiver, "Call Check Bet:2000", 0.6, 0f, Fold, 0)]
    [InlineData(Winning, "Call Check Bet:100", 0.1, 1f, Call, 0)]
    [InlineData(Winning, "Call Check Bet:2000", 0.1, 1f, AllIn, 0)]
    public void ACheaterPlaysByTheCardsToCome(
        string deck, string script, double draw, float uncertainty, DecisionType type, double money)
    {
        // Without blur, a draw of 0.6 gives a winner 25 + 0.6 × 25 = 40 and a loser 0.6 × 25 = 15.
        // The royal board also expects 40, so the cheater treats a tie as a win.
        var ai = new PlayerAI { isCheater = true, budgetRate = 0.05f, loseBoundary = 0.2f, uncertainty = uncertainty };

        Assert.Equal((type, money), Ask(ai, deck, script, draw));
    }

    // The board is everybody's best hand, so the win rate is exactly 1.
    [Theory]
    [InlineData("", 0.95, 0f, Check, 0)]
    [InlineData("", 0.6, 0f, Check, 0)]
    [InlineData("", 0.5, 1f, Bet, 300)]
    [InlineData("", 0.25, 1f, Bet, 180)]
    [InlineData("", 0.8, 1f, AllIn, 1000)]
    [InlineData("Check Bet:100", 0.95, 0f, Fold, 0)]
    [InlineData("Check Bet:100", 0.8, 0f, Call, 0)]
    [InlineData("Check Bet:200", 0.8, 0f, Fold, 0)]
    [InlineData("Check Bet:100", 0.5, 1f, Raise, 300)]
    [InlineData("Check Bet:950", 0.5, 1f, AllIn, 1000)]
    [InlineData("Check Bet:950", 0.5, 0f, Call, 0)]
    [InlineData("Check Bet:2000", 0.4, 0f, AllIn, 1000)]
    [InlineData("Check Bet:2000", 0.6, 0f, Fold, 0)]
    public void AFairPlayerWeighsCardsCostAndPersonality(
        string script, double draw, float personality, DecisionType type, double money)
    {
        var ai = new PlayerAI { personality = personality };

        // The first player has paid 100 of his 1100 by now, so an all-in is worth 1000. The win
        // rate is fixed by the board, which leaves the draw, the personality and the cost of
        // calling to decide the row.
        Assert.Equal((type, money), Ask(ai, RoyalOnTheBoard, $"{ToTheRiver} {script}", draw));
    }

    [Fact]
    public void AfterOneRaiseAFullCallAdditionOnlyCalls()
    {
        // One PlayerAI must serve both asks, because the raise it makes in the first changes its
        // answer to the same hand and draw in the second. The personality of 7 lies above the
        // range and has to read back as 1 afterwards.
        var ai = new PlayerAI { personality = 7, callAddition = 1 };
        const string Script = $"{ToTheRiver} Check Bet:100";

        Assert.Equal(Raise, Ask(ai, RoyalOnTheBoard, Script, 0.5).Type);
        Assert.Equal(Call, Ask(ai, RoyalOnTheBoard, Script, 0.5).Type);
        Assert.Equal(1, ai.personality);
    }

    [Theory]
    [InlineData(0.6, 0f, Fold)]
    [InlineData(0.6, 0.7f, Call)]
    [InlineData(0.4, 0f, Call)]
    public void AWeakHandStaysForMoneyPutInOrASuspectedBluff(double draw, float deceive, DecisionType type)
    {
        // The first player is the small blind, with 50 in and 50 still to pay. A draw of 0.6 folds
        // unless the opponent's deceive is 0.7, while a draw of 0.4 calls without it.
        TestTable table = new TestTable(1000, 1000).Play();
        table.Players[1].deceive = deceive;
        var ai = new PlayerAI { personality = 0, callAdditionCount = 1 };

        Assert.Equal(type, Ask(ai, table, draw).Type);
    }

    // Blinds of 50 and 100, bets capped at 100 and four raises a round: the big blind, seat 1, faces 500 with
    // the best hand, when he may only call or fold. The cheater, who sees that he wins, always calls.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtALimitTableAComputerAnswersWithAnAllowedDecisionAtTheFirstAsk(bool isCheater)
    {
        // The answer depends on random draws, so many seeds are tried: each of them must lead to
        // an allowed decision.
        for (int seed = 0; seed < 200; seed++)
        {
            var table = new TestTable { Cap = 100, RaiseLimit = 4, Deck = "2c 3d As Ah 4h 5s 6d 8c 9h Jd Kc 7d 9s Qh 4d" };
            var ai = new PlayerAI { isCheater = isCheater, personality = 1, budgetRate = 0.05f, loseBoundary = 0.2f };
            var watched = new Watched(ai);
            // Only seat 1 gets a behaviour; the script speaks for the others. Seats 2, 3, 4 and 0
            // each raise by 100, which takes the bet from 100 to 500 and uses up the four raises.
            for (int seat = 0; seat < 5; seat++)
                table.Sit(seat, 100_000, seat == 1 ? watched : null);
            Core.RandomSource = new Random(seed);

            table.Play("Raise:100 Raise:100 Raise:100 Raise:100");
            // Waiting for the ask alone would stop too early: the state must also leave
            // STATE_DECISION_UPDATE before the event of the answer can be compared.
            table.StepUntil(() => watched.Asks.Count > 0 && table.Core.gameState != Core.STATE_DECISION_UPDATE);

            // A second entry would mean that the table had to ask again, so the single ask shows
            // that the first answer was accepted.
            var (allowed, answer) = Assert.Single(watched.Asks);
            Assert.Equal(Call | Fold, (DecisionType)allowed);
            Assert.Equal($"1 {answer?.type}", table.Events[^1]);
            if (isCheater)
                Assert.Equal(Call, answer?.type);
        }
    }

    [Theory]
    [InlineData("As Ah", 0.855)]
    [InlineData("7s 2h", 0.375)]
    public void SimulationsMeetTheKnownOddsOfNotLosingHeadsUp(string hole, double odds)
    {
        // The kings are there only to complete the deck. The simulation knows just the first
        // player's cards, so the opponent's hand and the whole board are drawn anew in each run.
        TestTable table = new TestTable(1000, 1000) { Deck = $"{hole} Ks Kh {Cards.DryBoard}" }.Play();
        Card[][] scratch = [new Card[7], new Card[7]];
        var ai = new PlayerAI();

        int won = Enumerable.Range(0, 10_000).Count(_ => ai.simulateGame(table.Core, table.Players, table.Players[0], scratch));

        // With 10,000 runs the standard error is at most 0.005, so the tolerance spans at least
        // three of them. A tie counts as not losing, which puts these odds above the plain chance
        // of winning.
        Assert.Equal(odds, won / 10_000.0, tolerance: 0.015);
    }

    [Fact]
    public void SimulationsDealEveryUnseenCardAndNoSeenOne()
    {
        // Two calls bring the flop, so the first player sees As Ah Kc 7d 2s. The other hands and
        // the coming 3s and 4d are unknown to him and must stay in the pool that simulations draw
        // from.
        TestTable table = new TestTable(1000, 1000, 1000) { Deck = "As Ah Ks Kh Qs Qh Kc 7d 2s 3s 4d" }.Play("Call Call");
        Card[][] hands = [new Card[7], new Card[7], new Card[7]];
        var ai = new PlayerAI();
        var dealt = new HashSet<string>();

        for (int run = 0; run < 2000; run++)
        {
            ai.simulateGame(table.Core, table.Players, table.Players[0], hands);
            Assert.Equal("As Ah Kc 7d 2s", Cards.Show(hands[0][..5]));
            Assert.Equal(Cards.Show(hands[0][2..]), Cards.Show(hands[2][2..]));
            // Places 0 and 1 hold a player's own cards, 2 to 4 the flop, 5 and 6 the turn and
            // river. The flop is left out here, so that a flop card turning up in this set can
            // only have been dealt a second time.
            dealt.UnionWith(hands.SelectMany(hand => hand[..2]).Concat(hands[0][5..]).Select(card => Cards.Show([card])));
        }

        string[] seen = ["As", "Ah", "Kc", "7d", "2s"];
        Assert.Equal(52 - seen.Length, dealt.Except(seen).Count());
        // As and Ah get in through the first player's own hand, which is collected with the
        // others; no other seen card may appear.
        Assert.Equal(["As", "Ah"], dealt.Intersect(seen));
    }

    [Fact]
    public void ProfitCountsThePotAndTheRoundBets()
    {
        // The call leaves 200 in the pot from the first round, and the bet adds 100 that is still
        // a round bet, so both sources of money are present.
        TestTable table = new TestTable(1000, 1000).Play("Call Bet:100");

        Assert.Equal(0.8f, PlayerAI.calculateProfit(table.Core, 0.5f, 100, table.Players));
    }

    /// <summary>
    /// The first player has 1000 left after calling 100, the amount on which the expected figures
    /// rest. The second has 5000, so that he can bet more than the first is able to call.
    /// </summary>
    private static (DecisionType Type, double Money) Ask(PlayerAI ai, string deck, string script, double draw) =>
        Ask(ai, new TestTable(1100, 5000) { Deck = deck }.Play(script), draw);

    private static (DecisionType Type, double Money) Ask(PlayerAI ai, TestTable table, double draw)
    {
        // The source is shared by all of Core, so it must be set before the decision. The ask goes
        // to the first player whoever's turn it is, which means that a script has to stop at his
        // turn.
        Core.RandomSource = new FixedRandom(draw);
        Decision? decision = ai.MakeDecision(bitsToArray(table.Core.possibleDecisions), table.Core, table.Players[0]);
        Assert.NotNull(decision);
        // Rates such as 0.05f are floats and not exact, so the amount is rounded before it is
        // compared.
        return (decision.type, Math.Round(decision.money, 3));
    }

    /// <summary>Passes every ask on to a computer player, and keeps it with the answer.</summary>
    private sealed class Watched(PlayerAI ai) : IBehaviour
    {
        public List<(int Allowed, Decision? Answer)> Asks { get; } = [];

        public Decision? MakeDecision(DecisionType[] possibleDecisions, Core core, Player player)
        {
            Decision? answer = ai.MakeDecision(possibleDecisions, core, player);
            Asks.Add((arrayToBits(possibleDecisions), answer));
            return answer;
        }
    }

    /// <summary>Always draws the same fraction of the range.</summary>
    private sealed class FixedRandom(double fraction) : Random
    {
        public override double NextDouble() => fraction;

        /// <summary>
        /// The fraction must be below 1 to keep the result under maxValue: Next(2, 7) at 0.5 gives
        /// 2 + 2 = 4. Only this overload and NextDouble are fixed.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue + (int)((maxValue - minValue) * fraction);
    }
}

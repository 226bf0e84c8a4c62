using System.Globalization;
using static Velmaran.Player;

namespace Velmaran.Tests;

/// <summary>A seven-seat table with blinds of 50 and 100 and the button on seat 6, which records what the core reports.</summary>
internal sealed class TestTable : ICoreRule, ICoreListener, Core.ICustomCards, Core.IDebugger, IBehaviour
{
    public const int Seats = 7;

    private const int StepLimit = 20_000;

    /// <summary>Two amounts this close, as a share of the larger, differ only in a double's last digits.</summary>
    private const double LastDigits = 1e-12;

    private readonly Queue<Decision> _script = [];

    public TestTable(params double[] stacks)
    {
        Core.RandomSource = new Random(1);
        Core = Core.CreateCustomize(this, this, this, Store, this);
        Core.gameDealer = Seats - 1;
        for (int seat = 0; seat < stacks.Length; seat++)
            Sit(seat, stacks[seat]);
    }

    public Core Core { get; }
    public MemoryStore Store { get; } = new();

    /// <summary>Everybody who was ever offered a seat, in that order.</summary>
    public List<Player> Players { get; } = [];

    public List<string> Events { get; } = [];
    public List<string> Messages { get; } = [];
    public List<(int Seat, DecisionType Allowed)> Turns { get; } = [];

    /// <summary>Turns given to a player who had already matched the bet to match, and so owed nothing.</summary>
    public List<string> TurnsOwingNothing { get; } = [];

    public double BigBlind { get; init; } = 100;
    public double Cap { get; init; }
    public int RaiseLimit { get; init; } = -1;
    public float Commission { get; init; }

    /// <summary>The cards in dealing order, as <see cref="Cards.Parse"/> reads them; shuffled when null.</summary>
    public string? Deck { get; set; }

    public double[] Stacks => [.. Players.Select(player => player.gameMoney)];

    /// <summary>Amounts written as "1000 950 0.5".</summary>
    public static double[] Amounts(string text) => [.. text.Split(' ').Select(Amount)];

    private static double Amount(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    public Player Sit(int seat, double stack, IBehaviour? behaviour = null)
    {
        Player player = Create(behaviour ?? this, new MemoryStore());
        player.gameMoney = stack;
        Core.addPlayer(player, seat);
        Players.Add(player);
        return player;
    }

    /// <summary>Plays decisions such as "Raise:200 Call Fold" until the hand ends or somebody waits for another.</summary>
    public TestTable Play(string script = "")
    {
        foreach (string[] words in script.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(move => move.Split(':')))
            _script.Enqueue(new Decision(Enum.Parse<DecisionType>(words[0]), words.Length > 1 ? Amount(words[1]) : 0));

        StepUntil(() => Core.gameState == Core.STATE_NONE
            || (Core.gameState == Core.STATE_DECISION_UPDATE && _script.Count == 0));
        Assert.Empty(_script);
        return this;
    }

    public void StepUntil(Func<bool> done)
    {
        for (int step = 0; step < StepLimit; step++)
        {
            Core.update();
            if (done())
                return;
        }
        Assert.Fail($"The hand is stuck in state {Core.gameState}.");
    }

    public int GetPlayerMaxCount() => Seats;
    public double GetBigBlinds() => BigBlind;
    public double GetOneBetMax() => Cap;
    public double GetOneBetMin() => BigBlind;
    public int GetOneRoundRaiseMax() => RaiseLimit;
    public float GetCommision() => Commission;

    public void OnOneSetStart(Core core, int setCount) => Events.Add($"hand {setCount}");
    public void OnOneSetEnd(Core core, int setCount) => Events.Add($"paid {setCount}");
    public void OnRoundStart(Core core, int roundCount) => Events.Add($"round {roundCount}");
    public void OnRoundEnd(Core core, int roundCount) => Events.Add($"board {core.getBoardCardCount()}");
    public void OnPlayerDecisionEnd(Core core, Player player) => Events.Add($"{SeatOf(player)} {player.lastDecision}");

    public void OnPlayerDecisionStart(Core core, Player player)
    {
        Turns.Add((SeatOf(player), (DecisionType)core.possibleDecisions));
        double bet = core.currentBet;
        if (bet > 0 && bet - player.roundBet <= bet * LastDigits)
            TurnsOwingNothing.Add($"seat {SeatOf(player)}, round {core.getRoundCount()}: {player.roundBet:R} of {bet:R}");
    }

    public void Log(string message) => Messages.Add($"log: {message}");
    public void Warning(string message) => Messages.Add($"warning: {message}");
    public void Error(string message) => Messages.Add($"error: {message}");

    public Card[] CreateCustomCards(Core core, int setCount) => Deck is null ? Core.CreateStandardCards(3) : Cards.Parse(Deck);

    public Decision? MakeDecision(DecisionType[] possibleDecisions, Core core, Player player) =>
        _script.TryDequeue(out Decision? decision) ? decision : null;

    private int SeatOf(Player player) => Enumerable.Range(0, Seats).First(seat => Core.getPlayerInPlay(seat) == player);
}

internal sealed class MemoryStore : ISensitiveData
{
    private readonly Dictionary<string, double> _values = [];

    public double GetDouble(string tag) => _values.GetValueOrDefault(tag);

    public void SetDouble(string tag, double value) => _values[tag] = value;
}

/// <summary>Cards written as "As Td 2c".</summary>
internal static class Cards
{
    /// <summary>A board that helps nobody who holds a high pair.</summary>
    public const string DryBoard = "2c 7d 9h 3s 4d";

    private const string Ranks = "23456789TJQKA";
    private const string Suits = "shdc";

    public static Card[] Parse(string text) =>
        [.. text.Split(' ').Select(name => Card.Create(Suits.IndexOf(name[1]), Ranks.IndexOf(name[0])))];

    public static string Show(IEnumerable<Card?> cards) =>
        string.Join(' ', cards.Select(card => card is null ? "--" : $"{Ranks[card.number]}{Suits[card.flower]}"));
}

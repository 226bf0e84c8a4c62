namespace Velmaran;

/// <summary>A seat's occupant: his money, his cards, and the source of his decisions.</summary>
public sealed partial class Player
{
    public const int NONE = 0;
    public const int WAITING = 1;
    public const int PLAYING = 2;

    public const string TAG_GAME_MONEY = "VLMGameMoney";
    public const string TAG_ROUND_BET = "VLMRoundBet";
    public const string TAG_WIN_ADDITION = "VLMWinAddition";

    internal const int HoleCardCount = 2;

    private readonly StoredAmount _gameMoney;
    private readonly StoredAmount _roundBet;
    private readonly StoredAmount _winAdditionMoney;

    private Player(IBehaviour? behaviour, ISensitiveData? sensitiveData)
    {
        this.behaviour = behaviour;
        _gameMoney = new StoredAmount(sensitiveData, TAG_GAME_MONEY);
        _roundBet = new StoredAmount(sensitiveData, TAG_ROUND_BET);
        _winAdditionMoney = new StoredAmount(sensitiveData, TAG_WIN_ADDITION);
    }

    /// <summary>The core that last seated him.</summary>
    public Core? core { get; internal set; }

    /// <summary><see cref="NONE"/>, <see cref="WAITING"/> for the next hand, or <see cref="PLAYING"/>.</summary>
    public int playerState { get; internal set; }

    public int state => playerState;

    public IBehaviour? behaviour { get; set; }

    public Card?[] handCards { get; } = new Card?[HoleCardCount];

    internal const int NoHand = -1;

    /// <summary>His best hand, from the end of a hand that he played to a full board until the next one starts.</summary>
    public Card.CardSet? resultSet { get; internal set; }

    /// <summary>What the showdown compares: the strength of <see cref="resultSet"/>, or <see cref="NoHand"/>.</summary>
    internal int HandStrength { get; private set; } = NoHand;

    public DecisionType lastDecision { get; set; }

    /// <summary>How likely, 0 to 1, the computer players think it that he bluffs.</summary>
    public float deceive
    {
        get;
        set => field = Core.Clamp(value, 0f, 1f);
    }

    /// <summary>His stack.</summary>
    public double gameMoney
    {
        get => _gameMoney.Value;
        set => _gameMoney.Value = value;
    }

    /// <summary>What he has put in during this betting round.</summary>
    public double roundBet
    {
        get => _roundBet.Value;
        set => _roundBet.Value = value;
    }

    /// <summary>His bonus rate on net winnings.</summary>
    public float winAddition { get; set; }

    /// <summary>The bonus that came with his last payout; at a showdown each pool is a payout of its own.</summary>
    public double winAdditionMoney
    {
        get => _winAdditionMoney.Value;
        set => _winAdditionMoney.Value = value;
    }

    /// <summary>Free for the owner; the rules never read it.</summary>
    public object? extraData { get; set; }

    /// <summary>The most that his round bet could become.</summary>
    internal double RoundTotal => gameMoney + roundBet;

    internal bool IsDoneBetting => lastDecision is DecisionType.AllIn or DecisionType.Fold;

    public static Player Create(IBehaviour? behaviour, ISensitiveData? sensitiveData) => new(behaviour, sensitiveData);

    public Card?[] getCards() => handCards;

    public DecisionType getLastDecision() => lastDecision;

    public Card.CardSet? getResultSet() => resultSet;

    public float getWinAddition() => winAddition;

    public void setWinAddition(float addition) => winAddition = addition;

    public void setLastDecision(DecisionType decision) => lastDecision = decision;

    public void resetDecision() => lastDecision = DecisionType.None;

    public void dealCards(Card[] cards) => Array.Copy(cards, handCards, HoleCardCount);

    public void resetCards()
    {
        Array.Clear(handCards);
        resultSet = null;
        HandStrength = NoHand;
    }

    /// <summary>Evaluates his seven cards at the showdown: a number to compare by, and the five cards to show.</summary>
    internal void ShowHand(Card[] seven)
    {
        HandStrength = Card.Strength(seven);
        resultSet = Card.BestHand(seven);
    }

    internal Card HoleCard(int index) => handCards[index] ?? throw new InvalidOperationException("The player holds no cards.");

    /// <summary>Takes a payout, with his bonus on the <paramref name="gain"/> that it held before commission.</summary>
    internal void Collect(double paid, double gain)
    {
        winAdditionMoney = gain * winAddition;
        gameMoney += paid + winAdditionMoney;
    }
}

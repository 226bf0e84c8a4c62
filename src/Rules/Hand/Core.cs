namespace Velmaran;

/// <summary>Plays Texas hold'em at one table, hand after hand, one step for each call of <see cref="update"/>.</summary>
public sealed partial class Core
{
    public const string TAG_CURRENT_BET = "VLMCurrentBet";

    public const int TYPE_STANDARD = 0;
    public const int TYPE_CUSTOMIZE = 1;

    public const int STATE_NONE = 0;
    public const int STATE_ONE_SET_START = 1;
    public const int STATE_ONE_SET_END = 2;
    public const int STATE_ROUND_START = 3;
    public const int STATE_ROUND_END = 4;
    public const int STATE_DECISION_START = 5;
    public const int STATE_DECISION_UPDATE = 6;
    public const int STATE_DECISION_END = 7;

    private const string NoRuleMessage = "You must set ICoreRule else core will NOT update.";

    private readonly ICoreListener? coreListener;
    private readonly ICustomCards? customCards;
    private readonly IDebugger? debugger;
    private readonly StoredAmount _currentBet;
    private ICoreRule? coreRule;

    private Core(
        int coreType, ICustomCards? customCards, ICoreRule? coreRule, ICoreListener? coreListener,
        ISensitiveData? sensitiveData, IDebugger? debugger)
    {
        this.coreType = coreType;
        this.customCards = customCards;
        this.coreRule = coreRule;
        this.coreListener = coreListener;
        this.debugger = debugger;
        _currentBet = new StoredAmount(sensitiveData, TAG_CURRENT_BET);
        gamePot = new Pot(sensitiveData);

        int seats = coreRule?.GetPlayerMaxCount() ?? 0;
        currentArray = new Player?[seats];
        playersArray = new Player?[seats];
    }

    /// <summary>When set, every step on which no hand can start writes a log line.</summary>
    public bool debug { get; set; }

    public int coreType { get; }

    public int gameState { get; private set; }

    /// <summary>The most that one player has put in during this betting round.</summary>
    public double currentBet
    {
        get => _currentBet.Value;
        private set => _currentBet.Value = value;
    }

    /// <summary>The rule, for code that only runs during a hand, when there has to be one.</summary>
    internal ICoreRule Rule => coreRule ?? throw new InvalidOperationException(NoRuleMessage);

    /// <summary>A core that takes each hand's deck from <paramref name="customCards"/>.</summary>
    public static Core CreateCustomize(
        ICustomCards? customCards, ICoreRule? coreRule, ICoreListener? coreListener,
        ISensitiveData? sensitiveData, IDebugger? debugger) =>
        new(TYPE_CUSTOMIZE, customCards, coreRule, coreListener, sensitiveData, debugger);

    /// <summary>A core that shuffles its own deck.</summary>
    public static Core CreateStandard(
        ICoreRule? coreRule, ICoreListener? coreListener, ISensitiveData? sensitiveData, IDebugger? debugger) =>
        new(TYPE_STANDARD, null, coreRule, coreListener, sensitiveData, debugger);

    public ICoreRule? getRule() => coreRule;

    public void setRule(ICoreRule? rule) => coreRule = rule;

    public void update()
    {
        if (coreRule is null)
        {
            error(NoRuleMessage);
            return;
        }

        gameState = gameState switch
        {
            STATE_NONE => CollectPlayers(),
            STATE_ONE_SET_START => StartHand(),
            STATE_ROUND_START => StartRound(),
            STATE_DECISION_START => StartTurn(),
            STATE_DECISION_UPDATE => AwaitDecision(),
            STATE_DECISION_END => EndTurn(),
            STATE_ONE_SET_END => EndHand(),
            _ => gameState,
        };
    }

    public void log(string message) => debugger?.Log(message);

    public void warning(string message) => debugger?.Warning(message);

    public void error(string message) => debugger?.Error(message);
}

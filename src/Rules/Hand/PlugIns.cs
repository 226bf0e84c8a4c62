namespace Velmaran;

/// <summary>The table's rules, read afresh at every use.</summary>
public interface ICoreRule
{
    /// <summary>The number of seats; read only when the core is made.</summary>
    int GetPlayerMaxCount();

    /// <summary>The big blind; the small blind is half of it.</summary>
    double GetBigBlinds();

    /// <summary>The cap of one bet or raise; 0 or less for none.</summary>
    double GetOneBetMax();

    double GetOneBetMin();

    /// <summary>How many bets and raises a betting round allows; -1 for any number.</summary>
    int GetOneRoundRaiseMax();

    /// <summary>The share, 0 to 1, that the house takes of net winnings.</summary>
    float GetCommision();
}

/// <summary>The events of a hand, raised from inside <see cref="Core.update"/>.</summary>
public interface ICoreListener
{
    /// <summary>The blinds are posted and the hole cards dealt.</summary>
    void OnOneSetStart(Core core, int setCount);

    /// <summary>The pots are paid; the button has not moved yet.</summary>
    void OnOneSetEnd(Core core, int setCount);

    /// <summary>Betting round 1 to 4 starts, also when nobody will have a turn in it.</summary>
    void OnRoundStart(Core core, int roundCount);

    /// <summary>The round's bets are in the pots and the board cards that follow it are dealt.</summary>
    void OnRoundEnd(Core core, int roundCount);

    void OnPlayerDecisionStart(Core core, Player player);

    /// <summary>The player's decision has been applied.</summary>
    void OnPlayerDecisionEnd(Core core, Player player);
}

/// <summary>Keeps amounts of money by tag. A tag never written reads 0. Two players must not share a store.</summary>
public interface ISensitiveData
{
    double GetDouble(string tag);

    void SetDouble(string tag, double value);
}

public sealed partial class Core
{
    /// <summary>Supplies each hand's deck.</summary>
    public interface ICustomCards
    {
        /// <summary>Dealt from the front with no burn cards: two to each player from seat 0 up, then the board's five.</summary>
        Card[] CreateCustomCards(Core core, int setCount);
    }

    /// <summary>Receives the core's log lines.</summary>
    public interface IDebugger
    {
        void Log(string message);

        void Warning(string message);

        void Error(string message);
    }
}

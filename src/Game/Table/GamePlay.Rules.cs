namespace Dunmarrow.Game;

// The terms of play, as the rules ask for them.
public sealed partial class GamePlay : ICoreRule, Core.IDebugger
{
    private const int SEAT_COUNT = 7;
    private const int TURN_ROUND = 3;
    private const int LIMIT_RAISES = 4, UNLIMITED_RAISES = -1;

    private readonly int gameBetType = CONST.BET_NO_LIMIT;
    private readonly float playerWinAddition = 0;
    private double bigBlindsMoney = 10_000, buyInMoney = 500_000;
    private float commision = 0.1f;
    private int currentRound;

    private bool IsNoLimit => gameBetType == CONST.BET_NO_LIMIT;

    private double LimitBet => currentRound >= TURN_ROUND ? 2 * bigBlindsMoney : bigBlindsMoney;

    public int GetPlayerMaxCount() => SEAT_COUNT;

    public double GetBigBlinds() => bigBlindsMoney;

    public double GetOneBetMax() => IsNoLimit ? 0 : LimitBet;

    public double GetOneBetMin() => IsNoLimit ? bigBlindsMoney : LimitBet;

    public int GetOneRoundRaiseMax() => IsNoLimit ? UNLIMITED_RAISES : LIMIT_RAISES;

    public float GetCommision() => commision;

    void Core.IDebugger.Log(string message) => Log.Info(message);

    void Core.IDebugger.Warning(string message) => Log.Info(message);

    void Core.IDebugger.Error(string message) => Log.Info(message);

    /// <summary>The stake level that the player chose; null without a lobby. It builds every level, so ask it once.</summary>
    private static LevelInfo? CurrentStakes() =>
        HasGameManager() ? Array.Find(GameManager.GetLevelInfo(), level => level.levelID == GameManager.currentLevel) : null;

    /// <summary>Reads the stakes once for the whole visit: the chips, which are drawn many times a frame, keep them.</summary>
    private void TakeStakes()
    {
        if (CurrentStakes() is { } stakes)
        {
            (buyInMoney, bigBlindsMoney, commision) = (stakes.condition, stakes.price, GameManager.GetCommission());
            foreach (var chips in potChipAnimation.Concat(seats.Select(seat => seat.chipAnimation)))
                chips.ScaleTo(stakes.condition);
        }
        if (HasGameManager())
            tableTop.SetLevel(GameManager.currentLevel);
    }

    /// <summary>Amounts by tag, for the rules to keep their money in.</summary>
    public sealed class SensitiveDataStore : ISensitiveData
    {
        private readonly Dictionary<string, double> amounts = [];

        public double GetDouble(string tag) => amounts.GetValueOrDefault(tag);

        public void SetDouble(string tag, double value) => amounts[tag] = value;
    }
}

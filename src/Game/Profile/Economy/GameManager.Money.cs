using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The player's coins and gems.
public sealed partial class GameManager
{
    /// <summary>The most coins that a player can hold.</summary>
    public const double limit = Kestrum.MOST_COINS;

    /// <summary>The id of the platform's leaderboard of balances.</summary>
    public const string leaderboard = "dunmarrow-balances";

    private const float COMMISSION = 0.1f;

    public static double GetCurrency() => gameSave.Currency;

    public static int GetDiamond() => gameSave.Diamond;

    public static string GetUserName() => gameSave.PlayerName;

    public static int GetCoinLevel() => gameSave.CurrencyLevel;

    /// <summary>The share of winnings that the table keeps.</summary>
    public static float GetCommission() => gameSave.removeCommision <= 0 ? COMMISSION : 0;

    /// <summary>The sum, held within 0 and <see cref="limit"/>.</summary>
    public static double AddCurrency(double number, double value)
    {
        double sum = number + value;
        double result = sum > 0 ? Math.Min(sum, limit) : 0;
        if (number == gameSave.Currency)
        {
            Kestrum.DebugLog($"Before = {PlainNumber(number)}");
            Kestrum.DebugLog($"Value = {PlainNumber(value)}");
            Kestrum.DebugLog($"After = {PlainNumber(result)}");
            Kestrum.DebugLog($"CurrentScene = {currentScene}");
            Kestrum.DebugLog($"CurrentState = {sceneState}");
        }
        return result;
    }

    /// <summary>Pays coins to the player, or charges a negative amount.</summary>
    public static void CoinUpdate(double value, bool shouldSave)
    {
        gameSave.Currency = AddCurrency(gameSave.Currency, value);
        CurrencyUpdate();
        ShowBalance(isCoins: true, shouldSave);
    }

    /// <summary>Pays or charges gems. The balance may go below 0, so callers check it first.</summary>
    public static void DiamondUpdate(int value, bool shouldSave)
    {
        gameSave.Diamond = int.CreateSaturating((long)gameSave.Diamond + value);
        ShowBalance(isCoins: false, shouldSave);
    }

    /// <summary>Settles the bank at exactly this balance, and reports it. The caller saves.</summary>
    public static void SetCurrency(double currency)
    {
        gameSave.Currency = currency;
        if (Kestrum.IsLoginPlatform())
            Kestrum.ReportScore(currency, leaderboard);
        if (currency > 0 && currency > gameSave.Achievement_Coin)
        {
            ReportMilestones(gameSave.Achievement_Coin, currency);
            gameSave.Achievement_Coin = currency;
        }
        CurrencyUpdate();
    }

    public static void CurrencyUpdate() => Kestrum.CurrencyUpdate(PlainNumber(gameSave.Currency));

    private static void ShowBalance(bool isCoins, bool shouldSave)
    {
        var menu = HasLobby ? menu_Manager : null;
        if (currentScene != CurrentScene.Gameplay)
            menu?.UpdateCurrency(isCoins, !isCoins);
        if (!shouldSave)
            return;
        menu?.UpdateIcons();
        SaveGame();
    }

    /// <summary>One analytics event for each power of ten, and each five times one, that the balance has newly reached.</summary>
    private static void ReportMilestones(double record, double balance)
    {
        Log.Info($"achievementLog10: {Power(record, 1)} achievementLog10New: {Power(balance, 1)}"
            + $" achievement5Log10: {Power(record, 5)} achievement5Log10New: {Power(balance, 5)}");
        foreach (int digit in (int[])[1, 5])
        {
            for (int power = Power(record, digit) + 1; power <= Power(balance, digit); power++)
            {
                string milestone = $"game_money_reach_{digit}e{power}";
                Log.Info($"LogEvent: {milestone} {PlainNumber(balance)}");
                Kestrum.LogEvent(milestone, PlainNumber(balance));
            }
        }

        static int Power(double amount, int digit) =>
            amount > 0 ? (int)Math.Floor(Math.Log10(Math.Min(amount, limit) / digit)) : 0;
    }
}

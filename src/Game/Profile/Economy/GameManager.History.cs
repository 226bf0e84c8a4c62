using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The last games, and the win rates.
public sealed partial class GameManager
{
    private const int RECENT_GAMES = 20;
    private const int WIN_RATE_DIGITS = 7;

    /// <summary>Records a game over the oldest one; a loss too is given as a positive amount. The caller saves.</summary>
    public static void ReportHistory(bool didWin, double result)
    {
        var save = gameSave;
        save.historyCounts = Math.Min(save.historyCounts + 1, GameSave.HISTORY_LENGTH);
        save.historyIndex = save.historyIndex % GameSave.HISTORY_LENGTH + 1;
        save.gameHistory[save.historyIndex - 1] = new GameHistory(Timestamp, didWin, didWin ? result : -result).ToJson();
        DecodeHistory();
        WinRateUpdate();
    }

    /// <summary>Rebuilds <see cref="historyData"/> from the save, leaving out what does not decode.</summary>
    public static void DecodeHistory() =>
        historyData = [.. gameSave.gameHistory.Select(Json.ParseObject).OfType<Dictionary<string, object?>>()];

    /// <summary>Sorts <see cref="historyData"/> newest first. A date that cannot be read becomes 0.</summary>
    public static void SortHistory()
    {
        foreach (var record in historyData)
            record[nameof(GameHistory.Date)] = GameHistory.From(record).Date;
        historyData.Sort((first, second) => GameHistory.From(second).Date.CompareTo(GameHistory.From(first).Date));
    }

    /// <summary>The wins among the last twenty games in percent of twenty, however few have been played.</summary>
    public static float GetWinRate()
    {
        SortHistory();
        return historyData.Take(RECENT_GAMES).Count(record => GameHistory.From(record).DidWin) * 100f / RECENT_GAMES;
    }

    /// <summary>Tells the host the lifetime win rate.</summary>
    public static void WinRateUpdate()
    {
        var (wins, games) = (gameSave.Achievement_Win, gameSave.Achievement_Played);
        float rate = wins > 0 && games > 0 ? (float)wins / games * 100 : 0;
        Kestrum.WinRateUpdate(PlainNumber(rate, WIN_RATE_DIGITS));
    }
}

namespace Dunmarrow.Service;

// The service's general ranking, and the scores of chosen players.
public sealed partial class Kestrum
{
    private Ranking? ranking;

    /// <summary>Null before the first answer.</summary>
    public static Ranking? GetRanking() => Instance.ranking;

    /// <summary>Answers with the new <see cref="Ranking"/>.</summary>
    public static void QueryRanking(SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.connectRanking(new ListenPack(listener, callbackOnSuccess, callbackOnFailed));

    /// <summary>Answers with the service's text about these players.</summary>
    public static void QueryScore(string[] ids, SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.connectRankingWithID(new ListenPack(listener, callbackOnSuccess, callbackOnFailed), ids);

    private static Ranking.Rank readRank(Table boards, string name)
    {
        var board = Values.RequireTable(boards.GetValueOrDefault(name, new Table()));
        return new Ranking.Rank
        {
            rank = toInt(board.Admitted(KEY_RANK)),
            order = board.At(KEY_LIST) == null ? [] : board.ReadRows(KEY_LIST, row => readOrder(row, name)),
        };
    }

    private static Ranking.Order readOrder(Table row, string valueKey) => new()
    {
        gameID = toString(row.Admitted(KEY_GOOGLE_ID)),
        name = toString(row.Admitted(KEY_NAME)),
        value = toInt(row.Admitted(valueKey, range: "board_value")),
    };

    private void connectRanking(ListenPack pack) => send(pack, ACTION_RANKING);

    private void connectRankingWithID(ListenPack pack, string[] ids) =>
        send(pack, ACTION_INFO_DOWNLOAD, new Table { [KEY_QUERY_IDS] = string.Join(',', ids) });

    private Ranking readRanking(Table data)
    {
        var boards = Values.RequireTable(data.At(KEY_DATA));
        return ranking = new Ranking
        {
            score = readRank(boards, KEY_SCORE),
            diamond = readRank(boards, KEY_DIAMOND),
            coin = readRank(boards, KEY_COIN),
            level = readRank(boards, KEY_LEVEL),
        };
    }

    /// <summary>The four boards of the general ranking.</summary>
    public sealed class Ranking
    {
        public Rank score, diamond, coin, level;

        /// <summary>One board: the player's own place, and the listed rows.</summary>
        public struct Rank
        {
            public int rank;
            public Order[] order;
        }

        /// <summary>One row; <see cref="gameID"/> is the platform's id of its player.</summary>
        public struct Order
        {
            public string gameID, name;
            public int value;
        }
    }
}

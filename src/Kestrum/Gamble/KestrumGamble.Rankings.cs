/*
 * Fetches four leaderboards in one request and keeps them in memory as structs. QueryGambleRanking
 * sends ACTION_RANKING, and readAnswer passes the reply to readRankings, which parses each board
 * through parseRankingData and its rows through readRankingRow. The static properties return what
 * was stored, so a caller reads them after its listener has been answered true.
 */
namespace Dunmarrow.Service;

// The leaderboards.
public sealed partial class KestrumGamble
{
    /// <summary>
    /// These start as default structs, with rank 0 and null rows, and an answer replaces all four
    /// together.
    /// </summary>
    private Ranking winRanking, playRanking, coinRanking, diamondRanking;

    /// <summary>
    /// The struct is copied out, but its rankingDatas array is shared with the stored board, so
    /// writing to an element changes what later callers see.
    /// </summary>
    public static Ranking RankingWin => Instance.winRanking;
    public static Ranking RankingPlay => Instance.playRanking;
    public static Ranking RankingCoin => Instance.coinRanking;
    public static Ranking RankingDiamond => Instance.diamondRanking;

    /// <summary>Always empty: no answer of the service carries it.</summary>
    public static Ranking RankingTotalLevel => default;

    public static void QueryGambleRanking(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_RANKING), behavior, listener, callback, ignorePopupErrors);

    private static Ranking parseRankingData(object? jsonObj)
    {
        var board = Values.RequireTable(jsonObj);
        return new Ranking
        {
            myRanking = toInt(board.Admitted("rank")),
            myValue = toDouble(board.Admitted("value")),
            rankingDatas = board.ReadRows("list", readRankingRow),
        };
    }

    private static Ranking.Data readRankingRow(Table row)
    {
        // The profile part of the row goes through readFriend; the uid, value, overall_level and
        // country are read here.
        var profile = readFriend(row);
        return new Ranking.Data
        {
            uid = toInt(row.Admitted("uid")),
            name = profile.name,
            imageURL = profile.imageURL,
            title = profile.title,
            titleLevel = profile.titleLevel,
            value = toDouble(row.Admitted("value")),
            playCount = profile.plays,
            winCount = profile.wins,
            coin = profile.coin,
            coin_Level = profile.coin_Level,
            headFrame = profile.headFrame,
            totalLevel = toInt(row.Admitted("overall_level")),
            country = toString(row.Admitted("country")),
        };
    }

    private void readRankings(Table payload)
    {
        // The right side below is evaluated in full before the tuple is assigned, so if the fourth
        // board throws, the first three keep their old values too.
        var boards = Values.RequireTable(payload.At(Kestrum.KEY_DATA));
        (winRanking, playRanking, coinRanking, diamondRanking) = (
            parseRankingData(boards.At("win_count")),
            parseRankingData(boards.At("play_count")),
            parseRankingData(boards.At("coin")),
            parseRankingData(boards.At("gem")));
    }

    /// <summary>A leaderboard, with the player's own place and value.</summary>
    public struct Ranking
    {
        public int myRanking;
        public double myValue;

        /// <summary>Null until the board has been fetched.</summary>
        public Data[]? rankingDatas;

        /// <summary>One row; <see cref="value"/> is the figure by which it is ranked.</summary>
        public struct Data
        {
            public int uid;
            public string name;
            public string? imageURL;
            public int title, titleLevel;
            public double value;
            public int playCount, winCount;
            public double coin;
            public int coin_Level;
            public string headFrame;
            public int totalLevel;
            public string country;
        }
    }
}

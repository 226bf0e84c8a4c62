namespace Dunmarrow.Service;

// A trade spends or gains value. Its ticket is journaled in the save record before it is sent, and stays there until the
// outcome is known, so that a trade whose answer never came can be settled later, even after a restart.
public sealed partial class KestrumGamble
{
    public const string JSONKEY_TRADE = "trade", JSONKEY_TICKET = "ticket", JSONKEY_USER_DATA = "user_data";

    private const string KEY_TICKET_ID = "ticket_id";

    /// <summary>How many tickets one trade may try.</summary>
    private const int TRADE_ATTEMPTS = 3;

    private static readonly Dictionary<string, (Trade Kind, string? SubjectKey)> tradeActions = new()
    {
        [ACTION_BUILDING_UPGRADE] = (Trade.UpgradeBuilding, KEY_BUILDING),
        [ACTION_BUILDING_SPEED_UP] = (Trade.UpgradeBuildingImmediately, KEY_BUILDING),
        [ACTION_ALLIANCE_UPGRADE] = (Trade.UpgradeAlliance, Kestrum.KEY_UID),
        [ACTION_ALLIANCE_REMOVE] = (Trade.RemoveAlliance, Kestrum.KEY_UID),
        [ACTION_GAIN_GOLD] = (Trade.GainGold, null),
        [ACTION_GAIN_GEM] = (Trade.GainGem, null),
    };

    /// <summary>The names are part of the journal's keys.</summary>
    public enum Trade
    {
        UpgradeBuilding,
        UpgradeBuildingImmediately,
        UpgradeAlliance,
        RemoveAlliance,
        GainGold,
        GainGem,
    }

    /// <summary>Read from the record each time, since a login or a logout replaces the record.</summary>
    private static Table gamebleData => Kestrum.GetAppendData(SAVE_GAMBLE_DATA);

    private static Table Journal => gamebleData.At(JSONKEY_TRADE) as Table ?? [];

    /// <summary>The subject is the building's key, the partner's uid, or empty.</summary>
    public static bool HasUnaccomplishedTrade(Trade tradeType, string? subType) =>
        findTrade(tradeKey(tradeType, subType)) != null;

    private static Table? findTrade(string tradeKey) => Journal.At(tradeKey) as Table;

    private static string tradeKey(Trade kind, string? subject) => $"{kind}{subject}";

    private static string tradeKey(Table request) =>
        tradeKey(generateAction(toString(request.At(KEY_ACTION))), getSubType(request));

    private static Trade generateAction(string action)
    {
        if (!tradeActions.TryGetValue(action, out var trade))
            Kestrum.DebugLog($"generateAction failed, action {action} is not defined with Trade action");
        return trade.Kind;
    }

    private static string getSubType(Table table) =>
        tradeActions.GetValueOrDefault(toString(table.At(KEY_ACTION))).SubjectKey is { } key ? requestField(table, key) : "";

    private static string requestField(Table request, string key) => toString(Kestrum.GeneratePayload(request).At(key));

    private static void changeJournal(Action<Table> change)
    {
        var (block, journal) = (gamebleData, Journal);
        change(journal);
        block[JSONKEY_TRADE] = journal;
        Kestrum.AddAppendData(SAVE_GAMBLE_DATA, block);
    }

    /// <summary>Answers false at once while a trade of the same kind and subject is unsettled.</summary>
    private static void tradeHttpRequest(
        Table table, string? userData, IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors)
    {
        if (findTrade(tradeKey(table)) != null)
        {
            listener?.Send(callback, false);
            return;
        }
        var pack = DataPack.NewPack(behavior, listener, callback, ignorePopupErrors);
        pack.dataTable = table;
        Instance.tradeHttpRequest(pack, userData);
    }

    /// <summary>Gives the request a new ticket and journals it. The request follows when the service has the journal.</summary>
    private void tradeHttpRequest(DataPack pack, string? userData)
    {
        string ticket = Kestrum.RandomString32(), key = tradeKey(pack.dataTable);
        // Built anew: a request that has been sent holds its payload as finished text.
        pack.dataTable = Kestrum.newRequest(
            pack.Action, new Table(Kestrum.GeneratePayload(pack.dataTable)) { [KEY_TICKET_ID] = ticket });
        pack.ticketsTried++;

        var entry = findTrade(key) ?? [];
        entry[JSONKEY_TICKET] = ticket;
        if (!string.IsNullOrEmpty(userData))
            entry[JSONKEY_USER_DATA] = userData;
        changeJournal(journal => journal[key] = entry);
        Preferences.Flush();
        Kestrum.UploadGameData(onTradeUploadDataSuccess, onTradeUploadDataFailed, pack, null, -1, -1, -1, -1, null);
    }

    private void onTradeUploadDataSuccess(object? extraData) => httpRequest(carrier(extraData));

    private void onTradeUploadDataFailed(int errorCode, object? extraData) => carrier(extraData).callbackFalse();

    private void onTicketRefused(DataPack pack)
    {
        if (pack.ticketsTried < TRADE_ATTEMPTS)
            tradeHttpRequest(pack, null);
        else
            pack.callbackFalse();
    }

    private static void deleteTradeAndCallback(bool isSuccess, DataPack pack) =>
        deleteTradeAndCallback(tradeKey(pack.dataTable), isSuccess, pack);

    private static void deleteTradeAndCallback(string tradeKey, bool isSuccess, DataPack pack)
    {
        Kestrum.DebugLog($"deleteTradeAndCallback callback = {isSuccess} tradeKey = {tradeKey}");
        changeJournal(journal => journal.Remove(tradeKey));
        Kestrum.UploadGameData();
        pack.callback(isSuccess);
    }
}

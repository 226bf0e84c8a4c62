namespace Dunmarrow.Service;

// Settling a journaled trade by asking the service what became of its ticket.
public sealed partial class KestrumGamble
{
    private const string KEY_TICKET_IDS = "ticket_ids";

    private TradeInfo? tradeInfoStamp;

    /// <summary>The trade being settled, and then the last settled one.</summary>
    public static TradeInfo? GetLatestAccomplishedTrade() => Instance.tradeInfoStamp;

    /// <summary>Always empty, as no answer carries it: see <see cref="TradeInfo.userData"/>.</summary>
    public static string GetLatestTradeUserData() => Instance.getGambleString(JSONKEY_LATEST_USER_DATA);

    /// <summary>Answers true when the trade is settled; <see cref="GetLatestAccomplishedTrade"/> says how it ended.</summary>
    public static void AccomplishTrade(
        IBehavior? behavior, SceneObject? listener, string? callback, Trade tradeType, string? subType,
        int[]? ignorePopupErrors = null)
    {
        if (findTrade(tradeKey(tradeType, subType)) is not { } entry)
        {
            Kestrum.DebugLog($"AccomplishTrade(): there is no unaccomplished Trade 「{tradeType}」 and subType 「{subType}」");
            listener?.Send(callback, false);
            return;
        }
        var pack = DataPack.NewPack(behavior, listener, callback, ignorePopupErrors);
        pack.dataTable = Kestrum.newRequest(ACTION_TICKET_STATUS, new Table { [KEY_TICKET_IDS] = ticketOf(entry) });
        pack.settling = Instance.tradeInfoStamp = new TradeInfo { tradeType = tradeType, subType = subType ?? "" };
        Instance.httpRequest(pack);
    }

    private static string ticketOf(Table entry) => toString(entry.At(JSONKEY_TICKET));

    private void onTicketStatus(Table payload, DataPack pack)
    {
        var status = toHashtable(toHashtable(payload.At(Kestrum.KEY_DATA))?.At(requestField(pack.dataTable, KEY_TICKET_IDS)));
        if (status != null && status.TryGetValue("is_done", out object? isDone))
            onAccomplishCallback(toBool(isDone), status.At("output"), pack);
        else
            pack.callbackFalse();
    }

    /// <summary>Goes by the carrier's own trade and ticket, so that queries which overlap cannot settle each other's.</summary>
    private void onAccomplishCallback(bool isDone, object? serverData, DataPack pack)
    {
        if (pack.settling is not { } trade)
        {
            pack.callbackFalse();
            return;
        }
        string key = tradeKey(trade.tradeType, trade.subType);
        if (findTrade(key) is not { } entry || ticketOf(entry) != requestField(pack.dataTable, KEY_TICKET_IDS))
        {
            tradeInfoStamp = null;
            pack.callbackFalse();
            return;
        }
        var output = toHashtable(serverData) ?? [];
        (trade.gainGoldValue, trade.gainGemValue) = (toDouble(output.Admitted(KEY_MONEY)), toInt(output.Admitted(KEY_GEM)));
        (trade.isDone, trade.serverData, trade.userData) = (isDone, output, toString(entry.At(JSONKEY_USER_DATA)));
        tradeInfoStamp = trade;
        deleteTradeAndCallback(key, true, pack);
    }

    /// <summary>The outcome of a settled trade.</summary>
    public sealed class TradeInfo
    {
        /// <summary>The service carried the trade out.</summary>
        public bool isDone;

        public Trade tradeType;
        public string subType = "";
        public Table serverData = [];
        public double gainGoldValue;
        public int gainGemValue;

        /// <summary>What the caller attached when it started the trade.</summary>
        public string userData = "";
    }
}

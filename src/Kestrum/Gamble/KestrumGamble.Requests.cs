/*
 * Sends requests and turns a successful reply into cached values and one bool for the listener.
 * The private httpRequest overloads work on a DataPack carrier, which travels as the extra data
 * and tells onHttpRequestSuccess which action was answered. applyRule then either hands the reply
 * to a rule that answers by itself, or lets readAnswer store the values before the listener is
 * told true. A trade also leaves the journal at that point. An exception while reading becomes a
 * failed request, provided that the carrier has not been answered.
 */
namespace Dunmarrow.Service;

// Sending a request on its carrier, and handing the answer to the rule of its action.
public sealed partial class KestrumGamble
{
    /// <summary>Uploads the save record and the public profile. A number of -1 and an empty frame are left out.</summary>
    public static void UploadGambleData(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors,
        int level, double coin, int diamond, int title, int plays, int wins, string? headFrame, int coin_Level)
    {
        // The save record goes under KEY_DATA, with the public profile's fields beside it.
        Table fields = new() { [Kestrum.KEY_DATA] = Kestrum.GetUploadData() };
        fields.PutNumber("title_level", level);
        fields.PutNumber("coin", coin);
        fields.PutNumber("gem", diamond);
        fields.PutNumber("title", title);
        fields.PutNumber("play_count", plays);
        fields.PutNumber("win_count", wins);
        fields.PutNumber("coin_level", coin_Level);
        if (!string.IsNullOrEmpty(headFrame))
            fields["avatar_frame"] = headFrame;
        httpRequest(Kestrum.newRequest(ACTION_DATA_UPLOAD, fields), behavior, listener, callback, ignorePopupErrors);
    }

    private static void httpRequest(
        Table table, IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors)
    {
        var pack = DataPack.NewPack(behavior, listener, callback, ignorePopupErrors);
        pack.dataTable = table;
        Instance.httpRequest(pack);
    }

    /// <summary>Every delegate of this class gets its request's carrier back as the extra data.</summary>
    private static DataPack carrier(object? extraData) =>
        extraData as DataPack ?? throw new ArgumentException("The request has no carrier.", nameof(extraData));

    /// <summary>
    /// Needs pack.dataTable to be set first, since that is what goes out. Offline, the version
    /// check is skipped and login goes on to initServerData; other requests are answered false, and
    /// a trade's journal entry is not touched here.
    /// </summary>
    private void httpRequest(DataPack pack)
    {
        if (!pack.listener.Exists())
        {
            // Without a listener there is nobody to answer, so no delegates are passed, the reply
            // does not reach applyRule, and the carrier is destroyed at once.
            Kestrum.HttpRequestToServerReturnPayload(pack.dataTable, null, null, null);
            pack.Owner.DestroyNow();
        }
        else if (Kestrum.HasNetwork())
            Kestrum.HttpRequestToServerReturnPayload(pack.dataTable, onHttpRequestSuccess, onHttpRequestFailed, pack);
        else if (pack.Action == ACTION_CHECK_VERSION)
            initServerData(pack);
        else
            pack.callbackFalse();
    }

    private void onHttpRequestSuccess(Table payload, object? extraData)
    {
        var pack = carrier(extraData);
        try
        {
            // An exception thrown after the carrier was answered does not pass the filter below
            // and travels on, since handling it here would answer twice.
            applyRule(payload, pack);
        }
        catch (Exception error) when (!pack.isAnswered)
        {
            // A malformed answer is expected of a service; any other fault of reading is ours, but answers once too.
            Kestrum.DebugLog(error is FormatException or OverflowException or InvalidCastException
                ? $"The answer to {pack.Action} is malformed: {error.Message}"
                : $"{Kestrum.UNREADABLE_REPLY} {pack.Action}: {error.GetType().Name}: {error.Message}");
            onHttpRequestFailedWithError(Kestrum.ERROR_CODE_ACCESS_FAILED, "", pack);
        }
    }

    /// <summary>A rule reads all that it needs before it changes anything, since reading may throw.</summary>
    private void applyRule(Table payload, DataPack pack)
    {
        // These three decide for themselves what to answer, so they return before the common
        // ending.
        switch (pack.Action)
        {
            case ACTION_CHECK_VERSION:
                onVersionChecked(payload, pack);
                return;
            case ACTION_TREASURE_OPEN:
                onTreasureOpened(payload, pack);
                return;
            case ACTION_TICKET_STATUS:
                onTicketStatus(payload, pack);
                return;
        }
        // Reading comes before the journal entry is deleted: if it throws, the deletion below is
        // skipped.
        readAnswer(payload, pack);
        if (tradeActions.ContainsKey(pack.Action))
            deleteTradeAndCallback(true, pack);
        else
            pack.callbackTrue();
    }

    private void readAnswer(Table payload, DataPack pack)
    {
        switch (pack.Action)
        {
            case ACTION_SIGNIN_INFO:
                readSignInInfo(payload);
                break;
            case ACTION_SIGNIN_SIGN:
                readSignIn(payload);
                break;
            case ACTION_TREASURE_INFO:
                readTreasureInfo(payload);
                break;
            case ACTION_RANKING:
                readRankings(payload);
                break;
            case ACTION_INVITE_INFO:
                readInviteInfo(payload);
                break;
            case ACTION_INVITE_RECEIVE:
                readInviteReward(payload);
                break;
            case ACTION_RANDOM_USER:
                readRandomUsers(payload);
                break;
            // The four building actions share one reader, though upgrade and speed-up are also
            // trades and leave the journal afterwards.
            case ACTION_BUILDING_INFO or ACTION_BUILDING_UPGRADE or ACTION_BUILDING_SPEED_UP or ACTION_BUILDING_APPLY:
                readBuildings(payload);
                break;
            case ACTION_ALLIANCE_INFO:
                readAllianceInfo(payload);
                break;
            case ACTION_ALLIANCE_RECOMMEND:
                readRecommended(payload);
                break;
            case ACTION_ALLIANCE_UPGRADE:
                // The partner's uid is taken from the request that was sent, through the subject
                // key in tradeActions.
                readFriendship(payload, getSubType(pack.dataTable));
                break;
            case ACTION_GAIN_GOLD:
                cache((JSONKEY_GAINED_GOLD, toDouble(payload.Admitted(KEY_MONEY))));
                break;
            case ACTION_GAIN_GEM:
                cache((JSONKEY_GAINED_GEM, toInt(payload.Admitted(KEY_GEM))));
                break;
            default:
                // Actions without a case arrive here, such as ACTION_DATA_UPLOAD and
                // ACTION_ALLIANCE_REMOVE.
                applyEventRule(pack.Action, payload);
                break;
        }
    }
}

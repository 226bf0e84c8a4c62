/*
 * Parses a reply's JSON, finds its data and passes it to the rule that its state names.
 * parseRequestWithJson runs the path: a reply that is no object or has no result fails at once, a
 * common refusal is answered from commonErrors, and the rest goes through captureIdentity to
 * applyRule. The service's error key is shared through errorCodeStamp, which onHttpRequestReceive
 * clears before each reply. An exception on the way is caught by answerOnce, which fails the pack
 * if it has had no answer.
 */
namespace Dunmarrow.Service;

// Reading a reply, and handing it to the rule that answers its request.
public sealed partial class Kestrum
{
    /// <summary>
    /// Stamped on a refusal that carries no key. It is not in commonErrors, so such a refusal still
    /// reaches its rule.
    /// </summary>
    private const string NO_ERROR_KEY = "NoErrorCode";
    /// <summary>
    /// Removed by name because string.Trim, which has already run on the text, does not count it as
    /// white space.
    /// </summary>
    private const char BYTE_ORDER_MARK = '\uFEFF';

    /// <summary>The refusals that any action can get.</summary>
    private static readonly Dictionary<string, int> commonErrors = new()
    {
        [VALUE_ERR_COMMON_1] = ERROR_CODE_IRREGULAR,
        [VALUE_ERR_COMMON_2] = ERROR_CODE_IRREGULAR,
        [VALUE_ERR_COMMON_3] = ERROR_CODE_OLDER_VERSION,
        [VALUE_ERR_COMMON_4] = ERROR_CODE_ACCOUNT_FAILED,
        [VALUE_ERR_COMMON_5] = ERROR_CODE_MAINTAINING,
    };

    /// <summary>
    /// One field serves all requests and the next reply overwrites it, so a caller should read it
    /// inside the failure callback.
    /// </summary>
    private string errorCodeStamp = "";

    /// <summary>The service's error key of the last reply; empty after a success.</summary>
    public static string GetServerErrorCode() => Instance.errorCodeStamp;

    private static void fail(ListenPack pack, int errorCode, string reason)
    {
        DebugLog(reason);
        pack.callFailed(errorCode);
    }

    /// <summary>
    /// Serves the rules with just two outcomes; the value goes out on success alone.
    /// </summary>
    private static void answer(ListenPack pack, bool isAccepted, int errorCode, object? value = null)
    {
        if (isAccepted)
            pack.callSuccess(value);
        else
            pack.callFailed(errorCode);
    }

    /// <summary>Fails a request that was refused with a key for which its rule has no answer.</summary>
    private void failUnexpectedly(ListenPack pack, string rule) =>
        fail(pack, ERROR_CODE_IRREGULAR, $"{rule} error!! THIS should not be happened!! error code = {errorCodeStamp}");

    private void parseRequestWithJson(WebRequest response, string jsonStr, string state, string actionForPrint, ListenPack pack)
    {
        object? parsed = Json.Parse(jsonStr.TrimStart(BYTE_ORDER_MARK));
        DebugLog($"Action = {actionForPrint} HTTP receive: {(parsed == null ? unreadable(jsonStr) : forLog(parsed))}");
        if (parsed is not Table root)
        {
            fail(pack, ERROR_CODE_ACCESS_FAILED, whyUnreadable(jsonStr, parsed));
            return;
        }
        var data = dataOf(root);
        if (!root.TryGetValue(KEY_RESULT, out object? result))
        {
            fail(pack, ERROR_CODE_ACCESS_FAILED, "root has no result key!! That's IMPASSABLE!!");
            return;
        }
        bool isAccepted = toBool(result);
        if (!isAccepted)
            errorCodeStamp = toString(data.Admitted(KEY_ERROR_CODE) ?? root.Admitted(KEY_ERROR_CODE) ?? NO_ERROR_KEY);
        // Looked up for an accepted reply too, whose stamp is empty and matches nothing; a stamp
        // left from an earlier refusal would fail it. A refusal stamped "common_3" ends here with
        // -300.
        if (commonErrors.TryGetValue(errorCodeStamp, out int errorCode))
        {
            pack.callFailed(errorCode);
            return;
        }
        // Stands after the common refusals, so those do not reach it. A refusal that is left to
        // the rule still passes through here.
        captureIdentity(data);
        applyRule(state, new Reply(isAccepted, data, response), pack);
    }

    /// <summary>
    /// The arms are tried in order, and empty text comes first so that it gets its own reason
    /// rather than the one for a null root. An array lands in the last arm.
    /// </summary>
    private static string whyUnreadable(string text, object? parsed) => (text, parsed) switch
    {
        ("", _) => "Json parse failed, jsonStr is null or empty",
        (_, null) => "Json parse failed, root is null",
        _ => "Json parse error!! Exception: the root is not an object",
    };

    /// <summary>
    /// The reply's layout decides, not apiVersion: without a payload the root itself holds the
    /// data, and a mismatch with the version is only logged. A payload may be a table or JSON text;
    /// one that is neither gives an empty table, so the rules need no null check.
    /// </summary>
    private Table dataOf(Table root)
    {
        if (!root.TryGetValue(KEY_PAYLOAD, out object? payload))
        {
            if (apiVersion != API.V1)
                Log.Error("Kestrum.APIVersion is incorrect, it may caused some problem, please set it to V1");
            return root;
        }
        if (apiVersion == API.V1)
            Log.Warning("Kestrum.APIVersion is incorrect, it suggest to set to more than or equal to V2");
        return toHashtable(payload) ?? [];
    }

    /// <summary>
    /// Chosen by state, not by the action sent, since one action can have several rules:
    /// "user_update" arrives here as ACTION_DATA_UPLOAD_2. A new rule must answer its pack on each
    /// path, because answerOnce steps in only on an exception.
    /// </summary>
    private void applyRule(string state, Reply reply, ListenPack pack)
    {
        switch (state)
        {
            case ACTION_CUSTOM_REQUEST:
                // The kind must match the delegate set on the pack, since callSuccess picks the
                // delegate by the type of this value.
                object value = pack.returnType == ReturnType.Payload ? reply.Data : reply.Response;
                answer(pack, reply.IsAccepted, ERROR_CODE_IRREGULAR, value);
                break;
            case ACTION_CHECK_VERSION:
                onReceiveNewestVersion();
                break;
            case ACTION_REGISTER:
                onRegisterReply(reply, pack);
                break;
            case ACTION_DATA_UPLOAD_2:
                answer(pack, reply.IsAccepted, ERROR_CODE_UPLOAD_FAILED);
                break;
            case ACTION_SET_USER_NAME:
                onSetUserNameReply(reply, pack);
                break;
            case ACTION_GET_UID:
                onUIDGotThenLoginPlatform();
                break;
            case ACTION_EXIST:
                onExistReply(reply, pack);
                break;
            case ACTION_BIND:
                onBindReply(reply, pack);
                break;
            case ACTION_DATA_DOWNLOAD:
                onLoadReply(reply, pack);
                break;
            case ACTION_DATA_RECOVER:
                onRecoverReply(reply, pack);
                break;
            case ACTION_PURCHASE_COMPLETE:
                answer(pack, reply.IsAccepted, ERROR_CODE_IRREGULAR);
                break;
            default:
                applyQueryRule(state, reply, pack);
                break;
        }
    }

    /// <summary>A reply that is well formed and carries none of the common refusals.</summary>
    private readonly record struct Reply(bool IsAccepted, Table Data, WebRequest Response);
}

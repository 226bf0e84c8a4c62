using System.Collections;

namespace Dunmarrow.Service;

// Signing a request, posting it and waiting for its reply.
public sealed partial class Kestrum
{
    /// <summary>Begins the log line of a reply whose reading failed: a fuzz of the replies looks for it.</summary>
    public const string UNREADABLE_REPLY = "A reply broke the rule of";

    /// <summary>The table into which the action's own fields go.</summary>
    public static Table GeneratePayload(Table root) => Instance.getPayload(root);

    /// <summary>Sends a caller-built request. Without a success callback nobody is answered.</summary>
    public static void HttpRequestToServer(
        Table parameter, CallbackOnSuccessWithResponse? callbackOnSuccess, CallbackOnFailed? callbackOnFailed, object? extraData)
    {
        var pack = new ListenPack(null, callbackOnFailed, extraData)
        {
            callbackOnSuccessWithResponseDelegate = callbackOnSuccess,
            returnType = ReturnType.Response,
        };
        Instance.httpRequestToServer(parameter, callbackOnSuccess == null ? null : pack);
    }

    /// <inheritdoc cref="HttpRequestToServer"/>
    public static void HttpRequestToServerReturnPayload(
        Table parameter, CallbackOnSuccessWithPayload? callbackOnSuccess, CallbackOnFailed? callbackOnFailed, object? extraData)
    {
        var pack = new ListenPack(null, callbackOnFailed, extraData)
        {
            callbackOnSuccessWithPayloadDelegate = callbackOnSuccess,
            returnType = ReturnType.Payload,
        };
        Instance.httpRequestToServer(parameter, callbackOnSuccess == null ? null : pack);
    }

    /// <summary>A request for an action, with the action's own fields where the layout wants them.</summary>
    internal static Table newRequest(string action, Table? fields = null)
    {
        Table request = new() { [KEY_ACTION] = action };
        foreach (var (key, value) in fields ?? [])
            GeneratePayload(request)[key] = value;
        return request;
    }

    private Table getPayload(Table root)
    {
        if (apiVersion == API.V1)
            return root;
        root.TryAdd(KEY_PAYLOAD, new Table());
        return toHashtable(root[KEY_PAYLOAD]) ?? [];
    }

    /// <summary>Sends an action whose reply goes to the rule of the same name, or to <paramref name="state"/>.</summary>
    private void send(ListenPack pack, string action, Table? fields = null, string? state = null)
    {
        if (!refuseIfOffline(pack))
            StartRoutine(onHttpRequestReceive(createForm(newRequest(action, fields)), state ?? action, action, pack));
    }

    private void httpRequestToServer(Table table, ListenPack? pack)
    {
        var form = createForm(table);
        StartRoutine(pack == null
            ? sendHttpRequestWithoutResponse(form)
            : onHttpRequestReceive(form, ACTION_CUSTOM_REQUEST, toString(table.At(KEY_ACTION)), pack));
    }

    private void httpRequestToServer(Form form, string state, ListenPack pack) =>
        StartRoutine(onHttpRequestReceive(form, state, state, pack));

    private Form createForm(Table table)
    {
        addBaseData(table);
        return createFormWithMD5(table);
    }

    private void addBaseData(Table table)
    {
        deviceId = GetIMEI();
        table.TryAdd(KEY_DEVICE_ID, deviceId);
        table.TryAdd(KEY_TOKEN, gameFile.gameToken);
        table.TryAdd(KEY_VERSION, getServerVersion());
        table.TryAdd(KEY_SYSTEM, VALUE_ANDROID);
        table.TryAdd(KEY_DEVICE_TYPE, VALUE_GOOGLE);
        if (DEV_DEBUG)
            table.TryAdd(KEY_DEVELOP, VALUE_TRUE);
        table.TryAdd(KEY_LANGUAGE, usingLanguage == Language.EN_US ? VALUE_EN_US : VALUE_ZH_TW);
    }

    private Form createFormWithMD5(Table table)
    {
        if (table.At(KEY_PAYLOAD) is Table payload)
            table[KEY_PAYLOAD] = Json.Write(payload);
        Form form = [];
        foreach (var (key, value) in table.OrderBy(member => member.Key, StringComparer.Ordinal))
        {
            if (DEV_DEBUG && value is not string)
                DebugLog($"key = {key} value = {Values.Text(value)}");
            form.Add(new(key, Values.Text(value)));
        }
        form.Add(new(KEY_HASH, to32MD5(string.Join('|', form.Select(field => field.Value)) + hashKey)));
        DebugLog($"{serverUrl} {forLog(table)}");
        return form;
    }

    /// <summary>Nobody hears its answer, but it carries the token too, so it is let go on the same deadlines.</summary>
    private IEnumerator sendHttpRequestWithoutResponse(Form form)
    {
        using var request = WebRequest.Post(serverUrl, form);
        yield return new StallWatch(request).Wait();
    }

    private IEnumerator onHttpRequestReceive(Form form, string state, string actionForPrint, ListenPack pack)
    {
        using var request = WebRequest.Post(serverUrl, form);
        var watch = new StallWatch(request);
        yield return watch.Wait();
        if (DEV_EXTRA_LOADING > 0)
            yield return Wait.Seconds(DEV_EXTRA_LOADING);

        (errorCodeStamp, pack.state, pack.action) = ("", state, actionForPrint);
        if (watch.HasTimedOut)
            fail(pack, ERROR_CODE_TIME_OUT, $"HTTP time out!! duration = {watch.Duration} Action = {actionForPrint}");
        else if (request.Error != null)
            fail(pack, ERROR_CODE_ACCESS_FAILED, $"HTTP Error!! Action = {actionForPrint} Error = {request.Error}");
        else
            answerOnce(pack, () => parseRequestWithJson(request, request.Text.Trim(), state, actionForPrint, pack));
    }

    /// <summary>
    /// A reply that breaks its rule still fails the request, once. A fault after the answer is the caller's own.
    /// </summary>
    private static void answerOnce(ListenPack pack, Action process)
    {
        int answered = pack.answers;
        try
        {
            process();
        }
        catch (Exception error) when (pack.answers == answered)
        {
            fail(pack, ERROR_CODE_ACCESS_FAILED, $"{UNREADABLE_REPLY} {pack.action}: {error.GetType().Name}: {error.Message}");
        }
    }
}

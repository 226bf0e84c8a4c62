namespace Dunmarrow.Service;

// The start-up chain: it ends with a token, and checks that a bound record's own player is logged in.
public sealed partial class Kestrum
{
    private ListenPack? checkVersionPack;

    public static void InitializeAndSyncServer(
        CallbackOnSuccess? callbackOnSuccess, CallbackOnFailed? callbackOnFailed, object? extraData)
    {
        var pack = new ListenPack(callbackOnSuccess, callbackOnFailed, extraData);
        if (Instance.beginStartUp(pack, nameof(InitializeAndSyncServer)))
            Instance.onReceiveNewestVersion();
    }

    /// <summary>The start-up chain, after a ping to which the service may answer that this version is too old.</summary>
    public static void CheckVersion(SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed)
    {
        var pack = new ListenPack(listener, callbackOnSuccess, callbackOnFailed);
        if (Instance.beginStartUp(pack, nameof(CheckVersion)))
            Instance.connectVersionCheck(pack);
    }

    /// <summary>False when the pack has been answered already: the chain is busy, or there is no network.</summary>
    private bool beginStartUp(ListenPack pack, string operation)
    {
        if (refuseIfBusy(checkVersionPack, pack, operation))
            return false;
        checkVersionPack = pack;
        if (hasNetwork())
            return true;
        connectRegisterToken(pack);
        return false;
    }

    private void connectVersionCheck(ListenPack pack) => send(pack, ACTION_PING, state: ACTION_CHECK_VERSION);

    private void onReceiveNewestVersion()
    {
        if (checkVersionPack is not { } pack)
            return;
        if (IsBindingLoginID())
            connectLoginAndBindID(pack, initLogin: true);
        else
            connectRegisterToken(pack);
    }

    /// <summary>Whether the record holds a token, with which a login can go on without the service.</summary>
    internal static bool HasToken() => Instance.gameFile.gameToken != "";

    /// <summary>The last step of both chains.</summary>
    private void connectRegisterToken(ListenPack pack)
    {
        if (HasToken())
            pack.callSuccess();
        else
            send(pack, ACTION_REGISTER);
    }

    private void onRegisterReply(Reply reply, ListenPack pack)
    {
        if (!reply.IsAccepted)
        {
            failUnexpectedly(pack, nameof(ACTION_REGISTER));
            return;
        }
        gameFile.gameToken = toString(reply.Data.At(KEY_TOKEN));
        saveFile();
        answer(pack, gameFile.gameToken != "", ERROR_CODE_ACCESS_FAILED);
    }
}

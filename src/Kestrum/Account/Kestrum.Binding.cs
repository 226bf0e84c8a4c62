namespace Dunmarrow.Service;

// The login-and-bind chain: ties the record to the platform player, or loads the account that the player already has.
public sealed partial class Kestrum
{
    private ListenPack? loginAndBindPack;
    private bool isInitLogin;

    public static void LoginAndBindID(SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.beginLoginAndBind(new ListenPack(listener, callbackOnSuccess, callbackOnFailed));

    public static void LoginAndBindID(
        CallbackOnSuccess? callbackOnSuccess, CallbackOnFailed? callbackOnFailed, object? extraData) =>
        Instance.beginLoginAndBind(new ListenPack(callbackOnSuccess, callbackOnFailed, extraData));

    public static bool IsBindingLoginID() => Instance.gameFile.gameID != "";

    /// <summary>Logs out and replaces the record with an empty one: the token and the game save go too.</summary>
    public static void LogoutAndUnbind()
    {
        Instance.gameFile = FileData.NewFile();
        Instance.unbind();
    }

    private void beginLoginAndBind(ListenPack pack)
    {
        if (!refuseIfBusy(loginAndBindPack, pack, nameof(LoginAndBindID)))
            connectLoginAndBindID(pack, initLogin: false);
    }

    private void connectLoginAndBindID(ListenPack pack, bool initLogin)
    {
        loginAndBindPack = pack;
        if (refuseIfOffline(pack))
            return;
        isInitLogin = initLogin;
        loginPlatform(onBackground: false);
    }

    private void onReceiveGameID()
    {
        if (loginAndBindPack is not { } pack)
            return;
        if (!IsBindingLoginID() && !isInitLogin)
            send(pack, ACTION_EXIST, new Table { [KEY_DEVICE_VALUE] = receivedGameID });
        else if (isBoundToAnotherPlayer())
            pack.callFailed(ERROR_CODE_ID_CHANGED);
        else
            connectRegisterToken(pack);
    }

    private bool isBoundToAnotherPlayer() => IsBindingLoginID() && gameFile.gameID != receivedGameID;

    private void onExistReply(Reply reply, ListenPack pack)
    {
        if (!reply.IsAccepted)
        {
            logoutPlatformAndClearID(pack);
            return;
        }
        gameFile.gameID = receivedGameID;
        if (toBool(reply.Data.At(KEY_HAS_ACCOUNT)))
            connectLoadServerData(pack);
        else
            connectBindTokenAndID(pack);
    }

    private void connectBindTokenAndID(ListenPack pack) =>
        send(pack, ACTION_BIND, new Table { [KEY_DEVICE_VALUE] = gameFile.gameID });

    private void onBindReply(Reply reply, ListenPack pack)
    {
        gameFile.gameID = receivedGameID;
        if (reply.IsAccepted)
            connectRegisterToken(pack);
        else if (errorCodeStamp == VALUE_ERR_USER_BIND_3)
            connectLoadServerData(pack);
        else
            logoutPlatformAndClearID(pack);
    }

    private void connectLoadServerData(ListenPack pack)
    {
        // Set now, so that failing for lack of a network also takes back the binding to an account that was never loaded.
        pack.state = ACTION_DATA_DOWNLOAD;
        send(pack, ACTION_DATA_DOWNLOAD, new Table { [KEY_DEVICE_VALUE] = gameFile.gameID });
    }

    private void onLoadReply(Reply reply, ListenPack pack)
    {
        if (reply.IsAccepted)
        {
            if (!gameFile.toObjectFromNet(toString(reply.Data.At(KEY_DATA))))
                Log.Warning("The service's copy of the save could not be read, so the local one is kept.");
            gameFile.gameToken = toString(reply.Data.At(KEY_TOKEN));
        }
        if (!reply.IsAccepted || isBoundToAnotherPlayer())
        {
            logoutPlatformAndClearID(pack);
            return;
        }
        gameFile.gameID = receivedGameID;
        saveFile();
        connectRegisterToken(pack);
    }

    private void logoutPlatformAndClearID(ListenPack pack)
    {
        unbind();
        connectRegisterToken(pack);
    }

    private void unbind()
    {
        logoutPlatform();
        gameFile.gameID = "";
        saveFile();
    }
}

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
        else if (isInitLogin && isRecordBehind)
            send(pack, ACTION_DATA_DOWNLOAD, new Table { [KEY_DEVICE_VALUE] = gameFile.gameID }, ACTION_DATA_RECOVER);
        else
            connectRegisterToken(pack);
    }

    /// <summary>
    /// The service's copy, asked for because the newest local one was lost. The service is sent every game save, so unless
    /// its copy is older than the one left here it holds the latest, and it takes the local one's place. Records of older
    /// versions have no count, and there too the service's copy is the likelier to be the latest.
    /// </summary>
    private void onRecoverReply(Reply reply, ListenPack pack)
    {
        var copy = FileData.NewFile();
        if (reply.IsAccepted && copy.toObjectFromNet(toString(reply.Data.At(KEY_DATA))) && copy.gameData != JSON_NONE
            && copy.saveCount >= gameFile.saveCount)
        {
            isRecordBehind = false;
            takeRecoveredCopy(copy, toString(reply.Data.At(KEY_TOKEN)));
        }
        // From here on only the last step is left, so a second pass cannot come here again.
        isInitLogin = false;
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
            else
                isRecordBehind = false;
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

    private void takeRecoveredCopy(FileData copy, string token)
    {
        copy.gameID = gameFile.gameID;
        copy.gameToken = token != "" ? token : gameFile.gameToken;
        gameFile = copy;
        Log.Warning("The newest save could not be read, so the service's copy, which is no older than the one left, was taken.");
        saveFile();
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

/*
 * Chains the start-up steps, handing one carrier from step to step as the extra data. Login sends
 * the version check through httpRequest, whose answer comes back to onVersionChecked. From there
 * initServerData syncs with the server, and onInitServerSuccess either goes on to bind a login ID
 * or answers the listener true.
 */
namespace Dunmarrow.Service;

// The game's start-up: the version check, then the account chains.
public sealed partial class KestrumGamble
{
    public static void Login(IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        Instance.checkVersion(DataPack.NewPack(behavior, listener, callback, ignorePopupErrors));

    private void checkVersion(DataPack pack)
    {
        pack.dataTable = Kestrum.newRequest(ACTION_CHECK_VERSION);
        httpRequest(pack);
    }

    private void onVersionChecked(Table payload, DataPack pack)
    {
        if (toBool(payload.At("has_new_version")))
            onHttpRequestFailedWithError(NO_ERROR_CODE, ERROR_SUGGEST_UPDATE, pack);
        else
            initServerData(pack);
    }

    private void initServerData(DataPack pack) => Kestrum.InitializeAndSyncServer(onInitServerSuccess, onHttpRequestFailed, pack);

    private void onInitServerSuccess(object? extraData)
    {
        if (Kestrum.HasNetwork() && !Kestrum.IsBindingLoginID())
        {
            Kestrum.LoginAndBindID(onLoginAndBindIDSuccess, onHttpRequestFailed, extraData);
            return;
        }
        // Reached offline or when IsBindingLoginID is true; the listener is answered without
        // waiting for the background login.
        Kestrum.LoginPlatformOnBackground();
        carrier(extraData).callbackTrue();
    }

    private void onLoginAndBindIDSuccess(object? extraData) => carrier(extraData).callbackTrue();
}

/*
 * A failed step of the start-up or content flow arrives at stopWithError, which ends the
 * connecting animation and shows one popup. The code picks both the message and the callback that
 * the answer will run. From there the game quits, or the version check is requested again, in some
 * cases after the login is unbound.
 */
namespace Dunmarrow.Service;

// The error step: one popup for each error code, and what follows its answer.
public sealed partial class KestrumTemplate
{
    private void stopWithError(int errorCode)
    {
        gameBehavior?.setConnectingAnimation(false);
        onErrorCodeHandle(errorCode);
    }

    private void onErrorCodeHandle(int errorCode)
    {
        // A code without a case of its own still gets a popup, and its answer quits.
        var (messageKey, callback) = errorCode switch
        {
            Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE => (TABLE_ERROR_NO_NETWORK, nameof(onErrorNetwork)),
            Kestrum.ERROR_CODE_TIME_OUT => (TABLE_ERROR_TIME_OUT, nameof(onErrorQuit)),
            Kestrum.ERROR_CODE_OLDER_VERSION => (TABLE_ERROR_OLD_VERSION, nameof(onErrorVersion)),
            Kestrum.ERROR_CODE_ACCOUNT_FAILED => (TABLE_ERROR_ACCOUNT, nameof(onErrorAccount)),
            Kestrum.ERROR_CODE_ACCESS_FAILED => (TABLE_ERROR_CONNECTING, nameof(onErrorQuit)),
            Kestrum.ERROR_CODE_IRREGULAR => (TABLE_ERROR_IRREGULAR, nameof(onErrorQuit)),
            Kestrum.ERROR_CODE_ID_CHANGED => (TABLE_ERROR_ID, nameof(onErrorID)),
            _ => ("", nameof(onErrorQuit)),
        };
        // This popup alone offers a choice: Retry is button 0 and repeats the version check, Close
        // is button 1 and quits. The others have a single button, so their callbacks need not test
        // the selection.
        if (errorCode == Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE)
            showPopup(messageKey, callback, TABLE_BUTTON_RETRY, TABLE_BUTTON_CLOSE);
        else
            showPopup(messageKey, callback, TABLE_BUTTON_CONFIRM);
    }

    private void onErrorNetwork(int selection)
    {
        if (selection == FIRST_BUTTON)
            requestVersionCheck();
        else
            onErrorQuit(selection);
    }

    private void onErrorVersion(int selection)
    {
        logInDebug($"onErrorVersion Kestrum.GetAppURL() = {Kestrum.GetAppURL()}");
        openStorePage();
        onErrorQuit(selection);
    }

    private void onErrorAccount(int selection) => onErrorDelete(selection);

    private void onErrorID(int selection)
    {
        // The upload is requested before onErrorDelete unbinds the login, and with no callbacks
        // named nothing here waits for its result.
        Kestrum.UploadGameData();
        onErrorDelete(selection);
    }

    private void onErrorDelete(int selection)
    {
        // Unbinding comes before the new check because onCheckVersionSuccess logs in only when no
        // login ID is bound.
        Kestrum.LogoutAndUnbind();
        requestVersionCheck();
    }

    private void onErrorQuit(int selection)
    {
        logInDebug("Application.Quit()");
        Runtime.Quit();
    }
}

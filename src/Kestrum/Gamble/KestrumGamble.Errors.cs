namespace Dunmarrow.Service;

// Where every failed request ends: quietly, or in a popup whose answer decides what follows.
public sealed partial class KestrumGamble
{
    /// <summary>Stands in for the code while a failure is handled by its key alone.</summary>
    private const int NO_ERROR_CODE = -1;
    private const int FIRST_BUTTON = 0, SECOND_BUTTON = 1;

    private static readonly Dictionary<int, string> errorMessages = new()
    {
        [Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE] = TEXT_ERROR_NO_NETWORK,
        [Kestrum.ERROR_CODE_TIME_OUT] = TEXT_ERROR_TIME_OUT,
        [Kestrum.ERROR_CODE_OLDER_VERSION] = TEXT_ERROR_OLD_VERSION,
        [Kestrum.ERROR_CODE_ACCOUNT_FAILED] = TEXT_ERROR_ACCOUNT,
        [Kestrum.ERROR_CODE_ACCESS_FAILED] = TEXT_ERROR_CONNECTING,
        [Kestrum.ERROR_CODE_MAINTAINING] = TEXT_ERROR_MAINTAINING,
        [Kestrum.ERROR_CODE_IRREGULAR] = TEXT_ERROR_IRREGULAR,
        [Kestrum.ERROR_CODE_ID_CHANGED] = TEXT_ERROR_ID,
    };

    private static void errorQuit()
    {
        Kestrum.DebugLog("Application.Quit()");
        Runtime.Quit();
    }

    private static void errorLogoutAndDelete()
    {
        Kestrum.LogoutAndUnbind();
        errorQuit();
    }

    private static void openStorePageAndQuit()
    {
        string address = Kestrum.GetAppURL();
        Kestrum.DebugLog($"update version url = {address}");
        Device.Current.OpenAddress(address);
        errorQuit();
    }

    private void onHttpRequestFailed(int error_code, object? extraData) =>
        onHttpRequestFailedWithError(error_code, Kestrum.GetServerErrorCode(), extraData);

    private void onHttpRequestFailedWithError(int error_code, string serverError, object? extraData)
    {
        var pack = carrier(extraData);
        (pack.serverErrorStamp, pack.errorStamp) = (serverError, NO_ERROR_CODE);
        if (serverError == ERROR_SUGGEST_UPDATE)
            showPopup(pack, getMessage(TEXT_SUGGEST_UPDATE), TEXT_BUTTON_UPDATE_LATER, TEXT_BUTTON_UPDATE);
        else if (quietErrors.Contains(serverError))
            pack.callbackFalse();
        else if (serverError is ERROR_PURCHASE_VERIFY or ERROR_PURCHASE_DUPLICATE)
            errorQuit();
        else if (ticketErrors.Contains(serverError))
            onTicketRefused(pack);
        else if (tradeRefusals.Contains(serverError))
            deleteTradeAndCallback(false, pack);
        else if (serverError == ERROR_TICKET_FORMAT)
            onAccomplishCallback(false, "", pack);
        else
            handleErrorCode(error_code, pack);
    }

    private void handleErrorCode(int errorCode, DataPack pack)
    {
        pack.errorStamp = errorCode;
        if (pack.containsIgnore(errorCode) || !errorMessages.TryGetValue(errorCode, out string? messageKey))
        {
            skipPopup(pack);
            return;
        }
        string message = getMessage(messageKey);
        if (errorCode == Kestrum.ERROR_CODE_IRREGULAR)
        {
            Kestrum.ReportCrash("IrregularException, this is an Http error occurred!!", "I don't know");
            // The key is the service's own text, which may echo the token: it is shown masked, as the log shows it.
            string key = Kestrum.Masked(Kestrum.GetServerErrorCode());
            message = message.Replace("[value]", $"uid: {Kestrum.GetUID()}\ncode: {key}");
        }
        if (errorCode == Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE)
            showPopup(pack, message, TEXT_BUTTON_RETRY, TEXT_BUTTON_CLOSE);
        else
            showPopup(pack, message, TEXT_BUTTON_OK);
    }

    private void showPopup(DataPack pack, string message, params string[] buttons)
    {
        if (message == "" || pack.behavior == null)
            skipPopup(pack);
        else
            pack.behavior.PopupMessage(message, [.. buttons.Select(getMessage)], pack.Owner, nameof(DataPack.onPopupBack));
    }

    /// <summary>Goes on as the first button would, except that "Retry" with nobody to ask would never end.</summary>
    private void skipPopup(DataPack pack)
    {
        if (pack.errorStamp == Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE)
            pack.callbackFalse();
        else
            onPopupBack(FIRST_BUTTON, pack);
    }

    private void onPopupBack(int selection, DataPack pack)
    {
        if (pack.serverErrorStamp != ERROR_SUGGEST_UPDATE)
            followUpErrorCode(selection, pack);
        else if (selection == FIRST_BUTTON)
            initServerData(pack);
        else if (selection == SECOND_BUTTON)
            openStorePageAndQuit();
    }

    private void followUpErrorCode(int selection, DataPack pack)
    {
        switch (pack.errorStamp)
        {
            case Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE when selection == FIRST_BUTTON:
                checkVersion(pack);
                break;
            case Kestrum.ERROR_CODE_NETWORK_NOT_REACHABLE or Kestrum.ERROR_CODE_IRREGULAR:
                errorQuit();
                break;
            case Kestrum.ERROR_CODE_OLDER_VERSION:
                openStorePageAndQuit();
                break;
            case Kestrum.ERROR_CODE_ACCOUNT_FAILED:
                errorLogoutAndDelete();
                break;
            case Kestrum.ERROR_CODE_ID_CHANGED:
                Kestrum.UploadGameData();
                errorLogoutAndDelete();
                break;
            // The service on this device keeps its data in the data folder, which asking again cannot mend: with a token,
            // the login goes on with the record on disk, as it does without a network, and every later request may fail.
            case Kestrum.ERROR_CODE_MAINTAINING when pack.Action == ACTION_CHECK_VERSION
                && Kestrum.HostSettings.IsServiceOnDevice && Kestrum.HasToken():
                pack.callbackTrue();
                break;
            default:
                pack.callbackFalse();
                break;
        }
    }
}

/*
 * Start-up runs a version check, then either logs the player in or ends at once; logout uploads
 * the save before it unbinds the login. Each request gives Kestrum the Owner and the names of the
 * methods that continue the flow, so control passes through these callbacks rather than return
 * values. The game loses control when a flow begins and gets it back at a normal end, while a
 * failed check or login goes to stopWithError.
 */
namespace Dunmarrow.Service;

// The start-up flow and the logout flow.
public sealed partial class KestrumTemplate
{
    private void checkVersion()
    {
        blockGameAndConnect();
        requestVersionCheck();
    }

    private void requestVersionCheck() =>
        Kestrum.CheckVersion(Owner, nameof(onCheckVersionSuccess), nameof(onCheckVersionFailed));

    private void onCheckVersionSuccess()
    {
        if (gameBehavior == null)
            return;
        gameBehavior.setConnectingAnimation(false);
        // Offline, or with a login ID already bound, start-up ends here without waiting for the
        // background platform login.
        if (Kestrum.HasNetwork() && !Kestrum.IsBindingLoginID())
        {
            login();
            return;
        }
        Kestrum.LoginPlatformOnBackground();
        endStartUp();
    }

    private void onCheckVersionFailed(int errorCode) => stopWithError(errorCode);

    private void login()
    {
        gameBehavior?.setConnectingAnimation(true);
        Kestrum.LoginAndBindID(Owner, nameof(onLoginAndBindSuccess), nameof(onLoginAndBindFailed));
    }

    private void onLoginAndBindSuccess()
    {
        // The game receives the server's save before endStartUp gives it control, so play does not
        // begin on the save being replaced.
        gameBehavior?.onSynchroDataWithServer(Kestrum.GetGameData());
        gameBehavior?.setConnectingAnimation(false);
        endStartUp();
    }

    private void onLoginAndBindFailed(int errorCode) => stopWithError(errorCode);

    private void endStartUp()
    {
        gameBehavior?.setGameHasControl(true);
        gameBehavior?.onCheckVersionEnd();
    }

    private void logout()
    {
        gameBehavior?.setGameHasControl(false);
        askYesOrNo(TABLE_INFO_LOGOUT, nameof(onLogoutDoubleCheck));
    }

    private void onLogoutDoubleCheck(int selection)
    {
        if (selection != FIRST_BUTTON)
        {
            gameBehavior?.setGameHasControl(true);
            return;
        }
        gameBehavior?.setConnectingAnimation(true);
        // Unbinding waits for onUploadSuccess; a failure asks the player again first.
        Kestrum.UploadGameData(Owner, nameof(onUploadSuccess), nameof(onUploadFailed), null, -1, -1, -1, -1, null);
    }

    private void onUploadSuccess()
    {
        gameBehavior?.setConnectingAnimation(false);
        Kestrum.LogoutAndUnbind();
        gameBehavior?.setGameHasControl(true);
    }

    private void onUploadFailed(int errorCode)
    {
        gameBehavior?.setConnectingAnimation(false);
        askYesOrNo(TABLE_INFO_UPLOAD_FAILED, nameof(onDoubleCheckAgain));
    }

    /// <summary>"Yes" gives up the save that could not be uploaded.</summary>
    private void onDoubleCheckAgain(int selection)
    {
        if (selection == FIRST_BUTTON)
            Kestrum.LogoutAndUnbind();
        gameBehavior?.setGameHasControl(true);
    }
}

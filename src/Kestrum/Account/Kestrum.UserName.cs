/*
 * Sends a new player name to the service and saves it locally only once the service has accepted
 * it. UploadUserName parks the name in userNameUploadStamp for onSetUserNameReply; a refusal
 * leaves the saved name alone and answers the caller with an error code.
 */
namespace Dunmarrow.Service;

// Changing the player's name on the service.
public sealed partial class Kestrum
{
    private string userNameUploadStamp = "";

    public static void UploadUserName(string userName, SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed)
    {
        var pack = new ListenPack(listener, callbackOnSuccess, callbackOnFailed);
        if (refuseIfOffline(pack))
            return;
        // Must be set before sending, since the reply handler takes the name from this field and
        // not from the reply.
        Instance.userNameUploadStamp = userName;
        Instance.send(pack, ACTION_SET_USER_NAME, new Table { [KEY_USER_NAME] = userName });
    }

    private void onSetUserNameReply(Reply reply, ListenPack pack)
    {
        if (reply.IsAccepted)
        {
            userName = userNameUploadStamp;
            saveSystem();
            pack.callSuccess();
        }
        else if (errorCodeStamp == VALUE_ERR_SET_USER_NAME_1)
            pack.callFailed(ERROR_CODE_USER_NAME_FORMAT);
        else if (errorCodeStamp == VALUE_ERR_SET_USER_NAME_2)
            pack.callFailed(ERROR_CODE_USER_NAME_DUPLICATE);
        else
            failUnexpectedly(pack, nameof(ACTION_SET_USER_NAME));
    }
}

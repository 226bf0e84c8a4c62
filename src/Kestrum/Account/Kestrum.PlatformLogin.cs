/*
 * Asks the host to log the player in to the platform and keeps the id, name and picture in
 * currentUser. A login starts in loginPlatform, goes out to the host, and comes back as a text to
 * onPlatformLoginSuccess or as a call of onPlatformLoginFailed; with no host, finishLogin runs at
 * once with development values. The loginOnBackground flag set at the start decides at the end
 * whether the chain goes on to onReceiveGameID or connectRegisterToken, or stops silently.
 */
namespace Dunmarrow.Service;

// Logging in to the platform's game services through the host.
public sealed partial class Kestrum
{
    private const string PICTURE_SIZE_KEY = "sz=", PICTURE_SIZE = "128";

    private User? currentUser;
    /// <summary>
    /// The id of the last login that was read successfully. It is emptied as soon as a success
    /// answer arrives, so a malformed answer leaves no earlier id behind.
    /// </summary>
    private string receivedGameID = "";
    private bool loginOnBackground;

    /// <summary>Null before the first login.</summary>
    public static User? GetPlatformUser() => Instance.currentUser;

    /// <summary>Fetches only the platform player's name and picture; nobody is answered and the binding stays.</summary>
    public static void LoginPlatformOnBackground()
    {
        if (hasNetwork())
            Instance.loginPlatform(onBackground: true);
    }

    private static void logoutPlatform() => callHost("LogoutGPGS");

    /// <summary>
    /// Cuts the address at the last "sz=" and writes the size anew: "p?sz=50" becomes "p?sz=128".
    /// Whatever followed the key is lost with it, and an address without the key, the empty one
    /// included, comes back unchanged.
    /// </summary>
    private static string withPictureSize(string address)
    {
        int start = address.LastIndexOf(PICTURE_SIZE_KEY, StringComparison.Ordinal);
        return start < 0 ? address : address[..start] + PICTURE_SIZE_KEY + PICTURE_SIZE;
    }

    private void loginPlatform(bool onBackground)
    {
        loginOnBackground = onBackground;
        onUIDGotThenLoginPlatform();
    }

    private void onUIDGotThenLoginPlatform()
    {
        // A background login is needed only while no id is known; a foreground one starts over
        // each time.
        if (loginOnBackground && !string.IsNullOrEmpty(currentUser?.id))
            return;
        // The old record goes before the host has answered, so after a failed login
        // GetPlatformUser gives a user with an empty id, not null.
        currentUser = new User();
        if (IsOnDevice)
            callHost("LoginGPGS", SCENE_OBJECT_NAME, nameof(onPlatformLoginSuccess), nameof(onPlatformLoginFailed));
        else
            finishLogin(DEV_GAME_ID, DEV_USER_NAME, "");
    }

    /// <summary>The message is "id,name,picture address". Commas between the first and the last belong to the name.</summary>
    private void onPlatformLoginSuccess(string? message)
    {
        receivedGameID = "";
        DebugLog($"onPlatformLoginSuccess message = {message}");
        // "7,Ann" has no picture, while "7,Ann,Lee,pic" gives the name "Ann,Lee". The two-field
        // case must stay first, because the slice below would also match "7,Ann", with an empty
        // name and "Ann" as the picture. An empty id or a lone field counts as a failed login.
        switch (message?.Split(','))
        {
            case [not "" and var id, var name]:
                finishLogin(id, name, "");
                break;
            case [not "" and var id, .. var name, var picture]:
                finishLogin(id, string.Join(',', name), picture);
                break;
            default:
                dropHostAnswer(nameof(onPlatformLoginSuccess), message);
                onPlatformLoginFailed(message);
                break;
        }
    }

    /// <summary>
    /// A failed foreground login does not fail the pack: it goes on to connectRegisterToken, which
    /// succeeds with a stored token or else registers.
    /// </summary>
    private void onPlatformLoginFailed(string? message)
    {
        if (!loginOnBackground && loginAndBindPack is { } pack)
            connectRegisterToken(pack);
    }

    private void finishLogin(string id, string name, string picture)
    {
        currentUser ??= new User();
        (receivedGameID, currentUser.id, currentUser.name) = (id, id, name);
        currentUser.imgUrl = withPictureSize(picture);
        // The download is only started here; the login goes on without waiting for the picture.
        if (picture != "")
            StartRoutine(loadImageFromNet(currentUser.imgUrl, onPlayerPictureLoaded));
        if (!loginOnBackground)
            onReceiveGameID();
    }

    /// <summary>A player of the platform's game services.</summary>
    public sealed class User
    {
        public string id = "", name = "", imgUrl = "";
        public Texture? image;
    }
}

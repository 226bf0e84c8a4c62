/*
 * Answers the game's platform calls on a desktop. Call takes a method name and its arguments:
 * Query handles the names that return a value at once, then the Try methods, the store and the
 * adverts are asked in turn until one recognises the call. Calls handled there return null, and a
 * result that the game waits for is sent later through a Callback to a named scene object. Attach
 * makes this object the client's host and starts feeding the log. The login state and the player's
 * id are held here, while the store and the adverts keep their own state.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Host;

/// <summary>
/// What a phone would do for the game, done on a desktop: a local player, a store that charges nothing, stand-in adverts
/// and a log. Nothing leaves the machine.
/// </summary>
public sealed class DesktopHost(HostLog log, bool hasAdverts, bool isServiceShared = false) : IHost
{
    public const string PLAYER_NAME = "Player";

    /// <summary>The host's own files in the data folder.</summary>
    public static readonly string[] FILE_NAMES =
        [HostLog.FILE_NAME, HostLog.FILE_NAME + HostLog.OLDER, PlayerId.FILE_NAME, Subscriptions.FILE_NAME];

    private const string APP_NAME = "Dunmarrow", PACKAGE = "com.tindrelgame.dunmarrow", VERSION_NAME = "1.0";
    private const int VERSION_CODE = 1;

    private readonly Store store = new();
    private readonly Adverts adverts = new(hasAdverts);
    /// <summary>
    /// Lives in memory only, so a new host starts logged out whatever the last one did.
    /// </summary>
    private bool isLoggedIn;

    /// <summary>Serves for the device too, which has only this player.</summary>
    private string Id => field ??= PlayerId.Find(isServiceShared);

    /// <summary>Becomes the running client's host, and from now on keeps the engine's warnings and errors.</summary>
    public void Attach()
    {
        Kestrum.Host = this;
        // Attach a host once: a second call would subscribe again, and each warning would be
        // written twice.
        Log.Written += log.Keep;
    }

    /// <summary>
    /// Both names are ignored, so whatever object the game reads from a field is this host.
    /// </summary>
    public object? GetField(string className, string field) => this;

    public object? Call(string className, string method, object?[] arguments)
    {
        // Null means that Query does not know the name. A false, a 0 or an empty text is boxed and
        // not null, so it still counts as an answer.
        if (Query(method) is { } result)
            return result;
        // The same name comes in two shapes. With a lone bool it wants its text returned at once,
        // while with a receiver it is answered by callback in TryPlatform. Query sees no arguments
        // and could not tell them apart.
        if (method == "GetLobbyPopupMessage" && arguments is [bool])
            return "";
        // The chain stops at the first handler that returns true, so a call is acted on once. A
        // familiar name whose arguments have an unexpected shape can fall through all of them and
        // end in the exception.
        bool isKnown = TryLog(method, arguments) || TryPlatform(method, arguments) || TryNotice(method, arguments)
            || store.TryCall(method, arguments) || adverts.TryCall(method, arguments);
        return isKnown ? null : throw new MissingMethodException(className, method);
    }

    /// <summary>
    /// Matches on the name alone. An entry added here must not yield null, or Call would take the
    /// method for unknown.
    /// </summary>
    private object? Query(string method) => method switch
    {
        "IsLoginGPGS" => isLoggedIn,
        "GetVersionCode" => VERSION_CODE,
        "GetVersionName" => VERSION_NAME,
        "GetPackageName" => PACKAGE,
        "GetAppName" => APP_NAME,
        "GetIMEI" => Id,
        "IsAppInstalled" => false,
        "GetOfferCount" => 0,
        "GetInGameAlertMessage" => "",
        "HasInterstitialAd" or "HasRewardedAd" or "HasRewardedInterstitialAd" => adverts.IsReady,
        _ => null,
    };

    private bool TryLog(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("AddLog", [_, string line]):
                log.Remember(line);
                return true;
            case ("ReportCrash", [var condition, var stackTrace]):
                log.WriteCrash($"{condition}\n{stackTrace}");
                return true;
            // The first argument is left out, so the arguments 7, 3, 5 are logged as
            // "completeZone: 3, 5".
            case ("completeZone", [_, .. var values]):
                log.WriteCall(method, values);
                return true;
            case ("logEvent" or "CurrencyUpdate" or "WinRateUpdate" or "GPGSReportProgress" or "GPGSReportScore", _):
            case ("RegisterNotification" or "ScheduleNotification" or "CancelNotification", _):
                log.WriteCall(method, arguments);
                return true;
            default:
                return false;
        }
    }

    private bool TryPlatform(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("LoginGPGS", [string receiver, string onSuccess, _]):
                isLoggedIn = true;
                // The answer is posted for the next frame, when IsLoginGPGS already reads true.
                // For the id "local-player" the text is "local-player,Player,".
                new Callback(receiver, onSuccess).Answer($"{Id},{PLAYER_NAME},");
                return true;
            case ("LogoutGPGS", []):
                isLoggedIn = false;
                return true;
            case ("GetLobbyPopupMessage", [string receiver, string onMessage, bool]):
                new Callback(receiver, onMessage).Answer("");
                return true;
            // The receiver and its method are taken from the end, however many arguments come
            // before them.
            case ("QueryGPGSFriends" or "QueryGooglePlusGuests", [.., string receiver, string onPlayers]):
                new Callback(receiver, onPlayers).Answer("");
                return true;
            default:
                // A desktop has no use for these. They are not logged either: "InitOfferWall" carries the hash key.
                return method is "SetDebug" or "SetRemoteDebug" or "SetUsingLanguage" or "SetUID" or "InitOfferWall"
                    or "ConfirmLobbyPopupMessage";
        }
    }

    private bool TryNotice(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("ShowOfferWall", []):
                Notices.NoOffers();
                return true;
            case ("Share", [_, string message, string picturePath]):
                // The message is copied even when there is a picture, although the notice then
                // shows the picture's path instead.
                Device.Current.Clipboard = message;
                Notices.Shared(message, picturePath);
                return true;
            case ("Support", _):
                // Logged before the notice opens, so the file it points the player to already
                // holds this request.
                log.WriteCall(method, arguments);
                Notices.Support(log.FilePath);
                return true;
            case ("ToastMessage", [string message, _]):
                Notices.Show(APP_NAME, message);
                return true;
            default:
                return false;
        }
    }
}

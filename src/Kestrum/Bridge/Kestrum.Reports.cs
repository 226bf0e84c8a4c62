/*
 * Passes reports and requests from the game to the host, without waiting for a result. Most
 * methods only put their arguments in the order the host expects and hand them to callHost, so
 * they do nothing when no host is attached. CompleteZone addresses another host class, and Share
 * first writes its picture to a file because the host is given a path.
 */
namespace Dunmarrow.Service;

// What the host is told without an answer: achievements, analytics, notifications, support and sharing.
public sealed partial class Kestrum
{
    private const string DEFAULT_ICON = "app_icon";
    private const string SHARE_FILE = "share.png";

    /// <summary>The client's own files in the data folder.</summary>
    public static readonly string[] FILE_NAMES = [PLAYER_PREF_RECORD, SHARE_FILE];

    public static void ReportProgress(string achievementID) => callHost("GPGSReportProgress", achievementID);

    /// <summary>
    /// The host takes the leaderboard first, the reverse of this method's parameters.
    /// </summary>
    public static void ReportScore(double score, string leaderboardID) => callHost("GPGSReportScore", leaderboardID, score);

    /// <summary>
    /// The call goes to the SDK class, not the activity class that callHost uses, and needs the
    /// current activity, read from the player class, as its first argument. Without a host the
    /// arguments are not evaluated, so that field is not read either.
    /// </summary>
    public static void CompleteZone(int zone, double score) => Host?.Call(
        HostSettings.SdkClass, "completeZone", [Host.GetField(HostSettings.PlayerClass, "currentActivity"), zone, score]);

    public static void AddLog(string tag, string log) => callHost("AddLog", tag, log);

    /// <summary>
    /// Both texts go through Masked before they reach the host; a further text added to the report
    /// should take the same route.
    /// </summary>
    public static void ReportCrash(string condition, string stackTrace) =>
        callHost("ReportCrash", Masked(condition), Masked(stackTrace));

    public static void CurrencyUpdate(string value) => callHost("CurrencyUpdate", value);

    public static void WinRateUpdate(string value) => callHost("WinRateUpdate", value);

    public static void LogEvent(string eventName, string? eventValue) => callHostAloud("logEvent", eventName, eventValue);

    /// <summary>Both times are in seconds; an interval of 0 shows the notification once.</summary>
    public static void RegisterNotification(
        string id, string iconName, string title, string message, int delay, int repeatInterval) =>
        callHost("RegisterNotification", id, iconName, title, message, delay, repeatInterval);

    /// <summary>
    /// Same as the longer overload, with the default icon.
    /// </summary>
    public static void RegisterNotification(string id, string title, string message, int delay, int repeatInterval) =>
        RegisterNotification(id, DEFAULT_ICON, title, message, delay, repeatInterval);

    /// <summary>
    /// Shares its host method with AndroidCancelNotification; only the arguments tell them apart: a
    /// text id here, an int id or nothing there.
    /// </summary>
    public static void CancelNotification(string id) => callHost("CancelNotification", id);

    public static void AndroidNotification(int iconID, string title, string subject, long duration) =>
        callHost("ScheduleNotification", iconID, title, subject, duration);

    /// <summary>
    /// Calls the same host method as the overload above, with the id placed in front, so the host
    /// sees five arguments instead of four.
    /// </summary>
    public static void AndroidNotification(int notifyID, int iconID, string title, string subject, long duration) =>
        callHost("ScheduleNotification", notifyID, iconID, title, subject, duration);

    public static void AndroidCancelNotification() => callHost("CancelNotification");

    public static void AndroidCancelNotification(int notifyID) => callHost("CancelNotification", notifyID);

    public static void AndroidToast(string message, bool isTimeLengthLong) => callHost("ToastMessage", message, isTimeLengthLong);

    public static void Support(string? name, string coin, string gem) => callHost("Support", name, coin, gem);

    /// <summary>Shares a text, with <paramref name="media"/> when that is a <see cref="Texture"/>.</summary>
    public static void Share(string title, string message, object? media)
    {
        // The host gets four arguments in every case; the last is an empty text when media is
        // null, is not a Texture, or could not be written.
        if (IsOnDevice)
            callHost("Share", title, message, media is Texture picture ? writeSharedPicture(picture) : "");
    }

    /// <summary>The file's path; empty when it cannot be written, so that the text is still shared.</summary>
    private static string writeSharedPicture(Texture picture)
    {
        // The name is fixed, so each shared picture replaces the one before and the folder holds a
        // single copy.
        string path = Path.Combine(Device.DataFolder, SHARE_FILE);
        // Only I/O and access errors become an empty path; any other exception, for example from
        // encoding the picture, reaches the caller of Share.
        try
        {
            DataFile.Replace(path, picture.EncodePng());
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture to share could not be written: {error.Message}");
            return "";
        }
    }
}

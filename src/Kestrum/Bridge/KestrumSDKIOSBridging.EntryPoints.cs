/*
 * Declares the private methods through which KestrumSDKIOSBridging would hand its work to native
 * code. The public methods in the other half of the class forward to them, passing plain strings,
 * numbers and flags. Where an answer is expected later, the call carries the name of the method to
 * be called with it, not a delegate. Each body throws the exception that noImplementation builds,
 * so a call ends in the caller's stack at once and no value or later answer follows.
 */
using System.Runtime.CompilerServices;

namespace Dunmarrow.Service;

// The native entry points that an iOS host has to provide.
public sealed partial class KestrumSDKIOSBridging
{
    /// <summary>
    /// The throw runs when the method is called, not when the class is loaded, so merely having the
    /// component does no harm to a program that stays away from these methods.
    /// </summary>
    private static void IOSBridge_SetUsingLanguage(string language) => throw noImplementation();
    private static void IOSBridge_LoginGooglePlayGamesServices(string onSuccess, string onFailed) => throw noImplementation();
    private static bool IOSBridge_IsLoginGooglePlayGamesServices() => throw noImplementation();
    private static void IOSBridge_GooglePlayGamesServicesReportProgress(string achievementID) => throw noImplementation();
    private static void IOSBridge_GooglePlayGamesServicesReportScore(string leaderboardID, double score) =>
        throw noImplementation();
    private static void IOSBridge_CompleteZone(int zone, double score) => throw noImplementation();
    /// <summary>
    /// Here productIDs is one string, built by joinProducts, in which a separator follows each id.
    /// IOSBridge_QuerySubscriptionStatus takes the same form, while the purchase and subscribe
    /// calls take a single bare id.
    /// </summary>
    private static void IOSBridge_QueryIAB(string callback, string productIDs) => throw noImplementation();
    private static void IOSBridge_IABPurchase(string callback, string productID) => throw noImplementation();
    private static void IOSBridge_QuerySubscriptionStatus(string callback, string productIDs) => throw noImplementation();
    private static void IOSBridge_Subscribe(string callback, string productID) => throw noImplementation();
    private static void IOSBridge_RegisterNotification(
        string id, string icon, string title, string message, int delay, int interval) => throw noImplementation();
    private static void IOSBridge_CancelNotification(string id) => throw noImplementation();
    private static void IOSBridge_Support(string name, string coin, string gem) => throw noImplementation();
    private static void IOSBridge_ReportCrash(string condition, string stackTrace) => throw noImplementation();
    private static void IOSBridge_AddLog(string tag, string line) => throw noImplementation();
    private static void IOSBridge_CurrencyUpdate(string value) => throw noImplementation();
    private static void IOSBridge_WinRateUpdate(string value) => throw noImplementation();
    /// <summary>
    /// The two callback names come before the two keys. All four are strings, so the compiler would
    /// not notice if a caller swapped them.
    /// </summary>
    private static void IOSBridge_InitOfferWall(string onReceive, string onDebugLog, string appkey, string hashKey) =>
        throw noImplementation();
    private static void IOSBridge_ShowOfferWall() => throw noImplementation();
    private static void IOSBridge_ShowAd() => throw noImplementation();
    private static void IOSBridge_GetLobbyPopupMessage(string callback, bool hasPlayed) => throw noImplementation();
    private static void IOSBridge_GetInGameAlertMessage() => throw noImplementation();
    /// <summary>
    /// Hands the text back as the return value, so it takes no callback name, unlike
    /// IOSBridge_GetLobbyPopupMessage.
    /// </summary>
    private static string IOSBridge_GetLobbyPopupMessageReturnString(bool hasPlayed) => throw noImplementation();
    private static string IOSBridge_GetInGameAlertMessageReturnString() => throw noImplementation();
    private static void IOSBridge_ConfirmLobbyPopupMessage() => throw noImplementation();
    private static int IOSBridge_GetOfferCount() => throw noImplementation();
    private static string IOSBridge_GetDisplayName() => throw noImplementation();
    private static string IOSBridge_GetBundleIdentifier() => throw noImplementation();
    private static string IOSBridge_GetVersion() => throw noImplementation();
    private static string IOSBridge_GetBuild() => throw noImplementation();
    private static string IOSBridge_GetIMEI() => throw noImplementation();
    private static bool IOSBridge_IsAppInstalled() => throw noImplementation();
    private static void IOSBridge_Share(string title, string message, string url) => throw noImplementation();
    private static void IOSBridge_SetDebug(bool flag) => throw noImplementation();
    private static void IOSBridge_SetRemoteDebug(bool flag) => throw noImplementation();
    private static void IOSBridge_LogoutGooglePlayGamesServices() => throw noImplementation();
    private static void IOSBridge_LoadInterstitialAd(string onLoaded, string onFailed, string onClosed) =>
        throw noImplementation();
    private static void IOSBridge_DisplayInterstitial() => throw noImplementation();
    private static void IOSBridge_SetUID(string uid) => throw noImplementation();
    private static void IOSBridge_QueryGooglePlayGamesServicesFriends(string callback) => throw noImplementation();
    private static void IOSBridge_QueryGooglePlusGuests(string callback) => throw noImplementation();

    /// <summary>
    /// Returns the exception and leaves the throwing to the caller, because a throw expression fits
    /// a body of any return type, void, bool, int or string. The compiler fills in entryPoint with
    /// the calling member's name: from IOSBridge_ShowAd the message reads "The native entry point
    /// IOSBridge_ShowAd has no implementation." An argument passed by hand would replace that name.
    /// </summary>
    private static MissingMethodException noImplementation([CallerMemberName] string entryPoint = "") =>
        new($"The native entry point {entryPoint} has no implementation.");
}

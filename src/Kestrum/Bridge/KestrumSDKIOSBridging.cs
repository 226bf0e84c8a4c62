/*
 * Forwards static calls to the private IOSBridge_ entry points in the other half of the class.
 * Most arguments pass through unchanged; what is added is the names of the methods that are to
 * receive the answers, and product lists are flattened into one string. Those names are string
 * literals, so renaming a receiving method in Kestrum raises no compile error here and has to be
 * carried over by hand. Nothing is caught or stored, so an exception from an entry point reaches
 * the caller as it is.
 */
namespace Dunmarrow.Service;

/// <summary>
/// The interface of an iOS host, which would answer by calling the named methods of <see cref="Kestrum"/>. There is no such
/// host here: whatever reaches an entry point throws <see cref="MissingMethodException"/>.
/// </summary>
public sealed partial class KestrumSDKIOSBridging : Component
{
    /// <summary>
    /// Has nothing to set up and reaches no entry point, so it returns normally.
    /// </summary>
    public void Initialization() { }

    public static void SetUsingLanguage(string language) => IOSBridge_SetUsingLanguage(language);

    /// <summary>
    /// Two names are passed because the answer arrives at a different method for success and for
    /// failure.
    /// </summary>
    public static void LoginGooglePlayGamesServices() =>
        IOSBridge_LoginGooglePlayGamesServices("onPlatformLoginSuccess", "onPlatformLoginFailed");

    public static bool IsLoginGooglePlayGamesServices() => IOSBridge_IsLoginGooglePlayGamesServices();

    public static void GooglePlayGamesServicesReportProgress(string achievementID) =>
        IOSBridge_GooglePlayGamesServicesReportProgress(achievementID);

    public static void GooglePlayGamesServicesReportScore(string leaderboardID, double score) =>
        IOSBridge_GooglePlayGamesServicesReportScore(leaderboardID, score);

    public static void CompleteZone(int zone, double score) => IOSBridge_CompleteZone(zone, score);

    /// <summary>
    /// The name has to match Kestrum.onQueryItems, which splits the message into records and relays
    /// them to the listener kept for that kind of answer.
    /// </summary>
    public static void QueryIAB(string[] productDetails) => IOSBridge_QueryIAB("onQueryItems", joinProducts(productDetails));

    /// <summary>
    /// The receiving method splits this answer into the fields of one record, not into a list of
    /// records as for QueryIAB.
    /// </summary>
    public static void IABPurchase(string productID) => IOSBridge_IABPurchase("onPurchaseItem", productID);

    public static void QuerySubscriptionStatus(string[] productDetails) =>
        IOSBridge_QuerySubscriptionStatus("onQuerySubscription", joinProducts(productDetails));

    public static void Subscribe(string productID) => IOSBridge_Subscribe("onSubscribeItem", productID);

    public static void RegisterNotification(string id, string icon, string title, string message, int delay, int interval) =>
        IOSBridge_RegisterNotification(id, icon, title, message, delay, interval);

    public static void CancelNotification(string id) => IOSBridge_CancelNotification(id);

    public static void Support(string name, string coin, string gem) => IOSBridge_Support(name, coin, gem);

    public static void ReportCrash(string condition, string stackTrace) => IOSBridge_ReportCrash(condition, stackTrace);

    public static void AddLog(string tag, string line) => IOSBridge_AddLog(tag, line);

    public static void CurrencyUpdate(string value) => IOSBridge_CurrencyUpdate(value);

    public static void WinRateUpdate(string value) => IOSBridge_WinRateUpdate(value);

    public static void InitOfferWall(string appkey, string hashKey) =>
        IOSBridge_InitOfferWall("onOfferWallReceive", "onDebugLogRequest", appkey, hashKey);

    public static void ShowOfferWall() => IOSBridge_ShowOfferWall();

    public static void ShowAd() => IOSBridge_ShowAd();

    /// <summary>
    /// The text comes later, through the named method; GetLobbyPopupMessageReturnString is the form
    /// that returns it directly.
    /// </summary>
    public static void GetLobbyPopupMessage(bool hasPlayed) =>
        IOSBridge_GetLobbyPopupMessage("onGetLobbyPopupMessage", hasPlayed);

    public static void GetInGameAlertMessage() => IOSBridge_GetInGameAlertMessage();

    public static string GetLobbyPopupMessageReturnString(bool hasPlayed) =>
        IOSBridge_GetLobbyPopupMessageReturnString(hasPlayed);

    public static string GetInGameAlertMessageReturnString() => IOSBridge_GetInGameAlertMessageReturnString();

    /// <summary>
    /// Returns without calling an entry point, so unlike its neighbours it does not throw.
    /// </summary>
    public static void ConfirmLobbyPopupMessage() { }

    public static int GetOfferCount() => IOSBridge_GetOfferCount();

    /// <summary>
    /// From here to GetVersionName the public names differ from those of the entry points, so a
    /// search for one does not find the other: GetAppName goes to IOSBridge_GetDisplayName.
    /// </summary>
    public static string GetAppName() => IOSBridge_GetDisplayName();

    public static string GetPackageName() => IOSBridge_GetBundleIdentifier();

    public static string GetVersionName() => IOSBridge_GetVersion();

    public static string GetBuild() => IOSBridge_GetBuild();

    public static string GetIMEI()
    {
        string imei = IOSBridge_GetIMEI();
        // Reached only once the entry point has returned; if that throws, nothing is logged.
        Log.Info($"imei = {imei}");
        return imei;
    }

    public static bool IsAppInstalled() => IOSBridge_IsAppInstalled();

    public static void Share(string title, string message, string url) => IOSBridge_Share(title, message, url);

    public static void SetDebug(bool flag) => IOSBridge_SetDebug(flag);

    public static void SetRemoteDebug(bool flag) => IOSBridge_SetRemoteDebug(flag);

    public static void LogoutGooglePlayGamesServices() => IOSBridge_LogoutGooglePlayGamesServices();

    public static void LoadInterstitialAd() =>
        IOSBridge_LoadInterstitialAd("onAdLoadedSuccess", "onAdLoadedFailed", "onAdClosed");

    public static void DisplayInterstitial() => IOSBridge_DisplayInterstitial();

    public static void SetUID(string uid) => IOSBridge_SetUID(uid);

    public static void QueryGooglePlayGamesServicesFriends() =>
        IOSBridge_QueryGooglePlayGamesServicesFriends("onQueryFriendsSuccess");

    public static void QueryGooglePlusGuests() => IOSBridge_QueryGooglePlusGuests("onQueryGuestsSuccess");

    /// <summary>
    /// The separator follows each id, the last one too, which string.Join would not do: two ids
    /// give two separators, and an empty array gives an empty string. A null array throws in
    /// Select.
    /// </summary>
    private static string joinProducts(string[] ids) => string.Concat(ids.Select(id => id + Kestrum.FIELD_SEPARATOR));
}

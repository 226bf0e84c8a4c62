/*
 * Asks the host for adverts and passes its answers on to the game. Adverts with a placement name
 * are queried and shown directly, and a reward comes back through onRewardedAdReward as
 * AdRewardEvent. The interstitial loaded by publisher id is different: LoadInterstitialAd stores
 * the listener and three callbacks, and each later answer goes through reportInterstitial, which
 * updates the ready flag and then notifies the listener.
 */
namespace Dunmarrow.Service;

// The host's adverts: by placement name, and the one interstitial that is loaded by publisher id.
public sealed partial class Kestrum
{
    private SceneObject? admobListener;
    private string? callbackOnAdmobSuccess, callbackOnAdmobFailed, callbackOnAdmobClosed;
    private string admobPublisherID = "";
    private bool isInterstitialAdReady;

    /// <summary>
    /// Static members do not belong to the client's instance, so they are reset by hand when the
    /// runtime stops; otherwise handlers from one run would still be called in the next.
    /// </summary>
    static Kestrum() => Runtime.Stopped += () => (AdRewardEvent, LastRewardedInterstitialAdTime) = (null, DateTime.MinValue);

    /// <summary>A rewarded advert has paid. Showing one removes every handler, so subscribe after that call.</summary>
    public static event EventHandler? AdRewardEvent;

    public static DateTime LastRewardedInterstitialAdTime { get; private set; }

    public static void ShowAd() => callHost("ShowAd");

    public static bool HasInterstitialAd(string? name = null) => askHost(false, "HasInterstitialAd", placement(name));

    public static bool HasRewardedAd(string? name = null) => askHost(false, "HasRewardedAd", placement(name));

    public static bool HasRewardedInterstitialAd(string? name = null) =>
        askHost(false, "HasRewardedInterstitialAd", placement(name));

    public static void ShowInterstitialAd(string? name = null) => callHostAloud("ShowInterstitialAd", placement(name));

    public static void ShowRewardedAd(string? name = null) => showRewarded("ShowRewardedAd", name);

    public static void ShowRewardedInterstitialAd(string? name = null)
    {
        // Records when the advert was requested, whether or not it is shown or pays.
        LastRewardedInterstitialAdTime = Clock.Now;
        showRewarded("ShowRewardedInterstitialAd", name);
    }

    public static void LoadInterstitialAd(
        string admobPublisherID, SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed,
        string? callbackOnClosed)
    {
        // Everything must be stored before the load begins, because without a host the failure is
        // reported within this same call.
        var client = Instance;
        (client.admobPublisherID, client.admobListener) = (admobPublisherID, listener);
        (client.callbackOnAdmobSuccess, client.callbackOnAdmobFailed) = (callbackOnSuccess, callbackOnFailed);
        client.callbackOnAdmobClosed = callbackOnClosed;
        client.loadAdmobInterstitial();
    }

    public static bool IsInterstitialAdReady() => Instance.isAdmobInterstitialReady();

    internal static void showAdmobInterstitial()
    {
        if (IsOnDevice)
            callHost("DisplayInterstitial");
        else
            DebugLog("AdMob can not show because THIS is NOT a mobile platform");
    }

    /// <summary>
    /// With no name the host method gets no argument at all, rather than a null or empty one.
    /// </summary>
    private static object?[] placement(string? name) => string.IsNullOrEmpty(name) ? [] : [name];

    private static void showRewarded(string method, string? name)
    {
        AdRewardEvent = null;
        // The host gets the object and method to answer after the placement: three arguments for a
        // named placement, two without a name.
        callHostAloud(method, [.. placement(name), Instance.Owner.Name, nameof(onRewardedAdReward)]);
    }

    private bool isAdmobInterstitialReady() => isInterstitialAdReady;

    private void loadAdmobInterstitial()
    {
        // Cleared before the host is asked, so an advert loaded earlier does not count as ready
        // while the new load runs.
        isInterstitialAdReady = false;
        if (IsOnDevice)
        {
            callHost("LoadInterstitialAd", admobPublisherID, SCENE_OBJECT_NAME,
                nameof(onAdLoadedSuccess), nameof(onAdLoadedFailed), nameof(onAdClosed));
            return;
        }
        DebugLog("AdMob Loaded Failed because THIS is NOT a mobile platform");
        onAdLoadedFailed("");
    }

    private void onAdLoadedSuccess(string? message) => reportInterstitial(isReady: true, callbackOnAdmobSuccess);

    private void onAdLoadedFailed(string? message) => reportInterstitial(isReady: false, callbackOnAdmobFailed);

    private void onAdClosed(string? message) => reportInterstitial(isReady: false, callbackOnAdmobClosed);

    private void reportInterstitial(bool isReady, string? callback)
    {
        // Set before the callback, so a listener that calls IsInterstitialAdReady from it sees the
        // new state.
        isInterstitialAdReady = isReady;
        admobListener?.Send(callback);
    }

    private void onRewardedAdReward(string? reward)
    {
        logHostCall(nameof(onRewardedAdReward));
        AdRewardEvent?.Invoke(this, EventArgs.Empty);
    }
}

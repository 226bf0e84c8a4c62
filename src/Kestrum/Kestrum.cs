namespace Dunmarrow.Service;

/// <summary>
/// The service client: the game's one way to the game service and to the host. Its static operations work on one
/// instance, which lives on an object kept across scenes. Main thread only.
/// </summary>
public sealed partial class Kestrum : Component
{
    public const string SCENE_OBJECT_NAME = "KestrumRunTime";

    /// <summary>
    /// The most coins that a player can hold: the game's bank stops there, and a reply that names more is refused.
    /// </summary>
    public const double MOST_COINS = 1e300;

    private const float PING_SECONDS = 60;
    private const string RANDOM_ALPHABET = "abcdefghijklmnopqrstuvwxyz0123456789";

    private Language usingLanguage;
    private API apiVersion = API.Latest;
    private string appkey = "", serverUrl = "", hashKey = "";
    private float timeCount, timeStamp, realTimeDelta;
    private bool isUploadSystemPing = true;

    private Kestrum() { }

    public enum Language
    {
        ZH_TW,
        EN_US,
    }

    /// <summary>Where a request's own fields go: at the top of the form (<see cref="V1"/>), or in its payload.</summary>
    public enum API
    {
        V1,
        V2,
        Latest,
    }

    public static Kestrum Instance => run.Value.Instance is { IsAlive: true } living ? living : create();

    public static Language LanguageSetting
    {
        get => Instance.usingLanguage;
        set
        {
            Instance.usingLanguage = value;
            callHost("SetUsingLanguage", value == Language.EN_US ? "en_us" : "zh_tw");
        }
    }

    public static API APIVersion
    {
        get => Instance.apiVersion;
        set => Instance.apiVersion = value;
    }

    /// <summary>Points the client at the app's own path under <see cref="ServiceAddress"/>.</summary>
    public static void InitializeWithAppKey(string appKey, string hashKey) =>
        Instance.setData(appKey, $"{ServiceAddress}{appKey}/v{getServerVersion()}/", hashKey);

    /// <summary>Takes a full request address. The app key is the segment before its "/v", or empty without one.</summary>
    public static void InitializeWithUrl(string serverUrl, string hashKey)
    {
        if (serverUrl != "")
            requireSafeAddress(serverUrl);
        string head = serverUrl[..Math.Max(0, serverUrl.IndexOf("/v", StringComparison.Ordinal))];
        Instance.setData(head[(head.LastIndexOf('/') + 1)..], serverUrl, hashKey);
    }

    public static bool HasNetwork() => hasNetwork();

    public static void SetBackgoundUploadStatistics(bool isUpload) => Instance.isUploadSystemPing = isUpload;

    public static string RandomString32() => new(Dice.Source.GetItems(RANDOM_ALPHABET.AsSpan(), 32));

    protected override void OnUpdate()
    {
        float now = (float)Clock.RealTime;
        realTimeDelta = timeStamp == 0 ? 0 : now - timeStamp;
        timeCount += realTimeDelta;
        timeStamp = now;
        if (timeCount >= PING_SECONDS && isUploadSystemPing)
        {
            timeCount = 0;
            httpRequestToServer(newRequest(ACTION_PING), null);
        }
        reportBundleProgress();
    }

    private static Kestrum create()
    {
        var client = new SceneObject(SCENE_OBJECT_NAME) { IsKeptAcrossScenes = true }.Add(new Kestrum());
        run.Value.Instance = client;
        Log.Redact = Masked;
        client.init();
        return client;
    }

    private static bool hasNetwork() => IsOnDevice ? Device.Current.IsOnline : DEV_HAS_NETWORK;

    private void init()
    {
        if (!run.Value.devDebugInit)
            DEV_DEBUG = true;
        loadFile();
        loadSystem();
        loadContentList();
    }

    private void setData(string appkey, string serverUrl, string hashKey) =>
        (this.appkey, this.serverUrl, this.hashKey) = (appkey, serverUrl, hashKey);
}

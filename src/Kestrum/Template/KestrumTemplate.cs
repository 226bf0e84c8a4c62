namespace Dunmarrow.Service;

/// <summary>
/// The client's standard flows, ready made: put one in the first scene, with a <see cref="KestrumXMLLoader"/> for its
/// messages, and implement <see cref="IKestrumBehavior"/>. Answers go to the behaviour of the latest activation.
/// </summary>
public sealed partial class KestrumTemplate : Component
{
    /// <summary>The app key, or with <see cref="useFullUrl"/> the whole request address.</summary>
    public string serverUrlOrAppKey = Kestrum.AppKey;

    public bool useFullUrl;
    public string projectHashKey = Kestrum.ProjectHashKey;
    public bool devHasNetwork = true;
    public string devVersion = "1.0.0";
    public string devGameID = Kestrum.DEV_GAME_ID;
    public string devGameName = Kestrum.DEV_USER_NAME;
    public bool devInstalledApp;

    private static KestrumTemplate? template;

    private IKestrumBehavior? gameBehavior;

    /// <summary>What the flows ask of the game.</summary>
    public interface IKestrumBehavior
    {
        /// <summary>False while a flow runs: the game takes no input.</summary>
        void setGameHasControl(bool hasControl);

        void setConnectingAnimation(bool isActive);

        /// <summary>Sends the index of the chosen button, as an int, to <paramref name="callback"/> on the listener.</summary>
        void popupMessage(string message, string[] buttons, SceneObject listener, string callback);

        /// <summary>The game replaces its save with this one.</summary>
        void onSynchroDataWithServer(string serverData);

        void onCheckVersionEnd();

        void onContentBundleDownloading(float progress);

        void onContentBundleDownloadEnd();

        void customizeMissionWall(KestrumMissionWall missionWall);

        void gainMissionReward(int prize);

        /// <summary>For the mission wall to call.</summary>
        void buyDiamond(SceneObject listener, string onBuySuccess, string onBuyFailed);

        /// <summary>For the mission wall to call.</summary>
        void onMissionWallClose();
    }

    /// <summary>Start-up: the version check, then the login when the record is not bound yet.</summary>
    public static void ActivateCheckVersion(IKestrumBehavior? behavior) => activate(behavior)?.checkVersion();

    /// <summary>Offers the content that is missing. A player who declines it leaves the game.</summary>
    public static void ActivateDownloadContentBundle(IKestrumBehavior? behavior) => activate(behavior)?.downloadContentBundle();

    /// <summary>Takes control from the game, and leaves it to the game to take it back.</summary>
    public static void ActivateMissionWall(IKestrumBehavior? behavior) => activate(behavior)?.openMissionWall();

    /// <summary>Opens the store page, and rewards the player whether or not they rate.</summary>
    public static void ActivateRating(IKestrumBehavior? behavior) => activate(behavior)?.openRating();

    protected override void OnCreate()
    {
        if (template != null)
        {
            Owner.Destroy();
            return;
        }
        template = this;
        Owner.IsKeptAcrossScenes = true;
        if (serverUrlOrAppKey == "")
            Log.Error("You need input server url or app key.");
        if (projectHashKey == "")
            Log.Error("You need input project hash key, please get it with project administrator.");
        configureClient();
    }

    protected override void OnDestroy()
    {
        if (template == this)
            template = null;
    }

    private static KestrumTemplate? Instance()
    {
        if (template == null)
            logInDebug("KestrumTemplate must be placed in the scene, and be created before it is used.");
        return template;
    }

    private static KestrumTemplate? activate(IKestrumBehavior? behavior)
    {
        var instance = Instance();
        instance?.gameBehavior = behavior;
        return instance;
    }

    private static void logInDebug(string message)
    {
        if (Kestrum.DEV_DEBUG)
            Log.Info(message);
    }

    private void configureClient()
    {
        Kestrum.DEV_HAS_NETWORK = devHasNetwork;
        Kestrum.DEV_APP_VERSION = devVersion;
        Kestrum.DEV_GAME_ID = devGameID;
        Kestrum.DEV_USER_NAME = devGameName;
        Kestrum.DEV_INSTALLED_APP = devInstalledApp;
        if (useFullUrl)
            Kestrum.InitializeWithUrl(serverUrlOrAppKey, projectHashKey);
        else
            Kestrum.InitializeWithAppKey(serverUrlOrAppKey, projectHashKey);
    }

    private void blockGameAndConnect()
    {
        gameBehavior?.setGameHasControl(false);
        gameBehavior?.setConnectingAnimation(true);
    }
}

using System.Diagnostics.CodeAnalysis;
using Dunmarrow.Service;

namespace Dunmarrow.Game;

/// <summary>The lobby's controller. Its statics are the game's global state, and last for one run.</summary>
public sealed partial class GameManager : Component
{
    static GameManager()
    {
        ResetStatics();
        Runtime.Stopped += ResetStatics;
    }

    // The screen and its step.
    public static CurrentScene currentScene { get; set; }
    public static CurrentScene destinationScene { get; set; }
    public static State sceneState { get; set; }
    public static Page currentDailyPage { get; set; }
    public static Page currentPage { get; set; }
    public static Page currentPurchasePage { get; set; }
    public static Page currentUpgradePage { get; set; }
    public static bool canTouch { get; set; }

    /// <summary>The object that receives the service client's answers by method name.</summary>
    public static SceneObject? gameManager_Obj { get; set; }

    /// <summary>The service's error codes that a query of the lobby passes over without a popup.</summary>
    public static int[] SilentErrors =>
        [Kestrum.ERROR_CODE_TIME_OUT, Kestrum.ERROR_CODE_ACCESS_FAILED, Kestrum.ERROR_CODE_MAINTAINING];

    // The device and the settings.
    public static bool firstBootUp { get; set; }
    public static string language_Type { get; set; }
    public static float musicVolume { get; set; }
    public static float effectVolume { get; set; }

    /// <summary>The screen's shape as a factor of 16:9.</summary>
    public static float scale { get; set; }

    // The player.
    public static GameSave gameSave { get; set; }
    public static List<Dictionary<string, object?>> historyData { get; set; }
    public static long signInDay { get; set; }
    public static bool isSignedInToday { get; set; }
    public static int rewardCounts { get; set; }
    public static Texture? selfTexture { get; set; }
    public static Transform? playerProfileTransform { get; set; }

    /// <summary>The default portrait, shown wherever a picture is missing.</summary>
    public static Texture? originalTexture { get; set; }

    // When the boosts, the wait for the next purchase bonus and VIP end, in local time, and what is left of them. The
    // ends are read from the record, so that nothing beside it can disagree with it, nor be left out when it is restored.
    public static DateTime expDoubleTime => EndTime(gameSave.expDoubleTime);
    public static DateTime removeCommision => EndTime(gameSave.removeCommision);
    public static DateTime removeAds => EndTime(gameSave.removeAds);
    public static DateTime buyTime => EndTime(gameSave.buyTime == GameSave.NEVER_BOUGHT ? 0 : gameSave.buyTime);
    public static DateTime vipDateTime => EndTime(gameSave.vipExpirationDate);
    public static TimeSpan expDoubleTimeSpan { get; set; }
    public static TimeSpan removeCommisionSpan { get; set; }
    public static TimeSpan removeAdsSpan { get; set; }
    public static TimeSpan vipSpan { get; set; }
    public static bool isVIP => gameSave.vipExpirationDate > 0;

    /// <summary>Gems earned on the offer wall since it was last opened.</summary>
    public static int universalRewards { get; set; }

    // The table.
    public static SceneObject? root_Obj { get; set; }
    public static IGambleBehavior? gambleBehavior { get; set; }
    public static LevelInfo[] levelInfo { get; set; }
    public static int currentLevel { get; set; }
    public static bool hasPlayed { get; set; }
    public static DateTime lastAdShowTime { get; set; }

    /// <summary>The settings or a lobby popup are open over the table.</summary>
    public static bool isSettingActive { get; set; }

    // The set of opponents being built.
    public static int cpu_Counts { get; set; }
    public static CPUProfile[] cpuProfile { get; set; }
    public static int cpuCounters { get; set; }
    public static int cpuTotal { get; set; }
    public static List<string> cpuNameString_1 { get; } = [];
    public static List<string> cpuNameString_2 { get; } = [];
    public static List<string> cpuNameString_3 { get; } = [];
    public static List<string> cpuNameString_4 { get; } = [];
    public static List<string> realNameString { get; } = [];
    public static List<string> preventDulplicateName { get; set; }

    /// <summary>Opponents are being fetched, so the service's popups are answered without being shown.</summary>
    public static bool isQuering { get; set; }

    [MemberNotNull(nameof(language_Type), nameof(gameSave), nameof(historyData), nameof(levelInfo))]
    [MemberNotNull(nameof(cpuProfile), nameof(preventDulplicateName))]
    private static void ResetStatics()
    {
        currentScene = destinationScene = CurrentScene.Init;
        sceneState = State.Initialization;
        currentDailyPage = currentPage = currentPurchasePage = currentUpgradePage = Page.Daily;
        canTouch = true;
        isBackHeld = false;
        gameManager_Obj = root_Obj = null;

        firstBootUp = false;
        language_Type = EN_US;
        musicVolume = effectVolume = scale = 0;

        gameSave = new GameSave();
        historyData = [];
        signInDay = rewardCounts = universalRewards = 0;
        isSignedInToday = false;
        selfTexture = originalTexture = null;
        playerProfileTransform = null;
        lastAdShowTime = DateTime.MinValue;
        expDoubleTimeSpan = removeCommisionSpan = removeAdsSpan = vipSpan = TimeSpan.Zero;

        gambleBehavior = null;
        levelInfo = new LevelInfo[LevelInfo.COUNT];
        currentLevel = 0;
        hasPlayed = isSettingActive = isQuering = false;
        backTakenFrame = -1;

        cpu_Counts = OPPONENTS;
        cpuProfile = new CPUProfile[cpu_Counts];
        cpuCounters = cpuTotal = 0;
        preventDulplicateName = [];
        ClearNameLists();
    }
}

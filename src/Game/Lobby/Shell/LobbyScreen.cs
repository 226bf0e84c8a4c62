using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The request that a screen sends before it opens, and the message that it shows when there is no network.</summary>
internal sealed record ScreenQuery(State State, ScreenQuery.Request Send, string Callback, string OfflineMessage)
{
    public delegate void Request(KestrumGamble.IBehavior behavior, SceneObject listener, string callback, int[] silentErrors);
}

/// <summary>One screen's row in the scene machine: how it is built, and how its cycle differs from the others'.</summary>
internal sealed record LobbyScreen
{
    public static IReadOnlyDictionary<CurrentScene, LobbyScreen> All { get; } = new Dictionary<CurrentScene, LobbyScreen>
    {
        [CurrentScene.Purchase] = new()
        {
            Build = PurchaseManager.Build,
            Wire = touch => touch.WireShop(),
            Groups = ["Purchase"],
        },
        [CurrentScene.Quest] = new()
        {
            Build = QuestAchievementManager.Build,
            Wire = touch => touch.WireQuests(),
            Groups = ["Q&A&Daily"],
            UpdatesWhileEntering = true,
        },
        [CurrentScene.Friend] = new()
        {
            Build = FriendManager.Build,
            Wire = touch => touch.WireFriends(),
            Groups = ["Friend"],
            UpdatesWhileEntering = true,
            Query = new(
                State.QueryInvite, KestrumGamble.QueryGambleInvite, nameof(GameManager.RequestFriendSuccess), TEXT_ERROR_FRIEND),
        },
        [CurrentScene.Leaderboard] = new()
        {
            Build = LeaderboardsManager.Build,
            Wire = touch => touch.WireLeaderboards(),
            Groups = ["Leaderboard", "PersonalInfo"],
            UpdatesWhileEntering = true,
            Query = new(
                State.QueryLeaderboards, KestrumGamble.QueryGambleRanking, nameof(GameManager.RequestLeaderboardsSuccess),
                TEXT_ERROR_LEADERBOARD),
        },
        [CurrentScene.Chest] = new()
        {
            Build = ChestManager.Build,
            Wire = touch => touch.WireChests(),
            Groups = ["Chest"],
            Query = new(
                State.QueryTreasure, KestrumGamble.QueryGambleTreasure, nameof(GameManager.Treasure), TEXT_ERROR_CHEST),
        },
        [CurrentScene.SignIn] = new()
        {
            Build = SignInManager.Build,
            Wire = touch => touch.WireSignIn(),
            Groups = ["SignIn"],
            Query = new(
                State.QuerySignIn, KestrumGamble.QueryGambleSignIn, nameof(GameManager.RequestSignInSuccess), TEXT_ERROR_SIGNIN),
        },
        [CurrentScene.Daily] = new()
        {
            Build = DailyManager.Build,
            Wire = touch => touch.WireGuide(),
            Groups = ["Q&A&Daily"],
            UpdatesOnOpening = true,
        },
        [CurrentScene.Level] = new()
        {
            Build = LevelManager.Build,
            Wire = touch => touch.WireLevels(),
            Groups = ["Level"],
        },
        [CurrentScene.Titles] = new()
        {
            Build = TitlesManager.Build,
            Wire = touch => touch.WireTitles(),
            Groups = ["Titles"],
            UpdatesWhileEntering = true,
        },
        [CurrentScene.History] = new()
        {
            Build = HistoryManager.Build,
            Groups = ["History"],
        },
        [CurrentScene.Setting] = new()
        {
            Build = SettingManager.Build,
            Wire = touch => touch.WireSettings(),
            Groups = ["Setting"],
        },
        [CurrentScene.Rename] = new()
        {
            Build = RenameManager.Build,
            Wire = touch => touch.WireRename(),
            Groups = ["Rename"],
        },
        [CurrentScene.Personal] = new()
        {
            Build = PersonalInfoManager.Build,
            Wire = touch => touch.WirePersonal(),
            Groups = ["PersonalInfo"],
        },
        [CurrentScene.WIP] = new()
        {
            Build = WIP.Build,
            Wire = touch => touch.WireWip(),
            Groups = [],
        },
    };

    /// <summary>Builds the panel, hidden, under a parent whose origin is the middle of the screen.</summary>
    public required Func<SceneObject, ILobbyPanel> Build { get; init; }

    /// <summary>Gives the dispatcher the screen's buttons and popup answers.</summary>
    public Action<TouchManager>? Wire { get; init; }

    /// <summary>The picture groups to decode before the screen opens.</summary>
    public required string[] Groups { get; init; }

    public ScreenQuery? Query { get; init; }

    /// <summary>The panel's frame step also runs once right after its initialisation.</summary>
    public bool UpdatesOnOpening { get; init; }

    /// <summary>The panel's frame step also runs while its entry clip plays.</summary>
    public bool UpdatesWhileEntering { get; init; }
}

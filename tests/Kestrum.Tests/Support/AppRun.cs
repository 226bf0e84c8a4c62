namespace Dunmarrow.Service.Tests;

internal delegate void GambleRequest(KestrumGamble.IBehavior? behavior, SceneObject? listener, string? callback, int[]? silent);

/// <summary>The client's queries of the game service, by the action that each sends.</summary>
internal static class GambleQueries
{
    public static GambleRequest For(string action) => action switch
    {
        "invite_redeem" => KestrumGamble.ReceiveGambleInvite,
        "invite_info" => KestrumGamble.QueryGambleInvite,
        "sign_info" => KestrumGamble.QueryGambleSignIn,
        "treasure_check" => KestrumGamble.QueryGambleTreasure,
        "game_random_user" => KestrumGamble.QueryRandomUser,
        "game_rank" => KestrumGamble.QueryGambleRanking,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "No query sends this action."),
    };
}

/// <summary>One run of the client, in English, with a caller to answer.</summary>
internal sealed class AppRun : IDisposable
{
    public const string HASH_KEY = "Kq3vT8mZ1xWb6NcR0yHd5LsJ9aUf2EgP";

    private const int FRAMES_FOR_A_SECOND_ANSWER = 5;

    public AppRun(StageOptions? options = null, string address = "https://service.invalid/", Action? beforeStart = null)
    {
        Stage = new Stage(options);
        beforeStart?.Invoke();
        Kestrum.ServiceAddress = address;
        Kestrum.DEV_DEBUG = false;
        Kestrum.LanguageSetting = Kestrum.Language.EN_US;
        Kestrum.InitializeWithAppKey(Kestrum.AppKey, HASH_KEY);
        Kestrum.InitOfferWall();
        Caller = new SceneObject("Caller").Add(new Caller());
    }

    public Stage Stage { get; }
    public Caller Caller { get; }
    public SceneObject Listener => Caller.Owner;

    /// <summary>The save record as it stands in the preferences.</summary>
    public static Table StoredRecord => Json.ParseObject(Preferences.GetString("Tindrel")) ?? [];

    public static string Token => Assert.IsType<string>(StoredRecord["gameToken"]);

    /// <summary>Waits for an answer, and checks that no second one follows.</summary>
    public object? Answer()
    {
        Stage.Until(() => Caller.Answers.Count > 0);
        Stage.Step(FRAMES_FOR_A_SECOND_ANSWER);
        object? answer = Assert.Single(Caller.Answers);
        Caller.Answers.Clear();
        return answer;
    }

    /// <summary>Runs frames of no length, so that nothing times out, while the service keeps a request waiting.</summary>
    public void SpinUntil(Func<bool> condition)
    {
        Stage.WaitsForIo = false;
        Assert.True(SpinWait.SpinUntil(StepAndCheck, TimeSpan.FromSeconds(30)));
        Stage.WaitsForIo = true;

        bool StepAndCheck()
        {
            Stage.Step(seconds: 0);
            return condition();
        }
    }

    public bool HasLogged(string start) => Stage.Logged.Any(entry => entry.Message.StartsWith(start, StringComparison.Ordinal));

    public Caller.Popup Popup()
    {
        Stage.Until(() => Caller.Popups.Count > 0);
        var popup = Assert.Single(Caller.Popups);
        Caller.Popups.Clear();
        return popup;
    }

    public void Begin(GambleRequest request, int[]? silent = null) => request(Caller, Listener, Caller.ANSWER, silent);

    /// <summary>Runs a request that must end without a popup.</summary>
    public bool Ask(GambleRequest request, int[]? silent = null)
    {
        Begin(request, silent);
        bool answer = Assert.IsType<bool>(Answer());
        Assert.Empty(Caller.Popups);
        return answer;
    }

    public bool OpenChest(string type) => Ask((behavior, listener, callback, silent) =>
        KestrumGamble.GambleTreasureOpen(behavior, listener, callback, type, silent));

    public bool EnterCode(string code) =>
        Ask((behavior, listener, callback, silent) => KestrumGamble.GambleInvite(behavior, listener, callback, code, silent));

    /// <summary>Null on success, else the error code.</summary>
    public object? Rename(string name)
    {
        Kestrum.UploadUserName(name, Listener, Caller.ANSWER, Caller.ANSWER);
        return Answer();
    }

    /// <summary>Saves as the game does: locally, and to the service without waiting for it.</summary>
    public void Save(string gameData, double coins = 5000)
    {
        Kestrum.SaveGameData(gameData);
        KestrumGamble.UploadGambleData(null, null, "", null, 3, coins, 40, 1, 12, 7, "frame_1", -1);
    }

    public void Dispose() => Stage.Dispose();
}

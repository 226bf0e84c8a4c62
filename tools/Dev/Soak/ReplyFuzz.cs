using Dunmarrow.Game;
using Dunmarrow.LocalService;
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Dev;

/// <summary>
/// Plays the lobby's errands against a service that damages one reply of each: every action that the game sends comes
/// back cut short, with values of the wrong kind, odd numbers, deep nesting, control characters or long texts. Each
/// errand must end with every request answered, no exception, the menu reachable, and coins and gems moved only as the
/// game's rules allow for what it did.
/// </summary>
public sealed class ReplyFuzz : IDisposable
{
    public const string CASES = "damaged replies";

    private const int FRIENDS = 15, STARTING_GEMS = 2000, MOST_INVITES = 10_000, GEMS_PER_INVITE = 10, EXTRA_GEMS = 100;
    private const double SETTLE_SECONDS = 60, STEP_SECONDS = 0.1, ROUNDING = 1e-12;
    private const string CARRIERS = "_KestrumGamble", LOAD = "user_load", UPLOAD = "user_update";

    /// <summary>One errand in this many damages the save's upload rather than one of its own actions.</summary>
    private const int ONE_UPLOAD_IN = 10;

    /// <summary>The new names count up to this and start again, so that each stays as short as a name must be.</summary>
    private const int NAME_NUMBERS = 100_000;

    /// <summary>The opponents that one errand asks the service for, as a table does when it fills its seats.</summary>
    private const int OPPONENTS = 3;

    /// <summary>What the friends' screen does: claims the rewards, claims the extra one, or redeems a code.</summary>
    private const int FRIEND_ERRANDS = 3;

    /// <summary>Longer than either chest's cooldown.</summary>
    private static readonly TimeSpan chestWait = TimeSpan.FromHours(2);

    /// <summary>Long enough for the next day of the sign-in calendar.</summary>
    private static readonly TimeSpan signInWait = TimeSpan.FromDays(1);

    /// <summary>
    /// Each errand with its weight among the others, the actions whose replies it can have damaged, and its steps, which
    /// give the rule for what it may pay.
    /// </summary>
    private static readonly Errand[] errands =
    [
        new(nameof(Install), 1, ["system_check_version", "user_register", "user_is_exists", "user_bind"], fuzz => fuzz.Install()),
        new(nameof(Reinstall), 1, ["user_register", "user_is_exists", LOAD], fuzz => fuzz.Reinstall()),
        new(nameof(Boot), 3, ["system_check_version", "sign_info", "treasure_check"], fuzz => fuzz.Boot()),
        new(nameof(Chest), 6, ["treasure_check", "treasure_open"], fuzz => fuzz.Chest()),
        new(nameof(SignIn), 5, ["sign_info", "sign_sign"], fuzz => fuzz.SignIn()),
        new(nameof(Friends), 9, ["invite_info", "invite_redeem", "invite_redeem_extra", "invite_code_send"],
            fuzz => fuzz.Friends()),
        new(nameof(Leaderboard), 4, ["game_rank"], fuzz => fuzz.Leaderboard()),
        new(nameof(Rename), 6, ["user_set_name"], fuzz => fuzz.Rename()),
        new(nameof(Opponents), 5, ["game_random_user"], fuzz => fuzz.Opponents()),
    ];

    private readonly Random random;
    private readonly HostileLine line;
    private readonly SoakRecord record = new();
    private GameDriver game;
    private int names;

    private ReplyFuzz(int seed)
    {
        random = new Random(seed);
        line = new HostileLine(random);
        game = Start();
        game.AddFriends(HouseRoster.Players.Take(FRIENDS));
    }

    /// <summary>What an errand may have paid: the change of coins and of gems.</summary>
    private delegate bool Rule(double coins, int gems);

    private Stage Stage => game.Stage;

    /// <summary>
    /// Runs errands until <paramref name="cases"/> replies have been damaged; some errands send no request that could be.
    /// Throws <see cref="StageException"/>, with the seed, the errand and the damage, at the first fault.
    /// </summary>
    public static SoakRecord Run(int seed, int cases)
    {
        using var fuzz = new ReplyFuzz(seed);
        for (int done = 0; fuzz.record.CountOf(CASES) < cases; done++)
        {
            var errand = fuzz.random.PickByWeight(errands, errand => errand.Weight);
            try
            {
                fuzz.Do(errand);
            }
            catch (Exception fault)
            {
                string reason = fault is StageException ? fault.Message : $"{fault}";
                throw new StageException($"Seed {seed}, case {done} ({errand.Name}), after the damage "
                    + $"\"{fuzz.line.LastDamage}\": {reason}\n{fuzz.record.Trail}");
            }
        }
        return fuzz.record;
    }

    public void Dispose() => game.Dispose();

    private GameDriver Start() => GameDriver.AtMenu(new GameOptions
    {
        Seed = random.Next(),
        WrapService = line.Around,
        Save = save => save.Diamond = STARTING_GEMS,
    });

    private void Do(Errand errand)
    {
        // The save's upload goes with nearly every errand, and nobody hears its answer.
        string armed = line.Armed = random.OneIn(ONE_UPLOAD_IN) ? UPLOAD : random.Pick(errand.Actions);
        record.Note($"{errand.Name}, damaging {armed}");
        var (coins, gems, loads) = (gameSave.Currency, gameSave.Diamond, line.Sent.GetValueOrDefault(LOAD));
        var rule = errand.Run(this);
        Settle();
        // A start on a record that is not bound to its player loads the account's own save, which is believed.
        if (line.Sent.GetValueOrDefault(LOAD) != loads)
            rule = Believed;
        if (line.Armed == null)
        {
            record.Count(CASES);
            record.Count(armed);
        }
        line.Armed = null;

        var (nowCoins, nowGems) = (gameSave.Currency, gameSave.Diamond);
        // The save keeps a bank to its significant digits, so a start may round it.
        if (Math.Abs(nowCoins - coins) <= ROUNDING * Math.Max(coins, nowCoins))
            nowCoins = coins;
        record.Note($"{errand.Name} moved {nowCoins - coins:R} coins and {nowGems - gems} gems, after {line.LastDamage}");
        if (!(nowCoins >= 0 && nowCoins <= limit) || nowGems < 0)
            throw new StageException($"The bank holds {nowCoins:R} coins and {nowGems} gems.");
        if (!rule(nowCoins - coins, nowGems - gems))
            throw new StageException($"{errand.Name} moved {nowCoins - coins:R} coins and {nowGems - gems} gems.");
        record.Count(errand.Name);
        if (nowCoins > coins)
            record.Count("coin payments");
        if (nowGems != gems)
            record.Count(nowGems > gems ? "gem payments" : "gem charges");
    }

    private Rule Install()
    {
        game.Dispose();
        game = new GameDriver(new GameOptions { Seed = random.Next(), WrapService = line.Around });
        return Believed;
    }

    /// <summary>The service keeps the account, so the next start finds it and loads its save.</summary>
    private Rule Reinstall()
    {
        game.Restart(withDataFolder: folder =>
        {
            foreach (string file in Directory.GetFiles(folder, "preferences*"))
                File.Delete(file);
        });
        return Believed;
    }

    private Rule Boot()
    {
        game.Restart();
        return Nothing;
    }

    private Rule Chest()
    {
        Stage.Time.Advance(chestWait);
        if (Reach(() => Stage.Click("btn_menu_ChestPage"), CurrentScene.Chest))
            ClickIfYouCan("Chest_Close");
        return (coins, gemsPaid) => gemsPaid == 0 && coins >= 0;
    }

    private Rule SignIn()
    {
        Stage.Time.Advance(signInWait);
        if (Reach(() => Stage.Click("btn_menu_QuestPage"), CurrentScene.Quest)
            && Reach(() => Stage.Click("btn_SignIn"), CurrentScene.SignIn)
            && Stage.FindAll(SignInDay.BUTTON).FirstOrDefault(Stage.IsReachable) is { } day
            && Stage.ScreenPoint(day) is { } point)
            Stage.Click(point);
        return (coins, gemsPaid) => coins >= 0 && gemsPaid >= 0 && (coins == 0 || gemsPaid == 0);
    }

    private Rule Friends()
    {
        if (!Reach(() => SceneTransition(currentScene, CurrentScene.Friend), CurrentScene.Friend))
            return Nothing;
        var panel = (FriendManager)PanelOf(CurrentScene.Friend)!;
        switch (random.Next(FRIEND_ERRANDS))
        {
            case 0:
                panel.ClaimReward();
                return (coins, gemsPaid) => coins == 0
                    && gemsPaid >= 0 && gemsPaid % GEMS_PER_INVITE == 0 && gemsPaid <= MOST_INVITES * GEMS_PER_INVITE;
            case 1:
                panel.ClaimExtraReward();
                return (coins, gemsPaid) => coins == 0 && gemsPaid is 0 or EXTRA_GEMS;
            default:
                if (Stage.CanClick("Input_Code"))
                {
                    Stage.Click("Input_Code");
                    Stage.Type(HouseRoster.Players[random.Next(FRIENDS, 2 * FRIENDS)].InviteCode);
                    Stage.Step();
                    ClickIfYouCan("btn_Confirm");
                }
                return (coins, gemsPaid) => coins == 0 && gemsPaid is 0 or GEMS_PER_INVITE;
        }
    }

    private Rule Leaderboard()
    {
        Reach(() => SceneTransition(currentScene, CurrentScene.Leaderboard), CurrentScene.Leaderboard);
        return Nothing;
    }

    /// <summary>Renames the player, who pays for a name after the free one, as far as his gems go.</summary>
    private Rule Rename()
    {
        int gems = gameSave.Diamond;
        if (!Reach(() => Stage.Click("btn_menuPersonal_Rename"), CurrentScene.Rename))
            return (coins, gemsPaid) => coins == 0 && gemsPaid == 0;
        Stage.Click(RenameManager.INPUT_FIELD);
        Stage.Type($"Fuzz{names++ % NAME_NUMBERS}");
        Stage.Step();
        Stage.Click(RenameManager.CONFIRM_BUTTON);
        if (game.PopupText != null && popUp_Manager.popUpMessage_Type is RenameManager.POPUP_FREE or RenameManager.POPUP_PAID)
        {
            game.Answer(yes: true);
            // Every answer of the service, success or failure, ends the wait with a popup.
            Stage.Until(() => game.PopupText != null || Stage.Runtime.IsQuitRequested, what: "the answer to the new name");
        }
        return (coins, gemsPaid) => coins == 0
            && (gemsPaid is 0 or -RenameManager.PRICE || (gems < RenameManager.PRICE && gems + gemsPaid == 0));
    }

    private Rule Opponents()
    {
        GetCPUInfo(null, OPPONENTS);
        return Nothing;
    }

    /// <summary>Goes towards a screen; false when a popup, or the end of the app, came first.</summary>
    private bool Reach(Action step, CurrentScene screen)
    {
        step();
        Stage.Until(
            () => (currentScene == screen && sceneState == State.Listening)
                || popUp_Manager.IsOpen || Stage.Runtime.IsQuitRequested,
            what: $"the {screen} screen or a popup");
        return !popUp_Manager.IsOpen && !Stage.Runtime.IsQuitRequested;
    }

    private static bool Nothing(double coins, int gems) => coins == 0 && gems == 0;

    /// <summary>A loaded account's save is the player's own, whatever it holds: only the bank's bounds are checked.</summary>
    private static bool Believed(double coins, int gems) => true;

    private void ClickIfYouCan(string path)
    {
        if (Stage.CanClick(path))
            Stage.Click(path);
    }

    /// <summary>Answers popups with their first button until every request has been answered and the menu takes clicks.</summary>
    private void Settle()
    {
        for (double waited = 0; ; waited += STEP_SECONDS)
        {
            if (waited > SETTLE_SECONDS)
                throw new StageException(
                    $"Not settled: {Pending} requests unanswered, at {currentScene} {sceneState}, popup {game.PopupText}.");
            if (Stage.Runtime.IsQuitRequested)
            {
                record.Count(SoakRecord.RESTARTS);
                game.Restart();
            }
            else if (HasLobby && popUp_Manager.IsOpen && !popUp_Manager.IsPlaying() && Stage.CanClick(PopUpMessage.BUTTON_NO))
            {
                record.Count("popups");
                Stage.Click(PopUpMessage.BUTTON_NO);
            }
            else if (Pending == 0 && HasLobby && sceneState == State.Listening && !popUp_Manager.IsOpen)
            {
                if (currentScene == CurrentScene.Menu)
                    break;
                Stage.Click(MenuManager.CORNER_BUTTON);
            }
            Stage.Run(STEP_SECONDS);
            int broken = Stage.Logged.FindIndex(
                entry => entry.Message.Contains(Kestrum.UNREADABLE_REPLY, StringComparison.Ordinal));
            if (broken >= 0)
                throw new StageException(Stage.Logged[broken].Message);
            Stage.Logged.Clear();
        }
    }

    /// <summary>The carriers of the meta-economy's requests, which go when their request is answered.</summary>
    private static int Pending => SceneObject.Find(CARRIERS)?.Children.Count ?? 0;

    private sealed record Errand(string Name, int Weight, string[] Actions, Func<ReplyFuzz, Rule> Run);
}

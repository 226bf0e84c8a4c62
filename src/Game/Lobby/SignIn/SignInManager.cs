using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The seven-day calendar. The service keeps the streak; what each day pays is decided here.</summary>
public sealed partial class SignInManager : Component, IClaimAgainPanel
{
    private const string CLIP_IN = "SignIn_In", CLIP_OUT = "SignIn_Out";

    /// <summary>The coins of a coin day.</summary>
    private double rewards;

    private bool isClaiming;
    private (SignInDay Day, double Amount)? claim;

    public required SceneObject signIn_Obj { private get; init; }
    public required ClipPlayer signIn_Anim { private get; init; }
    public required IReadOnlyList<SignInDay> days { private get; init; }

    /// <summary>The farewell that shows after a claim.</summary>
    public required SceneObject touch_Obj { private get; init; }

    public required ClaimAgainOffer offer { private get; init; }

    /// <summary>The menu's own check opened the calendar, which is then skipped if today has been claimed.</summary>
    public bool isFromMenu { get; set; }

    public void Initialization()
    {
        rewards = NextBuyIn();
        touch_Obj.IsActive = false;
        signIn_Obj.IsActive = true;
        foreach (var day in days)
            day.Show(KindOf(day.Number), AmountOf(day));
        signIn_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => signIn_Anim.IsPlaying;

    public void Transition() => signIn_Anim.Play(CLIP_OUT);

    public void Close()
    {
        offer.Cancel();
        signIn_Obj.IsActive = false;
        isFromMenu = false;
    }

    /// <summary>Changes to the quest screen at once, with no exit clip.</summary>
    public void GiveWayToQuests()
    {
        Close();
        currentPage = Page.MainQuest;
        JumpTo(CurrentScene.Quest);
    }

    /// <summary>Claims a day, if it is today's and no claim has been made or is on its way.</summary>
    public void SignIn(int dayNumber)
    {
        if (isClaiming || KindOf(dayNumber) != DayKind.Claimable || !Kestrum.HasNetwork() || RefuseUnlessSaved(Grant.SignIn))
            return;
        var day = days[dayNumber - 1];
        (isClaiming, claim) = (true, (day, AmountOf(day)));
        LoadingAnimation(true);
        KestrumGamble.GambleSignIn(null, Owner, nameof(OnSignInSuccess), SilentErrors);
    }

    /// <summary>The service's answer. The reward is paid even when the screen has been left since.</summary>
    public void OnSignInSuccess(bool isSuccess)
    {
        isClaiming = false;
        LoadingAnimation(false);
        if (isSuccess)
            Pay(Grant.SignIn);
        else if (IsListening(CurrentScene.SignIn))
            popUp_Manager.Notify(TEXT_ERROR_ERROR);
        game_Manager.RegisterNotifications();
    }

    public void ClaimAgain() => Pay(Grant.Advert);

    protected override void OnStart() => SceneResolution(Transform, false);

    private static DayKind KindOf(int day)
    {
        if (day > signInDay)
            return DayKind.Future;
        return day == signInDay && !isSignedInToday ? DayKind.Claimable : DayKind.Signed;
    }

    private double AmountOf(SignInDay day) => day.Gems ?? rewards;

    private void Pay(Grant grant)
    {
        if (claim is not var (day, amount))
            return;
        isSignedInToday = true;
        Give(grant, () =>
        {
            if (day.Gems is { } gems)
                DiamondUpdate(gems, false);
            else
                CoinUpdate(amount, false);
            CountSignInReward();
        });
        if (IsListening(CurrentScene.SignIn))
            Celebrate(day);
    }

    private void Celebrate(SignInDay day)
    {
        PlaySound(LobbySound.Reward);
        day.Stamp();
        touch_Obj.IsActive = true;
        if (!offer.TrySchedule())
            sceneState = State.AutoReturning;
    }
}

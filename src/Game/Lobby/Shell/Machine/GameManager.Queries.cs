/*
 * Sends queries to the online service and handles the answers, which come back through a callback
 * passed by name. The sender sets WaitingForCallBack first, and Awaits later compares both scene
 * and state, so that an answer opens a screen only if that screen is still waiting.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The screens' queries and their answers. An answer that comes when its screen no longer waits for it changes no state.
public sealed partial class GameManager
{
    /// <summary>
    /// Serves the boot and the chest screen alike. The result is not consulted, so a failed query
    /// moves on just as a successful one does.
    /// </summary>
    public void Treasure(bool isSuccess)
    {
        if (Awaits(CurrentScene.Init))
        {
            sceneState = State.GettingName;
        }
        else if (Awaits(CurrentScene.Chest))
        {
            LoadingAnimation(false);
            OpenScreen();
        }
    }

    public void RequestSignInSuccess(bool isSuccess)
    {
        // Copied before any branch, because OpenSignIn and CountSignInReward both read
        // isSignedInToday.
        signInDay = KestrumGamble.SignInContinuous;
        isSignedInToday = KestrumGamble.IsSignInToday;
        LoadingAnimation(false);
        if (Awaits(CurrentScene.SignIn))
        {
            OpenSignIn(isSuccess);
            return;
        }
        CountSignInReward();
        if (currentScene == CurrentScene.Menu && sceneState == State.WaitingForSignIn)
            sceneState = State.Initialization;
        menuManager.UpdateIcons();
    }

    public void RequestLeaderboardsSuccess(bool isSuccess) => OpenOrGiveUp(CurrentScene.Leaderboard, isSuccess);

    public void RequestFriendSuccess(bool isSuccess) => OpenOrGiveUp(CurrentScene.Friend, isSuccess);

    private static bool Awaits(CurrentScene screen) => currentScene == screen && sceneState == State.WaitingForCallBack;

    private void Query(ScreenQuery.Request request, string callback) => request(this, Owner, callback, SilentErrors);

    /// <summary>Without network the state stays, and the answer to the popup leaves the screen.</summary>
    private void SendScreenQuery(ScreenQuery query)
    {
        bool isOnline = Kestrum.HasNetwork();
        LoadingAnimation(isOnline);
        if (isOnline)
            Advance(State.WaitingForCallBack, () => Query(query.Send, query.Callback));
        else
            popUpMessageManager.Notify(query.OfflineMessage);
    }

    /// <summary>
    /// The loading animation stops before the check, so a late answer still ends it. After a
    /// failure JumpTo suffices, as the panel was never opened and has no exit to play.
    /// </summary>
    private void OpenOrGiveUp(CurrentScene screen, bool isSuccess)
    {
        LoadingAnimation(false);
        if (!Awaits(screen))
            return;
        if (isSuccess)
        {
            OpenScreen();
            return;
        }
        popUpMessageManager.Notify(TEXT_ERROR_ERROR);
        JumpTo(CurrentScene.Menu);
    }

    private void OpenSignIn(bool isSuccess)
    {
        if (!isSuccess)
            popUpMessageManager.Notify(TEXT_ERROR_ERROR);
        // Someone who has already signed in today is passed on only when coming from the menu; by
        // another way the screen still opens.
        if (!isSuccess || (isSignedInToday && signIn_Manager.isFromMenu))
            signIn_Manager.GiveWayToQuests();
        else
            OpenScreen();
    }

    internal static void CountSignInReward()
    {
        // Counts 1 only when today's sign-in is open and the cooldown has run out: not signed in
        // with a cooldown of 30 gives 0.
        questAchievement_Manager.tempSignInCounts = !isSignedInToday && KestrumGamble.SignInCooldown <= 0 ? 1 : 0;
        questAchievement_Manager.Reset();
    }
}

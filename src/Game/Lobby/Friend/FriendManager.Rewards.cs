using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// What the buttons ask of the service, and its answers. An answer that comes after the screen was left still pays.
public sealed partial class FriendManager
{
    public void ShareCode()
    {
        string message = Text(OTHERS, "Share_Body").Replace("[invitecode]", ownInviteCode.Text);
        Kestrum.Share(Text(OTHERS, "Share_Title"), message, null);
        gameSave.Daily_RequestInvite++;
        gameSave.Achievement_RequestInvite++;
        menu_Manager.UpdateIcons();
        SaveGame();
    }

    public void SendCode()
    {
        if (RefuseUnlessSaved(Grant.Invite))
            return;
        KestrumGamble.GambleInvite(game_Manager, Owner, nameof(OnSendInviteSuccess), inviteCode.Text);
        inviteCode.Clear();
        Reset();
    }

    public void ClaimReward()
    {
        if (!RefuseUnlessSaved(Grant.Invite))
            KestrumGamble.ReceiveGambleInvite(game_Manager, Owner, nameof(OnReceiveRewardSuccess));
    }

    public void ClaimExtraReward()
    {
        if (!RefuseUnlessSaved(Grant.Invite))
            KestrumGamble.ReceiveGambleExtraInvite(game_Manager, Owner, nameof(OnReceiveExtraRewardSuccess));
    }

    public void OnSendInviteSuccess(bool isSuccess)
    {
        inviteCode.ShowResult(isSuccess);
        if (isSuccess)
            Pay(GEMS_PER_INVITE);
        else
            Reset();
    }

    /// <summary>A count that the client refused reads 0, and pays nothing.</summary>
    public void OnReceiveRewardSuccess(bool isSuccess)
    {
        int invites = KestrumGamble.GetReceivedInviteRewardCount;
        if (!isSuccess || invites <= 0)
            return;
        gameSave.Daily_SuccessfulInvite += invites;
        gameSave.Achievement_SuccessfulInvite += invites;
        Pay(invites * GEMS_PER_INVITE);
    }

    public void OnReceiveExtraRewardSuccess(bool isSuccess)
    {
        if (isSuccess)
            Pay(EXTRA_GEMS);
    }

    private void Pay(int gems)
    {
        Give(Grant.Invite, () => DiamondUpdate(gems, true));
        // Another screen would fill the notice with its own amounts, and take its answer for one of its own.
        if (currentScene != CurrentScene.Friend)
            return;
        popUp_Manager.rewards = gems;
        popUp_Manager.Notify(TEXT_NOTICE_REWARD_DIAMOND, PopupType.CONFIRM);
        Reset();
    }
}

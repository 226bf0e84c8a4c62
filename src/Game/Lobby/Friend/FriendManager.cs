/*
 * Drives the friends screen from the invite data held by KestrumGamble. Initialization empties the
 * code field and calls Reset, which redraws codes, rewards and list; the service's answers lead
 * back to Reset too. UpdateInformation polls the keyboard between these, and Transition closes it
 * on the way out.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The player's invite code, the entry of a friend's, the invite rewards, and the friends who joined.</summary>
public sealed partial class FriendManager : PlayerListPanel
{
    public const string SHARE_BUTTON = "btn_Share", REWARD_BUTTON = "btn_Retrieve", EXTRA_BUTTON = "btn_RetrieveExtra";

    private const int GEMS_PER_INVITE = 10, EXTRA_GEMS = 100, INVITES_PER_EXTRA = 10;

    public static PlayerListButtons Buttons { get; } = new("Info", "btn_Opponent", "btn_friend_Info");

    public required Label ownInviteCode { private get; init; }
    public required CodeField inviteCode { get; init; }
    public required InviteCard inviteFrame_1 { private get; init; }
    public required InviteCard inviteFrame_2 { private get; init; }
    public required ProgressBar exp_Bar { private get; init; }

    /// <summary>Stands in for the list while it is empty.</summary>
    public required SceneObject notice_Obj { private get; init; }

    public override void Initialization()
    {
        // Reset does not empty the field, so a code or message from the last visit has to be
        // cleared here.
        inviteCode.Clear();
        Reset();
        base.Initialization();
    }

    public override void UpdateInformation()
    {
        base.UpdateInformation();
        inviteCode.ReadKeyboard();
    }

    public override void Transition()
    {
        // Drops an unfinished entry, so that it cannot be read on a later visit.
        inviteCode.CloseKeyboard();
        base.Transition();
    }

    /// <summary>Shows the invite data that the service client holds.</summary>
    public void Reset()
    {
        opponentInfo.Hide();
        ownInviteCode.Text = KestrumGamble.GetInviteCode.ToUpperInvariant();
        inviteCode.Reset(isUsed: KestrumGamble.IsAlreadyInvited);
        ShowReward(KestrumGamble.GetInviteRewardCount);
        // Capped because ShowExtraReward tests for equality: 13 invites count as 10, which fills
        // the bar and allows the claim.
        ShowExtraReward(Math.Min(KestrumGamble.GetInviteExtraCount, INVITES_PER_EXTRA));
        // A missing list is treated as an empty one and brings up the notice.
        PopulateList(KestrumGamble.GetInviteFriends ?? []);
    }

    private void ShowReward(int unclaimed)
    {
        string label = unclaimed > 0 ? Text(OTHERS, "Invited").Replace("[invited]", $"{unclaimed}") : Text(OTHERS, "Invite");
        // With nothing to claim the card still advertises one invite's worth: 0 shows 10 gems with
        // the button off, 3 shows 30 with it on.
        inviteFrame_1.Show(label, Math.Max(unclaimed, 1) * GEMS_PER_INVITE, canClaim: unclaimed > 0);
    }

    private void ShowExtraReward(int inviteCounts)
    {
        inviteFrame_2.Show(Text(OTHERS, "Invite10"), EXTRA_GEMS, canClaim: inviteCounts == INVITES_PER_EXTRA);
        // Without the cast the division would be between integers, and 3 of 10 would give 0
        // instead of 0.3.
        exp_Bar.Value = (float)inviteCounts / INVITES_PER_EXTRA;
        exp_Bar.Owner.Caption().Text = $"{inviteCounts}/{INVITES_PER_EXTRA}";
    }

    private void PopulateList(KestrumGamble.Friend[] friends)
    {
        notice_Obj.IsActive = friends.Length == 0;
        List.Show(friends.Select(PlayerSummary.Of));
    }
}

/*
 * Connects the friends screen's buttons to its panel, on top of the wiring shared by player lists.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class TouchManager
{
    internal void WireFriends()
    {
        // Taken once and kept by the handlers below, so the panel must exist before this runs.
        var panel = friend_Manager;
        WirePlayerList(CurrentScene.Friend, panel, FriendManager.Buttons);
        OnInvite(CodeField.FIELD, panel.inviteCode.OpenKeyboard);
        OnInvite(CodeField.CONFIRM_BUTTON, panel.SendCode);
        OnInvite(FriendManager.SHARE_BUTTON, panel.ShareCode);
        OnInvite(FriendManager.REWARD_BUTTON, panel.ClaimReward);
        OnInvite(FriendManager.EXTRA_BUTTON, panel.ClaimExtraReward);

        void OnInvite(string name, Action action) => On(name, () =>
        {
            // An open player bubble closes before the button's own action starts.
            panel.opponentInfo.Hide();
            action();
        });
    }
}

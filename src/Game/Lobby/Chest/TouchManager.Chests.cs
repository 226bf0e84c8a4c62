/*
 * Ties the chest screen's button names to their actions. A tap on a closed chest goes through
 * TapChest, which opens it or, when it is locked, asks for the subscription.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;
using static Dunmarrow.Game.TreasureChest;

namespace Dunmarrow.Game;

// The chests' buttons and popup answers.
public sealed partial class TouchManager
{
    internal void WireChests()
    {
        On(["btn_menu_ChestPage", "btn_GoToChest", OPEN_BUTTON, OPEN_BUTTON + VIP_SUFFIX], () => Toggle(CurrentScene.Chest));
        On(CLOSED_BUTTON, () => TapChest(chest_Manager.normalChest));
        On(CLOSED_BUTTON + VIP_SUFFIX, () => TapChest(chest_Manager.vipChest));
        OnFeedback(CLOSED_BUTTON, SinkParent);
        OnFeedback(CLOSED_BUTTON + VIP_SUFFIX, SinkParent);
        OnNo(CurrentScene.Chest, _ => GoTo(CurrentScene.Menu));
    }

    private static void TapChest(TreasureChest chest)
    {
        // IsLocked needs isVip, so the normal chest takes this branch whatever the player's
        // membership.
        if (!chest.IsLocked)
            chest_Manager.OpenChest(chest);
        else if (!RefuseUnlessSaved(Grant.Vip))
            Kestrum.SubscribeItem(gameManager_Obj, nameof(GameManager.onSubscribeItem), IAB_SUBSCRIPTION);
    }
}

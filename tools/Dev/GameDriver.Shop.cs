using Dunmarrow.Game;

namespace Dunmarrow.Dev;

// A player's steps in the shop.
public sealed partial class GameDriver
{
    /// <summary>From the menu or another of the shop's pages, through the hub.</summary>
    public void OpenShop(Page page)
    {
        Open(PurchaseManager.HUB_BUTTON, CurrentScene.Purchase);
        if (page != Page.MainPurchase)
            Open(HubPage.Doors.First(door => door.Page == page).Button, CurrentScene.Purchase);
    }

    /// <summary>Drags the shop's list by a share of the screen's width, negative for onwards, and lets it come to rest.</summary>
    public void DragShop(float share)
    {
        Stage.Drag($"List/{ScrollList.SURFACE_NAME}", new Vector2(share * Screen.Width, 0));
        Stage.Run(1);
    }
}

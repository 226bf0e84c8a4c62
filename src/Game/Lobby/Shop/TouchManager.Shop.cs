using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The ways into the shop, its cards' buttons, and the answers to its popups.
public sealed partial class TouchManager
{
    /// <summary>The button of the coin cards and of the item cards.</summary>
    public const string EXCHANGE_BUTTON = "btn_Exchange";

    private static bool IsInShop => currentScene == CurrentScene.Purchase;

    private static bool IsOnShopHub => IsInShop && purchase_Manager.page == Page.MainPurchase;

    public static void ItemCheck(int value) => AskToSpend(value, TEXT_NOTICE_ITEMS, PopupType.CONFIRM);

    /// <summary>Opens the shop's question about a price in gems, or says that the player has too few.</summary>
    public static void AskToSpend(int gems, string question, int popupType)
    {
        popUp_Manager.rewards = gems;
        if (gems <= gameSave.Diamond)
            popUp_Manager.Ask(question, popupType, BTN_TEXT_NO, BTN_TEXT_YES);
        else
            popUp_Manager.Ask(TEXT_ERROR_DIAMOND, PopupType.NOTICE, BTN_TEXT_NO, BTN_TEXT_YES);
    }

    internal void WireShop()
    {
        On(PurchaseManager.HUB_BUTTON, ToggleShopHub);
        On("btn_menuCurrency_Coin", () => TurnToShopPage(Page.Coin));
        On(["btn_menuCurrency_Diamond", "btn_GoToPurchase"], () => TurnToShopPage(Page.Diamond));
        On("btn_GoToExchange", GoToExchange);
        On("btn_avatarFrame", () => OpenShop(Page.AvatarFrame));
        foreach (var (button, page) in HubPage.Doors)
            On(button, () => OpenShop(page));

        On(GemPage.BUTTON, BuyGems);
        On(EXCHANGE_BUTTON, OfferForGems);
        On(FrameCard.BUTTON, button => purchase_Manager.Frames.Choose(button.Parent?.Name));
        OnYes(CurrentScene.Purchase, AcceptInShop);
    }

    private static void OpenShop(Page page)
    {
        if (page == Page.AvatarFrame)
            LoadingAnimation(true);
        currentPurchasePage = page;
        GoTo(CurrentScene.Purchase);
    }

    private static void GoToExchange()
    {
        if (!IsInShop)
            OpenShop(Page.Coin);
    }

    private static void ToggleShopHub()
    {
        if (IsOnShopHub)
            GoTo(CurrentScene.Menu);
        else
            OpenShop(Page.MainPurchase);
    }

    /// <summary>From one of the shop's pages to another there is no exit and entry.</summary>
    private static void TurnToShopPage(Page page)
    {
        if (IsInShop && !IsOnShopHub)
            purchase_Manager.SwitchPage(currentPurchasePage = page);
        else
            OpenShop(page);
    }

    private static void BuyGems(SceneObject button)
    {
        if (RefuseUnlessSaved(Grant.Purchase))
            return;
        if (!Kestrum.HasNetwork())
            popUp_Manager.Notify(TEXT_NOTICE_PURCHASEFAILED);
        else if (RowNumber(button) == GemPage.OFFER_WALL)
            OpenOfferWall();
        else
            GemPage.Buy(RowNumber(button));
    }

    private static void OfferForGems(SceneObject button)
    {
        if (RefuseUnlessSaved(purchase_Manager.page == Page.Coin ? Grant.Exchange : Grant.Item))
            return;
        if (purchase_Manager.page == Page.Coin)
            purchase_Manager.Coins.Offer(RowNumber(button));
        else
            purchase_Manager.Items.Offer(button.Parent?.Name);
    }

    /// <summary>
    /// A question asked before the disk began to refuse the save is refused when it is answered: what it grants is kept only
    /// once it is on disk, and a page that showed the grant shows the record as it is again.
    /// </summary>
    private static void AcceptInShop(int type)
    {
        if (type == PopupType.NOTICE)
            OpenGuide(Page.Diamond);
        else if (GrantOnPage(type) is var (grant, accept) && !Give(grant, accept))
            purchase_Manager.SwitchPage(purchase_Manager.page);
    }

    private static (Grant, Action)? GrantOnPage(int type) => (type, purchase_Manager.page) switch
    {
        (PopupType.CONFIRM, Page.Coin) => (Grant.Exchange, purchase_Manager.Coins.Accept),
        (PopupType.CONFIRM, Page.Other) => (Grant.Item, purchase_Manager.Items.Accept),
        (FramePage.POPUP_BUY_FRAME, _) => (Grant.Frame, purchase_Manager.Frames.Accept),
        _ => null,
    };
}

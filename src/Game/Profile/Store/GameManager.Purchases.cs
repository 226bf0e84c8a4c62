using Dunmarrow.Service;

namespace Dunmarrow.Game;

// Gems from the store and from the offer wall. The host's answers arrive by method name.
public sealed partial class GameManager
{
    public const string IAB_ITEM_PILE = "com.tindrelgame.dunmarrow.product.gem.pile";
    public const string IAB_ITEM_POUCH = "com.tindrelgame.dunmarrow.product.gem.pouch";
    public const string IAB_ITEM_BAG = "com.tindrelgame.dunmarrow.product.gem.bag";
    public const string IAB_ITEM_BOX = "com.tindrelgame.dunmarrow.product.gem.box";
    public const string IAB_ITEM_CRATE = "com.tindrelgame.dunmarrow.product.gem.crate";

    // The gems in each pack.
    public const int pile = 200;
    public const int pouch = 650;
    public const int bag = 3125;
    public const int box = 8140;
    public const int crate = 20375;

    public const int FIRST_PURCHASE_FACTOR = 2;
    public const float DAILY_BONUS_FACTOR = 1.2f;

    private const int POPUP_GAME_OVER_REWARD = 30;

    /// <summary>Starts buying the pack that the discount offer is about.</summary>
    public void PurchaseCheck()
    {
        if (!RefuseUnlessSaved(Grant.Purchase))
            Kestrum.PurchaseItem(Owner, nameof(onPurchaseItem), GemPack.OnOffer.ProductId);
    }

    /// <summary>The store's answer: success, a text of its own, and the product.</summary>
    public void onPurchaseItem(string[] items)
    {
        if (items is not [var success, _, var productId, ..] || !StringToBool(success, false))
        {
            popUp_Manager.Notify(TEXT_NOTICE_PURCHASECANCELLED);
        }
        else if (GemPack.Find(productId) is { } pack)
        {
            ReturnIAB(pack.Gems, true, Grant.Purchase, () => UpdateLastPurchase(pack.Number));
        }
    }

    /// <summary>What a purchase of so many gems would credit now.</summary>
    public static int WithPurchaseBonus(int gems) => gameSave.buyTime switch
    {
        GameSave.NEVER_BOUGHT => gems * FIRST_PURCHASE_FACTOR,
        GameSave.BONUS_OPEN => (int)(gems * DAILY_BONUS_FACTOR),
        _ => gems,
    };

    /// <summary>
    /// Credits bought gems with their bonus, together with what else the purchase changes, and thanks for a pack or
    /// (without the message) for VIP. The store has charged for it, so it stands even while the disk refuses the save.
    /// </summary>
    public void ReturnIAB(int value, bool showMessage, Grant grant, Action? alongside = null)
    {
        int gems = WithPurchaseBonus(value);
        if (!Give(grant, () => CreditPurchase(gems, alongside)))
            return;
        popUp_Manager.rewards = gems;
        popUp_Manager.Notify(showMessage ? TEXT_NOTICE_PURCHASESUCCESS : TEXT_NOTICE_VIP_SUCCESS);
    }

    private static void CreditPurchase(int gems, Action? alongside)
    {
        alongside?.Invoke();
        gameSave.removeAds = GameSave.ADS_REMOVED_FOR_GOOD;
        gameSave.buyTime = GetTimestamp(Clock.Now.Date.AddDays(1));
        DiamondUpdate(gems, true);
    }

    /// <summary>Moves the discount offer on when the pack with this number was the one on offer.</summary>
    public void UpdateLastPurchase(int value)
    {
        if (value != gameSave.lastPurchase + 1)
            return;
        gameSave.lastPurchase = value < GemPack.All.Count ? value : 0;
        SaveGame();
    }

    /// <summary>One reward from the offer wall. The popup shows the total of this visit.</summary>
    public void OnMissionWallBack(int diamond)
    {
        universalRewards += diamond;
        if (diamond <= 0)
            return;
        popUp_Manager.rewards = universalRewards;
        int popupType = currentScene == CurrentScene.GameOver ? POPUP_GAME_OVER_REWARD : PopupType.NOTICE;
        popUp_Manager.Notify(TEXT_NOTICE_REWARD_DIAMOND, popupType);
        Give(Grant.Offers, () => DiamondUpdate(diamond, true));
    }

    public static void ShowAd()
    {
        if (gameSave.removeAds == 0)
            Kestrum.ShowAd();
    }
}

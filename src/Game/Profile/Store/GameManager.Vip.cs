using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The VIP subscription.
public sealed partial class GameManager
{
    public const string IAB_SUBSCRIPTION = "com.tindrelgame.dunmarrow.product.vip";
    public const int VIP_GEMS = 200;

    /// <summary>The next subscription query follows a failed attempt to subscribe, and tells the player how it ended.</summary>
    private bool isFromSubscribe;

    /// <summary>The store has said whether the player is VIP; the shop then shows or hides its offer.</summary>
    public event Action? VipAnswered;

    /// <summary>The store's answer: success, the seconds left, a text of its own, and the product.</summary>
    public void onSubscribeItem(string[] items)
    {
        if (items is [])
            return;
        if (items is not [var success, var seconds, _, var productId, ..] || !StringToBool(success, false))
        {
            // The store also refuses somebody who is subscribed already, so ask before saying that it failed.
            EndVip();
            VipAnswered?.Invoke();
            isFromSubscribe = true;
            QueryVip();
        }
        else if (productId == IAB_SUBSCRIPTION)
        {
            ReturnIAB(VIP_GEMS, false, Grant.Vip, () => BeginVip(StringToInt(seconds, 0)));
            VipAnswered?.Invoke();
        }
    }

    /// <summary>The store's answer: rows of product, whether it is subscribed to, and the seconds left.</summary>
    public void onQuerySubscription(string[][] items)
    {
        foreach (string[] row in items.Where(row => row is [IAB_SUBSCRIPTION, ..]))
        {
            // A period with no time left would end, and be asked about again, every frame.
            int seconds = StringToInt(row.ElementAtOrDefault(2), 0);
            if (seconds > 0 && StringToBool(row[1], false))
                BeginVip(seconds);
            else
                EndVip();

            if (isFromSubscribe)
                popUp_Manager.Notify(isVIP ? TEXT_NOTICE_VIP_SUCCESS : TEXT_NOTICE_PURCHASECANCELLED);
            isFromSubscribe = false;
            VipAnswered?.Invoke();
            SaveGame();
        }
    }

    private static void BeginVip(int seconds) => gameSave.vipExpirationDate = Timestamp + seconds;

    private static void EndVip() => gameSave.vipExpirationDate = 0;

    private static void QueryVip() => Kestrum.QuerySubscription(gameManager_Obj, nameof(onQuerySubscription), [IAB_SUBSCRIPTION]);
}

using Dunmarrow.Service;

namespace Dunmarrow.Game;

// What may greet the player on the menu: the host's message, and the offer of more starting coins.
public sealed partial class GameManager
{
    public const int DOUBLE_COIN_STEP = 30000;

    private const string DISCOUNT_KIND = "purchaseDiscount";

    public static bool HasRewardAdvert => Kestrum.HasRewardedAd() || Kestrum.HasRewardedInterstitialAd();

    /// <summary>The host's message: text, confirm key, cancel key and kind. Anything shorter means that there is none.</summary>
    public void OnMessageCallBack(string[] message)
    {
        if (currentScene != CurrentScene.Menu || sceneState != State.WaitingForCallBack)
            return;
        if (message is not [var text, var confirm, var cancel, var kind, ..])
        {
            ResumeMenu();
            return;
        }
        var (shown, type) = kind == DISCOUNT_KIND ? DiscountOffer() : (text, PopupType.LOBBY_MESSAGE);
        popUpMessageManager.Initialization(shown, [cancel, confirm], type);
    }

    private static (string Text, int Type) DiscountOffer() => gameSave.buyTime switch
    {
        GameSave.NEVER_BOUGHT => (Text(OTHERS, "IAB_Message_1"), PopupType.FIRST_PURCHASE_OFFER),
        GameSave.BONUS_OPEN => (Text(OTHERS, "IAB_Message_2"), PopupType.DAILY_BONUS_OFFER),
        _ => (Text(OTHERS, "IAB_Message_3"), PopupType.NEXT_PACK_OFFER),
    };

    private void OfferDoubleCoins()
    {
        if (gameSave.HasAskDoubleCoin || !HasRewardAdvert || !string.IsNullOrEmpty(gameSave.gameHistory[0]))
            return;
        string amount = CurrencyType((gameSave.DoubleCoinCount + 1) * DOUBLE_COIN_STEP);
        string[] buttons = [Text(OTHERS, "DoubleCoin", "Decline_"), Text(OTHERS, "DoubleCoin", "Accept_")];
        popUpMessageManager.Initialization(Text(OTHERS, "DoubleCoin").Replace("%", amount), buttons, PopupType.DOUBLE_COINS);
    }
}

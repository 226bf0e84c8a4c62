using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The rewards that popups offer for watching an advert.
public sealed partial class TouchManager
{
    /// <summary>Showing an advert empties the reward event, so only the reward bound after the last one is ever paid.</summary>
    private static void ShowAdvertFor(Action reward)
    {
        if (Kestrum.HasRewardedAd())
            Kestrum.ShowRewardedAd();
        else if (Kestrum.HasRewardedInterstitialAd())
            Kestrum.ShowRewardedInterstitialAd();
        Kestrum.AdRewardEvent += (_, _) => reward();
    }

    private static void AnswerClaimAgain(bool isYes)
    {
        if (!isYes || PanelOf(currentScene) is not IClaimAgainPanel panel)
            return;
        Log.Info($"{currentScene} reward again");
        ShowAdvertFor(panel.ClaimAgain);
    }

    private static void AcceptDoubleCoins()
    {
        ShowAdvertFor(PayDoubleCoins);
        gameSave.HasAskDoubleCoin = true;
        gameSave.DoubleCoinCount++;
        SaveGame();
    }

    private static void PayDoubleCoins()
    {
        Give(Grant.Advert, () => SetCurrency(GetCurrency() + gameSave.DoubleCoinCount * DOUBLE_COIN_STEP));
        menu_Manager.UpdateCurrency(true, false);
    }
}

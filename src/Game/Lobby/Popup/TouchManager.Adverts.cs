using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>A panel that offers its reward a second time, through a popup of type <see cref="PopupType.CLAIM_AGAIN"/>.</summary>
public interface IClaimAgainPanel : ILobbyPanel
{
    /// <summary>The advert has been watched to its end. The screen may have been left by then.</summary>
    void ClaimAgain();
}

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
        SetCurrency(GetCurrency() + gameSave.DoubleCoinCount * DOUBLE_COIN_STEP);
        menu_Manager.UpdateCurrency(true, false);
        SaveGame();
    }
}

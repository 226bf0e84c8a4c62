/*
 * Promises coins for watching an advert and pays them once the advert service reports the reward.
 * OfferAdvert works out the sum from the last result and, if a rewarded interstitial is ready,
 * starts a countdown that presses the accept button by itself. AcceptAdvert shows an advert,
 * listens for the reward and closes the page. The reward may therefore arrive when the page is
 * gone, and the handler pays the saved currency and the stack at the table separately.
 */
using System.Collections;
using Dunmarrow.Service;
using static Dunmarrow.Game.CONST;

namespace Dunmarrow.Game;

// The result page's offer to double a win, or give back half a loss, for watching an advert.
public sealed partial class GamePlay
{
    private const string REWARD_ADVERT = "gameEndRewarded";
    private const double REFUND_SHARE = 0.5;
    private const int COUNTDOWN_SECONDS = 10;
    private const float ADVERT_CLOSE_WAIT = 1;

    /// <summary>The kind of advert that is tried first.</summary>
    private AdType adType = AdType.RewardedInterstitialAd;

    /// <summary>
    /// The sum promised by the latest page, or 0 when nothing is on offer. It outlives the page, as
    /// the reward event comes later.
    /// </summary>
    private double currentAdRewardCoin;
    private Routine? countDown;

    private enum AdType
    {
        RewardedAd,
        RewardedInterstitialAd,
    }

    private void OfferAdvert()
    {
        // What an earlier page promised has lapsed.
        Kestrum.AdRewardEvent -= OnKestrumOnAdRewardEvent;
        currentAdRewardCoin = 0;

        bool startsByItself = Kestrum.HasRewardedInterstitialAd();
        // A drawn hand has nothing to double or refund, so it gets no offer even when an advert is
        // ready.
        if (obtainMoneyStamp == 0 || !(startsByItself || Kestrum.HasRewardedAd()))
            return;

        bool hasWon = obtainMoneyStamp > 0;
        adType = AdType.RewardedAd;
        // A win of 3,000 promises another 3,000; a loss of 3,000 promises 1,500.
        currentAdRewardCoin = GameManager.WholeCoins(hasWon ? obtainMoneyStamp : -obtainMoneyStamp * REFUND_SHARE);
        if (startsByItself)
        {
            page.SetMessage(hasWon ? TEXT_AD_COUNTDOWN_WIN : TEXT_AD_COUNTDOWN_LOSE, isOffer: true);
            countDown = StartRoutine(SetAdCancelCountDown());
        }
        else
        {
            page.SetMessage(hasWon ? TEXT_AD_OFFER_WIN : TEXT_AD_OFFER_LOSE, isOffer: true);
        }
    }

    /// <summary>
    /// The plain caption stands for one second, then 9 down to 0 for a second each, so the click
    /// comes after 11 seconds.
    /// </summary>
    private IEnumerator SetAdCancelCountDown()
    {
        yield return Wait.Seconds(1);
        for (int countDownSecond = COUNTDOWN_SECONDS - 1; countDownSecond >= 0; countDownSecond--)
        {
            GameSystem.SetText(page.btnAdsItem.Owner, $"{GameSystem.GetText(TEXT_BUTTON_AD_ACCEPT)} ({countDownSecond})");
            yield return Wait.Seconds(1);
        }
        page.btnAdsItem.SetCaption(TEXT_BUTTON_AD_ACCEPT);
        // Must be set before the click, because ShowRewardAdvert reads it to choose the advert.
        adType = AdType.RewardedInterstitialAd;
        page.btnAdsItem.SimulateClick();
    }

    private void AcceptAdvert()
    {
        // Stops the countdown from clicking a second time after the player has accepted.
        countDown?.Stop();
        if (HasGameManager() && ShowRewardAdvert())
        {
            Log.Info("Kestrum bind OnKestrumOnAdRewardEvent");
            Kestrum.AdRewardEvent += OnKestrumOnAdRewardEvent;
        }
        Animate(Motion.After(ADVERT_CLOSE_WAIT), Then(nameof(ClosePage), nameof(onAllPlayerChipAnime)));
    }

    /// <summary>
    /// A missing rewarded advert falls back to the interstitial, but not the other way round. False
    /// means that neither was shown, and AcceptAdvert then does not wait for a reward.
    /// </summary>
    private bool ShowRewardAdvert()
    {
        if (adType == AdType.RewardedAd && Kestrum.HasRewardedAd(REWARD_ADVERT))
            Kestrum.ShowRewardedAd(REWARD_ADVERT);
        else if (Kestrum.HasRewardedInterstitialAd(REWARD_ADVERT))
            Kestrum.ShowRewardedInterstitialAd(REWARD_ADVERT);
        else
            return false;
        return true;
    }

    private void OnKestrumOnAdRewardEvent(object? sender, EventArgs args)
    {
        // Unsubscribing first lets one acceptance pay only once.
        Kestrum.AdRewardEvent -= OnKestrumOnAdRewardEvent;
        GameManager.SetCurrency(GameManager.GetCurrency() + currentAdRewardCoin);
        GameManager.SaveGame();
        if (IsAlive && operatePlayer is { } player)
            PayAdvertReward(player);
        currentAdRewardCoin = 0;
    }

    /// <summary>The next hand may have begun by now, and the reward must not count as won in it.</summary>
    private void PayAdvertReward(Player player)
    {
        // Stack and starting money rise together, so their difference stays the hand's own result:
        // 5,200 from 5,000 with a reward of 1,000 becomes 6,200 from 6,000, still 200 won. An
        // extraData of null stays null.
        player.gameMoney += currentAdRewardCoin;
        player.extraData = (double?)player.extraData + currentAdRewardCoin;
        playerStartMoney += currentAdRewardCoin;
        human.ShowStack(player.gameMoney);

        // The lobby has one popup, and the table must not lose the answer that it waits for.
        if (gamePopup == NO_POPUP)
            GameManager.popUp_Manager.Initialization(GameSystem.GetText(TEXT_AD_REWARDED), ["OK"], PopupType.TABLE_ADVERT_NOTICE);
    }
}

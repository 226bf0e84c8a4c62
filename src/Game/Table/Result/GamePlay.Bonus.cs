/*
 * Offers the bonus message, asks the service to confirm it and reports what was received.
 * AcceptBonus starts a short wait and sends the request; onObtainExtraBonus records the answer,
 * and delayCheckExtraBonus looks at that record when the wait is over.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The host's bonus message beside the result page.
public sealed partial class GamePlay
{
    private const float BONUS_WAIT = 0.5f;

    /// <summary>This page came with a bonus message.</summary>
    private bool hasExtraBonus;

    private bool isGetExtraBonus;
    private int extraBonusCount;

    private void OfferBonus()
    {
        hasExtraBonus = isGetExtraBonus = false;
        // Needs at least a message and a caption; null or a shorter list means no bonus for this
        // page.
        if (Kestrum.GetInGameAlertMessage() is not [var message, var caption, ..])
            return;
        hasExtraBonus = true;
        bonusWindow.SetMessage(message, caption);
        enterExtraBonus();
    }

    private void enterExtraBonus()
    {
        // Also reached when a hidden page returns, where a bonus already received must not be
        // offered again.
        if (hasExtraBonus && !isGetExtraBonus)
            bonusWindow.Enter();
    }

    private void exitExtraBonus() => bonusWindow.Exit();

    private void AcceptBonus()
    {
        PlayClick();
        // Cleared before the request goes out, so that the answer cannot be wiped by the reset.
        isGetExtraBonus = false;
        extraBonusCount = 0;
        Animate(Motion.After(BONUS_WAIT), Then(nameof(delayCheckExtraBonus)));
        Kestrum.ConfirmInGamePopupMessage(Owner, nameof(onObtainExtraBonus));
    }

    private void onObtainExtraBonus(int bonus)
    {
        isGetExtraBonus = true;
        // Adds up, so several answers within the wait appear as one total in the popup.
        extraBonusCount += bonus;
        if (HasGameManager())
            GameManager.DiamondUpdate(bonus, true);
    }

    private void delayCheckExtraBonus()
    {
        if (isGetExtraBonus)
            exitExtraBonus();
        // Without a bonus to announce there is no popup, and the state moves on directly.
        if (!isGetExtraBonus || !HasGameManager())
        {
            setGameState(STATE_AD);
            return;
        }
        string message = GameSystem.GetText(CONST.TEXT_EXTRA_BONUS)
            .Replace("[get]", $"{extraBonusCount}")
            .Replace("[total]", $"{GameManager.GetDiamond()}");
        OpenPopup(POPUP_EXTRA_BONUS, message, CONST.TEXT_BUTTON_OK);
    }
}

using System.Collections;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>Offers a screen's reward once more for an advert, a moment after it was paid, if the screen stays.</summary>
public sealed class ClaimAgainOffer(CurrentScene screen) : Component
{
    private const float DELAY_SECONDS = 2;

    /// <summary>False when there will be no offer: no advert is ready, or the screen has been left.</summary>
    public bool TrySchedule()
    {
        Cancel();
        if (!IsListening(screen) || !HasRewardAdvert)
            return false;
        StartRoutine(Offer());
        return true;
    }

    public void Cancel() => StopRoutines();

    private IEnumerator Offer()
    {
        yield return Wait.Seconds(DELAY_SECONDS);
        yield return Wait.Until(() => !popUp_Manager.IsOpen);
        if (IsListening(screen))
            popUp_Manager.Initialization(Text(OTHERS, "ClaimAgain"), [BTN_TEXT_NO, BTN_TEXT_SUBMIT], PopupType.CLAIM_AGAIN);
    }
}

namespace Dunmarrow.Game;

/// <summary>The dealer's button and the blinds' marks. A seat shows one at most, so they share a place.</summary>
internal sealed class SeatMarks(SceneObject seat, float x, float y)
{
    private readonly SceneObject smallBlindsIconObj = seat.AddSprite("SmallBlind", "mark_small_blind", x, y).Owner;
    private readonly SceneObject bigBlindsIconObj = seat.AddSprite("BigBlind", "mark_big_blind", x, y).Owner;
    private readonly SceneObject dealerIconObj = seat.AddSprite("Dealer", "mark_dealer", x, y).Owner;

    public void Show(Core core, Player player)
    {
        smallBlindsIconObj.IsActive = player == core.getSmallBlindsPlayer();
        bigBlindsIconObj.IsActive = player == core.getBigBlindsPlayer();
        dealerIconObj.IsActive = player == core.getDealerPlayer() && !smallBlindsIconObj.IsActive && !bigBlindsIconObj.IsActive;
    }

    public void Hide() => Motion.SetActiveAll(false, smallBlindsIconObj, bigBlindsIconObj, dealerIconObj);

    /// <summary>Draws the eye to the blind's mark.</summary>
    public void Pulse(float wait)
    {
        const float Half = 0.15f;
        (smallBlindsIconObj.IsActive ? smallBlindsIconObj : bigBlindsIconObj).Run(
            Motion.After(wait),
            EaseOut.Create(ScaleTo.Create(Half, 2), Motion.GENTLE),
            EaseIn.Create(ScaleTo.Create(Half, 1), Motion.SHARP));
    }
}

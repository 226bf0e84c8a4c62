/*
 * Puts three marks on the same point of a seat and shows the one that applies to its player.
 * Creating an instance already adds them to the scene, with empty letters until Relabel fills
 * them. Show picks the active mark from the core, and Pulse relies on that choice, so it must come
 * after Show.
 */
namespace Dunmarrow.Game;

/// <summary>The dealer's button and the blinds' marks. A seat shows one at most, so they share a place.</summary>
internal sealed class SeatMarks(SceneObject seat, float x, float y)
{
    /// <summary>The letters fit inside the mark's rim.</summary>
    private const float LETTERS_WIDTH = 28;

    private readonly SceneObject smallBlindsIconObj =
        AddMark(seat, "SmallBlind", "mark_small_blind", Theme.Strong.Sized(15).Colored(Color.White), x, y);

    private readonly SceneObject bigBlindsIconObj =
        AddMark(seat, "BigBlind", "mark_big_blind", Theme.Strong.Sized(15).Colored(Theme.Umber), x, y);

    private readonly SceneObject dealerIconObj =
        AddMark(seat, "Dealer", "mark_dealer", Theme.Heading.Sized(19).Colored(Theme.Ink), x, y);

    public void Relabel()
    {
        GameSystem.SetText(smallBlindsIconObj, GameSystem.GetText(CONST.TEXT_MARK_SB));
        GameSystem.SetText(bigBlindsIconObj, GameSystem.GetText(CONST.TEXT_MARK_BB));
        GameSystem.SetText(dealerIconObj, GameSystem.GetText(CONST.TEXT_MARK_DEALER));
    }

    public void Show(Core core, Player player)
    {
        smallBlindsIconObj.IsActive = player == core.getSmallBlindsPlayer();
        bigBlindsIconObj.IsActive = player == core.getBigBlindsPlayer();
        // Blinds go before the button, so this line needs the two above it. A dealer who also
        // posts the small blind, as in two-handed poker, shows only the small blind's mark.
        dealerIconObj.IsActive = player == core.getDealerPlayer() && !smallBlindsIconObj.IsActive && !bigBlindsIconObj.IsActive;
    }

    public void Hide() => Motion.SetActiveAll(false, smallBlindsIconObj, bigBlindsIconObj, dealerIconObj);

    /// <summary>Draws the eye to the blind's mark.</summary>
    public void Pulse(float wait)
    {
        // Growing to double size and shrinking back take 0.15 s each, 0.3 s in all after the wait.
        // When the small blind's mark is not active the big blind's is taken unchecked, so this
        // suits only a seat that posts a blind.
        const float Half = 0.15f;
        (smallBlindsIconObj.IsActive ? smallBlindsIconObj : bigBlindsIconObj).Run(
            Motion.After(wait),
            EaseOut.Create(ScaleTo.Create(Half, 2), Motion.GENTLE),
            EaseIn.Create(ScaleTo.Create(Half, 1), Motion.SHARP));
    }

    private static SceneObject AddMark(SceneObject seat, string name, string picture, TextStyle letters, float x, float y)
    {
        var mark = seat.AddSprite(name, picture, x, y);
        Backing.Add(mark, picture);
        mark.Owner.AddLabel("Text", "", letters.Fit(LETTERS_WIDTH), 0, 1);
        return mark.Owner;
    }
}

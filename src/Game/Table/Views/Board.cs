/*
 * Shows the community cards in a row of five slots and animates them as they are dealt. The cards
 * come from Core, and shownCount marks how many are already on show, so FadeInDealt and
 * TurnNewCards each continue where the last call stopped. Clear must run before a new hand, or the
 * count stays up and the new cards are not shown.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>The five community cards.</summary>
internal sealed class Board
{
    public const int SIZE = 5;

    /// <summary>Seconds from one card's turn to the next.</summary>
    public const float CARD_INTERVAL = 0.2f;

    /// <summary>
    /// The pitch leaves a gap of 8 between neighbouring cards.
    /// </summary>
    private const float CARD_WIDTH = 78, CARD_PITCH = 86;
    private const float LIFT = 20, LIFT_TIME = 0.3f, TURN_TIME = 0.1f;

    private static readonly Vector3 quarterTurn = new(0, 90, 0);

    /// <summary>
    /// Parallel arrays: one index gives a card's holder, its back and its face. The holder moves,
    /// and the two sides turn inside it.
    /// </summary>
    private readonly SceneObject[] boardPokerObjs, boardPokerBGObjs;
    private readonly PokerCard[] boardPokerCards;
    private int shownCount;

    public Board(SceneObject world)
    {
        var board = world.AddStand("Board", new Vector2(0, -18), TableOrder.BOARD);
        boardPokerObjs = new SceneObject[SIZE];
        for (int i = 0; i < SIZE; i++)
        {
            // The integer division gives 2, so the cards stand at -172, -86, 0, 86 and 172,
            // centred on the board.
            float x = (i - SIZE / 2) * CARD_PITCH;
            // The slot hangs on the board rather than on the holder, so it stays in place while
            // the card lifts.
            PokerCard.AddSide(board, "Slot", "card_slot", CARD_WIDTH).Owner.MoveTo(x, 0).Elevation = -TableOrder.BOARD;
            boardPokerObjs[i] = board.AddChild($"Card{i + 1}", x, 0);
        }
        boardPokerBGObjs = [.. boardPokerObjs.Select(holder => PokerCard.AddSide(holder, "Back", "card_back", CARD_WIDTH).Owner)];
        boardPokerCards = [.. boardPokerObjs.Select(holder => PokerCard.AddFace(holder, CARD_WIDTH))];
    }

    public void Clear()
    {
        shownCount = 0;
        SetActiveAll(false, [.. boardPokerBGObjs, .. boardPokerCards.Select(card => card.Owner)]);
    }

    /// <summary>Shows the cards that were dealt before the player sat down.</summary>
    public void FadeInDealt(Core core)
    {
        for (; shownCount < core.getBoardCardCount(); shownCount++)
        {
            var face = boardPokerCards[shownCount];
            face.setCard(core.getBoardCard(shownCount));
            face.Owner.Run(FadeIn(face.Owner, FADE_TIME));
        }
    }

    /// <summary>Turns up the cards that have been dealt since the last call, and answers how many they are.</summary>
    public int TurnNewCards(Core core)
    {
        int turned = 0;
        // Each new card waits one interval longer than the last: three cards start at 0, 0.2 and
        // 0.4 seconds, and the method returns 3.
        for (; shownCount < core.getBoardCardCount(); shownCount++)
            Turn(shownCount, core.getBoardCard(shownCount), CARD_INTERVAL * turned++);
        return turned;
    }

    private void Turn(int index, Card card, float wait)
    {
        // The fade of 0.2 and the turn of 0.1 seconds add up to LIFT_TIME, so the back is edge-on
        // just as the card reaches its highest point.
        const float FadeTime = LIFT_TIME - TURN_TIME;
        var (holder, back, face) = (boardPokerObjs[index], boardPokerBGObjs[index], boardPokerCards[index].Owner);
        // Read as the resting place that the card comes back to, so the holder must not be moving
        // when this is called.
        var place = holder.Transform.LocalPosition;
        boardPokerCards[index].setCard(card);
        back.Transform.LocalEuler = Vector3.Zero;
        // The face starts edge-on, where the back ends its turn, so the swap between them is not
        // seen and the rotation carries on in one direction.
        face.Transform.LocalEuler = quarterTurn;
        // FadeIn acts while the steps are being built, so the back is already active, but
        // transparent, during the wait.
        holder.Run(
            After(wait),
            holder.CallTable(nameof(GamePlay.playDealCardSFX)),
            Together(
                Sequence.Create(FadeIn(back, FadeTime), RotateBy.Create(back, TURN_TIME, -quarterTurn, CoordinateSpace.Local)),
                EaseOut.Create(SlideTo(holder, LIFT_TIME, place + LIFT * Vector3.UnitY), SHARP)),
            Show(face),
            Hide(back),
            Together(
                EaseIn.Create(SlideTo(holder, LIFT_TIME, place), SHARP),
                RotateTo.Create(face, TURN_TIME, Vector3.Zero, CoordinateSpace.Local)));
    }
}

/*
 * Takes a seat from the deal through its decisions to the result and its clearing, as called
 * through ISeat. The result cards get their faces when the hand starts, and ShowHand later flies
 * them out of the hand. Animations run on the object they change, and steps that belong to the
 * table go back to GamePlay by name through CallTable.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// The seat through one hand.
public sealed partial class ComputerPlayer
{
    /// <summary>
    /// LOSER_ALPHA is also the limit down to which the result cards' SolidCard is set to stay
    /// solid, so changing it affects both.
    /// </summary>
    private const float REVEAL_TIME = 0.4f, LOSER_ALPHA = 0.7f;
    private const float STAMP_SCALE = 10;

    /// <summary>How long the mark of a knock-out takes to land.</summary>
    public const float STAMP_TIME = 0.6f;

    private static readonly Vector3 halfTurned = new(0, 0.8f, 1);

    void ISeat.StartHand(Core core, Player player, Deal? deal)
    {
        // A newcomer may be dealt in before he has quite sat down.
        ActionRunner.StopAllActions(Owner);
        // The seat's actions are stopped before this, so none can move it away again or, left over
        // from a fold, hide the new cards.
        Transform.Position = computerOrigin;
        resetSprites();
        marks.Show(core, player);
        waitingObj.IsActive = false;
        foreach (var (index, card) in resultCards.Index())
            card.setCard(player.handCards[index]);
        // Without a deal the method ends here: no cards are thrown, and neither money nor bubble
        // is updated.
        if (deal == null)
            return;

        Owner.Run(deal.Throw(handBGCardObjs));
        if (deal.BlindAt(core, player) is float wait)
        {
            // The blind has already left gameMoney, so it is added back until the wait is over:
            // 990 with a bet of 10 shows as 1000 and 0.
            updateInfo(player, player.gameMoney + player.roundBet, 0);
            Owner.Run(
                After(wait),
                Owner.CallTable(nameof(GamePlay.onComputerUpdateInfo), player),
                Call(Owner, nameof(openBetDialogue), BlindName(core, player)));
        }
        else
        {
            updateInfo(player);
            updateBetAction(player, immediate: false);
        }
    }

    void ISeat.ShowDecision(Player player, float seconds, Vector3 pot)
    {
        tweenInfo(player, seconds, pot);
        updateBetAction(player, immediate: false);
    }

    bool ISeat.EndRound(Player player, float seconds, Vector3[] pots)
    {
        closeBetDialogue();
        return tweenInfo(player, seconds, pots);
    }

    void ISeat.ShowHand(Player player)
    {
        GameSystem.SetCardSetText(cardSetTextObj, player.resultSet?.type ?? -1);
        resultObj.IsActive = true;
        resultObj.Run(After(RESULT_FADE_TIME), FadeIn(cardSetTextObj, RESULT_FADE_TIME));
        for (int i = 0; i < resultCardObjs.Length; i++)
            Reveal(i);
    }

    void ISeat.ShowWinnings(Player player, double amount, bool isWin)
    {
        chipAnimation.tweenChip(SETTLE_TIME, 0, amount);
        moneyTextObj.CountTo(SETTLE_TIME, player.gameMoney);
        if (isWin)
            winEffectParticle.Play();
    }

    void ISeat.ClearResult(Player player)
    {
        winEffectParticle.Stop();
        resultObj.Run(FadeAway(resultObj, RESULT_FADE_TIME, getHeadAlpha()));
        chipAnimation.tweenChip(SETTLE_TIME, chipAnimation.Shown, 0);
        moneyTextObj.CountTo(SETTLE_TIME, player.gameMoney);
    }

    public void ShowLoss() => Owner.Run(FadeTo(LOSER_ALPHA, FADE_TIME));

    public void ShowKnockOut()
    {
        outMarkObj.Transform.LocalScale = new Vector3(STAMP_SCALE);
        // The mark is fully faded in after 0.3 seconds, while it is still shrinking from 10 times
        // its size to 1.
        outMarkObj.Run(Together(EaseIn.Create(ScaleTo.Create(STAMP_TIME, 1), GENTLE), FadeIn(outMarkObj, STAMP_TIME / 2)));
    }

    /// <summary>Takes a card from his hand to its place in the result, turning it over on the way.</summary>
    private void Reveal(int index)
    {
        var (inHand, holder) = (handCards[index].Transform, resultCardObjs[index]);
        var (back, face) = (resultBGCardObjs[index], resultCards[index].Owner);
        SetActiveAll(false, handBGCardObjs[index], face);
        back.IsActive = true;

        // The flight is in the seat's own space, which turns with the camera.
        holder.SetParent(Owner);
        // Read after the change of parent and before the pose is overwritten, as this is the
        // landing place in the seat's space.
        var place = holder.Transform.LocalPosition;
        (holder.Transform.Position, holder.Transform.Rotation) = (inHand.Position, inHand.Rotation);
        // 36 / 60 = 0.6, so the larger card starts out at the size of the one in the hand.
        holder.Transform.LocalScale = new Vector3(HAND_CARD_WIDTH / RESULT_CARD_WIDTH);
        // Once landed, the holder goes back under resultObj, which ClearResult fades as a whole.
        holder.Run(
            Together(
                EaseOut.Create(SlideTo(holder, REVEAL_TIME, place), GENTLE),
                EaseOut.Create(RotateTo.Create(REVEAL_TIME, Vector3.Zero, CoordinateSpace.Local), GENTLE),
                TurnOver(back, face)),
            Owner.CallTable(nameof(GamePlay.setObjectParent), (holder, resultObj)));
    }

    /// <summary>
    /// The holder narrows to nothing in 0.2 seconds, swaps back for face while it is edge-on, and
    /// widens again. Its height goes from 0.6 through 0.8 to 1, so it keeps growing through the
    /// turn.
    /// </summary>
    private static Sequence TurnOver(SceneObject back, SceneObject face) => Sequence.Create(
        EaseIn.Create(ScaleTo.Create(REVEAL_TIME / 2, halfTurned), GENTLE),
        Hide(back),
        Show(face),
        EaseOut.Create(ScaleTo.Create(REVEAL_TIME / 2, 1), GENTLE));
}

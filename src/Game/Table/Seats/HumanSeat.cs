/*
 * Shows the human's side of a hand: two cards, the stack, the bet chips, the marks, and ribbons
 * for waiting and for the result. The constructor builds the scene objects once, and the other
 * methods only switch, fill and animate them. StartHand resets the seat and deals, ShowDecision
 * and EndRound move the bet through CountMoney, and ClearResult fades the cards and the result out
 * again. The stack always counts towards player.gameMoney, so the player must be up to date before
 * these calls.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>The player's own place at the near edge: his cards, his stack and his bet.</summary>
internal sealed class HumanSeat : ISeat
{
    private const float CARD_WIDTH = 100, CARD_SPREAD = 50, CARD_LEAN = 5, STACK_Y = -97, FLIP_HALF = 0.1f;

    private readonly SceneObject seat, playerResultObj, playerWaitingObj;
    private readonly SceneObject[] playerPokerBGObjs;
    private readonly PokerCard[] playerPokerCards;
    private readonly SeatMarks marks;
    private readonly WinEffect playerWinParticle;

    public HumanSeat(SceneObject world)
    {
        seat = world.AddStand("Human", new Vector2(0, -230), TableOrder.HUMAN);
        chipAnimation = ChipAnimation.AddBet(world, "HumanBet", new Vector2(-188, -184));
        playerWinParticle = WinEffect.Add(seat, 0, 340);

        // Backs and faces are made from the same holders in the same order, so one index means one
        // card in both arrays. FlipCards pairs them by it, and StartHand uses it for handCards.
        SceneObject[] holders = [AddHolder("Card1", -1), AddHolder("Card2", 1)];
        playerPokerBGObjs = [.. holders.Select(holder => PokerCard.AddSide(holder, "Back", "card_back", CARD_WIDTH).Owner)];
        playerPokerCards = [.. holders.Select(holder => PokerCard.AddFace(holder, CARD_WIDTH))];

        StackPlate = seat.AddPlate("Plate", "pill", 0, STACK_Y, 196, 44).Owner;
        StackPlate.AddSprite("Coin", "icon_coin", -74, 0);
        playerMoneyTextObj = StackPlate.AddLabel("Stack", "", Theme.Amount.Sized(26).Fit(132), 14, 1).Owner;
        marks = new SeatMarks(seat, -122, STACK_Y);
        playerResultObj = seat.AddRibbon("Result", 19, 170, 0, -62);
        playerWaitingObj = seat.AddRibbon("Waiting", 19, 260, 0, -20);
    }

    public ChipAnimation chipAnimation { get; }

    public SceneObject StackPlate { get; }

    public SceneObject playerMoneyTextObj { get; }

    private SceneObject[] Cards => [.. playerPokerBGObjs, .. playerPokerCards.Select(card => card.Owner)];

    public void Reset()
    {
        chipAnimation.updateChip(0);
        ShowStack(0);
        marks.Hide();
        SetActiveAll(false, [playerResultObj, playerWaitingObj, .. Cards]);
    }

    public void Relabel()
    {
        GameSystem.SetText(playerWaitingObj, GameSystem.GetText(CONST.TEXT_STATE_WAITING));
        marks.Relabel();
    }

    /// <summary>
    /// A count still running would go on writing over the new amount, so it is stopped first.
    /// </summary>
    public void ShowStack(double amount)
    {
        ActionRunner.StopAllActions(playerMoneyTextObj);
        GameSystem.SetMoneyText(playerMoneyTextObj, amount, isZeroDisappear: false);
    }

    public void ShowWaiting() => playerWaitingObj.Run(FadeIn(playerWaitingObj, FADE_TIME));

    public void StartHand(Core core, Player player, Deal? deal)
    {
        // Reset comes first because it also hides the marks and empties the bet. Without a deal
        // the cards therefore stay hidden and only the stack and the marks show.
        Reset();
        ShowStack(player.gameMoney);
        marks.Show(core, player);
        if (deal == null)
            return;

        // BlindAt gives null for a player without a blind, and the pattern then fails. Pulse looks
        // at which mark is active, so it has to follow marks.Show.
        if (deal.BlindAt(core, player) is float wait)
            marks.Pulse(wait);
        chipAnimation.tweenChip(SETTLE_TIME, 0, player.roundBet);
        foreach (var (index, card) in playerPokerCards.Index())
            card.setCard(player.handCards[index]);
        // ClearResult faded these sides out after the last hand, so they need their full alpha
        // back.
        foreach (var side in Cards)
            GameSystem.SetObjAlpha(side, 1);
        // Throw places and activates the backs while this argument list is built, before the
        // sequence runs. The faces turn up 0.1 s after the throw ends.
        seat.Run(deal.Throw(playerPokerBGObjs), After(FLIP_HALF), FlipCards(toFace: true));
    }

    public void ShowDecision(Player player, float seconds, Vector3 pot)
    {
        if (player.lastDecision == Player.DecisionType.Fold)
        {
            GAudio.playSFX(CONST.SFX_CARD_02);
            seat.Run(FlipCards(toFace: false));
        }
        CountMoney(player, seconds, [pot]);
    }

    public bool EndRound(Player player, float seconds, Vector3[] pots) => CountMoney(player, SETTLE_TIME, pots);

    public void ShowHand(Player player)
    {
        GameSystem.SetCardSetText(playerResultObj, player.resultSet?.type ?? -1);
        playerResultObj.Run(FadeIn(playerResultObj, RESULT_FADE_TIME));
    }

    /// <summary>
    /// The chips count up from 0 to amount, but the stack goes to player.gameMoney, which must
    /// already include the winnings.
    /// </summary>
    public void ShowWinnings(Player player, double amount, bool isWin)
    {
        chipAnimation.tweenChip(SETTLE_TIME, 0, amount);
        playerMoneyTextObj.CountTo(SETTLE_TIME, player.gameMoney);
        if (isWin)
            playerWinParticle.Play();
    }

    public void ClearResult(Player player)
    {
        playerWinParticle.Stop();
        foreach (var part in Cards.Append(playerResultObj))
            part.Run(FadeAway(part, RESULT_FADE_TIME));
        chipAnimation.tweenChip(SETTLE_TIME, chipAnimation.Shown, 0);
        playerMoneyTextObj.CountTo(SETTLE_TIME, player.gameMoney);
    }

    /// <summary>
    /// A side of -1 gives x = -50 and an angle of 5 degrees, a side of 1 gives x = 50 and -5, so
    /// the cards lean opposite ways.
    /// </summary>
    private SceneObject AddHolder(string name, int side)
    {
        var holder = seat.AddChild(name, side * CARD_SPREAD, 0);
        holder.Transform.LocalEuler = new Vector3(0, 0, -side * CARD_LEAN);
        return holder;
    }

    /// <summary>
    /// The shown bet is read before the tween starts, as both its starting point and the answer
    /// depend on it. From 40 to 0 answers true, from 40 to 40 false.
    /// </summary>
    private bool CountMoney(Player player, float seconds, Vector3[] pots)
    {
        double shown = chipAnimation.Shown;
        playerMoneyTextObj.CountTo(seconds, player.gameMoney);
        chipAnimation.tweenChip(seconds, shown, player.roundBet, pots);
        return shown != player.roundBet;
    }

    private FiniteAction FlipCards(bool toFace) => Together([.. playerPokerBGObjs.Zip(
        playerPokerCards, (back, face) => toFace ? Flip(back, face.Owner, FLIP_HALF) : Flip(face.Owner, back, FLIP_HALF))]);
}

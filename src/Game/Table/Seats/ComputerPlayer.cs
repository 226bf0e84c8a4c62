using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>A computer's seat: what shows there, and the mind that decides for whoever sits in it.</summary>
public sealed partial class ComputerPlayer : Component, ISeat, Player.IBehaviour
{
    /// <summary>As an amount for <see cref="updateInfo"/>: what the player has now.</summary>
    public const double CURRENT = -1;

    /// <summary>How long arriving and leaving take.</summary>
    public const float MOVE_TIME = 0.5f;

    private const int CHEATER_PERCENT = 70;
    private const float WALK_DISTANCE = 100;

    /// <summary>The alpha of a seat that has folded or waits for the next hand.</summary>
    private const float IDLE_ALPHA = 0.5f;

    private readonly PlayerAI computerAI = new()
    {
        personality = Dice.Range(CONST.AI_PERSONALITY_MIN, CONST.AI_PERSONALITY_MAX),
        profit = CONST.AI_PROFIT,
        isCheater = true,
        callAddition = CONST.AI_CALL_ADDITION,
        betRateTofold = CONST.AI_BET_RATE_TO_FOLD,
        budgetRate = 0.05f,
        winBoundary = 0.5f,
        loseBoundary = 0.2f,
        uncertainty = 0.3f,
    };

    public Player? targetPlayer { get; set; }

    /// <summary>Hands still to play before he may leave.</summary>
    public int playCountExit { get; set; }

    /// <summary>The seat is taken: from his arrival until he has walked away.</summary>
    public bool isJoinGame { get; set; }

    /// <summary>From the seat, away from the table.</summary>
    private Vector3 WayOut => Vector3.Normalize(computerOrigin - TableSpace.Centre) * WALK_DISTANCE;

    /// <summary>The mind may wish for a fraction of a coin. A bet is whole coins, and never more than was wished.</summary>
    public Player.Decision? MakeDecision(Player.DecisionType[] possibleDecisions, Core core, Player player)
    {
        var decision = computerAI.MakeDecision(possibleDecisions, core, player);
        if (decision?.type is Player.DecisionType.Bet or Player.DecisionType.Raise)
            decision.money = Math.Floor(decision.money);
        return decision;
    }

    public void randomAIMode() => computerAI.isCheater = Dice.Range(0, 100) < CHEATER_PERCENT;

    public float getHeadAlpha() => allSprites[0].Alpha;

    public void updateInfo(Player player, double moneyValue = CURRENT, double chipValue = CURRENT)
    {
        ActionRunner.StopAllActions(moneyTextObj);
        GameSystem.SetMoneyText(moneyTextObj, moneyValue == CURRENT ? player.gameMoney : moneyValue, isZeroDisappear: false);
        chipAnimation.updateChip(chipValue == CURRENT ? player.roundBet : chipValue);
    }

    public bool tweenInfo(Player player, float duration, Vector3 worldDest) => tweenInfo(player, duration, [worldDest]);

    /// <summary>Counts the stack and the bet to what they are now, and answers whether the bet changes.</summary>
    public bool tweenInfo(Player player, float duration, Vector3[] worldDests)
    {
        double shown = chipAnimation.Shown;
        moneyTextObj.CountTo(duration, player.gameMoney);
        chipAnimation.tweenChip(duration, shown, player.roundBet, worldDests);
        return shown != player.roundBet;
    }

    /// <summary>Clears the last hand away and brings the seat back to full strength.</summary>
    public void resetSprites()
    {
        marks.Hide();
        SetActiveAll(false, [resultObj, outMarkObj, .. handBGCardObjs, .. handCards.Select(card => card.Owner)]);
        Owner.Run(FadeTo(1, FADE_TIME));
    }

    public void joinForWaiting(float duration)
    {
        Transform.Position = computerOrigin + WayOut;
        Owner.Run(
            Together(
                FadeIn(Owner, duration, IDLE_ALPHA),
                EaseOut.Create(MoveTo.Create(duration, computerOrigin, CoordinateSpace.World), SHARP)),
            Call(Owner, nameof(onJoinEnd)));
    }

    public void retire(float duration) => Owner.Run(
        Together(FadeTo(0, duration), EaseIn.Create(MoveBy.Create(duration, WayOut, CoordinateSpace.World), SHARP)),
        Call(Owner, nameof(onRetireEnd)));

    /// <summary>Shows a seat whose player was there before the human came.</summary>
    public void fadeIn(Player player, float duration)
    {
        bool hasFolded = player.lastDecision == Player.DecisionType.Fold;
        SetActiveAll(!hasFolded && player.handCards[0] is not null, handBGCardObjs);
        Owner.Run(Together(FadeIn(Owner, duration, hasFolded ? IDLE_ALPHA : 1), FadeIn(chipAnimation.Owner, duration)));
    }

    public void gameOut() => SetActiveAll(false, Owner, chipAnimation.Owner);

    /// <summary>Leaves the seat empty at once.</summary>
    public void Vacate()
    {
        chipAnimation.updateChip(0);
        SetActiveAll(false, Owner, waitingObj, betActionObj);
        isJoinGame = false;
    }

    protected override void OnAfterUpdate() => Transform.Rotation = faceCamera.Transform.Rotation;

    private ValueTween FadeTo(float alpha, float seconds) => GameSystem.TweenSprite(seconds, Owner, getHeadAlpha(), alpha);

    private void onJoinEnd()
    {
        GameSystem.SetObjAlpha(waitingObj, 1);
        waitingObj.IsActive = targetPlayer?.playerState == Player.WAITING;
    }

    private void onRetireEnd() => Vacate();
}

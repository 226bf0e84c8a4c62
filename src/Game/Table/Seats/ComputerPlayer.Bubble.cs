/*
 * Shows a seat's last decision or its blind in a bubble that grows in, swells if its text is set
 * while it is open, and shrinks away. These animations run on the bubble object, each replacing
 * the one before, while a fold's longer sequence runs on the seat itself. So a new bubble doesn't
 * interrupt a fold, but stopping the seat's actions, as StartHand does, drops what is left of it.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// The speech bubble that names his last decision.
public sealed partial class ComputerPlayer
{
    private const float BUBBLE_TIME = 0.3f, BUBBLE_SWELL_TIME = 0.1f, BUBBLE_SOUND_COOLDOWN = 0.1f;

    private static readonly Vector3 swollen = new(1.3f, 1.3f, 1);

    public void updateBetAction(Player player, bool immediate)
    {
        var decision = player.lastDecision;
        string name = GameSystem.GetDecisionName(decision);
        if (immediate)
        {
            // Goes straight to the end state, in which a fold has no bubble. The scale is reset
            // because an animation may have left it short of full size.
            GameSystem.SetText(betActionObj, name);
            betActionObj.IsActive = decision is not (Player.DecisionType.None or Player.DecisionType.Fold);
            betActionObj.Transform.LocalScale = Vector3.One;
        }
        else if (decision == Player.DecisionType.None)
        {
            closeBetDialogue();
        }
        else
        {
            openBetDialogue(name);
            // The bubble gets 0.3 seconds to open before the seat fades, and only after the fade
            // does Muck take the cards and the bubble away.
            if (decision == Player.DecisionType.Fold)
                Owner.Run(After(BUBBLE_TIME), FadeTo(IDLE_ALPHA, FADE_TIME), Call(Muck));
        }
    }

    public void openBetDialogue(string text)
    {
        GameSystem.SetText(betActionObj, text);
        // A bubble that is still shrinking is active too, so it swells from its present size to
        // 1.3 and settles at 1.
        PlayBubble(betActionObj.IsActive ? Swell() : GrowIn(betActionObj, BUBBLE_TIME));
    }

    public void closeBetDialogue()
    {
        if (betActionObj.IsActive)
            PlayBubble(ShrinkAway(betActionObj, BUBBLE_TIME));
    }

    /// <summary>Writes the seat's texts again after a change of language.</summary>
    public void Relabel(Core? core)
    {
        GameSystem.SetText(waitingObj, GameSystem.GetText(CONST.TEXT_STATE_WAITING));
        GameSystem.SetText(outMarkObj, GameSystem.GetText(CONST.TEXT_STATE_OUT));
        marks.Relabel();
        if (targetPlayer is not { } player || core == null)
            return;
        // A blind's name stands only until the player's first decision, so the decision is looked
        // at first.
        if (player.lastDecision != Player.DecisionType.None)
            GameSystem.SetText(betActionObj, GameSystem.GetDecisionName(player.lastDecision));
        else if (BlindName(core, player) is { } blind)
            GameSystem.SetText(betActionObj, blind);
    }

    private static string? BlindName(Core core, Player player)
    {
        if (player == core.getSmallBlindsPlayer())
            return GameSystem.GetText(CONST.TEXT_TERM_SB);
        return player == core.getBigBlindsPlayer() ? GameSystem.GetText(CONST.TEXT_TERM_BB) : null;
    }

    private static Sequence Swell() => Sequence.Create(
        ScaleTo.Create(BUBBLE_SWELL_TIME, swollen), EaseBounceOut.Create(ScaleTo.Create(BUBBLE_TIME - BUBBLE_SWELL_TIME, 1)));

    private void PlayBubble(FiniteAction animation)
    {
        GAudio.playSFX(CONST.SFX_CARD_01, BUBBLE_SOUND_COOLDOWN);
        ActionRunner.StopAllActions(betActionObj);
        betActionObj.Run(animation);
    }

    private void Muck()
    {
        SetActiveAll(false, handBGCardObjs);
        closeBetDialogue();
    }
}

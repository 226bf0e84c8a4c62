namespace Dunmarrow.Game;

// Animations reach the table by method name. These are the ways to schedule a step, and the steps that the views share.
public sealed partial class GamePlay
{
    internal void playSFX(string key) => GAudio.playSFX(key);

    internal void playDealCardSFX() => playSFX(CONST.SFX_CARD_02);

    internal void setObjectParent((SceneObject Child, SceneObject Parent) link) => link.Child.SetParent(link.Parent);

    /// <summary>Posts a computer's blind.</summary>
    internal void onComputerUpdateInfo(Player player) =>
        (SeatOf(player) as ComputerPlayer)?.tweenInfo(player, gameSpeed, potChipAnimation[0].worldOrigin);

    private void playChip02SFX(double value) => ChipAnimation.playChip02SFX(value);

    private FiniteAction Then(string step, object? argument = null) => Motion.Call(Owner, step, argument);

    private FiniteAction ThenState(int state) => Then(nameof(setGameState), state);

    private void Later(float seconds, string step, object? argument = null) =>
        Owner.Run(Motion.After(seconds), Then(step, argument));

    /// <summary>Holds the table still while an animation plays, and then goes on.</summary>
    private void Animate(FiniteAction animation, FiniteAction then)
    {
        gameState = STATE_ANIMATING;
        Owner.Run(animation, then);
    }

    /// <summary>Holds the rules back during a hand; the settings can still be opened.</summary>
    private void Pause(float seconds, string step, object? argument = null)
    {
        gameState = STATE_ANIMATING_PLAYER;
        Later(seconds, step, argument);
    }
}

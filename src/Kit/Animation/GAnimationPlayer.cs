namespace Dunmarrow.Kit;

/// <summary>A medley's player that drives one of the engine's two animation components.</summary>
public sealed class GAnimationPlayer : GAnimationMedley.Player
{
    public Type playerType;
    public StateAnimator? engineAnimator;
    public ClipPlayer? engineAnimation;

    private float speedRate = 1;

    public enum Type { EngineAnimator, EngineAnimation }

    private StateAnimator? States => playerType == Type.EngineAnimator ? engineAnimator : null;
    private ClipPlayer? Clips => playerType == Type.EngineAnimation ? engineAnimation : null;

    public override void playOnce(string name)
    {
        States?.Play(name);
        Clips?.Speed = speedRate;
        Clips?.PlayOnce(name);
    }

    /// <summary>An animator answers for the state that its first layer is in, whatever the name.</summary>
    public override float getDuration(string name) => (States?.StateOf(0) ?? Clips?.Find(name))?.Length ?? 0;

    public override void setSpeedRate(string? name, float speedRate)
    {
        this.speedRate = speedRate;
        States?.Speed = speedRate;
        if (Clips is { Current: { } playing } clips && playing.Name == name)
            clips.Speed = speedRate;
    }
}

namespace Dunmarrow.Kit;

/// <summary>Plays a named animation a number of times through a <see cref="Player"/>, then tells a listener its name.</summary>
public sealed class GAnimationMedley : Component
{
    public Player? medleyPlayer;

    /// <summary>When off, the game calls <see cref="updateAnimation"/> itself.</summary>
    public bool automaticallyUpdate = true;

    public bool ignoreTimeScale;
    public SceneObject? listener;
    public string callbackOnEnd = "";

    private string? currentAnimation;
    private int playTimes;
    private int playTimesCount;
    private float timeCount;
    private float speedRate = 1;
    private double timeStamp;

    /// <summary>With 0 or fewer times the animation is started once, and is never replayed or reported.</summary>
    public void play(string name, int times)
    {
        if (!medleyPlayer.Exists())
            return;
        (currentAnimation, playTimes, playTimesCount, timeCount) = (name, times, 0, 0);
        timeStamp = Clock.RealTime;
        medleyPlayer.setSpeedRate(name, speedRate);
        medleyPlayer.playOnce(name);
    }

    public string? getCurrent() => currentAnimation;

    public void setSpeedRate(float speedRate)
    {
        this.speedRate = speedRate;
        if (medleyPlayer.Exists())
            medleyPlayer.setSpeedRate(currentAnimation, speedRate);
    }

    public void updateAnimation()
    {
        if (!medleyPlayer.Exists() || currentAnimation is not { } name)
            return;
        timeCount += TakeElapsed() * speedRate;
        if (playTimes <= 0 || timeCount < medleyPlayer.getDuration(name))
            return;
        timeCount = 0;
        if (++playTimesCount < playTimes)
        {
            medleyPlayer.playOnce(name);
            return;
        }
        currentAnimation = null;
        listener?.TrySend(callbackOnEnd, name);
    }

    protected override void OnUpdate()
    {
        if (automaticallyUpdate)
            updateAnimation();
    }

    private float TakeElapsed()
    {
        float realElapsed = (float)(Clock.RealTime - timeStamp);
        timeStamp = Clock.RealTime;
        return ignoreTimeScale ? realElapsed : Clock.Delta;
    }

    /// <summary>Whatever shows the animations.</summary>
    public abstract class Player : Component
    {
        public abstract void playOnce(string name);

        /// <summary>Seconds at speed 1.</summary>
        public abstract float getDuration(string name);

        /// <summary>The name is null while nothing plays.</summary>
        public abstract void setSpeedRate(string? name, float speedRate);
    }
}

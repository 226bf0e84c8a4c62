namespace Dunmarrow.Actions;

/// <summary>The family of curves that bounce like a dropped ball.</summary>
public class EaseBounce(IntervalAction action) : EaseAction(action)
{
    private const float STEEPNESS = 7.5625f;

    public static new EaseBounce Create(IntervalAction action) => new(action);

    /// <summary>A fall from 0 to 1 and three rebounds, each a quarter as high as the last.</summary>
    public static float bounceTime(float t)
    {
        var (middle, turningPoint) = t switch
        {
            < 4f / 11 => (0f, 0f),
            < 8f / 11 => (6f / 11, 0.75f),
            < 10f / 11 => (9f / 11, 0.9375f),
            _ => (21f / 22, 0.984375f),
        };
        return STEEPNESS * (t - middle) * (t - middle) + turningPoint;
    }
}

/// <summary>Bounces off the start.</summary>
public sealed class EaseBounceIn(IntervalAction action) : EaseBounce(action)
{
    public static new EaseBounceIn Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.Bounce(t);
}

/// <summary>Bounces on the end.</summary>
public sealed class EaseBounceOut(IntervalAction action) : EaseBounce(action)
{
    public static new EaseBounceOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => bounceTime(t);
}

/// <summary>Bounces at both ends.</summary>
public sealed class EaseBounceInOut(IntervalAction action) : EaseBounce(action)
{
    public static new EaseBounceInOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.InOut(Curves.Bounce, t);
}

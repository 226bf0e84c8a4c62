namespace Dunmarrow.Actions;

/// <summary>The family of springy curves; the period is the share of the duration that one swing takes.</summary>
public class EaseElastic(IntervalAction action, float period) : EaseAction(action)
{
    protected const float DEFAULT_PERIOD = 0.3f, DEFAULT_IN_OUT_PERIOD = 0.45f;

    private float _period = period;

    public static new EaseElastic Create(IntervalAction action) => new(action, DEFAULT_PERIOD);

    public static EaseElastic Create(IntervalAction action, float period) => new(action, period);

    public void initWithAction(IntervalAction action, float period)
    {
        initWithAction(action);
        setPeriod(period);
    }

    public float getPeriod() => _period;

    public void setPeriod(float period) => _period = period;
}

/// <summary>Swings ever wider about the start, then snaps to the end. The period must not be 0.</summary>
public sealed class EaseElasticIn(IntervalAction action, float period) : EaseElastic(action, period)
{
    public static new EaseElasticIn Create(IntervalAction action) => new(action, DEFAULT_PERIOD);

    public static new EaseElasticIn Create(IntervalAction action, float period) => new(action, period);

    protected override float Curve(float t) => Curves.Elastic(t, getPeriod());
}

/// <summary>Snaps to the end and swings about it. The period must not be 0.</summary>
public sealed class EaseElasticOut(IntervalAction action, float period) : EaseElastic(action, period)
{
    public static new EaseElasticOut Create(IntervalAction action) => new(action, DEFAULT_PERIOD);

    public static new EaseElasticOut Create(IntervalAction action, float period) => new(action, period);

    protected override float Curve(float t) => Curves.Out(Curves.Elastic, t, getPeriod());
}

/// <summary>Swings about both ends.</summary>
public sealed class EaseElasticInOut(IntervalAction action, float period) : EaseElastic(action, period)
{
    public static new EaseElasticInOut Create(IntervalAction action) => new(action, DEFAULT_PERIOD);

    public static new EaseElasticInOut Create(IntervalAction action, float period) => new(action, period);

    protected override float Curve(float t)
    {
        if (getPeriod() == 0 && t is not (0 or 1))
            setPeriod(DEFAULT_IN_OUT_PERIOD);
        return Curves.InOut(Curves.Elastic, t, getPeriod());
    }
}

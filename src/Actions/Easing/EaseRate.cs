namespace Dunmarrow.Actions;

/// <summary>The family of power curves; the rate is the exponent.</summary>
public class EaseRate(IntervalAction action, float rate) : EaseAction(action)
{
    private float _rate = rate;

    public static EaseRate Create(IntervalAction action, float rate) => new(action, rate);

    public void initWithAction(IntervalAction action, float rate)
    {
        initWithAction(action);
        setRate(rate);
    }

    public float getRate() => _rate;

    public void setRate(float rate) => _rate = rate;
}

/// <summary>Starts slowly.</summary>
public sealed class EaseIn(IntervalAction action, float rate) : EaseRate(action, rate)
{
    public static new EaseIn Create(IntervalAction action, float rate) => new(action, rate);

    protected override float Curve(float t) => Curves.Power(t, getRate());
}

/// <summary>Starts fast: the root of the progress, not the mirror image of <see cref="EaseIn"/>.</summary>
public sealed class EaseOut(IntervalAction action, float rate) : EaseRate(action, rate)
{
    public static new EaseOut Create(IntervalAction action, float rate) => new(action, rate);

    protected override float Curve(float t) => Curves.Power(t, 1 / getRate());
}

/// <summary>Starts and ends slowly.</summary>
public sealed class EaseInOut(IntervalAction action, float rate) : EaseRate(action, rate)
{
    public static new EaseInOut Create(IntervalAction action, float rate) => new(action, rate);

    protected override float Curve(float t) => Curves.InOut(Curves.Power, t, getRate());
}

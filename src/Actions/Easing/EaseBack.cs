namespace Dunmarrow.Actions;

/// <summary>Backs off a little before it sets out.</summary>
public sealed class EaseBackIn(IntervalAction action) : EaseAction(action)
{
    public static new EaseBackIn Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.Back(t, Curves.BACK_OVERSHOOT);
}

/// <summary>Overshoots a little, then settles.</summary>
public sealed class EaseBackOut(IntervalAction action) : EaseAction(action)
{
    public static new EaseBackOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.Out(Curves.Back, t, Curves.BACK_OVERSHOOT);
}

/// <summary>Backs off at the start and overshoots at the end.</summary>
public sealed class EaseBackInOut(IntervalAction action) : EaseAction(action)
{
    public static new EaseBackInOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.InOut(Curves.Back, t, Curves.BACK_IN_OUT_OVERSHOOT);
}

namespace Dunmarrow.Actions;

/// <summary>Doubles its speed every tenth of the way, and ends at 0.999.</summary>
public sealed class EaseExponentialIn(IntervalAction action) : EaseAction(action)
{
    public static new EaseExponentialIn Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => t == 0 ? 0 : Curves.Exponential(t) - 0.001f;
}

/// <summary>Halves its speed every tenth of the way.</summary>
public sealed class EaseExponentialOut(IntervalAction action) : EaseAction(action)
{
    public static new EaseExponentialOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => t == 1 ? 1 : Curves.Out(Curves.Exponential, t);
}

/// <summary>Rushes through the middle.</summary>
public sealed class EaseExponentialInOut(IntervalAction action) : EaseAction(action)
{
    public static new EaseExponentialInOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.InOut(Curves.Exponential, t);
}

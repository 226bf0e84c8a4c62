/*
 * Bends an action's progress along Curves.Sine at its start, at its end or at both, one subclass
 * for each form.
 */
namespace Dunmarrow.Actions;

/// <summary>Starts gently.</summary>
public sealed class EaseSineIn(IntervalAction action) : EaseAction(action)
{
    public static new EaseSineIn Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.Sine(t);
}

/// <summary>Ends gently.</summary>
public sealed class EaseSineOut(IntervalAction action) : EaseAction(action)
{
    public static new EaseSineOut Create(IntervalAction action) => new(action);

    protected override float Curve(float t) => Curves.Out(Curves.Sine, t);
}

/// <summary>Starts and ends gently.</summary>
public sealed class EaseSineInOut(IntervalAction action) : EaseAction(action)
{
    public static new EaseSineInOut Create(IntervalAction action) => new(action);

    /// <summary>
    /// Needs no split at the middle: Curves.Sine is given inputs up to 2, and its result is halved.
    /// </summary>
    protected override float Curve(float t) => Curves.Sine(2 * t) / 2;
}

namespace Dunmarrow.Actions;

/// <summary>One formula for each family of easing curves, and the two ways to make its other forms from it.</summary>
internal static class Curves
{
    public const float BACK_OVERSHOOT = 1.70158f, BACK_IN_OUT_OVERSHOOT = 2.5949094f;

    /// <summary>A curve that eases in, shaped by one number such as a rate or a period.</summary>
    public delegate float InCurve(float t, float shape);

    /// <summary>The curve run backwards, so that it eases out.</summary>
    public static float Out(InCurve curve, float t, float shape = 0) => 1 - curve(1 - t, shape);

    /// <summary>The curve over the first half, and run backwards over the second.</summary>
    public static float InOut(InCurve curve, float t, float shape = 0) =>
        t < 0.5f ? curve(2 * t, shape) / 2 : 1 - curve(2 - 2 * t, shape) / 2;

    public static float Power(float t, float rate) => MathF.Pow(t, rate);

    /// <summary>Starts at 1/1024, not at 0.</summary>
    public static float Exponential(float t, float shape = 0) => MathF.Pow(2, 10 * (t - 1));

    public static float Sine(float t, float shape = 0) => 1 - float.CosPi(t / 2);

    public static float Elastic(float t, float period) =>
        t is 0 or 1 ? t : -Exponential(t) * MathF.Sin((t - 1 - period / 4) * MathF.Tau / period);

    public static float Back(float t, float overshoot) => t * t * (t + overshoot * (t - 1));

    public static float Bounce(float t, float shape = 0) => 1 - EaseBounce.bounceTime(1 - t);
}

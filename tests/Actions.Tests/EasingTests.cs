/*
 * Checks the shapes of the easing curves by what they do to an inner action. The main test builds
 * each curve by name through the scheduler around a one-second move of one unit, so the actor's X
 * is the eased progress itself. It steps to chosen frames and compares X with a table. The other
 * test wraps a probe directly to check the replacement of an elastic period.
 */
namespace Dunmarrow.Actions.Tests;

public sealed class EasingTests : ActionTest
{
    /// <summary>
    /// Frames out of 16, in rising order; entry i belongs to entry i of each expected array, so the
    /// two must change together.
    /// </summary>
    private static readonly int[] sampledFrames = [0, 3, 7, 10, 13, 15, 16];

    /// <summary>
    /// With a shape of 2, EaseIn at frame 3 gives (3/16)² = 0.0352. The exponential rows show that
    /// a curve may miss its ends: In stops at 0.999, and InOut runs from 0.0005 to 0.9995. The
    /// tolerance of 1e-4 is fine enough to tell these from 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(EaseIn), 2, new[] { 0, 0.0352, 0.1914, 0.3906, 0.6602, 0.8789, 1 })]
    [InlineData(nameof(EaseOut), 2, new[] { 0, 0.433, 0.6614, 0.7906, 0.9014, 0.9682, 1 })]
    [InlineData(nameof(EaseInOut), 2, new[] { 0, 0.0703, 0.3828, 0.7188, 0.9297, 0.9922, 1 })]
    [InlineData(nameof(EaseExponentialIn), 0, new[] { 0, 0.0026, 0.0193, 0.0733, 0.2716, 0.6474, 0.999 })]
    [InlineData(nameof(EaseExponentialOut), 0, new[] { 0, 0.7274, 0.9518, 0.9869, 0.9964, 0.9985, 1 })]
    [InlineData(nameof(EaseExponentialInOut), 0, new[] { 0.0005, 0.0066, 0.2102, 0.9116, 0.9934, 0.9988, 0.9995 })]
    [InlineData(nameof(EaseSineIn), 0, new[] { 0, 0.0431, 0.227, 0.4444, 0.7097, 0.902, 1 })]
    [InlineData(nameof(EaseSineOut), 0, new[] { 0, 0.2903, 0.6344, 0.8315, 0.9569, 0.9952, 1 })]
    [InlineData(nameof(EaseSineInOut), 0, new[] { 0, 0.0843, 0.4025, 0.6913, 0.9157, 0.9904, 1 })]
    [InlineData(nameof(EaseElasticIn), 0.3f, new[] { 0, -0.0009, 0.0143, 0, -0.1928, 0.1678, 1 })]
    [InlineData(nameof(EaseElasticOut), 0.3f, new[] { 0, 1.1928, 1.0466, 0.9886, 1.0009, 0.9989, 1 })]
    [InlineData(nameof(EaseElasticInOut), 0.3f, new[] { 0, 0.0057, -0.1821, 0.9558, 0.9943, 0.999, 1 })]
    [InlineData(nameof(EaseBounceIn), 0, new[] { 0, 0.0623, 0.2478, 0.0303, 0.7341, 0.9705, 1 })]
    [InlineData(nameof(EaseBounceOut), 0, new[] { 0, 0.2659, 0.8381, 0.7979, 0.9377, 0.9866, 1 })]
    [InlineData(nameof(EaseBounceInOut), 0, new[] { 0, 0.1011, 0.4409, 0.7363, 0.8989, 0.981, 1 })]
    [InlineData(nameof(EaseBackIn), 0, new[] { 0, -0.042, -0.0995, -0.0051, 0.3258, 0.7305, 1 })]
    [InlineData(nameof(EaseBackOut), 0, new[] { 0, 0.6742, 1.0576, 1.0968, 1.042, 1.006, 1 })]
    [InlineData(nameof(EaseBackInOut), 0, new[] { 0, -0.0877, 0.2108, 0.9715, 1.0877, 1.0168, 1 })]
    public void ACurveBendsTheProgressOfItsInnerAction(string curve, float shape, double[] expected)
    {
        // The record of a curve carries its shape in the duration field; the time comes from the
        // inner move.
        var slide = new ActionScheduler.Action { classType = nameof(MoveBy), duration = 1, vectors = [Vector3.UnitX] };
        Start(ActionScheduler.Create(new() { classType = curve, duration = shape, children = [slide] }));
        for (int i = 0; i < sampledFrames.Length; i++)
        {
            // Start has already shown frame 0, so the first sample takes no step; later ones step
            // by the difference, such as 7 - 3 = 4.
            Tick(i == 0 ? 0 : sampledFrames[i] - sampledFrames[i - 1]);
            Assert.Equal(expected[i], Actor.Transform.Position.X, 1e-4);
        }
        Assert.Equal(0, ActionRunner.NumberOfRunningActions(Actor));
    }

    /// <summary>
    /// The period is read after playing, and the ends must be exactly 0 and 1.
    /// </summary>
    [Fact]
    public void TheTwoWayElasticCurveReplacesAPeriodOfZero()
    {
        var probe = new Probe(1);
        var ease = EaseElasticInOut.Create(probe, 0);
        Play(ease);
        Assert.Equal(0.45f, ease.getPeriod());
        Assert.Equal((0, 1), (probe.Seen[0], probe.Seen[^1]));
    }
}

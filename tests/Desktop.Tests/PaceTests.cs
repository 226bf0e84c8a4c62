namespace Dunmarrow.Desktop.Tests;

public sealed class PaceTests
{
    private static readonly TimeSpan JustShown = TimeSpan.Zero, Forever = Timeout.InfiniteTimeSpan;

    [Fact]
    public void AStillPictureRestsAndOnlyAPictureDrawnTheSameWaySleeps()
    {
        var pace = new Pace();
        Assert.True(Enumerable.Range(0, Pace.REST_AFTER).All(frame => pace.Steps(frame, isTouched: false)));

        // Still, but a glow creeps: every other frame steps, and none sleeps.
        DrawStill(pace, isSame: false);
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(frame => pace.Steps(frame, isTouched: false)));
        Assert.True(pace.Steps(1, isTouched: true));
        Assert.Null(pace.SleepFor(Quiet(Forever)));

        // Drawn the very same way, it sleeps until the window's repair is due, unless the window cannot.
        pace.Drawn(isStill: true, isSame: true);
        Assert.Equal(Pace.Refresh, pace.SleepFor(Quiet(Forever)));
        Assert.Null(pace.SleepFor(Quiet(Forever) with { CanWake = false }));
        Assert.Null(pace.SleepFor(Quiet(Forever) with { IsMinimized = true }));
        Assert.Null(pace.SleepFor(Quiet(Forever) with { IsTouched = true }));

        // Anything that moves wakes it for as long again.
        pace.Drawn(isStill: false, isSame: false);
        Assert.True(pace.Steps(1, isTouched: false));
        Assert.Null(pace.SleepFor(Quiet(Forever)));
    }

    [Theory]
    [InlineData(10_000, 0, 1_000)] // Nothing is due: the repair comes first.
    [InlineData(300, 0, 300)] // A delayed call comes first.
    [InlineData(10_000, 700, 300)] // The repair is due sooner, since the window was shown a while ago.
    [InlineData(20, 0, null)] // A wait of a frame or two is not worth a sleep.
    [InlineData(0, 0, null)] // Something runs.
    public void ASleepLastsUntilTheFirstThingDue(int quietMilliseconds, int shownMillisecondsAgo, int? sleepMilliseconds)
    {
        var pace = new Pace();
        DrawStill(pace, isSame: true);
        var quiet = quietMilliseconds == 10_000 ? Forever : TimeSpan.FromMilliseconds(quietMilliseconds);
        var sleep = pace.SleepFor(Quiet(quiet) with { SinceShown = TimeSpan.FromMilliseconds(shownMillisecondsAgo) });
        Assert.Equal(sleepMilliseconds, sleep?.TotalMilliseconds);
    }

    [Fact]
    public void TheFrameAfterASleepSteps()
    {
        var pace = new Pace();
        DrawStill(pace, isSame: true);
        Assert.False(pace.Steps(1, isTouched: false));
        pace.HasSlept = true;
        Assert.True(pace.Steps(1, isTouched: false));
    }

    [Fact]
    public void APictureThatMovesOnlyAtTheGamesStepsSleepsBetweenThemOnceTheFrameAfterAStepIsTheSame()
    {
        var pace = new Pace();
        var untilStep = TimeSpan.FromMilliseconds(80);
        for (int frame = 0; frame < Pace.REST_AFTER; frame++)
            pace.Drawn(isStill: false, isSame: false, hasStepped: true);

        // A step's frame looks at once at the next one, which must draw the same for the window to sleep.
        Assert.True(pace.Steps(1, isTouched: false));
        Assert.Null(pace.SleepFor(Quiet(untilStep)));
        pace.Drawn(isStill: true, isSame: true);
        Assert.Equal(untilStep, pace.SleepFor(Quiet(untilStep)));

        // Motion between steps is motion.
        pace.Drawn(isStill: false, isSame: false);
        pace.Drawn(isStill: true, isSame: true);
        Assert.Null(pace.SleepFor(Quiet(untilStep)));
    }

    /// <summary>A window that can sleep, untouched and just shown, in a game quiet for this long.</summary>
    private static Wakefulness Quiet(TimeSpan quiet) =>
        new() { CanWake = true, IsMinimized = false, IsTouched = false, SinceShown = JustShown, Quiet = () => quiet };

    private static void DrawStill(Pace pace, bool isSame)
    {
        for (int frame = 0; frame < Pace.REST_AFTER; frame++)
            pace.Drawn(isStill: true, isSame);
    }
}

namespace Dunmarrow.Engine;

/// <summary>
/// When stepped motion moves: at a pace of so many steps a second, the steps fall where game time times the pace passes
/// a whole number. Everything that follows such motion asks here, what time it shows, when its next step falls, and
/// whether a frame reached one, so that the three always agree.
/// </summary>
internal static class StepGrid
{
    /// <summary>Game time held still since the last step, or itself for a pace of 0.</summary>
    public static double Held(double time, float pace) => pace > 0 ? StepsBy(time, pace) / pace : time;

    /// <summary>
    /// The first game time after <paramref name="time"/> at which <see cref="Held"/> moves on. The step's time as
    /// written, (n + 1) / pace, can fall a hair before or after that, where the product rounds the other way.
    /// </summary>
    public static double Next(double time, float pace)
    {
        double steps = StepsBy(time, pace), next = (steps + 1) / pace;
        while (StepsBy(next, pace) <= steps)
            next = Math.BitIncrement(next);
        while (StepsBy(Math.BitDecrement(next), pace) > steps)
            next = Math.BitDecrement(next);
        return next;
    }

    private static double StepsBy(double time, float pace) => Math.Floor(time * pace);
}

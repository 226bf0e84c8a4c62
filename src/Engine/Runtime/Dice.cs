namespace Dunmarrow.Engine;

/// <summary>The run's one source of random numbers, so that a whole game replays from its seed.</summary>
public static class Dice
{
    private static readonly PerRun<Random> source =
        new(() => Runtime.Current.Options.Seed is int seed ? new Random(seed) : new Random());

    public static Random Source => source.Value;

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, (float)Source.NextDouble());
}

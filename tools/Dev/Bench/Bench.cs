using System.Diagnostics;
using System.Globalization;

namespace Dunmarrow.Dev;

/// <summary>A group of measurements. <c>./dev bench</c> finds every class that implements this.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

internal readonly record struct Figure(string Name, double Value, string Unit);

internal static class Bench
{
    /// <summary>Prints the figures of every benchmark whose class name contains <paramref name="only"/>.</summary>
    public static int Run(string? only)
    {
        foreach (var (name, value, unit) in Plugins.Find<IBenchmark>(only).SelectMany(benchmark => benchmark.Measure()))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
        return 0;
    }

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static long AllocatedBytes(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Round((sorted.Length - 1) * percent / 100)];
    }
}

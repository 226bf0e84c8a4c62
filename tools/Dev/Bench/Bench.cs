using System.Diagnostics;
using System.Globalization;

namespace Dunmarrow.Dev;

/// <summary>A group of measurements. <c>./dev bench</c> finds every class that implements this.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

/// <summary>A benchmark that takes so long that it runs only when it is named.</summary>
internal interface ILongBenchmark : IBenchmark;

internal readonly record struct Figure(string Name, double Value, string Unit);

internal static class Bench
{
    /// <summary>
    /// Prints the figures of every benchmark whose class name contains <paramref name="only"/>; with no name, of every one
    /// but the long ones.
    /// </summary>
    public static int Run(string? only)
    {
        var chosen = Plugins.Find<IBenchmark>(only).Where(benchmark => only != null || benchmark is not ILongBenchmark);
        foreach (var (name, value, unit) in chosen.SelectMany(benchmark => benchmark.Measure()))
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

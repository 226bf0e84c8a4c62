using System.Diagnostics;
using System.Globalization;

namespace Dunmarrow.Dev;

/// <summary>A group of measurements. <c>./dev bench</c> finds every class that implements this.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

/// <summary>A benchmark that takes minutes, which <c>./dev bench</c> runs only with <see cref="Bench.ALL"/> or by name.</summary>
internal interface ISlowBenchmark : IBenchmark;

/// <summary>A benchmark that takes so long that it runs only when it is named.</summary>
internal interface ILongBenchmark : IBenchmark;

internal readonly record struct Figure(string Name, double Value, string Unit);

internal static class Bench
{
    /// <summary>The name that runs every benchmark but the long ones.</summary>
    public const string ALL = "all";

    /// <summary>
    /// What a run without a name measures besides the benchmarks that take seconds: the quick parts of the slow ones, so
    /// that it shows the figures that a developer checks after a change in a minute or two. One more joins as a line here.
    /// </summary>
    private static readonly Func<IEnumerable<Figure>>[] quickParts = [WindowBenchmark.Quick, SoundBenchmark.Quick];

    /// <summary>
    /// Prints the figures of every benchmark whose class name contains <paramref name="only"/>; with <see cref="ALL"/>, of
    /// every one but the long ones; with no name, of the quick ones and the quick parts of the slow ones.
    /// </summary>
    public static int Run(string? only)
    {
        var figures = only switch
        {
            null => Every(benchmark => benchmark is not (ISlowBenchmark or ILongBenchmark))
                .Concat(quickParts.SelectMany(measure => measure())),
            ALL => Every(benchmark => benchmark is not ILongBenchmark),
            _ => Plugins.Find<IBenchmark>(only).SelectMany(benchmark => benchmark.Measure()),
        };
        foreach (var (name, value, unit) in figures)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
        return 0;
    }

    private static IEnumerable<Figure> Every(Func<IBenchmark, bool> chosen) =>
        Plugins.Find<IBenchmark>(null).Where(chosen).SelectMany(benchmark => benchmark.Measure());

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

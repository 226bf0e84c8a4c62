namespace Velmaran;

public sealed partial class Core
{
    /// <summary>The source of every shuffle and every computer decision. Set a seeded one to replay a game.</summary>
    public static Random RandomSource { get; set; } = new();

    /// <summary>A uniform draw that excludes <paramref name="max"/>.</summary>
    public static int Random(int min, int max) => RandomSource.Next(min, max);

    public static double RandomDouble(double min, double max) => min + (max - min) * RandomSource.NextDouble();

    public static float Clamp(float value, float min, float max) => Math.Clamp(value, min, max);

    public static double Clamp(double value, double min, double max) => Math.Clamp(value, min, max);

    public static double Min(double a, double b) => Math.Min(a, b);

    public static double Max(double a, double b) => Math.Max(a, b);
}

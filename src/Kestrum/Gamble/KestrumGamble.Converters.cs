using System.Globalization;

namespace Dunmarrow.Service;

// Reading answers and the cache. A number or a list that cannot be read throws, and the request then fails as a whole.
public sealed partial class KestrumGamble
{
    private static float RealTime => (float)Clock.RealTime;

    internal static int toInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    internal static long toLong(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    internal static float toFloat(object? value) =>
        value is string text ? float.Parse(text, CultureInfo.InvariantCulture) : Kestrum.toFloat(value);

    internal static double toDouble(object? value)
    {
        if (value is not (null or string or double or int or long or float))
            return Kestrum.wrongKind(value, "double", 0.0);
        double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return double.IsFinite(number) ? number : throw new FormatException($"{value} is not a finite number.");
    }

    internal static bool toBool(object? value) => Kestrum.toBool(value);

    internal static string toString(object? value) => Values.Text(value);

    internal static Table? toHashtable(object? value) => Kestrum.toHashtable(value);

    internal static List<object?>? toArrayList(object? value) => Kestrum.toArrayList(value);

    /// <summary>What is left now of the seconds that were left at <paramref name="stamp"/>, a <see cref="RealTime"/>.</summary>
    private static float remaining(float seconds, float stamp) => Math.Max(0, seconds - (RealTime - stamp));

    private float countdown(string key, string stampKey) => remaining(getGambleFloat(key), getGambleFloat(stampKey));

    /// <summary>Takes its values all read, so that a malformed answer leaves the cache as it was.</summary>
    private void cache(params ReadOnlySpan<(string Key, object Value)> entries)
    {
        foreach (var (key, value) in entries)
            networkData[key] = value;
    }

    private int getGambleInt(string key) => toInt(networkData.At(key));

    private long getGambleLong(string key) => toLong(networkData.At(key));

    private float getGambleFloat(string key) => toFloat(networkData.At(key));

    private double getGambleDouble(string key) => toDouble(networkData.At(key));

    private bool getGambleBool(string key) => toBool(networkData.At(key));

    private string getGambleString(string key) => toString(networkData.At(key));
}

/*
 * Turns loosely typed values, such as members of a decoded save, into the type the caller wants.
 * The numeric and bool loaders hand a Convert method to Converted, where a failed conversion
 * becomes the fallback, while LoadString chooses by the value's type and writes lists and objects
 * as JSON text.
 */
using System.Globalization;

namespace Dunmarrow.Game;

// Tolerant conversions of stored and received values: whatever does not convert gives the fallback.
public sealed partial class GameManager
{
    public static string LoadString(object? value, string fallback) => value switch
    {
        null => fallback,
        IConvertible plain => plain.ToString(CultureInfo.InvariantCulture),
        _ => Json.Write(value),
    };

    /// <summary>
    /// Text such as "NaN" converts without an error, so a result that is not finite is turned away
    /// here.
    /// </summary>
    public static double LoadDouble(object? value, double fallback) =>
        Converted(value, fallback, Convert.ToDouble) is var number && double.IsFinite(number) ? number : fallback;

    public static float LoadFloat(object? value, float fallback) =>
        Converted(value, fallback, Convert.ToSingle) is var number && float.IsFinite(number) ? number : fallback;

    /// <summary>
    /// The double 2.5 rounds to 2, but the text "2.5" is no whole number and gives the fallback.
    /// </summary>
    public static int LoadInt(object? value, int fallback) => Converted(value, fallback, Convert.ToInt32);

    public static long LoadLong(object? value, long fallback) => Converted(value, fallback, Convert.ToInt64);

    public static bool LoadBool(object? value, bool fallback) => Converted(value, fallback, Convert.ToBoolean);

    public static bool StringToBool(string? text, bool fallback) => LoadBool(text, fallback);

    public static int StringToInt(string? text, int fallback) => LoadInt(text, fallback);

    /// <summary>The nearest whole number, halves to the even one; 0 when there is none in range.</summary>
    public static int ConvertInt(double value) => LoadInt(value, 0);

    private static T Converted<T>(object? value, T fallback, Func<object, IFormatProvider, T> convert)
    {
        try
        {
            // Convert turns null into 0 or false, so a missing value must be caught first to get
            // the fallback.
            return value == null ? fallback : convert(value, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return fallback;
        }
    }
}

/*
 * Turns the loosely typed values of parsed JSON into the type a caller wants, and computes the MD5
 * texts. Null gives the default with no log line, while other misfits end in wrongKind. The
 * patterns match the boxed type exactly, so a boxed long or double is neither an int nor a float
 * here.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Dunmarrow.Service;

// Reading JSON values. None of these throws: a value that does not fit is logged and gives the default.
public sealed partial class Kestrum
{
    internal static string toString(object? value) => value switch
    {
        null or string or int or float => Values.Text(value),
        _ => wrongKind(value, "string", ""),
    };

    /// <summary>
    /// Text is true only when it is exactly "true": "True" and "1" give false with no log line,
    /// while the number 1 is logged.
    /// </summary>
    internal static bool toBool(object? value) => value switch
    {
        null => false,
        string text => text == VALUE_TRUE,
        bool flag => flag,
        _ => wrongKind(value, "bool", false),
    };

    /// <summary>
    /// Text that does not parse falls through to the last arm, so "1.5" and the overflowing
    /// "3000000000" give 0. A float loses its fraction: 2.9 gives 2.
    /// </summary>
    internal static int toInt(object? value) => value switch
    {
        null => 0,
        string text when int.TryParse(text, CultureInfo.InvariantCulture, out int parsed) => parsed,
        int number => number,
        float number => (int)number,
        _ => wrongKind(value, "int", 0),
    };

    internal static long toLong(object? value) => value switch
    {
        null => 0,
        string text when long.TryParse(text, CultureInfo.InvariantCulture, out long parsed) => parsed,
        int number => number,
        long number => number,
        float number => (long)number,
        _ => wrongKind(value, "long", 0L),
    };

    internal static float toFloat(object? value) => value switch
    {
        null => 0,
        string text when float.TryParse(text, CultureInfo.InvariantCulture, out float parsed) => parsed,
        int number => number,
        float number => number,
        _ => wrongKind(value, "float", 0f),
    };

    internal static List<object?>? toArrayList(object? value) => toContainer<List<object?>>(value, "ArrayList");

    internal static Table? toHashtable(object? value) => toContainer<Table>(value, "Hashtable");

    internal static T wrongKind<T>(object value, string kind, T fallback)
    {
        DebugLog($"value is not a correct {kind} type = {Values.Text(value)}");
        return fallback;
    }

    /// <summary>
    /// Hashes the UTF-8 bytes, and makes the request's hash field. GetMd5Sum hashes UTF-16 bytes,
    /// so the two are not interchangeable.
    /// </summary>
    internal static string to32MD5(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    internal static string GetMd5Sum(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.Unicode.GetBytes(str)));

    /// <summary>
    /// A container comes back as the same object, so what newRequest writes into the payload lands
    /// in the request. Text is parsed as JSON, and a result of another kind gives null with no log
    /// line.
    /// </summary>
    private static T? toContainer<T>(object? value, string kind) where T : class => value switch
    {
        null => null,
        string text => Json.Parse(text) as T,
        T container => container,
        _ => wrongKind<T?>(value, kind, null),
    };
}

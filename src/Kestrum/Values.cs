using System.Globalization;

namespace Dunmarrow.Service;

/// <summary>Small helpers for the plain values that <see cref="Json"/> reads and writes.</summary>
internal static class Values
{
    /// <summary>The member's value; null when there is none.</summary>
    public static object? At(this Table table, string key) => table.GetValueOrDefault(key);

    /// <summary>The value's text, the same in every locale; empty for null.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Adds a number as text, unless it is the -1 that stands for "leave out".</summary>
    public static void PutNumber(this Table table, string key, double number)
    {
        if (number != -1)
            table[key] = Text(number);
    }
}

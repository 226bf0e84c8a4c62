using System.Globalization;

namespace Dunmarrow.Service;

/// <summary>Small helpers for the plain values that <see cref="Json"/> reads and writes.</summary>
internal static class Values
{
    /// <summary>The member's value; null when there is none.</summary>
    public static object? At(this Table table, string key) => table.GetValueOrDefault(key);

    /// <summary>The value's text, the same in every locale; empty for null.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>For a reply that is of no use without the table: throws <see cref="FormatException"/>.</summary>
    public static Table RequireTable(object? value) =>
        Kestrum.toHashtable(value) ?? throw new FormatException("A table is missing.");

    /// <summary>For a reply that is of no use without the list: throws <see cref="FormatException"/>.</summary>
    public static List<object?> RequireList(this Table parent, string key) =>
        Kestrum.toArrayList(parent.At(key)) ?? throw new FormatException($"The list \"{key}\" is missing.");

    /// <summary>Reads a list of tables, and throws <see cref="FormatException"/> when it is anything else.</summary>
    public static T[] ReadRows<T>(this Table parent, string key, Func<Table, T> read) =>
        [.. parent.RequireList(key).Select(RequireTable).Select(read)];

    /// <summary>Adds a number as text, unless it is the -1 that stands for "leave out".</summary>
    public static void PutNumber(this Table table, string key, double number)
    {
        if (number != -1)
            table[key] = Text(number);
    }
}

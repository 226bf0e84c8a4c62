using System.Globalization;

namespace Dunmarrow.Game;

// Amounts as the player reads them: 999,999, then 1.00M, B and T, then 1.00aa to zz, then 1.00ᴇ93.
public sealed partial class GameManager
{
    private const int SIGNIFICANT_DIGITS = 15;
    private const int SHOWN_DECIMALS = 2;
    private const int DIGITS_PER_UNIT = 3;
    private const int FIRST_UNIT_EXPONENT = 6;

    private static readonly string[] amountUnits =
        ["M", "B", "T", .. "abcdefghijklmnopqrstuvwxyz".Select(letter => new string(letter, 2))];

    /// <summary>The amount without its sign.</summary>
    public static string CurrencyType(double value) => value == 0 ? "0" : Format(Math.Abs(value));

    public static string CurrencyType(double multiplier, double value, string sign) => sign + CurrencyType(multiplier * value);

    public static string Format(double n)
    {
        int exponent = GetExponent(n);
        if (exponent < FIRST_UNIT_EXPONENT)
            return WholeNumber(n);

        // An amount that counts as the next power of ten is shown as that power, not as 0.99 of it.
        n = Math.Max(n, Math.Pow(10, exponent));
        int unit = (exponent - FIRST_UNIT_EXPONENT) / DIGITS_PER_UNIT;
        return unit < amountUnits.Length
            ? FormatNumber(n, FIRST_UNIT_EXPONENT + unit * DIGITS_PER_UNIT, SHOWN_DECIMALS) + amountUnits[unit]
            : $"{FormatNumber(n, exponent, SHOWN_DECIMALS)}ᴇ{exponent}";
    }

    /// <summary>n divided by 10 to the power e, cut off (not rounded) after <paramref name="dsig"/> decimals.</summary>
    public static string FormatNumber(double n, int e, int dsig)
    {
        string[] parts = (n / Math.Pow(10, e)).ToString("#,0.####################", CultureInfo.InvariantCulture).Split('.');
        string fraction = parts.Length > 1 ? parts[1] : "";
        return dsig <= 0 ? parts[0] : $"{parts[0]}.{fraction.PadRight(dsig, '0')[..dsig]}";
    }

    /// <summary>The number of integer digits less one, after rounding to 15 significant digits and to two decimals.</summary>
    public static int GetExponent(double n) =>
        Math.Max(0, Math.Abs(n).ToString("0.00", CultureInfo.InvariantCulture).IndexOf('.') - 1);

    /// <summary>A number as the host and the log are told it.</summary>
    public static string PlainNumber(double value, int digits = SIGNIFICANT_DIGITS) =>
        value.ToString($"G{digits}", CultureInfo.InvariantCulture);

    /// <summary>In full, with thousands separators and no decimals; a half is rounded up.</summary>
    public static string WholeNumber(double amount) => WholeCoins(amount).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// An amount made money at the table: whole coins, rounded as <see cref="WholeNumber"/> shows them. With no
    /// fraction left in a stack or a bet, the figures of the parts add up to the figure of the pot that they make.
    /// </summary>
    public static double WholeCoins(double amount) => Math.Round(amount, MidpointRounding.AwayFromZero);
}

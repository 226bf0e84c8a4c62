using System.Globalization;

namespace Dunmarrow.Game;

// Dates as the player reads them. The game's language may differ from the device's, and Chinese puts the year first.
public sealed partial class GameManager
{
    private const string ZH_TW_DATE = "yyyy/MM/dd";

    /// <summary>The date year first in Chinese; in English as <paramref name="format"/> writes it in that culture.</summary>
    public static string DateText(DateTime date, string format, IFormatProvider englishCulture) => language_Type == ZH_TW
        ? date.ToString(ZH_TW_DATE, CultureInfo.InvariantCulture)
        : date.ToString(format, englishCulture);
}

using System.Text;
using System.Text.RegularExpressions;

namespace Dunmarrow.Game;

/// <summary>What a player may be called. Lengths are in UTF-8 bytes, so an ideograph counts as three.</summary>
public static partial class NameRules
{
    public const int MIN_BYTES = 3, MAX_BYTES = 15;

    /// <summary>The full size of the name on a player's card, their own or another's.</summary>
    public const float CARD_SIZE = 35;

    private const float SMALLEST_SIZE = 18;

    /// <summary>The longest name that is drawn at full size.</summary>
    private const int SHORT_NAME = 5;

    /// <summary>What a typed text names: spaces at its ends are not part of it, so one of nothing but spaces is empty.</summary>
    public static string Tidy(string text) => text.Trim();

    /// <summary>Whether the input field takes the text, which may still be too short for a name.</summary>
    public static bool MayBeTyped(string text) =>
        Encoding.UTF8.GetByteCount(Tidy(text)) <= MAX_BYTES && !Forbidden().IsMatch(Tidy(text));

    public static bool IsValid(string name) => MayBeTyped(name) && Encoding.UTF8.GetByteCount(Tidy(name)) >= MIN_BYTES;

    /// <summary>A name is drawn one size smaller for each character after the fifth.</summary>
    public static float FontSize(string name, float fullSize) =>
        Math.Max(fullSize - Math.Max(name.Length - SHORT_NAME, 0), SMALLEST_SIZE);

    [GeneratedRegex(@"[^\u4e00-\u9fa5_a-zA-Z0-9\s]")]
    private static partial Regex Forbidden();
}

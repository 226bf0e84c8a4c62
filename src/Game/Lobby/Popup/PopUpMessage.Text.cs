using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The popup's text: its placeholders and its line breaks.
public sealed partial class PopUpMessage
{
    private const string CLOSING_MARKS = "，。、！？：；）」";

    /// <summary>
    /// Breaks a text into lines of at most so many characters: between words, or in Chinese anywhere but inside an amount.
    /// A closing mark hangs over the end of its line rather than start the next.
    /// </summary>
    public static string ResolveTextSize(string input, int lineLength)
    {
        bool isChinese = language_Type == ZH_TW;
        string joint = isChinese ? "" : " ", line = "";
        var done = new StringBuilder();
        foreach (string unit in isChinese ? ChineseUnit().Matches(input).Select(match => match.Value) : input.Split(' '))
        {
            string candidate = line + joint + unit;
            bool fits = candidate.Length <= lineLength || (unit is [var mark] && CLOSING_MARKS.Contains(mark));
            if (!fits)
                done.Append(line).Append('\n');
            line = fits ? candidate : unit;
        }
        string result = done.Append(line).ToString();
        return result.StartsWith(' ') ? result[1..] : result;
    }

    /// <summary>The gems of the pack that the discount offer sells next, times a bonus factor.</summary>
    public static string ReturnIABText(float value) => WholeNumber(GemPack.OnOffer.Gems * value);

    /// <summary>An amount with its suffix, a surrogate pair, or any other character.</summary>
    [GeneratedRegex(@"\d[\d,.]*[A-Za-z]*|\p{Cs}{2}|.", RegexOptions.Singleline)]
    private static partial Regex ChineseUnit();

    private string FillPlaceholders(string text, int type) => (currentScene, type) switch
    {
        (CurrentScene.Menu, PopupType.FIRST_PURCHASE_OFFER) => text.Replace("[pile]", ReturnIABText(1)),
        (CurrentScene.Menu, PopupType.DAILY_BONUS_OFFER) =>
            text.Replace("[pouch]", ReturnIABText(1)).Replace("[total]", ReturnIABText(DAILY_BONUS_FACTOR)),
        (CurrentScene.Menu, PopupType.NEXT_PACK_OFFER) => text.Replace("[pouch]", ReturnIABText(1)),
        (CurrentScene.Purchase, PopupType.CONFIRM) =>
            text.Replace("%", WholeNumber(rewards)).Replace("$", CurrencyType(currency)),
        (CurrentScene.Purchase, _) => text.Replace("%", CurrencyType(rewards)),
        (CurrentScene.Quest or CurrentScene.Friend or CurrentScene.SignIn, _) =>
            text.Replace("%", rewards.ToString(CultureInfo.InvariantCulture)),
        (CurrentScene.Level or CurrentScene.Titles, _) => PanelOf(currentScene)?.FillPopup(text, type) ?? text,
        _ => text.Replace("%", WholeNumber(rewards)),
    };
}

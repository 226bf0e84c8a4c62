using System.Globalization;
using System.Text;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The popup's text: its placeholders and its line breaks.
public sealed partial class PopUpMessage
{
    /// <summary>Breaks a text into lines of at most so many characters: between words, or anywhere in Chinese.</summary>
    public static string ResolveTextSize(string input, int lineLength)
    {
        bool isChinese = language_Type == ZH_TW;
        string joint = isChinese ? "" : " ", line = "";
        var done = new StringBuilder();
        foreach (string unit in isChinese ? input.EnumerateRunes().Select(rune => rune.ToString()) : input.Split(' '))
        {
            string candidate = line + joint + unit;
            bool fits = candidate.Length <= lineLength;
            if (!fits)
                done.Append(line).Append('\n');
            line = fits ? candidate : unit;
        }
        string result = done.Append(line).ToString();
        return result.StartsWith(' ') ? result[1..] : result;
    }

    /// <summary>The gems of the pack that the discount offer sells next, times a bonus factor.</summary>
    public static string ReturnIABText(float value) => WholeNumber(GemPack.OnOffer.Gems * value);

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

/*
 * Looks up texts and numbers in parameterTable, the parsed "Table" resource that init fills when
 * the service is created. Section finds a top-level entry and Member steps one level down; both
 * pass null along, so a missing entry at any depth ends as null rather than an exception. The
 * public methods then turn that null into the key itself, a zero or an empty string.
 */
using System.Globalization;
using static Dunmarrow.Game.CONST;

namespace Dunmarrow.Game;

// The text table "Table".
public sealed partial class GameSystem
{
    /// <summary>
    /// Indexed by the type number given to SetCardSetText, so the order is fixed: 0 is the high
    /// card and 9 the royal straight flush.
    /// </summary>
    private static readonly string[] cardSetKeys =
    [
        TEXT_TERM_HIGH_CARD, TEXT_TERM_PAIR, TEXT_TERM_TWO_PAIR, TEXT_TERM_THREE_KIND, TEXT_TERM_STRAIGHT, TEXT_TERM_FLUSH,
        TEXT_TERM_FULL_HOUSE, TEXT_TERM_FOUR_KIND, TEXT_TERM_STRAIGHT_FLUSH, TEXT_TERM_ROYAL_STRAIGHT_FLUSH,
    ];

    private Dictionary<string, object?>? parameterTable;

    /// <summary>The text in the table's language. A key that the table lacks is logged and shows as itself.</summary>
    public static string GetText(string key)
    {
        // Every language but LANGUAGE_ZH_TW, null included, reads the English text.
        string code = Sys().language == LANGUAGE_ZH_TW ? TEXT_ZH_TW : TEXT_EN_US;
        // Walks from the texts section to the key to the language. The table writes a line break
        // as a backslash and an n, which become a real one here.
        if (Member(Member(Section(TABLE_TEXTS), key), code) is string text)
            return text.Replace(@"\n", "\n");
        Log.Missing("table text", key);
        return key;
    }

    public static string GetDecisionName(Player.DecisionType type) => type switch
    {
        Player.DecisionType.Bet => GetText(TEXT_TERM_BET),
        Player.DecisionType.Call => GetText(TEXT_TERM_CALL),
        Player.DecisionType.Raise => GetText(TEXT_TERM_RAISE),
        Player.DecisionType.AllIn => GetText(TEXT_TERM_ALLIN),
        Player.DecisionType.Check => GetText(TEXT_TERM_CHECK),
        Player.DecisionType.Fold => GetText(TEXT_TERM_FOLD),
        _ => "",
    };

    /// <summary>
    /// A type outside 0 to 9 finds no key and clears the text.
    /// </summary>
    public static void SetCardSetText(SceneObject textObj, int type) =>
        SetText(textObj, cardSetKeys.ElementAtOrDefault(type) is { } key ? GetText(key) : "");

    public static int GetListCount(string list) => (Section(list) as List<object?>)?.Count ?? 0;

    /// <summary>
    /// A missing list or key gives 0, since Convert turns null into 0, but an index outside an
    /// existing list throws; keep it below GetListCount. The invariant culture keeps "0.5" readable
    /// on systems that write decimals with a comma.
    /// </summary>
    public static double GetList(string list, int index, string key) =>
        Convert.ToDouble(Member((Section(list) as List<object?>)?[index], key), CultureInfo.InvariantCulture);

    public static float GetTableFloat(string table, string key) =>
        Convert.ToSingle(Member(Section(table), key), CultureInfo.InvariantCulture);

    private static object? Section(string name) => Member(Sys().parameterTable, name);

    private static object? Member(object? parent, string name) =>
        (parent as Dictionary<string, object?>)?.GetValueOrDefault(name);
}

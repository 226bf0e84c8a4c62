/*
 * Gathers compile-time constants that other classes read by name: tuning numbers for computer
 * players, language codes, sound paths, and the names of sections and keys in the data table.
 * Nothing here runs or holds state. Because they are const, the compiler copies the values into
 * the code that uses them, so an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Dunmarrow.Game;

/// <summary>The table's fixed values.</summary>
public static partial class CONST
{
    public const bool DEBUG_TEST_CHEATER = false;

    /// <summary>A computer's stack on arrival, in buy-ins.</summary>
    public const float BUY_IN_MIN = 1, BUY_IN_MAX = 2;

    /// <summary>The chance after each decision that a computer takes a free seat.</summary>
    public const float JOIN_PROB = 0.05f;

    public const float TINDREL_LOSE = -0.5f, TINDREL_WIN = 0.5f;

    public const float AI_PERSONALITY_MIN = 0.1f, AI_PERSONALITY_MAX = 0.8f;
    public const float AI_PROFIT = 0.9f;
    public const float AI_CALL_ADDITION = 1;
    public const float AI_BET_RATE_TO_FOLD = 0.8f;

    public const int BET_LIMIT = 0, BET_NO_LIMIT = 1;

    /// <summary>
    /// LANGUAGE_ values are compared with GameSystem.language, while TEXT_ values name the member
    /// that GameSystem.GetText reads inside a text's entry, so they must match the table's
    /// spelling.
    /// </summary>
    public const string LANGUAGE_ZH_TW = "ZH_TW", TEXT_ZH_TW = LANGUAGE_ZH_TW;
    public const string LANGUAGE_EN_US = "EN_US", TEXT_EN_US = LANGUAGE_EN_US;

    /// <summary>The link service that shared texts point to.</summary>
    public const string LINK_SERVICE = "https://links.dunmarrow.invalid";
    public const string LINK_SHARE = LINK_SERVICE + "/link/dunmarrow";

    /// <summary>
    /// The sound paths below are built on this prefix, so it must keep its closing slash.
    /// </summary>
    public const string SND_PATH = "VLMSounds/";
    public const string BGM_IN_GAME = SND_PATH + "gameplay";
    public const string SFX_BUTTON = SND_PATH + "click";
    public const string SFX_CARD_01 = SND_PATH + "card1", SFX_CARD_02 = SND_PATH + "card2";
    public const string SFX_CHIP_01 = SND_PATH + "chip1", SFX_CHIP_02 = SND_PATH + "chip2";
    public const string SFX_END = SND_PATH + "End";
    public const string SFX_OUT = SND_PATH + "out";
    public const string SFX_CAMERA = SND_PATH + "camera";

    /// <summary>
    /// TABLE_TEXTS must match the section of the "Table" resource under which GetText looks up its
    /// keys.
    /// </summary>
    public const string TABLE_MONEY = "Money", TABLE_TEXTS = "Texts";
    public const string KEY_MAX_MONEY = "MoneyMax", KEY_MAX_CHIP = "ChipMax";
}

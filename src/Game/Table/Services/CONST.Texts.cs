/*
 * Holds the keys by which texts are looked up, as in GameSystem.GetText(CONST.TEXT_STATE_WAITING).
 * Each value is the constant's own name through nameof, so renaming a constant also changes its
 * key, and the text table has to follow. A mistyped constant fails to compile, where a mistyped
 * string would only show at run time.
 */
namespace Dunmarrow.Game;

// The keys of the text table "Table".
public static partial class CONST
{
    public const string TEXT_TERM_BET = nameof(TEXT_TERM_BET);
    public const string TEXT_TERM_CHECK = nameof(TEXT_TERM_CHECK);
    public const string TEXT_TERM_CALL = nameof(TEXT_TERM_CALL);
    public const string TEXT_TERM_RAISE = nameof(TEXT_TERM_RAISE);
    public const string TEXT_TERM_ALLIN = nameof(TEXT_TERM_ALLIN);
    public const string TEXT_TERM_FOLD = nameof(TEXT_TERM_FOLD);
    public const string TEXT_TERM_BUY_IN = nameof(TEXT_TERM_BUY_IN);
    /// <summary>
    /// The marks at the seats take their letters from TEXT_MARK_BB and TEXT_MARK_SB, so a new text
    /// under these two keys does not change them.
    /// </summary>
    public const string TEXT_TERM_BB = nameof(TEXT_TERM_BB);
    public const string TEXT_TERM_SB = nameof(TEXT_TERM_SB);
    /// <summary>
    /// The poker hands from here to the royal straight flush stand in rising order of rank. The
    /// order only helps the reader, since the values are names and hold no rank.
    /// </summary>
    public const string TEXT_TERM_HIGH_CARD = nameof(TEXT_TERM_HIGH_CARD);
    public const string TEXT_TERM_PAIR = nameof(TEXT_TERM_PAIR);
    public const string TEXT_TERM_TWO_PAIR = nameof(TEXT_TERM_TWO_PAIR);
    public const string TEXT_TERM_THREE_KIND = nameof(TEXT_TERM_THREE_KIND);
    public const string TEXT_TERM_STRAIGHT = nameof(TEXT_TERM_STRAIGHT);
    public const string TEXT_TERM_FLUSH = nameof(TEXT_TERM_FLUSH);
    public const string TEXT_TERM_FULL_HOUSE = nameof(TEXT_TERM_FULL_HOUSE);
    public const string TEXT_TERM_FOUR_KIND = nameof(TEXT_TERM_FOUR_KIND);
    public const string TEXT_TERM_STRAIGHT_FLUSH = nameof(TEXT_TERM_STRAIGHT_FLUSH);
    public const string TEXT_TERM_ROYAL_STRAIGHT_FLUSH = nameof(TEXT_TERM_ROYAL_STRAIGHT_FLUSH);
    public const string TEXT_BUTTON_OK = nameof(TEXT_BUTTON_OK);
    public const string TEXT_BUTTON_YES = nameof(TEXT_BUTTON_YES);
    public const string TEXT_BUTTON_NO = nameof(TEXT_BUTTON_NO);
    public const string TEXT_BUTTON_SHARE = nameof(TEXT_BUTTON_SHARE);
    public const string TEXT_BUTTON_RETURN = nameof(TEXT_BUTTON_RETURN);
    public const string TEXT_BUTTON_CONTINUE = nameof(TEXT_BUTTON_CONTINUE);
    public const string TEXT_BUTTON_AD_ACCEPT = nameof(TEXT_BUTTON_AD_ACCEPT);
    public const string TEXT_BUTTON_AD_DECLINE = nameof(TEXT_BUTTON_AD_DECLINE);
    public const string TEXT_SHARE_PAGE_INFO = nameof(TEXT_SHARE_PAGE_INFO);
    public const string TEXT_BILLION_ABB = nameof(TEXT_BILLION_ABB);
    /// <summary>
    /// HumanSeat.Relabel puts this text on the ribbon that ShowWaiting fades in. The ribbon keeps
    /// what it was given, so a changed text appears there only after another Relabel.
    /// </summary>
    public const string TEXT_STATE_WAITING = nameof(TEXT_STATE_WAITING);
    public const string TEXT_STATE_OUT = nameof(TEXT_STATE_OUT);
    /// <summary>
    /// The spelling is part of the key, so the table's entry must be spelled the same way, letter
    /// for letter.
    /// </summary>
    public const string TEXT_COMMISION = nameof(TEXT_COMMISION);
    public const string TEXT_BLINDS = nameof(TEXT_BLINDS);
    public const string TEXT_BUY_IN_TITLE = nameof(TEXT_BUY_IN_TITLE);
    public const string TEXT_CONTINUE_INFO = nameof(TEXT_CONTINUE_INFO);
    public const string TEXT_RESULT_WIN = nameof(TEXT_RESULT_WIN);
    public const string TEXT_RESULT_LOSE = nameof(TEXT_RESULT_LOSE);
    public const string TEXT_RESULT_DRAW = nameof(TEXT_RESULT_DRAW);
    public const string TEXT_INFO_YOU_WIN = nameof(TEXT_INFO_YOU_WIN);
    public const string TEXT_INFO_YOU_WIN_OVER = nameof(TEXT_INFO_YOU_WIN_OVER);
    public const string TEXT_INFO_YOU_LOSE = nameof(TEXT_INFO_YOU_LOSE);
    /// <summary>
    /// Subject and body are separate keys for each outcome, so whoever picks one by the result must
    /// pick the other by the same result.
    /// </summary>
    public const string TEXT_SHARE_SUBJECT_WIN = nameof(TEXT_SHARE_SUBJECT_WIN);
    public const string TEXT_SHARE_BODY_WIN = nameof(TEXT_SHARE_BODY_WIN);
    public const string TEXT_SHARE_SUBJECT_LOSE = nameof(TEXT_SHARE_SUBJECT_LOSE);
    public const string TEXT_SHARE_BODY_LOSE = nameof(TEXT_SHARE_BODY_LOSE);
    public const string TEXT_LINK_APP_BETA = nameof(TEXT_LINK_APP_BETA);
    public const string TEXT_LINK_APP_OFFICIAL = nameof(TEXT_LINK_APP_OFFICIAL);
    public const string TEXT_EXTRA_BONUS = nameof(TEXT_EXTRA_BONUS);
    /// <summary>
    /// The countdown and the offer each have a key for a win and one for a loss, while the text for
    /// the reward below has a single key for both.
    /// </summary>
    public const string TEXT_AD_COUNTDOWN_WIN = nameof(TEXT_AD_COUNTDOWN_WIN);
    public const string TEXT_AD_COUNTDOWN_LOSE = nameof(TEXT_AD_COUNTDOWN_LOSE);
    public const string TEXT_AD_OFFER_WIN = nameof(TEXT_AD_OFFER_WIN);
    public const string TEXT_AD_OFFER_LOSE = nameof(TEXT_AD_OFFER_LOSE);
    public const string TEXT_AD_REWARDED = nameof(TEXT_AD_REWARDED);
}

/*
 * Holds the strings that find a text in the game's text table: its path, the language codes, the
 * group names and the child names inside two of the groups. A lookup goes from group to child, as
 * in Text(OTHERS, "Game"), so a child constant only makes sense together with its parent group.
 * Group and button constants carry a literal value, while the TEXT_ constants are their own value
 * through nameof. Everything here is fixed at compile time, so a wrong pairing of group and child
 * still compiles.
 */
namespace Dunmarrow.Game;

// The names under which the text table keeps its texts.
public sealed partial class GameManager
{
    /// <summary>
    /// A path without a file extension, in the same form as sound paths such as "Sounds/menu".
    /// </summary>
    public const string TEXT_MESSAGE_PATH = "Data/InGameText";

    // Languages.
    public const string EN_US = "EN_US";
    /// <summary>
    /// ResetStatics starts each run with EN_US in language_Type, so this value applies only once
    /// something assigns it. The table reads the current code through GetLanguage.
    /// </summary>
    public const string ZH_TW = "ZH_TW";

    // Groups.
    public const string QUEST = "Quest";
    /// <summary>
    /// The parent of the TEXT_ constants below, whatever their second word is: notices, errors,
    /// gameplay and return texts share this one group, so their names must differ from one another.
    /// </summary>
    public const string MESSAGE = "Message";
    public const string CPU = "CPU";
    /// <summary>
    /// A group apart from both TITLE and LEVEL; the three values are separate keys.
    /// </summary>
    public const string TITLELEVEL = "TitleLevel";
    public const string DIAMOND = "Diamond";
    public const string COIN = "Coin";
    public const string LEVEL = "Level";
    public const string ACHIEVEMENT = "Achievement";
    public const string TITLE = "Title";
    /// <summary>
    /// Remind looks up the reminders' bodies here, with the children "Chest" and "SignIn" written
    /// as literals where they are used.
    /// </summary>
    public const string NOTIFICATION = "Notification";
    public const string SETTING = "Setting";
    /// <summary>
    /// Its child "Game" is the text that Remind passes ahead of each reminder's own.
    /// </summary>
    public const string OTHERS = "Others";
    public const string DAILY = "Daily";
    public const string SHOP = "Shop";
    /// <summary>
    /// The parent of the BTN_TEXT_ constants. Looking one of them up under MESSAGE would ask for a
    /// different entry.
    /// </summary>
    public const string BUTTONS = "Buttons";
    public const string COINUPGRADE = "CoinUpgrade";

    // Popup buttons: children of BUTTONS.
    public const string BTN_TEXT_SUBMIT = "Submit";
    /// <summary>
    /// A table's popup reports its answer as a number, 1 for Yes and 0 for No, and not by this key.
    /// </summary>
    public const string BTN_TEXT_YES = "Yes";
    public const string BTN_TEXT_NO = "No";
    public const string BTN_TEXT_RETRY = "Retry";
    public const string BTN_TEXT_CLOSE = "Close";
    public const string BTN_TEXT_UPDATE = "Update";
    /// <summary>
    /// Here the constant's name and its value differ, so the constant can be renamed freely, but
    /// the value must stay equal to the table's key.
    /// </summary>
    public const string BTN_TEXT_NEXTTIME = "NextTime";
    public const string BTN_TEXT_GOLOOK = "GoLook";
    public const string BTN_TEXT_RETURN = "Return";
    public const string BTN_TEXT_LEAVEGAME = "LeaveGame";
    public const string BTN_TEXT_KEEPPLAYING = "KeepPlaying";

    // Messages: children of MESSAGE.
    public const string TEXT_NOTICE_QUIT = nameof(TEXT_NOTICE_QUIT);
    /// <summary>
    /// Because of nameof, renaming a constant in this block also changes the key that is looked up:
    /// the table's entry has to be renamed with it, or the text is no longer found.
    /// </summary>
    public const string TEXT_NOTICE_QUIT_BOOT = nameof(TEXT_NOTICE_QUIT_BOOT);
    public const string TEXT_NOTICE_QUIT_UNSAVED = nameof(TEXT_NOTICE_QUIT_UNSAVED);
    public const string TEXT_NOTICE_QUIT_UNSAVED_GRANTS = nameof(TEXT_NOTICE_QUIT_UNSAVED_GRANTS);
    public const string TEXT_NOTICE_REWARD_DIAMOND = nameof(TEXT_NOTICE_REWARD_DIAMOND);
    public const string TEXT_NOTICE_PURCHASESUCCESS = nameof(TEXT_NOTICE_PURCHASESUCCESS);
    public const string TEXT_NOTICE_GEM = nameof(TEXT_NOTICE_GEM);
    public const string TEXT_NOTICE_NAMECHANGESUCCESS = nameof(TEXT_NOTICE_NAMECHANGESUCCESS);
    public const string TEXT_NOTICE_NOVICE = nameof(TEXT_NOTICE_NOVICE);
    public const string TEXT_NOTICE_FIRSTNOVICE = nameof(TEXT_NOTICE_FIRSTNOVICE);
    public const string TEXT_NOTICE_UNLOCK = nameof(TEXT_NOTICE_UNLOCK);
    public const string TEXT_NOTICE_COIN_UPGRADE = nameof(TEXT_NOTICE_COIN_UPGRADE);
    public const string TEXT_NOTICE_DIAMOND_UPGRADE = nameof(TEXT_NOTICE_DIAMOND_UPGRADE);
    public const string TEXT_NOTICE_REWARD_COIN = nameof(TEXT_NOTICE_REWARD_COIN);
    public const string TEXT_NOTICE_EXCHANGE = nameof(TEXT_NOTICE_EXCHANGE);
    public const string TEXT_NOTICE_ITEMS = nameof(TEXT_NOTICE_ITEMS);
    public const string TEXT_NOTICE_DIAMOND_AVATARFRAME = nameof(TEXT_NOTICE_DIAMOND_AVATARFRAME);
    public const string TEXT_NOTICE_COIN_AVATARFRAME = nameof(TEXT_NOTICE_COIN_AVATARFRAME);
    public const string TEXT_NOTICE_NAMECHANGE = nameof(TEXT_NOTICE_NAMECHANGE);
    public const string TEXT_NOTICE_FREENAMECHANGE = nameof(TEXT_NOTICE_FREENAMECHANGE);
    public const string TEXT_NOTICE_PURCHASEFAILED = nameof(TEXT_NOTICE_PURCHASEFAILED);
    /// <summary>
    /// Differs from TEXT_NOTICE_COIN_UPGRADE above by one underscore only, and is a separate key.
    /// </summary>
    public const string TEXT_NOTICE_COINUPGRADE = nameof(TEXT_NOTICE_COINUPGRADE);
    public const string TEXT_NOTICE_COINUPGRADE_SUCCESS = nameof(TEXT_NOTICE_COINUPGRADE_SUCCESS);
    public const string TEXT_NOTICE_TUTORIAL = nameof(TEXT_NOTICE_TUTORIAL);
    public const string TEXT_NOTICE_PURCHASECANCELLED = nameof(TEXT_NOTICE_PURCHASECANCELLED);
    public const string TEXT_NOTICE_VIP_SUCCESS = nameof(TEXT_NOTICE_VIP_SUCCESS);
    public const string TEXT_NOTICE_SAVE_LOST = nameof(TEXT_NOTICE_SAVE_LOST);
    public const string TEXT_NOTICE_SAVE_OLDER = nameof(TEXT_NOTICE_SAVE_OLDER);
    public const string TEXT_NOTICE_SAVE_MISSING = nameof(TEXT_NOTICE_SAVE_MISSING);

    /// <summary>
    /// The screens' queries carry this key, and those for the leaderboard, sign-in and chest, as
    /// the message to show when there is no network.
    /// </summary>
    public const string TEXT_ERROR_FRIEND = nameof(TEXT_ERROR_FRIEND);
    public const string TEXT_ERROR_LEADERBOARD = nameof(TEXT_ERROR_LEADERBOARD);
    public const string TEXT_ERROR_SIGNIN = nameof(TEXT_ERROR_SIGNIN);
    public const string TEXT_ERROR_CHEST = nameof(TEXT_ERROR_CHEST);
    /// <summary>
    /// Separate from TEXT_ERROR_CHEST, which the chest screen's query uses for a missing network.
    /// </summary>
    public const string TEXT_ERROR_CHEST_DISK = nameof(TEXT_ERROR_CHEST_DISK);
    public const string TEXT_ERROR_SHOP_DISK = nameof(TEXT_ERROR_SHOP_DISK);
    public const string TEXT_ERROR_CLAIM_DISK = nameof(TEXT_ERROR_CLAIM_DISK);
    public const string TEXT_ERROR_NAMECHANGE = nameof(TEXT_ERROR_NAMECHANGE);
    public const string TEXT_ERROR_SAMENAME = nameof(TEXT_ERROR_SAMENAME);
    public const string TEXT_ERROR_NAMECHANGEFAILED = nameof(TEXT_ERROR_NAMECHANGEFAILED);
    public const string TEXT_ERROR_COIN_DIAMOND = nameof(TEXT_ERROR_COIN_DIAMOND);
    public const string TEXT_ERROR_DIAMOND = nameof(TEXT_ERROR_DIAMOND);
    public const string TEXT_ERROR_COIN = nameof(TEXT_ERROR_COIN);
    /// <summary>
    /// A separate key from TEXT_ERROR_SAMENAME, so changing the text of one leaves the other as it
    /// was.
    /// </summary>
    public const string TEXT_ERROR_NAMECHANGESAME = nameof(TEXT_ERROR_NAMECHANGESAME);
    public const string TEXT_ERROR_COINUPGRADE = nameof(TEXT_ERROR_COINUPGRADE);
    public const string TEXT_ERROR_LEVELCOIN = nameof(TEXT_ERROR_LEVELCOIN);
    public const string TEXT_ERROR_ERROR = nameof(TEXT_ERROR_ERROR);

    public const string TEXT_GAMEPLAY_NOTENOUGHMONEY = nameof(TEXT_GAMEPLAY_NOTENOUGHMONEY);
    public const string TEXT_GAMEPLAY_NOVICETOOMUCH = nameof(TEXT_GAMEPLAY_NOVICETOOMUCH);
    public const string TEXT_GAMEPLAY_CPUBANKCRUPT = nameof(TEXT_GAMEPLAY_CPUBANKCRUPT);
    public const string TEXT_GAMEPLAY_TOOMUCH = nameof(TEXT_GAMEPLAY_TOOMUCH);
    public const string TEXT_GAMEPLAY_ADD = nameof(TEXT_GAMEPLAY_ADD);
    /// <summary>
    /// Five keys begin with this name: AGAIN, AGAINBANKCRUPT, AGAINNOW, AGAINADDNOW and AGAINADD.
    /// Check the whole name when using one, since a neighbour compiles just as well.
    /// </summary>
    public const string TEXT_GAMEPLAY_AGAIN = nameof(TEXT_GAMEPLAY_AGAIN);
    public const string TEXT_GAMEPLAY_AGAINBANKCRUPT = nameof(TEXT_GAMEPLAY_AGAINBANKCRUPT);
    public const string TEXT_GAMEPLAY_NOVICENOTENOUGH = nameof(TEXT_GAMEPLAY_NOVICENOTENOUGH);
    public const string TEXT_GAMEPLAY_CPUBANKCRUPTS = nameof(TEXT_GAMEPLAY_CPUBANKCRUPTS);
    public const string TEXT_GAMEPLAY_AGAINNOW = nameof(TEXT_GAMEPLAY_AGAINNOW);
    public const string TEXT_GAMEPLAY_AGAINADDNOW = nameof(TEXT_GAMEPLAY_AGAINADDNOW);
    public const string TEXT_GAMEPLAY_LEAVE = nameof(TEXT_GAMEPLAY_LEAVE);
    public const string TEXT_GAMEPLAY_AGAINADD = nameof(TEXT_GAMEPLAY_AGAINADD);

    /// <summary>
    /// These too are children of MESSAGE; the words TITLE and LEVEL in their names do not refer to
    /// the groups of those names.
    /// </summary>
    public const string TEXT_RETURN_COINLEVEL = nameof(TEXT_RETURN_COINLEVEL);
    public const string TEXT_RETURN_TITLE = nameof(TEXT_RETURN_TITLE);
    public const string TEXT_RETURN_LEVEL = nameof(TEXT_RETURN_LEVEL);
}

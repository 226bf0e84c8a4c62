namespace Dunmarrow.Game;

/// <summary>
/// The player's whole persistent record. Every property with a setter is stored under its own name, so renaming one
/// loses it from existing saves. Times are Unix seconds.
/// </summary>
public sealed partial class GameSave
{
    public const int HISTORY_LENGTH = 50;

    /// <summary>The <see cref="buyTime"/> of a player who has bought nothing yet.</summary>
    public const long NEVER_BOUGHT = 99;

    /// <summary>The <see cref="buyTime"/> while the next purchase earns the daily bonus.</summary>
    public const long BONUS_OPEN = 0;

    /// <summary>The <see cref="removeAds"/> of a player who will never see adverts again.</summary>
    public const long ADS_REMOVED_FOR_GOOD = -99;

    public string PlayerName { get; set; } = "";
    public bool IsFirstTime { get; set; } = true;

    /// <summary>The free rename has been used.</summary>
    public bool NameChanged { get; set; }

    public double Currency { get; set; } = 30000;
    public int Diamond { get; set; }
    public int CurrencyLevel { get; set; } = 1;
    public int CurrentTitle { get; set; } = 1;
    public int CurrentTitleLevel { get; set; } = 1;

    /// <summary>All experience ever earned; a new level takes none of it away.</summary>
    public int CurrentTitleLevelExp { get; set; }

    public int GameSpeed { get; set; } = 1;

    // Stake levels bought in an earlier version, which the migration refunds.
    public bool Level_5_Unlocked { get; set; }
    public bool Level_6_Unlocked { get; set; }
    public bool Level_7_Unlocked { get; set; }
    public bool Level_8_Unlocked { get; set; }
    public bool Level_9_Unlocked { get; set; }
    public bool Level_10_Unlocked { get; set; }

    /// <summary>The local midnight at which the daily counters began.</summary>
    public long dailyTime { get; set; }

    // When each boost and VIP end; 0 while there is none.
    public long expDoubleTime { get; set; }
    public long removeCommision { get; set; }
    public long removeAds { get; set; }
    public long vipExpirationDate { get; set; }

    /// <summary>When the next purchase bonus opens, or <see cref="NEVER_BOUGHT"/>, or <see cref="BONUS_OPEN"/>.</summary>
    public long buyTime { get; set; } = NEVER_BOUGHT;

    /// <summary>How many gem packs, 0 to 4, have been bought in the order that the discount offer sells them.</summary>
    public int lastPurchase { get; set; }

    public int forceBet { get; set; }
    public bool hasMissionWalled { get; set; }

    // The welcome offer of coins: whether it has been accepted, and how often.
    public bool HasAskDoubleCoin { get; set; }
    public int DoubleCoinCount { get; set; }

    /// <summary>A ring of finished games, each the JSON text of a <see cref="GameHistory"/>.</summary>
    public string?[] gameHistory { get; } = new string?[HISTORY_LENGTH];

    public int historyCounts { get; set; }

    /// <summary>The place of the newest game in the ring, counted from 1.</summary>
    public int historyIndex { get; set; }

    /// <summary>The id of the frame that the player wears; empty for the default one.</summary>
    public string CurrentAvatarFrame { get; set; } = "";

    /// <summary>The ids of the frames that the player owns.</summary>
    public List<string> avatarList { get; } = [];

    /// <summary>Every frame there is. Not stored: loading unlocks those in <see cref="avatarList"/>.</summary>
    public AvatarFrame[] avatarFrames { get; } = AvatarFrame.NewCatalogue();
}

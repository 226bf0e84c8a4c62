namespace Dunmarrow.Game;

/// <summary>
/// What a popup asks, which decides what its answer does. A number can mean different things on different screens, so each
/// screen names those that only it uses.
/// </summary>
public static class PopupType
{
    /// <summary>The service client's own popup. Its answer goes to the request that raised it, on any screen.</summary>
    public const int SERVICE = -1;

    public const int NOTICE = 0;
    public const int CONFIRM = 1;
    public const int TUTORIAL = 5;
    public const int LEAVE_TABLE = 10;
    public const int COIN_UPGRADE = 10;
    public const int COIN_UPGRADE_DONE = 11;
    public const int REFUND_COIN_LEVEL = 15;
    public const int REFUND_TITLES = 16;
    public const int REFUND_LEVELS = 17;
    public const int SAVE_LOST = 18;

    /// <summary>Asked by the back key while the game starts: its last button quits, its first goes on waiting.</summary>
    public const int QUIT_AT_BOOT = 19;
    public const int LOBBY_MESSAGE = 20;

    /// <summary>Asked at quit while the save fails, on any screen: its first button plays on, its last quits unsaved.</summary>
    public const int QUIT_UNSAVED = 21;
    public const int FIRST_PURCHASE_OFFER = 30;
    public const int DAILY_BONUS_OFFER = 31;
    public const int NEXT_PACK_OFFER = 32;
    public const int DOUBLE_COINS = 33;
    public const int CLAIM_AGAIN = 34;
    public const int TABLE_ADVERT_NOTICE = 999;
}

using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>
/// A kind of thing that the player is given, and who records it first. The service, the store or the host of an advert
/// records some before the game hears of them, and will not give them again: a chest's cooldown has begun, a purchase has
/// been charged. Only the game records the rest, in its save. <see cref="RefusalKey"/> says why none can be had while
/// the disk refuses the save; <see cref="Name"/> is the key of its words in the quit question, in the group TEXTS.
/// </summary>
public sealed record Grant(string Name, bool IsRecordedByService, string RefusalKey)
{
    public const string TEXTS = "Grants";

    public static Grant Chest { get; } = new(nameof(Chest), IsRecordedByService: true, TEXT_ERROR_CHEST_DISK);
    public static Grant Purchase { get; } = new(nameof(Purchase), IsRecordedByService: true, TEXT_ERROR_SHOP_DISK);
    public static Grant Vip { get; } = new(nameof(Vip), IsRecordedByService: true, TEXT_ERROR_SHOP_DISK);
    public static Grant Rename { get; } = new(nameof(Rename), IsRecordedByService: true, TEXT_ERROR_SHOP_DISK);
    public static Grant SignIn { get; } = new(nameof(SignIn), IsRecordedByService: true, TEXT_ERROR_CLAIM_DISK);
    public static Grant Invite { get; } = new(nameof(Invite), IsRecordedByService: true, TEXT_ERROR_CLAIM_DISK);
    public static Grant Offers { get; } = new(nameof(Offers), IsRecordedByService: true, TEXT_ERROR_CLAIM_DISK);
    public static Grant Advert { get; } = new(nameof(Advert), IsRecordedByService: true, TEXT_ERROR_CLAIM_DISK);

    // Gems and coins spent in the game, where no service is asked.
    public static Grant Exchange { get; } = new(nameof(Exchange), IsRecordedByService: false, TEXT_ERROR_SHOP_DISK);
    public static Grant Item { get; } = new(nameof(Item), IsRecordedByService: false, TEXT_ERROR_SHOP_DISK);
    public static Grant Frame { get; } = new(nameof(Frame), IsRecordedByService: false, TEXT_ERROR_SHOP_DISK);
    public static Grant Title { get; } = new(nameof(Title), IsRecordedByService: false, TEXT_ERROR_SHOP_DISK);
    public static Grant CoinUpgrade { get; } = new(nameof(CoinUpgrade), IsRecordedByService: false, TEXT_ERROR_SHOP_DISK);

    /// <summary>The grants' words as one list: "a", "a and b", "a, b and c".</summary>
    public static string List(IReadOnlyList<Grant> grants)
    {
        var words = grants.Select(grant => Text(TEXTS, grant.Name)).ToList();
        return words.Count < 2
            ? string.Concat(words)
            : string.Join(Text(TEXTS, "Joint"), words[..^1]) + Text(TEXTS, "LastJoint") + words[^1];
    }
}

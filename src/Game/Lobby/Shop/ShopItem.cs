using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public enum ItemKind
{
    DoubleExperience,
    NoCommission,
    NoAdverts,
    RaiseTokens,
}

/// <summary>Something that gems buy: so many days of a boost, or so many tokens. Its name is its card's and its texts'.</summary>
public sealed record ShopItem(string Name, ItemKind Kind, int Amount, int Price)
{
    public static IReadOnlyList<ShopItem> All { get; } =
    [
        new("Item_1", ItemKind.DoubleExperience, Amount: 1, Price: 10),
        new("Item_2", ItemKind.NoCommission, Amount: 7, Price: 350),
        new("Item_3", ItemKind.NoCommission, Amount: 30, Price: 1000),
        new("Item_4", ItemKind.NoAdverts, Amount: 7, Price: 350),
        new("Item_5", ItemKind.NoAdverts, Amount: 30, Price: 1000),
        new("Item_6", ItemKind.RaiseTokens, Amount: 10, Price: 100),
    ];

    /// <summary>
    /// Why buying this would do nothing, as the key of its text: adverts are off for good, or no experience is gained any
    /// more. Null while it would do something; adding time to a running boost does.
    /// </summary>
    public string? NeedlessReason => Kind switch
    {
        ItemKind.NoAdverts when gameSave.removeAds == GameSave.ADS_REMOVED_FOR_GOOD => "AdvertsGone",
        ItemKind.DoubleExperience when gameSave.CurrentTitleLevel >= TOP_TITLE_LEVEL => "TopTitle",
        _ => null,
    };

    /// <summary>Gives the item to the player. The caller charges and saves.</summary>
    public void Grant()
    {
        switch (Kind)
        {
            case ItemKind.DoubleExperience:
                gameSave.expDoubleTime = Extend(gameSave.expDoubleTime);
                break;
            case ItemKind.NoCommission:
                gameSave.removeCommision = Extend(gameSave.removeCommision);
                break;
            case ItemKind.NoAdverts:
                gameSave.removeAds = Extend(gameSave.removeAds);
                break;
            case ItemKind.RaiseTokens:
                gameSave.forceBet += Amount;
                break;
        }
    }

    /// <summary>A running boost goes on from its end, and any other starts now.</summary>
    private long Extend(long end) => GetTimestamp((end > 0 ? ReturnTimestamp(end) : Clock.Now).AddDays(Amount));
}

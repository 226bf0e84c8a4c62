namespace Dunmarrow.Game;

/// <summary>A pack of gems in the store. Its number is its place, from 1, in the order that the discount offer sells.</summary>
public sealed record GemPack(int Number, string ProductId, int Gems)
{
    public static IReadOnlyList<GemPack> All { get; } =
    [
        new(1, GameManager.IAB_ITEM_PILE, GameManager.pile),
        new(2, GameManager.IAB_ITEM_POUCH, GameManager.pouch),
        new(3, GameManager.IAB_ITEM_BAG, GameManager.bag),
        new(4, GameManager.IAB_ITEM_BOX, GameManager.box),
        new(5, GameManager.IAB_ITEM_CRATE, GameManager.crate),
    ];

    /// <summary>The pack that the discount offer sells next.</summary>
    public static GemPack OnOffer => All.ElementAtOrDefault(GameManager.gameSave.lastPurchase) ?? All[0];

    public static GemPack? Find(string productId) => All.FirstOrDefault(pack => pack.ProductId == productId);
}

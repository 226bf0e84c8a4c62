/*
 * Handles the game's product queries and purchases against a fixed list of products. TryCall picks
 * the operation from the method name and the type of the third argument, and replies through a
 * Callback. Purchases go through Offer, which shows PurchaseSheet and passes on the decision; a
 * subscription is then started in Subscriptions, which keeps the end dates on disk. Gem purchases
 * leave nothing behind here, as the reply is their whole effect.
 */
namespace Dunmarrow.Host;

/// <summary>A product of the store. Its title is the host text of that key.</summary>
internal sealed record Product(string Id, string TitleKey, string Price, bool IsSubscription = false);

/// <summary>A store that lists prices, asks before every purchase, and charges nothing.</summary>
internal sealed class Store
{
    private const string ID_PREFIX = "com.tindrelgame.dunmarrow.product.";
    /// <summary>
    /// Must not be empty: the client drops empty fields, and the id behind it would move up a
    /// place.
    /// </summary>
    private const string RECEIPT = "free";

    private static readonly Dictionary<string, Product> products = new Product[]
    {
        new(ID_PREFIX + "gem.pile", "Pile", "US$0.99"),
        new(ID_PREFIX + "gem.pouch", "Pouch", "US$2.99"),
        new(ID_PREFIX + "gem.bag", "Bag", "US$12.99"),
        new(ID_PREFIX + "gem.box", "Box", "US$29.99"),
        new(ID_PREFIX + "gem.crate", "Crate", "US$69.99"),
        new(ID_PREFIX + "vip", "Vip", "US$0.99", IsSubscription: true),
    }.ToDictionary(product => product.Id);

    private readonly Subscriptions subscriptions = new();

    public bool TryCall(string method, object?[] arguments)
    {
        // The store's calls share one shape: receiver, method to answer, then an id or an array of
        // ids. Anything else is left to the next handler.
        if (arguments is not [string receiver, string name, var subject])
            return false;
        var callback = new Callback(receiver, name);
        switch (method, subject)
        {
            case ("QueryIAB", string[] ids):
                // Unknown ids are dropped here, whereas the status query below answers for each
                // id, with false and 0 seconds for one that was never started.
                callback.AnswerList(ids.Where(products.ContainsKey).Select(id => PriceRecord(products[id])));
                return true;
            case ("QuerySubscriptionStatus", string[] ids):
                callback.AnswerList(ids.Select(StatusRecord));
                return true;
            case ("IABPurchase", string id):
                Offer(id, asSubscription: false, isBought => callback.Answer(Callback.Fields(isBought, RECEIPT, id)));
                return true;
            case ("Subscribe", string id):
                Offer(id, asSubscription: true, isBought => FinishSubscribing(id, isBought, callback));
                return true;
            default:
                return false;
        }
    }

    private static string PriceRecord(Product product) =>
        Callback.Fields(product.Id, HostText.Get(product.TitleKey), product.Price);

    private static void Offer(string id, bool asSubscription, Action<bool> onDecided)
    {
        // The kind must match too: asking for the vip product through IABPurchase opens no sheet
        // and is answered with false, so the game is not left waiting.
        if (products.TryGetValue(id, out var product) && product.IsSubscription == asSubscription)
        {
            PurchaseSheet.Show(product, onDecided);
            return;
        }
        Log.Warning($"The store does not sell \"{id}\" that way.");
        onDecided(false);
    }

    private string StatusRecord(string id)
    {
        int seconds = subscriptions.SecondsLeft(id);
        return Callback.Fields(id, seconds > 0, seconds);
    }

    private void FinishSubscribing(string id, bool isBought, Callback callback)
    {
        // Started before the seconds are read, so a new subscription reports its full 30 days,
        // 2592000 seconds. When the player declines, the reply still carries what is left of an
        // earlier one.
        if (isBought)
            subscriptions.Start(id);
        callback.Answer(Callback.Fields(isBought, subscriptions.SecondsLeft(id), RECEIPT, id));
    }
}

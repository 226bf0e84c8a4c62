namespace Dunmarrow.Service;

// The host's store. An answer goes to whoever last called its operation.
public sealed partial class Kestrum
{
    /// <summary>One slot for each kind of answer, so that a query made during a purchase cannot take its result.</summary>
    private readonly Dictionary<string, ListenPack> purchasePack = [];

    /// <summary>Answers with a <c>string[][]</c>: for each product its id, a name and its price.</summary>
    public static void QueryItems(SceneObject? listener, string callback, string[] productDetails) =>
        askStore(listener, callback, "QueryIAB", nameof(onQueryItems), productDetails);

    /// <summary>Answers with a <c>string[]</c>: success, a receipt and the product id.</summary>
    public static void PurchaseItem(SceneObject? listener, string callback, string productID)
    {
        if (IsOnDevice)
            Log.Info($"PurchaseId: {productID}");
        askStore(listener, callback, "IABPurchase", nameof(onPurchaseItem), productID);
    }

    /// <summary>Answers with a <c>string[][]</c>: for each product its id, whether it is active and the seconds left.</summary>
    public static void QuerySubscription(SceneObject? listener, string callback, string[] productDetails) =>
        askStore(listener, callback, "QuerySubscriptionStatus", nameof(onQuerySubscription), productDetails);

    /// <summary>Answers with a <c>string[]</c>: success, the seconds left, a receipt and the product id.</summary>
    public static void SubscribeItem(SceneObject? listener, string callback, string productID) =>
        askStore(listener, callback, "Subscribe", nameof(onSubscribeItem), productID);

    /// <summary>Asks the game service to check a purchase.</summary>
    public static void PurchaseComplete(
        string payload, string signature, SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.send(
            new ListenPack(listener, callbackOnSuccess, callbackOnFailed),
            ACTION_PURCHASE_COMPLETE,
            new Table { ["google_payload"] = payload, ["google_signature"] = signature });

    private static void askStore(SceneObject? listener, string callback, string method, string answerTo, object products)
    {
        Instance.purchasePack[answerTo] = new ListenPack(listener, callback);
        callHost(method, SCENE_OBJECT_NAME, answerTo, products);
    }

    private void onQueryItems(string? message) => relayStoreAnswer(nameof(onQueryItems), splitRecords(message));

    private void onPurchaseItem(string? message) => relayStoreAnswer(nameof(onPurchaseItem), splitFields(message));

    private void onQuerySubscription(string? message) => relayStoreAnswer(nameof(onQuerySubscription), splitRecords(message));

    private void onSubscribeItem(string? message) => relayStoreAnswer(nameof(onSubscribeItem), splitFields(message));

    private void relayStoreAnswer(string kind, object answer) => purchasePack.GetValueOrDefault(kind)?.relay(answer);
}

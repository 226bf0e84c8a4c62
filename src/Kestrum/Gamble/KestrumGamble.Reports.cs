namespace Dunmarrow.Service;

// Telling the service of a finished game, and having it check a purchase.
public sealed partial class KestrumGamble
{
    public const string RESULT_WIN = "win", RESULT_LOSE = "lose", RESULT_DRAW = "tie";

    private const string KEY_GAME_RESULT = "result";

    /// <summary>Nobody is answered.</summary>
    public static void ReportResult(string result, double gold) => Kestrum.HttpRequestToServerReturnPayload(
        Kestrum.newRequest(ACTION_RESULT_REPORT, new Table { [KEY_GAME_RESULT] = result, ["diff"] = gold }), null, null, null);

    /// <summary>A purchase that is forged, or was used before, ends the app.</summary>
    public static void VerifyPurchase(
        string payload, string signature, IBehavior? behavior, SceneObject? listener, string? callback,
        int[]? ignorePopupErrors = null)
    {
        var pack = DataPack.NewPack(behavior, listener, callback, ignorePopupErrors);
        if (!Kestrum.HasNetwork())
        {
            pack.callbackFalse();
            return;
        }
        Kestrum.PurchaseComplete(payload, signature, pack.Owner, nameof(pack.callbackTrue), nameof(pack.onHttpRequestFailed));
    }
}

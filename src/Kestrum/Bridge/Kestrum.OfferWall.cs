using System.Globalization;

namespace Dunmarrow.Service;

// The offer wall and the host's own messages. They share one slot, so an answer goes to whoever called last.
public sealed partial class Kestrum
{
    private ListenPack? offerwallPack;

    public static void InitOfferWall() => callHost(
        "InitOfferWall", Instance.appkey, Instance.hashKey, SCENE_OBJECT_NAME,
        nameof(onOfferWallReceive), nameof(onDebugLogRequest));

    public static int GetOfferCount() => askHost(0, "GetOfferCount");

    /// <summary>Each reward arrives as an int of gems.</summary>
    public static void ShowOfferWall(SceneObject? rewardListener, string rewardCallback) =>
        askOfferWall(rewardListener, rewardCallback, "ShowOfferWall");

    /// <summary>Answers with a <c>string[]</c>: text, confirm label, decline label and kind; empty for no message.</summary>
    public static void GetLobbyPopupMessage(SceneObject? listener, string callback, bool hasPlayed) =>
        askOfferWall(listener, callback, "GetLobbyPopupMessage", SCENE_OBJECT_NAME, nameof(onGetLobbyPopupMessage), hasPlayed);

    public static string[]? GetLobbyPopupMessage(bool hasPlayed) => askForMessage("GetLobbyPopupMessage", hasPlayed);

    public static void GetInGameAlertMessage(SceneObject? listener, string callback) =>
        askOfferWall(listener, callback, "GetInGameAlertMessage");

    /// <summary>The text and the button's label; null for no message.</summary>
    public static string[]? GetInGameAlertMessage() => askForMessage("GetInGameAlertMessage");

    public static void ConfirmLobbyPopupMessage(SceneObject? rewardListener, string rewardCallback) =>
        askOfferWall(rewardListener, rewardCallback, "ConfirmLobbyPopupMessage");

    /// <summary>The host has one confirmation for both kinds of message.</summary>
    public static void ConfirmInGamePopupMessage(SceneObject? rewardListener, string rewardCallback) =>
        ConfirmLobbyPopupMessage(rewardListener, rewardCallback);

    private static void askOfferWall(SceneObject? listener, string callback, string method, params object?[] arguments)
    {
        Instance.offerwallPack = new ListenPack(listener, callback);
        callHost(method, arguments);
    }

    private static string[]? askForMessage(string method, params object?[] arguments) =>
        askHost("", method, arguments) is { Length: > 0 } text ? splitFields(text) : null;

    private void onOfferWallReceive(string? reward)
    {
        if (int.TryParse(reward, CultureInfo.InvariantCulture, out int gems))
            offerwallPack?.relay(gems);
        else
            dropHostAnswer(nameof(onOfferWallReceive), reward);
    }

    private void onGetLobbyPopupMessage(string? message) => offerwallPack?.relay(splitFields(message));
}

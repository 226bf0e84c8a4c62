/*
 * Works out what replies and adverts ought to pay and has the ledger expect it. OnRequest gives
 * back a listener for a chest or sign-in request, and Promise turns the reply that it hears into
 * an expected sum. Around wraps the host, so that an advert call reaches OnHostCall before the
 * host acts on it. The two paths meet in lastRewards: an advert away from the table and the menu
 * repeats the sum last kept for its screen.
 */
using Dunmarrow.Game;
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Dev;

// What the service and the host promise.
internal sealed partial class Bookkeeper
{
    private const double WELCOME_COINS = 30_000, REFUND_SHARE = 0.5;

    private static readonly long[] gemDays = [1, 7];

    /// <summary>What each screen paid last, which an advert there pays again.</summary>
    private readonly Dictionary<CurrentScene, double> lastRewards = [];

    /// <summary>For <see cref="FickleService.OnRequest"/>.</summary>
    public Action<string>? OnRequest(string action)
    {
        if (action == "treasure_open")
            return reply => Promise(CurrentScene.Chest, "chests", reply, BonusOf);
        if (action != "sign_sign")
            return null;
        // Worked out when the request goes, as the quote may have changed by the time a slow reply
        // comes. A quoted bank of 60,000 gives 500,000, the first buy-in above it.
        double coins = gemDays.Contains(signInDay) ? 0 : NextBuyIn(quotedBank);
        return reply => Promise(CurrentScene.SignIn, "sign-in coins", reply, _ => coins);
    }

    /// <summary>For <see cref="GameOptions.WrapHost"/>.</summary>
    public IHost Around(IHost host) => new OverheardHost(host, OnHostCall);

    private static double BonusOf(Dictionary<string, object?> payload) => LoadDouble(payload.GetValueOrDefault("bonus"), 0);

    private void Promise(CurrentScene screen, string what, string reply, Func<Dictionary<string, object?>, double> worth)
    {
        if (Json.ParseObject(reply) is not { } root || root.GetValueOrDefault("result") is not true
            || root.GetValueOrDefault("payload") is not Dictionary<string, object?> payload)
        {
            return;
        }
        // The client may turn down a reply with a senseless figure in it, but must never pay what it does not say.
        double coins = Math.Max(0, worth(payload));
        bool isDoubtful = service.Mood == Mood.Garbling;
        ledger.Expect(what, coins, isDoubtful, () => lastRewards[screen] = coins);
        // The sign-in sum is not read from the reply, so it is kept even when that is garbled; a
        // doubtful chest sum is left to the callback above.
        if (!isDoubtful || screen == CurrentScene.SignIn)
            lastRewards[screen] = coins;
    }

    private void OnHostCall(string method)
    {
        if (method is "IABPurchase" or "Subscribe")
            record.Count("store sheets");
        else if (method is "ShowRewardedAd" or "ShowRewardedInterstitialAd")
            PromiseAdvertReward();
    }

    private void PromiseAdvertReward()
    {
        bool isAtTable = currentScene == CurrentScene.Gameplay;
        // At the table, a hand that won 3,000 pays 3,000 again, and one that lost 3,000 pays back
        // 1,500.
        double coins = currentScene switch
        {
            CurrentScene.Gameplay => GameManager.WholeCoins(lastResult > 0 ? lastResult : -lastResult * REFUND_SHARE),
            CurrentScene.Menu => (gameSave.DoubleCoinCount + 1) * WELCOME_COINS,
            _ => lastRewards.GetValueOrDefault(currentScene),
        };
        // WatchTable takes the next result as gameMoney less stack, so without this the advert's
        // coins would count as won in the hand.
        if (isAtTable)
            stack += coins;
        ledger.Expect("advert rewards", coins);
    }

    private sealed class OverheardHost(IHost host, Action<string> onCall) : IHost
    {
        public object? Call(string className, string method, object?[] arguments)
        {
            onCall(method);
            return host.Call(className, method, arguments);
        }

        public object? GetField(string className, string field) => host.GetField(className, field);
    }
}

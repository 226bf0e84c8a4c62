using Dunmarrow.Service;

namespace Dunmarrow.Dev;

/// <summary>Stands before the desktop host, and makes the table the offers that a phone's host would. Nothing is shown.</summary>
public sealed class TableHost : IHost
{
    public const string REWARDED = "RewardedAd", REWARDED_INTERSTITIAL = "RewardedInterstitialAd";

    private IHost? inner;

    public HashSet<string> ReadyAdverts { get; } = [];

    /// <summary>The message and its button's caption, joined by "&lt;sp&gt;"; empty for none.</summary>
    public string BonusMessage { get; set; } = "";

    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    /// <summary>For <see cref="GameOptions.WrapHost"/>.</summary>
    public IHost Around(IHost host)
    {
        inner = host;
        return this;
    }

    public object? Call(string className, string method, object?[] arguments)
    {
        Calls.Add((method, arguments));
        return method switch
        {
            "Has" + REWARDED or "Has" + REWARDED_INTERSTITIAL => ReadyAdverts.Contains(method["Has".Length..]),
            "Show" + REWARDED or "Show" + REWARDED_INTERSTITIAL or "Share" => null,
            "GetInGameAlertMessage" => BonusMessage,
            _ => inner?.Call(className, method, arguments),
        };
    }

    public object? GetField(string className, string field) => inner?.GetField(className, field);
}

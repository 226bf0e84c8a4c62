namespace Dunmarrow.LocalService;

/// <summary>The game's stake levels as far as rewards need them: each buy-in is ten times the one before.</summary>
internal static class Stakes
{
    private const int LevelCount = 280;
    private const double LowestBuyIn = 5000;

    private static readonly double[] BuyIns = [.. Enumerable.Range(0, LevelCount).Select(i => LowestBuyIn * Math.Pow(10, i))];

    /// <summary>The buy-in of the highest level that the coins afford, or of the first when they afford none.</summary>
    public static double BuyInFor(double coins) => BuyIns.LastOrDefault(buyIn => buyIn <= coins, LowestBuyIn);
}

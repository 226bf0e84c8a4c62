namespace Dunmarrow.Game;

/// <summary>One stake level.</summary>
public sealed class LevelInfo(int levelID, double price, double condition)
{
    public const int COUNT = 280;

    public int levelID { get; set; } = levelID;

    /// <summary>The big blind.</summary>
    public double price { get; set; } = price;

    /// <summary>The buy-in.</summary>
    public double condition { get; set; } = condition;
}

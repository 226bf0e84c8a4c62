namespace Dunmarrow.Game;

/// <summary>A frame for a portrait: special ("S1" to "S10"), or basic, by group and tier ("1_1" to "10_5").</summary>
public sealed class AvatarFrame
{
    public const int SPECIALS = 10;
    public const int GROUPS = 10;
    public const int TIERS = 5;
    public const int LEVELS_PER_GROUP = 10;

    public string id { get; set; } = "";
    public bool unlocked { get; set; }

    /// <summary>The player's level from which it is on sale.</summary>
    public int level { get; set; }

    public double price { get; set; }

    public bool IsSpecial => id.StartsWith('S');

    /// <summary>A basic frame's group, from 1.</summary>
    public int Group => GameManager.StringToInt(id.Split('_')[0], 0);

    public static string SpecialId(int number) => $"S{number}";

    public static string BasicId(int group, int tier) => $"{group}_{tier}";

    /// <summary>All frames, locked: the special ones, then the basic ones group by group.</summary>
    public static AvatarFrame[] NewCatalogue()
    {
        var specials = Enumerable.Range(1, SPECIALS).Select(number => new AvatarFrame { id = SpecialId(number) });
        var basics =
            from number in Enumerable.Range(1, GROUPS)
            from tier in Enumerable.Range(1, TIERS)
            select new AvatarFrame { id = BasicId(number, tier), level = (number - 1) * LEVELS_PER_GROUP };
        return [.. specials, .. basics];
    }
}

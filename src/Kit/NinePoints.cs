namespace Dunmarrow.Kit;

/// <summary>The kit's anchors: left, centre and right by top, middle and bottom, numbered 0 to 8 in reading order.</summary>
internal static class NinePoints
{
    private const int PER_ROW = 3, COUNT = 9;

    public static bool IsKnown(int anchor) => anchor is >= 0 and < COUNT;

    /// <summary>The share of a rectangle's width and height that lies left of and below an anchor.</summary>
    public static Vector2 Pivot(int anchor) => new(anchor % PER_ROW / 2f, 1 - anchor / PER_ROW / 2f);

    /// <summary>The rectangle of a size that has its anchor on the origin; all zero for an unknown anchor.</summary>
    public static Rect Around(int anchor, Vector2 size, Vector2 origin = default)
    {
        var corner = origin - Pivot(anchor) * size;
        return IsKnown(anchor) ? new Rect(corner.X, corner.Y, size.X, size.Y) : default;
    }
}

namespace Dunmarrow.Kit;

/// <summary>The kit's anchors: left, centre and right by top, middle and bottom, numbered 0 to 8 in reading order.</summary>
internal static class NinePoints
{
    private const int PER_ROW = 3, COUNT = 9;

    /// <summary>The rectangle of a size that has its anchor on the origin; all zero for an unknown anchor.</summary>
    public static Rect Around(int anchor, Vector2 size)
    {
        if (anchor is < 0 or >= COUNT)
            return default;
        var (row, column) = Math.DivRem(anchor, PER_ROW);
        return new Rect(-size.X * column / 2, size.Y * row / 2 - size.Y, size.X, size.Y);
    }
}

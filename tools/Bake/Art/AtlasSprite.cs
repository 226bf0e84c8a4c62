/*
 * Reads one symbol of a sheet into a sprite, rejecting any that could not fit an atlas page or
 * whose nine-slice border is larger than the drawing.
 */
namespace Dunmarrow.Bake;

/// <summary>A symbol of an atlas sheet. The border is its nine-slice margins: left, top, right, bottom.</summary>
internal sealed record AtlasSprite(string Name, string Group, Drawing Drawing, float[] Border)
{
    public static AtlasSprite Of(SvgSource sheet, XElement symbol, string group)
    {
        var drawing = Drawing.Of(sheet, symbol);
        if (Math.Max(drawing.Width, drawing.Height) > AtlasPage.MaxSpriteSide)
            throw sheet.Fault(symbol, $"A sprite's sides are at most {AtlasPage.MaxSpriteSide} pixels; make it a picture.");

        var border = sheet.Numbers(symbol, "data-border", 4) ?? [0, 0, 0, 0];
        // Opposite borders may meet but not overlap: on a width of 40, left 20 and right 20 pass,
        // 21 and 20 fail.
        if (border.Min() < 0 || border[0] + border[2] > drawing.Width || border[1] + border[3] > drawing.Height)
            throw sheet.Fault(symbol, "Its data-border does not fit inside it.");

        return new AtlasSprite(sheet.IdOf(symbol), group, drawing, border);
    }
}

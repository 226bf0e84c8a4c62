/*
 * Checks the baking of drawings into atlases and single pictures. The packing test calls the
 * packer directly with random sizes and examines the resulting pages. The others write SVG sources
 * into a kitchen, bake, and then read back the JSON index or the pixels of a picture. The kitchen
 * belongs to one test and is disposed of after it.
 */
using SkiaSharp;

namespace Dunmarrow.Bake.Tests;

public sealed class ArtTests : IDisposable
{
    private readonly Kitchen kitchen = new();

    public void Dispose() => kitchen.Dispose();

    [Fact]
    public void PackedSpritesKeepTheirMarginsOnEvenCorners()
    {
        // The fixed seed gives the same sizes on each run, from 1 to 299, as the upper bound is
        // exclusive.
        var random = new Random(3);
        var drawings = Enumerable.Range(0, 300).Select(_ => new Drawing("", "", random.Next(1, 300), random.Next(1, 300)));
        var pages = AtlasPage.Pack(drawings.Select(drawing => new AtlasSprite("", "", drawing, [])));

        Assert.Equal(300, pages.Sum(page => page.Sprites.Count));
        // The upper limit catches a packer that wastes space, which the checks below would let
        // through.
        Assert.InRange(pages.Count, 2, 6);
        foreach (var page in pages)
        {
            var cells = page.Sprites.Select(CellOf).ToList();
            Assert.InRange(Math.Max(page.Width, page.Height), 1, AtlasPage.MaxSide);
            Assert.All(cells, cell => Assert.True(SKRectI.Create(page.Width, page.Height).Contains(cell)));
            // A cell always meets itself, so exactly one match means that it overlaps no other,
            // margins included.
            Assert.All(cells, cell => Assert.Single(cells, other => other.IntersectsWith(cell)));
            Assert.All(cells, cell => Assert.Equal((0, 0), (cell.Left % 2, cell.Top % 2)));
        }
    }

    /// <summary>
    /// The sprite lies 2 pixels in, and 9 + 2 + 2 = 13 becomes an even 14. The HD picture is 1.5
    /// times as large, 21 by 21, and is red to its very edge because the sprite's border pixels
    /// fill the margin. The group takes its name from data-group, not from the folder.
    /// </summary>
    [Fact]
    public void AnAtlasHasAnIndexAndExtrudedEdges()
    {
        kitchen.Write("art/atlas/QA/sheet.svg", """
            <svg data-group="Q&amp;A">
              <symbol id="bar" viewBox="0 0 9 9" data-border="1 2 3 4"><use xlink:href="#shape"/></symbol>
            </svg>
            """);
        kitchen.Bake();

        Assert.Equal(
            """{"groups":{"Q\u0026A":[{"width":14,"height":14}]},"sprites":{"bar":"""
            + """{"group":"Q\u0026A","page":1,"x":2,"y":2,"width":9,"height":9,"border":[1,2,3,4]}}}""",
            kitchen.Json("sprites.json"));
        using var page = kitchen.Picture("Q&A_1_HD.png");
        Assert.Equal(Enumerable.Repeat(SKColors.Red, 21 * 21), page.Pixels);
    }

    /// <summary>
    /// The four cards use one filter, two of them also one shape that differs only by inherited
    /// colour. A filter result kept by its id would repeat the first card's content. The samples
    /// lie mid-card, clear of the 1 pixel offset.
    /// </summary>
    [Fact]
    public void ShapesThatShareAFilterKeepTheirOwnContent()
    {
        kitchen.Write("art/fixed/cards.svg", """
            <svg viewBox="0 0 40 10">
              <defs>
                <filter id="soft"><feOffset dy="1"/></filter>
                <g id="shape" filter="url(#soft)"><rect width="10" height="10" fill="currentColor"/></g>
              </defs>
              <g filter="url(#soft)"><rect width="10" height="10" fill="white"/></g>
              <g filter="url(#soft)" transform="translate(10)"><rect width="10" height="10" fill="black"/></g>
              <use href="#shape" x="20" color="blue"/>
              <use href="#shape" x="30" color="lime"/>
            </svg>
            """);
        kitchen.Bake();

        using var cards = kitchen.Picture("cards.png");
        Assert.Equal(
            [SKColors.White, SKColors.Black, SKColors.Blue, SKColors.Lime],
            Enumerable.Range(0, 4).Select(card => cards.GetPixel(10 * card + 5, 5)));
    }

    /// <summary>
    /// The filter paints blue wherever its source has alpha, in proportion to it. The opacity of .4
    /// must therefore come out as 0.4 * 255 = 102, and the half that is clipped away must stay
    /// empty.
    /// </summary>
    [Fact]
    public void OpacityAndClipsHoldInsideAFilter()
    {
        kitchen.Write("art/fixed/glass.svg", """
            <svg viewBox="0 0 20 10">
              <filter id="dye"><feFlood flood-color="blue"/><feComposite in2="SourceGraphic" operator="in"/></filter>
              <clipPath id="left"><use href="#shape"/></clipPath>
              <g filter="url(#dye)"><rect width="20" height="10" fill="red" opacity=".4" clip-path="url(#left)"/></g>
            </svg>
            """);
        kitchen.Bake();

        using var glass = kitchen.Picture("glass.png");
        Assert.Equal(SKColors.Blue.WithAlpha(102), glass.GetPixel(5, 5));
        Assert.Equal(0, glass.GetPixel(15, 5).Alpha);
    }

    /// <summary>
    /// The sprite's rectangle with a margin of 2 pixels on each side, so a sprite of 9 by 9 at 2, 2
    /// has a cell of 13 by 13 from 0, 0.
    /// </summary>
    private static SKRectI CellOf(PlacedSprite placed) => SKRectI.Inflate(
        SKRectI.Create(placed.X, placed.Y, placed.Sprite.Drawing.Width, placed.Sprite.Drawing.Height), 2, 2);
}

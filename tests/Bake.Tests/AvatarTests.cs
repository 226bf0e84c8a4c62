/*
 * Reads the recipes once from the sources folder beside the test binaries and picks them by output
 * prefix; portraits are compared by their ingredients without being drawn, while frames are made
 * and checked pixel by pixel.
 */
using SkiaSharp;

namespace Dunmarrow.Bake.Tests;

/// <summary>What the game relies on in the real portraits and frames.</summary>
public sealed class AvatarTests
{
    private static readonly Recipe[] Art = [.. Recipes.FromSources(Path.Combine(AppContext.BaseDirectory, "sources"))];

    [Fact]
    public void NoTwoPortraitsAreAlike()
    {
        var portraits = Art.Where(recipe => recipe.Output.StartsWith("Portraits/"));

        Assert.Equal(121, portraits.DistinctBy(portrait => portrait.Ingredients).Count());
    }

    [Fact]
    public void AFrameShowsTheFaceCoversItsRimAndIsNotCutOff()
    {
        var frames = Art.Where(recipe => recipe.Output.StartsWith("AvatarFrames/")).ToList();

        Assert.Equal(21, frames.Count);
        Assert.All(frames, frame =>
        {
            using var bitmap = SKBitmap.Decode(frame.Make());
            // Pixel centres measured from the middle of a picture that must be 200 wide: index 0
            // becomes (-99.5, -99.5).
            var pixels = bitmap.Pixels.Select((colour, i) => (colour.Alpha, X: i % 200 - 99.5, Y: i / 200 - 99.5)).ToList();
            Assert.DoesNotContain(pixels, p => double.Hypot(p.X, p.Y) < 61 && p.Alpha > 0);
            Assert.DoesNotContain(pixels, p => double.Hypot(p.X, p.Y) is > 63 and < 68 && p.Alpha < 255);
            // Just the outermost ring of pixels, at 99.5, lies beyond 99; faint edges up to alpha
            // 128 pass.
            Assert.DoesNotContain(pixels, p => Math.Max(Math.Abs(p.X), Math.Abs(p.Y)) > 99 && p.Alpha > 128);
        });
    }
}

/*
 * Resizes the window of a running game and checks which density of art reaches the last drawn
 * frame. The draw list gives the textures in use; they are kept across a resize so that their
 * freeing can be checked after the other set has taken over. Groups that stay decoded are checked
 * by set name as well, since they need not be in the draw list.
 */
namespace Dunmarrow.Game.Tests;

public sealed class ArtSetTests
{
    private const float HD = 1.5f, UHD = 2;

    public static TheoryData<string> Places => ["shop", "table"];

    [Theory]
    [MemberData(nameof(Places))]
    public void TheArtFollowsTheWindowOnceItRestsAndWhatWasShownBeforeIsFreed(string place)
    {
        using var game = GameDriver.AtMenu();
        if (place == "shop")
            game.OpenShop(Page.Coin);
        else
            game.GoToTable();
        game.Stage.Run(1);
        var small = DrawnArt(game);
        Assert.Equal([HD], Densities(small));

        // Dragged wider a little at a time, the window loads nothing until it stops.
        for (int width = 1300; width <= 2560; width += 60)
        {
            // Six steps between sizes are too few to count as rest, so the old art must last
            // through the whole drag, from 1300 to 2560 in 22 sizes.
            game.Stage.ResizeWindow(width, width * 9 / 16);
            game.Stage.Step(6);
        }
        game.Stage.ResizeWindow(2560, 1440);
        game.Stage.Step();
        Assert.Equal([HD], Densities(DrawnArt(game)));
        Assert.DoesNotContain(small, texture => texture.IsFreed);

        game.Stage.Run(1);
        var large = DrawnArt(game);
        Assert.Equal([UHD], Densities(large));
        Assert.All(small, texture => Assert.True(texture.IsFreed));
        AssertResidentAt("UHD");

        game.Stage.ResizeWindow(1280, 720);
        game.Stage.Run(1);
        Assert.Equal([HD], Densities(DrawnArt(game)));
        Assert.All(large, texture => Assert.True(texture.IsFreed));
        AssertResidentAt("HD");
    }

    [Theory]
    [InlineData(1499, HD)]
    [InlineData(1500, UHD)]
    public void APictureOfFifteenHundredPixelsStartsWithTheLargeArt(int width, float density)
    {
        // The height is rounded up, which gives 844 for both widths (843.2 and 843.75 before
        // rounding), so the width alone decides between the two rows.
        using var game = GameDriver.AtMenu(new GameOptions { Width = width, Height = (width * 9 + 15) / 16 });
        Assert.Equal([density], Densities(DrawnArt(game)));
    }

    /// <summary>The groups that stay decoded follow too, drawn or not.</summary>
    private static void AssertResidentAt(string set) =>
        Assert.All(PictureGroups.Resident.SelectMany(Atlas.Materials), page => Assert.Equal(set, ArtPages.SetOf(page)));

    /// <summary>The game's own art that the last frame drew; text and portraits have no art set.</summary>
    private static List<Texture> DrawnArt(GameDriver game)
    {
        var drawn = new List<Texture>();
        foreach (var batch in game.Stage.Runtime.DrawList.Batches)
        {
            if (batch.Texture.Density > 0 && !drawn.Contains(batch.Texture))
                drawn.Add(batch.Texture);
        }
        return drawn;
    }

    private static float[] Densities(List<Texture> textures) =>
        [.. textures.Select(texture => texture.Density).Distinct()];
}

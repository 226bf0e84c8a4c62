/*
 * Checks the GUtil helpers, the random ones by their share of many draws and the others by worked
 * values.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GUtilTests : StagedTest
{
    /// <summary>
    /// Enough draws to bring the standard error of a share of 0.5 down to about 0.003, against the
    /// 0.01 allowed.
    /// </summary>
    private const int DRAWS = 30_000;

    [Fact]
    public void ALayerReachesDescendantsOnlyWhenAsked()
    {
        var top = new SceneObject("top");
        var leaf = new SceneObject("leaf", new SceneObject("middle", top));
        GUtil.SetLayer(top, 3, withChildren: true);
        GUtil.SetLayer(top, 5, withChildren: false);
        Assert.Equal((5, 3), (top.Layer, leaf.Layer));
    }

    [Fact]
    public void DiceFollowTheirOdds()
    {
        Assert.Equal([0, 0.3, 1], new[] { 0, 30, 100 }.Select(percent => Math.Round(Share(() => GUtil.Dice100(percent)), 1)));
        // The weights add up to 4, so index 2 is due 3 / 4 of the draws, and index 1, with weight
        // 0, none.
        Assert.Equal(0.75, Share(() => GUtil.DiceWeight(1, 0, 3) == 2), 0.01);
        Assert.Equal(0, Share(() => GUtil.DiceWeight(1, 0, 3) == 1));
        Assert.Equal(0.5, Share(() => GUtil.DiceObject(["a", "b"]) == "a"), 0.01);
        Assert.Equal(-1, GUtil.DiceWeight());
        Assert.Throws<IndexOutOfRangeException>(() => GUtil.DiceObject<string>([]));
    }

    [Fact]
    public void EveryOrderOfAShuffleIsEquallyLikely()
    {
        var orders = Enumerable.Range(0, DRAWS).CountBy(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            GUtil.Shuffle(letters);
            return new string(letters);
        });
        // An order that did not turn up would be missing here, but the others would then average
        // at least 0.2 and fail.
        Assert.All(orders, order => Assert.Equal(1.0 / 6, (double)order.Value / DRAWS, 0.008));
    }

    [Fact]
    public void CurvesAndPowersOfTwo()
    {
        // The end comes second and the control points follow it: 0.25 * (2, 0) + 0.5 * (1, 2) =
        // (1, 1).
        Assert.Equal(new Vector2(1, 1), GUtil.Bezier(Vector2.Zero, new(2, 0), new(1, 2), 0.5f));
        Assert.Equal(new Vector2(0.75f, 1.6875f), GUtil.Bezier(Vector2.Zero, new(3, 0), new(1, 3), new(2, 3), 0.25f));
        // Each result is half the argument, rounded down and then raised to a power of two: 10
        // gives 5, then 8, while 9 gives 4, which stays.
        Assert.Equal([0, 0, 1, 1, 2, 4, 4, 8, 8], new[] { -4, 1, 2, 3, 5, 6, 9, 10, 17 }.Select(GUtil.LastPowerOfTwo));
    }

    private static double Share(Func<bool> draw) => Enumerable.Range(0, DRAWS).Average(_ => draw() ? 1 : 0);
}

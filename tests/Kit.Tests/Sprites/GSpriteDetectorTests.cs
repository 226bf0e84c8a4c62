/*
 * Checks the list of sprites a detector keeps while they are within its range and carry a wanted
 * tag. Contacts reach the list as the stage steps, so tests step before they read it. Asking for
 * the target at a given nearness also sorts the list, which changes what getTarget returns
 * afterwards.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GSpriteDetectorTests : StagedTest
{
    private readonly GSpriteDetector detector;

    public GSpriteDetectorTests()
    {
        detector = NewObject().Add(new GSpriteDetector { detectTargetTags = ["boss", "enemy"] });
        detector.setDetectRange(5);
    }

    [Fact]
    public void ListsWantedSpritesInsideAndSortsThemByNearness()
    {
        GSprite far = NewSprite(4), tied = NewSprite(-4), near = NewSprite(1), outside = NewSprite(9);
        NewSprite(0).detectTag = "friend";
        Stage.Step(2);
        // Before any sorting the list follows the order in which the sprites were made.
        Assert.Equal([far, tied, near], Listed());
        Assert.Same(near, detector.getTargetAtNear(0));
        // far and tied are both 4 away and keep their earlier order.
        Assert.Equal([near, far, tied], Listed());
        // The ?? chain is null just when all three lookups are, so one assertion covers an index
        // past the end, a negative one and the unsorted lookup.
        Assert.Null(detector.getTargetAtNear(3) ?? detector.getTargetAtNear(-1) ?? detector.getTarget(3));

        (far.Transform.Position, outside.Transform.Position) = (outside.Transform.Position, far.Transform.Position);
        Stage.Step(2);
        Assert.Equal([near, tied, outside], Listed());
    }

    [Fact]
    public void DestroyedSpritesAreDroppedAndSwitchingOffStartsAfresh()
    {
        GSprite first = NewSprite(1), second = NewSprite(2), third = NewSprite(3);
        Stage.Step(2);
        first.Owner.DestroyNow();
        // The destroyed sprite still counts until the list is next cleaned, which the nearness
        // lookup below does, leaving two entries and none at index 2.
        Assert.Equal(3, detector.getTargetCount());
        Assert.Null(detector.getTargetAtNear(2));
        second.Owner.DestroyNow();
        Stage.Step();
        Assert.Equal([third], Listed());

        detector.setActive(false);
        detector.setActive(true);
        Assert.Empty(Listed());
        Stage.Step(2);
        Assert.Equal([third], Listed());
    }

    private static GSprite NewSprite(float x)
    {
        var holder = NewObject(x);
        holder.Add<BoxCollider>();
        return holder.Add(new GSprite { detectTag = "enemy" });
    }

    private GSprite?[] Listed() => [.. Enumerable.Range(0, detector.getTargetCount()).Select(detector.getTarget)];
}

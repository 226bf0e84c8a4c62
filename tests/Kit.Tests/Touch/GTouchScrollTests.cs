/*
 * Feeds fingers and the mouse wheel to a GTouchScroll and checks where it puts two targets and how
 * far it zooms them. The inherited Press, Move and Release each send one event and step one frame,
 * so an expected offset depends on the frames run as well as on the distance moved. When two
 * fingers must act within one frame, the first event is queued through Input.Feed and the second
 * call steps. AssertStaysUnder holds the rule that the zoom tests share: the content point under
 * the gesture must not drift.
 */
namespace Dunmarrow.Kit.Tests;

/// <summary>The view is 8 units wide and the content 12, so the offset's bounds are -2 and 2.</summary>
public sealed class GTouchScrollTests : TouchTest
{
    private readonly SceneObject content, backdrop;
    private readonly GTouchScroll scroll;

    public GTouchScrollTests()
    {
        (content, backdrop) = (new SceneObject("content"), new SceneObject("backdrop"));
        scroll = Place(new GTouchScroll
        {
            touchSize = new(8),
            scrollSize = new(12, 8),
            scrollAxisX = true,
            scrollTargets = [new() { target = content }, new() { target = backdrop, scrollRate = 0.5f }],
        });
    }

    /// <summary>
    /// The offset before scrollReverseX is applied: with that on, -2 here goes with content at 2.
    /// </summary>
    private float Offset => scroll.getAnchorPointX();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragMovesTheTargetsAlongTheChosenAxisInLocalUnits(bool isOrthographic)
    {
        Camera.IsOrthographic = isOrthographic;
        scroll.Transform.LocalScale = new Vector3(2, 4, 0);
        Press(0, 0);
        Move(2, 2);
        AssertNear(new(2, 2), scroll.getDraggedRange(local: false).AsVector2());
        // Local units divide by the area's scale: 2 / 2 = 1 and 2 / 4 = 0.5. The Z scale is 0, so
        // the next assertion asks for 0 where a plain 0 / 0 would give NaN.
        AssertNear(new(1, 0.5f), scroll.getDraggedRange(local: true).AsVector2());
        Assert.Equal(0, scroll.getDraggedRange(local: true).Z);
        AssertNear(new(1, 0), content.Transform.Position.AsVector2());
        AssertNear(new(0.5f, 0), backdrop.Transform.Position.AsVector2());
        // This line starts at the top left corner of the scrolled 12 by 8 rectangle: (-6 + 1) * 2
        // = -10 and 4 * 4 = 16.
        AssertNear(new(-10, 16), SceneEditor.Record(scroll.Owner).Lines[4].From.AsVector2());
    }

    [Fact]
    public void AFlingSlowsByRealTimeAndANewTouchCatchesIt()
    {
        Press(0, 0);
        Move(0.1f, 0);
        Release(0.1f, 0);
        Assert.Equal(Vector3.Zero, scroll.getDraggedRange(local: false));
        Stage.Step(seconds: 1f / 30);
        // The release frame keeps 0.95 of the 0.1 dragged, and the frame of 1/30 second keeps 0.9
        // of that: 0.1 + 0.095 + 0.0855 = 0.2805.
        Assert.Equal(0.1f + 0.095f + 0.095f * 0.9f, Offset, 1e-4);
        float caughtAt = Offset;
        Press(0, 0);
        Stage.Step(5);
        Assert.Equal(caughtAt, Offset);
    }

    [Fact]
    public void PastABoundTheContentResistsAndThenSpringsBack()
    {
        Press(0, 0);
        Move(2.5f, 0);
        Move(3.5f, 0);
        // The move that crosses the bound counts in full, up to 2.5; the next unit, begun past the
        // bound, counts as 0.33.
        Assert.Equal(2.83f, Offset, 1e-3);
        Release(3.5f, 0);
        // One frame of the spring leaves 0.8 of the 0.83 overshoot, which makes 2.664.
        Assert.Equal(2 + 0.83f * 0.8f, Offset, 1e-3);
        Stage.Run(2);
        Assert.Equal(2, Offset, 1e-3);
    }

    [Fact]
    public void WithoutTheSpringOrWhenSetTheOffsetStaysInBounds()
    {
        scroll.scrollSpringAction = false;
        Press(0, 0);
        Move(3, 0);
        Assert.Equal(2, Offset);
        scroll.scrollReverseX = true;
        scroll.setAnchorPointX(-50);
        Assert.Equal((-2, 2), (Offset, content.Transform.Position.X));
    }

    [Fact]
    public void SmallMovesCountOnlyAfterOneHasPassedTheMinimum()
    {
        scroll.scrollMinCM = 0.5f;
        Press(0, 0);
        Move(0.1f, 0);
        Assert.Equal(0, Offset);
        Move(1.1f, 0);
        Move(1.2f, 0);
        // The first 0.1 is dropped for good. The 1.0 that passes the minimum counts whole, and
        // after it a small 0.1 counts too, so the sum is 1.1 and not 1.2.
        Assert.Equal(1.1f, Offset, 1e-3);
    }

    [Fact]
    public void APinchZoomsWithoutScrollingAndSpringsBackToTheLimit()
    {
        scroll.usePinchZoom = true;
        Press(-1, 0);
        Press(1, 0, finger: 1);
        // Queued without a frame, so that both fingers move together: their midpoint stays at 0
        // while their distance goes from 2 to 4, a scale of 2.
        Input.Feed.Move(OnScreen(-2, 0));
        Move(2, 0, finger: 1);
        Assert.Equal(0, Offset);
        Assert.Equal(2, content.Transform.LocalScale.X, 1e-3);
        Release(2, 0, finger: 1);
        Stage.Run(1);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), content.Transform.LocalScale);
    }

    [Fact]
    public void AfterAPinchPastTheLimitTheSpringZoomsAboutThePinchesCentre()
    {
        (scroll.usePinchZoom, scroll.scrollAxisX) = (true, false);
        Press(0.5f, 0);
        Press(1.5f, 0, finger: 1);
        Input.Feed.Move(OnScreen(-0.5f, 0));
        Move(2.5f, 0, finger: 1);
        // The fingers go from 1 to 3 apart, but past the limit of 1.5 the scale reaches 2 rather
        // than 3.
        Assert.Equal(2, scroll.anchorScale, 1e-3);
        var underCentre = content.Transform.ToLocalPoint(new Vector3(1, 0, 0));

        Input.Feed.Release(OnScreen(-0.5f, 0));
        Release(2.5f, 0, finger: 1);
        Stage.Run(1);

        Assert.Equal(1.5f, scroll.anchorScale);
        // At scale 2 the content stands at -1, which puts its point 1 under the centre. Shrinking
        // to 1.5 on the spot would take that point to 0.5, so the spring must also carry the
        // content to -0.5.
        AssertNear(new(1, 0), content.Transform.ToWorldPoint(underCentre).AsVector2());
    }

    [Fact]
    public void ZoomingOutFarPastTheMinimumNeverMirrorsTheContent()
    {
        scroll.usePinchZoom = true;
        TurnWheel(1, frames: 40);
        // Four notches change the scale by 0.2 in the wheel test. At that pace 40 would take it
        // from 1 to -1, which would mirror the content.
        Assert.InRange(scroll.anchorScale, 0.25f, 0.5f);
        Assert.True(content.Transform.LocalScale.X > 0);
        Stage.Run(1);
        Assert.Equal(0.5f, scroll.anchorScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWheelZoomsAboutTheMouse(bool isOrthographic)
    {
        Camera.IsOrthographic = isOrthographic;
        scroll.usePinchZoom = true;
        Move(2, 0);
        TurnWheel(-1, frames: 4);
        Assert.Equal(1.2f, scroll.anchorScale, 1e-3);
        // At scale 1.2 the local point 2 lies 2.4 from the content's origin, so the content must
        // have moved to -0.4.
        AssertNear(new(2, 0), content.Transform.ToWorldPoint(new Vector3(2, 0, 0)).AsVector2());
    }

    [Fact]
    public void ThePointUnderTheWheelOrThePinchStaysUnderItThroughAnySequenceOfZooms()
    {
        const int SEED = 6, GESTURES = 300;
        (scroll.usePinchZoom, scroll.scrollAxisY, scroll.scrollSize) = (true, true, new(12, 10));
        var random = new Random(SEED);
        float Anywhere() => (float)(random.NextDouble() * 4 - 2);
        for (int gesture = 0; gesture < GESTURES; gesture++)
        {
            var centre = new Vector2(Anywhere(), Anywhere());
            switch (random.Next(3))
            {
                case 0:
                    Move(centre.X, centre.Y);
                    AssertStaysUnder(centre, () => TurnWheel(random.Next(2) * 2 - 1, frames: 1));
                    break;
                case 1:
                    float from = 0.2f + random.NextSingle(), to = 0.2f + random.NextSingle();
                    PressPair(centre, from);
                    AssertStaysUnder(centre, () => SpreadPair(centre, to));
                    ReleasePair(centre, to);
                    break;
                default:
                    // A rest of 1 to 29 frames lets the next gesture begin while the spring may
                    // still be at work.
                    Stage.Step(random.Next(1, 30));
                    break;
            }
            Assert.True(scroll.anchorScale > 0);
        }
    }

    [Theory]
    [InlineData(0.5f, -1)]
    [InlineData(0.5f, 1)]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    public void TheWheelAndAPinchOvershootALimitAlikeAndNeverShrinkToNothing(float min, int notches)
    {
        (scroll.usePinchZoom, scroll.minZoomScale) = (true, min);
        var centre = new Vector2(1, 0.5f);
        Move(centre.X, centre.Y);
        TurnWheel(notches, frames: 80);
        float byWheel = scroll.anchorScale, byFingers = 1;
        Stage.Run(5);
        for (int pinch = 0; pinch < 3; pinch++)
        {
            (float from, float to) = notches < 0 ? (0.25f, 2.5f) : (2.5f, 0.25f);
            PressPair(centre, from);
            AssertStaysUnder(centre, () => SpreadPair(centre, to));
            // Read before the release, which lets the spring pull the scale back.
            byFingers = scroll.anchorScale;
            ReleasePair(centre, to);
        }
        Assert.Equal(byWheel, byFingers, 1e-4);
        Assert.True(byWheel > 0 && content.Transform.LocalScale.X > 0, $"The scale went to {byWheel}.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContentZoomedSmallerThanTheViewHasOneRestingPlace(bool hasSpring)
    {
        (scroll.usePinchZoom, scroll.scrollSpringAction) = (true, hasSpring);
        Move(2, 0);
        // Nine notches bring the scale to about 0.55, so the content is some 6.6 wide in a view of
        // 8. The bounds' formula, (6.6 - 8) / 2, then turns negative, and the lower bound would
        // lie above the upper one.
        TurnWheel(1, frames: 9);
        Stage.Run(2);
        // Looks at three frames in a row, since content sent to and fro between two bounds could
        // pass a single look.
        for (int frame = 0; frame < 3; frame++, Stage.Step())
            Assert.Equal(0, content.Transform.Position.X, 1e-3);
    }

    /// <summary>Runs a zoom, and checks that the content under a point before it is there after it.</summary>
    private void AssertStaysUnder(Vector2 point, Action zoom)
    {
        var underPoint = content.Transform.ToLocalPoint(new Vector3(point, 0));
        zoom();
        AssertNear(point, content.Transform.ToWorldPoint(underPoint).AsVector2());
    }

    private void PressPair(Vector2 centre, float spread)
    {
        Press(centre.X - spread, centre.Y);
        Press(centre.X + spread, centre.Y, finger: 1);
    }

    /// <summary>Moves both fingers in one frame, to this distance either side of the centre.</summary>
    private void SpreadPair(Vector2 centre, float spread)
    {
        // A frame between the two moves would show a midpoint away from the centre.
        Input.Feed.Move(OnScreen(centre.X - spread, centre.Y));
        Move(centre.X + spread, centre.Y, finger: 1);
    }

    private void ReleasePair(Vector2 centre, float spread)
    {
        // Both fingers go in one frame, so that none is left behind to drag the content.
        Input.Feed.Release(OnScreen(centre.X - spread, centre.Y));
        Release(centre.X + spread, centre.Y, finger: 1);
    }

    private void TurnWheel(float notches, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.Feed.TurnWheel(notches);
            Stage.Step();
        }
    }
}

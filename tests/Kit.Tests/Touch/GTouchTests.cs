/*
 * Runs GTouch areas and GTouchStick through fed finger events and checks the states, callbacks and
 * measures that they report. Press, Move and Release each send one event and step one frame, so a
 * state read next belongs to that frame, and an extra Stage.Step shows what follows without new
 * input. Watched places an area whose callbacks reach a Watcher on the same object. The Watcher
 * lists states and callbacks apart, because the two do not match one to one.
 */
using static Dunmarrow.Kit.GTouch;

namespace Dunmarrow.Kit.Tests;

public sealed class GTouchTests : TouchTest
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ATapRunsThroughItsStatesAndCalls(bool isOrthographic, bool useCollider)
    {
        Camera.IsOrthographic = isOrthographic;
        var (area, watcher) = Watched();
        area.useCollider = useCollider;
        // The collider covers the same 2 by 2 units as touchSize, so both ways of detecting must
        // agree that 1.1 misses and 0.9 hits.
        area.Owner.Add(new BoxCollider { Size = new Vector3(2, 2, 0) });
        Stage.Click(OnScreen(1.1f, 0));
        Assert.Empty(watcher.Calls);
        watcher.States.Clear();
        Press(0.9f, 0.5f);
        AssertNear(new(0.9f, 0.5f), area.getPointerInLocal(0).AsVector2());
        Stage.Step();
        Release(0.9f, 0.5f);
        // The click callback has run by the end of the release frame, while TOUCH_CLICK appears as
        // a state one frame later.
        Assert.Equal(["press", "drag", "release", "click"], watcher.Calls);
        Stage.Step(2);
        Assert.Equal([TOUCH_PRESS, TOUCH_DRAG, TOUCH_RELEASE, TOUCH_CLICK, TOUCH_NONE], watcher.States);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameStillClicks()
    {
        var (_, watcher) = Watched();
        Input.Feed.Press(OnScreen(0, 0));
        Release(0, 0);
        Stage.Step(2);
        // Both events arrive in the first frame, yet each gets a state of its own: the release
        // waits for the second frame and the click for the third, with no drag between them.
        Assert.Equal([TOUCH_PRESS, TOUCH_RELEASE, TOUCH_CLICK], watcher.States);
    }

    [Fact]
    public void AFingerThatLeavesAndComesBackDoesNotClick()
    {
        var (area, watcher) = Watched();
        Press(0, 0);
        Move(3, 0);
        // The area lets go of the finger in the very frame it leaves, though the finger is still
        // down.
        Assert.Equal(NO_FINGER, area.getPointerID(0));
        Stage.Step();
        Move(0, 0);
        Release(0, 0);
        Stage.Step();
        Assert.Equal([TOUCH_PRESS, TOUCH_EXIT, TOUCH_NONE, TOUCH_ENTER, TOUCH_RELEASE, TOUCH_NONE], watcher.States);
        // Coming back calls drag without a TOUCH_DRAG state, and the release brings no click
        // because the exit ended the press.
        Assert.Equal(["press", "exit", "enter", "drag", "release"], watcher.Calls);
    }

    [Fact]
    public void AnAreaThatWasHiddenUnderAFingerTakesTheVeryNextPress()
    {
        var (area, watcher) = Watched();
        Press(0, 0);
        area.Owner.IsActive = false;
        // Sent while the area is inactive. If the area still held the finger afterwards, the next
        // press would join as a second finger and make no press call.
        Release(0, 0);
        area.Owner.IsActive = true;
        Stage.Step();

        Press(0, 0);

        Assert.Equal(["press", "press"], watcher.Calls);
        Assert.Equal(1, area.getPointerCount());
    }

    [Fact]
    public void ASecondFingerJoinsWithoutASecondPress()
    {
        var (area, watcher) = Watched();
        Press(0, 0);
        Press(0.5f, 0, finger: 4);
        // Index 1 is the second finger to arrive, and 4 is the ID it was fed with.
        Assert.Equal((2, 4), (area.getPointerCount(), area.getPointerID(1)));
        Assert.Single(watcher.Calls, "press");
        AssertNear(new(0.5f, 0), area.getPointerInLocalWithID(4).AsVector2());
        area.Owner.IsActive = false;
        Stage.Step();
        Assert.Equal(TOUCH_NONE, area.touchState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNearerBlockerHidesOnlyOtherBlockers(bool isOrthographic)
    {
        Camera.IsOrthographic = isOrthographic;
        var far = Place(new GTouch { touchSize = new(2), blockDetect = true }, new Vector3(0, 0, 1));
        var near = Place(new GTouch { touchSize = new(2), blockDetect = true });
        var plain = Place(new GTouch { touchSize = new(2) }, new Vector3(0, 0, 2));
        Press(0, 0);
        // The camera stands at z = -5, so the area at 0 is the nearest. It hides the blocker at 1,
        // though that one was placed first, while the area at 2 has no blockDetect and is pressed
        // behind them both.
        Assert.Equal([TOUCH_NONE, TOUCH_PRESS, TOUCH_PRESS], [far.touchState, near.touchState, plain.touchState]);
    }

    [Fact]
    public void AChildCanBeCutToItsParentsArea()
    {
        var parent = Place(new GTouch { touchSize = new(2) });
        var child = Place(new GTouch { touchSize = new(2), crossParent = true }, Vector3.UnitX, parent.Owner);
        Press(1.5f, 0);
        Assert.Equal(TOUCH_NONE, child.touchState);
        Move(0.5f, 0);
        // The child spans x from 0 to 2 and the parent from -1 to 1, so 0.5 lies in both. The
        // finger went down outside the shared part, hence an enter and not a press.
        Assert.Equal(TOUCH_ENTER, child.touchState);
    }

    [Theory]
    [InlineData(Align.BotLeft, 0, 0)]
    [InlineData(Align.MidCenter, -1, -0.5f)]
    [InlineData(Align.TopRight, -2, -1)]
    public void TheRectangleFollowsAlignmentAndScale(Align align, float x, float y)
    {
        var area = Place(new GTouch { touchSize = new(2, 1), touchAlign = align });
        area.Transform.LocalScale = new Vector3(2);
        Assert.Equal(new Rect(x, y, 2, 1), area.getTouchRange());
        // The outline is scaled and starts at the top left corner: for MidCenter, 2 * -1 = -2 and
        // 2 * (-0.5 + 1) = 1. The range checked above leaves the scale out.
        Assert.Equal(new Vector3(2 * x, 2 * y + 2, 0), SceneEditor.Record(area.Owner).Lines[0].From);
        // The scaled area is 4 by 2 units, at 720 / 10 = 72 pixels a unit.
        AssertNear(new(288, 144), area.getTouchSizeInScreen());
    }

    [Fact]
    public void CentimetresConvertBothWays()
    {
        var area = Place(new GTouch());
        // 2.54 centimetres are one inch, which holds Dpi pixels. The next check uses the 10 units
        // that fill the screen's height.
        Assert.Equal(Screen.Dpi, CMToScreenPixel(2.54f), 1e-3);
        Assert.Equal(ScreenPixelToCM(Screen.Height), area.WorldPixelToCM(10), 1e-3);
        Assert.Equal(3, area.CMToWorldPixel(area.WorldPixelToCM(3)), 1e-3);
    }

    [Fact]
    public void TheDebugOutlineFramesTheAreaOnScreen()
    {
        GTouchManager.manager().drawOutline(Place(new GTouch { touchSize = new(2) }));
        Stage.Step();
        var shot = Screen.Capture();
        // The left edge lies 1 unit, or 72 pixels, from the middle at 640. The pixel just inside
        // must not be red, so the line is one pixel wide there and the area is not filled.
        Assert.Equal(new Color(1, 0, 0), shot.GetPixel(640 - 72, 360));
        Assert.NotEqual(new Color(1, 0, 0), shot.GetPixel(640 - 71, 360));
    }

    /// <summary>
    /// Angles run clockwise from up, with 90 to the right and 180 down. A press inside the dead
    /// zone of 0.2 gives angle -1 and distance 0; beyond it the distance is the plain length cut at
    /// 1, so 0.5 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 0, -1, 0)]
    [InlineData(true, 2, 0, 90, 1)]
    [InlineData(true, 0, 0.5f, 0, 0.5f)]
    [InlineData(false, 0, -3, 180, 1)]
    [InlineData(false, -0.5f, 0, 270, 0.5f)]
    public void AStickReportsACompassAngleAndAClippedLength(bool isOrthographic, float x, float y, float angle, float distance)
    {
        Camera.IsOrthographic = isOrthographic;
        var stick = Place(new GTouchStick { touchSize = new(8), stickDeadZone = 0.2f });
        Press(x, y);
        AssertNear(new(angle, distance), new(stick.getAngle(), stick.getDistance()));
        Assert.Equal([0.2f, 1], SceneEditor.Record(stick.Owner).Spheres.Select(sphere => sphere.Radius));
    }

    [Fact]
    public void ARelativeStickCentresOnThePressAndForgetsItAfterwards()
    {
        var stick = Place(new GTouchStick { touchSize = new(8), stickMode = GTouchStick.Mode.Relative }, Vector3.UnitY);
        Press(2, 2);
        // The press becomes the centre in place of the stick's own position at (0, 1), so there is
        // no direction yet and the angle is -1.
        Assert.Equal(-1, stick.getAngle());
        Move(2.5f, 2);
        AssertNear(new(0.5f, 0), stick.getStickRelative());
        Release(2.5f, 2);
        Assert.Equal((-1, Vector2.Zero), (stick.getAngle(), stick.getStickOrigin()));
    }

    private (GTouch, Watcher) Watched()
    {
        var area = Place(new GTouch
        {
            touchSize = new(2),
            callBackOnPress = nameof(Watcher.Pressed),
            callBackOnDrag = nameof(Watcher.Dragged),
            callBackOnRelease = nameof(Watcher.Released),
            callBackOnClick = nameof(Watcher.Clicked),
            callBackOnEnter = nameof(Watcher.Entered),
            callBackOnExit = nameof(Watcher.Left),
        });
        area.callBackTarget = area.Owner;
        // The Watcher joins after Place has stepped, so States has no entry for the frame in which
        // the area registered.
        return (area, area.Owner.Add(new Watcher(area)));
    }

    private sealed class Watcher(GTouch area) : Component
    {
        public List<int> States { get; } = [];
        public List<string> Calls { get; } = [];

        public void Pressed() => Calls.Add("press");
        public void Dragged() => Calls.Add("drag");
        public void Released() => Calls.Add("release");
        public void Clicked() => Calls.Add("click");
        public void Entered() => Calls.Add("enter");
        public void Left() => Calls.Add("exit");

        /// <summary>
        /// Adds one entry a frame, so an expected list of states fixes the number of frames too.
        /// </summary>
        protected override void OnAfterUpdate() => States.Add(area.touchState);
    }
}

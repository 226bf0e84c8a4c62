/*
 * Checks that GCameraClipping makes a second camera which draws only a window of the target
 * camera's view. NewClipper puts a clipper on an object, and CameraOf runs a frame before handing
 * over the camera, so changes made to a clipper show up in the next CameraOf call. The tests
 * compare viewport, position and size with the target's, then cover nested windows, drawing and
 * the camera's lifetime.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GCameraClippingTests : StagedTest
{
    /// <summary>Sees 20 by 10 units round the origin, and none of the layers.</summary>
    private readonly Camera target;

    public GCameraClippingTests()
    {
        Screen.Resize(400, 200);
        target = NewObject(z: -10).Add(new Camera { LayerMask = 0 });
    }

    [Theory]
    [InlineData(0, 4, 0, 0.4f, 0.2f)]
    [InlineData(-10, 4, -9, 0, 0.1f)]
    [InlineData(9, 4, 8.5f, 0.85f, 0.15f)]
    [InlineData(1, 30, 0, 0, 1)]
    public void TheCameraShowsThePartOfTheWindowInView(float x, float width, float cameraX, float left, float share)
    {
        var camera = CameraOf(NewClipper(NewObject(x), width, 2));
        // The target sees x from -10 to 10. A window of 4 at x = 9 spans 7 to 11 and is cut to 7
        // to 10, which gives centre 8.5, left (7 + 10) / 20 = 0.85 and share 3 / 20 = 0.15.
        AssertNear(new Rect(left, 0.4f, share, 0.2f), camera.Viewport);
        AssertNear(new Vector3(cameraX, 0, -10), camera.Transform.Position);
        Assert.Equal(1, camera.OrthographicSize, 1e-4);
        Assert.Equal(target.Order + 1, camera.Order);
    }

    [Fact]
    public void TheWindowLinesUpWithAMovedTurnedTargetOnHalfTheScreen()
    {
        target.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        (target.Transform.Position, target.Transform.Euler) = (new Vector3(1, 2, -10), new Vector3(0, 10, 30));
        var clipper = NewClipper(NewObject(2, 1), 4, 2);
        (clipper.clippingAlign, clipper.clippingOrigin) = (GCameraClipping.Align.TopLeft, new Vector2(-1, 1));
        var point = new Vector3(2.5f, 0.5f, 0);
        // One world point must land on the same pixel through both cameras, which tests position,
        // turn and viewport together.
        AssertNear(target.WorldToScreen(point), CameraOf(clipper).WorldToScreen(point));
        clipper.orthographicSizeRate = 2;
        // The rate divides the size: half the window's height of 2 is 1, and 1 / 2 = 0.5.
        Assert.Equal(0.5, CameraOf(clipper).OrthographicSize, 1e-4);
    }

    // The parent's window runs from -2 to 2.
    [Theory]
    [InlineData(0, 6, -2, 4)]
    [InlineData(2, 2, -1, 1)]
    [InlineData(3, 2, -1, 0)]
    [InlineData(-3, 2, 1, 0)]
    [InlineData(9, 2, -1, 0)]
    public void AChildsWindowIsCutToItsParents(float x, float width, float left, float cutWidth)
    {
        var parent = NewClipper(NewObject(1), 4, 2);
        // The object in between has no clipper, so the parent's window must be found further up
        // than one level.
        var child = NewClipper(NewObject(x, parent: NewObject(parent: parent.Owner)), width, 1);
        Stage.Step();
        // The range is in the child's own space. At x = 2 with width 2 the child spans 1 to 3 in
        // the parent, is cut to 1 to 2, and so runs from -1 with width 1. With no overlap the
        // width is 0 and no outline is drawn.
        AssertNear(new Rect(left, -0.5f, cutWidth, 1), child.clippingRange);
        Assert.Equal(cutWidth > 0 ? 4 : 0, SceneEditor.Record(child.Owner).Lines.Count);
    }

    [Fact]
    public void AChildThatFacesAnotherWayKeepsItsWindow()
    {
        var parent = NewClipper(new SceneObject("outer"), 4, 2);
        var child = NewClipper(parent.Owner.AddChild("inner"), 6, 1);
        child.Transform.Euler = new Vector3(0, 20, 0);
        Stage.Step();
        // A turned child cannot be cut by a plain range, so it keeps its 6 units instead of the
        // parent's 4.
        Assert.Equal(6, child.clippingRange.Width);
        var logged = Assert.Single(Stage.Logged);
        Assert.Equal("GCameraClipping: can not mix range with child[inner] and parent[outer]", logged.Message);
    }

    [Fact]
    public void DrawsOnlyInsideTheWindowAndOnlyWhileItLives()
    {
        NewObject().AddRectangle("sheet", Color.Red, 0, 0, 30, 30);
        var clipper = NewClipper(NewObject(3), 4, 2);
        var camera = CameraOf(clipper);
        // The window spans x from 1 to 5, so 1.2 is inside and 0.8 outside. The target draws no
        // layers, so red can come only from the clipping camera.
        Assert.Equal((Color.Red, Color.Black), (ColorAt(target, 1.2f, 0.8f), ColorAt(target, 0.8f, 0.8f)));
        clipper.IsEnabled = false;
        Assert.False(camera.IsRunning);
        clipper.IsEnabled = true;
        Assert.True(camera.IsRunning);
        clipper.Remove();
        Stage.Step();
        Assert.False(camera.Owner.IsAlive);
    }

    private GCameraClipping NewClipper(SceneObject holder, float width, float height) =>
        holder.Add(new GCameraClipping { clippingTarget = target, clippingSize = new Vector2(width, height) });

    private Camera CameraOf(GCameraClipping clipper)
    {
        Stage.Step();
        return Assert.IsType<Camera>(clipper.clippingCamera);
    }
}

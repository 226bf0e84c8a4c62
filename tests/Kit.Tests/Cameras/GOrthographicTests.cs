/*
 * Checks how GOrthographic sizes a camera for the screen's shape and pins objects to the edges of
 * its view. Sizing is tested on its own with several screens. Pinning is then followed through
 * creation, a size change and editor recording, because each of these may or may not move the
 * targets.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GOrthographicTests : StagedTest
{
    [Theory]
    [InlineData(GOrthographic.FixedType.FillWidth, 1080, 1920, 10, 17.778)]
    [InlineData(GOrthographic.FixedType.FillWidth, 1920, 1080, 31.605, 17.778)]
    [InlineData(GOrthographic.FixedType.FillWidth, 800, 800, 10, 10)]
    [InlineData(GOrthographic.FixedType.FillHeight, 1080, 1920, 5.625, 10)]
    [InlineData(GOrthographic.FixedType.FillHeight, 800, 800, 10, 10)]
    public void FitsTheCameraToTheScreen(GOrthographic.FixedType type, int width, int height, double seenWidth, double seenHeight)
    {
        Screen.Resize(width, height);
        var camera = NewObject().Add(new Camera { IsOrthographic = false, OrthographicSize = 99 });
        var fit = camera.Owner.Add(new GOrthographic { fixedType = type, fixedSize = 10 });
        Assert.True(camera.IsOrthographic);
        // On an upright screen FillWidth keeps the width: 10 × 1920 / 1080 = 17.778 high. On the
        // same screen laid flat it keeps that height instead, and the width becomes 17.778 × 1920
        // / 1080 = 31.605.
        Assert.Equal(seenHeight / 2, camera.OrthographicSize, 1e-3);
        Assert.Equal(seenWidth, fit.getWidth(), 1e-3);
        Assert.Equal(seenHeight, fit.getHeight(), 1e-3);
    }

    [Fact]
    public void PinsTargetsWhenCreatedAndWhileEditedOnly()
    {
        Screen.Resize(400, 200);
        SceneObject corner = NewObject(z: 7), edge = NewObject();
        var fit = NewObject(1, 2).Add<Camera>().Owner.Add(new GOrthographic
        {
            fixedType = GOrthographic.FixedType.FillHeight,
            fixedSize = 10,
            alignSettings =
            [
                new() { align = GOrthographic.Align.Top },
                new() { align = GOrthographic.Align.TopLeft, alignTarget = corner },
                new() { align = GOrthographic.Align.Right, alignTarget = edge },
            ],
        });
        // The view is 20 by 10 round (1, 2), so its top left is (1 - 10, 2 + 5). The target keeps
        // its own z of 7, and the setting without a target is passed over.
        AssertNear(new Vector3(-9, 7, 7), corner.Transform.Position);
        fit.fixedSize = 20;
        fit.refreshOrtho();
        SceneEditor.Record(fit.Owner, isPlaying: true);
        // The view is now 40 wide, yet neither the refresh nor a recording in play moves the edge
        // from 1 + 10.
        AssertNear(new Vector3(11, 2, 0), edge.Transform.Position);
        SceneEditor.Record(fit.Owner);
        AssertNear(new Vector3(21, 2, 0), edge.Transform.Position);
    }
}

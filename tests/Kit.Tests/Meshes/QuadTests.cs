/*
 * Checks the quads drawn for still images and for flip books, by way of the mesh, the material and
 * the rendered colour. The components build their output as the stage steps or as the scene editor
 * records, so a test sets its fields, lets one of these run and then reads the result. Flip book
 * tests rely on NewBook giving its frames different widths: Watch turns the width of the texture
 * on show back into a frame number and strings the numbers together.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class QuadTests : StagedTest
{
    /// <summary>
    /// The anchor is the origin and the image extends away from the named side: RightMiddle puts a
    /// 100 by 50 picture at x -100 to 0 and y -25 to 25. The undefined value 9 must give an empty
    /// quad.
    /// </summary>
    [Theory]
    [InlineData(GImage.Adjust.RightMiddle, -100, -25, 0, 25)]
    [InlineData(GImage.Adjust.LeftTop, 0, -50, 100, 0)]
    [InlineData(GImage.Adjust.CenterBottom, -50, 0, 50, 50)]
    [InlineData((GImage.Adjust)9, 0, 0, 0, 0)]
    public void AnImageLiesAroundItsAnchor(GImage.Adjust adjust, float left, float bottom, float right, float top)
    {
        var image = NewObject().Add(new GImage { image = new Texture(100, 50), adjust = adjust });
        Stage.Step();
        Assert.Equal((new Vector3(left, bottom, 0), new Vector3(right, top, 0)), MeshOf(image).Bounds);
    }

    [Fact]
    public void AnImageIsDrawnUprightAndTintedAndOutlivesANullTexture()
    {
        var camera = NewObject(z: -10).Add<Camera>();
        var picture = new Texture(2, 2);
        picture.SetPixel(0, 0, Color.White);
        var image = NewObject().Add(new GImage { customSize = true, customWidth = 8, customHeight = 4, color = Color.Green });
        // The custom size is taken in scene units: at 72 pixels per unit the image still reaches
        // from x -4 to 4, as the points at -3.5 and -4.5 show.
        image.Owner.PixelsPerUnit = 72;
        image.setImage(picture);
        // A null texture must leave the picture set just before on show.
        image.setImage(null);
        Stage.Step();
        Assert.Equal(Color.Green, ColorAt(camera, -3.5f, 1.5f));
        // The first two points lie on pixels that were not set, the third lies outside the image.
        // Together with the green point they prove that pixel (0, 0) is at the upper left.
        Vector2[] bare = [new(3.5f, 1.5f), new(-3.5f, -1.5f), new(-4.5f, 1.5f)];
        Assert.All(bare, at => Assert.Equal(Color.Black, ColorAt(camera, at.X, at.Y)));
        Assert.All(MeshOf(image).Normals, normal => AssertNear(-Vector3.UnitZ, normal));
    }

    [Fact]
    public void ABillboardFacesAsItsCameraDoes()
    {
        var camera = NewObject().Add<Camera>();
        var image = NewObject().Add(new GImage { billboardCamera = camera });
        camera.Transform.Euler = new Vector3(30, 45, 0);
        Stage.Step();
        // Camera and image share one position, so turning towards the camera would have no
        // direction to go by; the image copies the camera's direction instead.
        AssertNear(camera.Transform.Forward, image.Transform.Forward);
    }

    /// <summary>
    /// Two passes over three frames take six reads. After them Clamp holds the last frame played
    /// and Repeat goes back to the first, which for a negative rate means 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(20, GByFrameAnimation.PlayMode.Clamp, "0120122222")]
    [InlineData(20, GByFrameAnimation.PlayMode.Repeat, "0120120000")]
    [InlineData(-20, GByFrameAnimation.PlayMode.Clamp, "2102100000")]
    [InlineData(-20, GByFrameAnimation.PlayMode.Repeat, "2102102222")]
    public void AFlipBookRunsItsPassesAndTellsTheEndOnce(float rate, GByFrameAnimation.PlayMode mode, string frames)
    {
        var inbox = NewObject().Add<Inbox>();
        var book = NewBook(rate);
        (book.playMode, book.animationListener, book.animationCallback) = (mode, inbox.Owner, nameof(Inbox.Receive));
        book.play(2);
        Assert.Equal(frames, Watch(book, frames.Length));
        Assert.Equal((false, 1), (book.isPlaying(), inbox.Received.Count));
    }

    [Fact]
    public void AnAutomaticFlipBookLoopsUntilStoppedAndARateOfZeroStandsStill()
    {
        var book = NewBook(20);
        book.playAutomatic = true;
        Stage.Step();
        Assert.Equal("01201201", Watch(book, 8));
        book.animetionFPS = -20;
        book.stop();
        Assert.Equal(("222", false), (Watch(book, 3), book.isPlaying()));
        book.animetionFPS = 0;
        // At a rate of 0 the pass begins on frame 0 and cannot end, so the book goes on counting
        // as playing.
        book.play(1);
        Assert.Equal(("000", true), (Watch(book, 3), book.isPlaying()));
    }

    [Fact]
    public void FramesWithoutASizeUseTheirOwnAndAbsentFramesShowNothing()
    {
        // One size for three frames: frame 0 is 8 wide and reaches 4 from the middle, frame 1
        // falls back on its 2 pixels and reaches 1, and the null frame has an empty quad.
        var book = NewBook(20);
        (book.customSize, book.animationSize) = (true, [new Vector2(8, 8)]);
        book.animationSequence = [new Texture(1, 1), new Texture(2, 2), null];
        SceneEditor.Record(book.Owner);
        foreach (float half in new[] { 4, 1, 0 })
        {
            Assert.Equal(half, MeshOf(book).Bounds.Max.X);
            book.playAutomatic = true;
            Stage.Step(seconds: 0.1f);
        }
        (book.animationSequence, book.animetionFPS) = (null, -20);
        Assert.Throws<InvalidOperationException>(book.stop);
    }

    private static Mesh MeshOf(Component shown) => Assert.IsType<Mesh>(shown.Owner.Require<MeshHolder>().Mesh);

    /// <summary>Frame n is n + 1 pixels wide.</summary>
    private static GByFrameAnimation NewBook(float rate) =>
        NewObject().Add(new GByFrameAnimation { animationSequence = [new(1, 1), new(2, 1), new(3, 1)], animetionFPS = rate });

    private string Watch(GByFrameAnimation book, int steps)
    {
        string seen = "";
        // The frame is read before the step, so the first digit is the frame on show at the call,
        // and a step also follows the last read. A step lasts two frames at a rate of 20, yet the
        // book moves on by one at a time.
        for (int i = 0; i < steps; i++, Stage.Step(seconds: 0.1f))
            seen += book.Owner.Require<MeshDrawer>().Material?.MainTexture?.Width - 1;
        return seen;
    }
}

/*
 * Checks drawing from scene objects to finished pixels: stacking, clipping, cameras, text, partial
 * redraws and the textures beneath them. Most scene tests change objects on a shared canvas, step
 * the stage so that a new draw list is built, then read the captured screen or the list itself.
 * The partial redraw tests keep a second picture, patch it only where the damage says, and measure
 * how far it drifts from a whole redraw. The texture tests work on small pictures whose pixels can
 * be worked out by hand.
 */
namespace Dunmarrow.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color red = new(1, 0, 0), blue = new(0, 0, 1);
    private static readonly TextStyle style = new(Font.Sans, 20, Color.White);

    private readonly Stage stage = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the stage already exists when the canvas is
    /// made.
    /// </summary>
    private readonly SceneObject canvas = Layout.NewCanvas("canvas", 0, 0);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void LaterObjectsLieOnTopUnlessOrderOrElevationSaysOtherwise()
    {
        // Blue is added after the group and so covers red at first. Raising the whole group lifts
        // red above it, and a sorting order on blue then outweighs that elevation.
        var group = canvas.AddChild("group");
        group.AddRectangle("red", red, 0, 0, 50, 50);
        var second = canvas.AddRectangle("blue", blue, 0, 0, 50, 50);
        Assert.Equal(blue, ColorAt(0, 0));
        group.Elevation = 1;
        Assert.Equal(red, ColorAt(0, 0));
        second.SortingOrder = 2;
        Assert.Equal(blue, ColorAt(0, 0));
    }

    [Fact]
    public void OpacityAndClipAreasReachDescendantsAndCroppingCutsASprite()
    {
        var group = canvas.AddChild("group");
        group.Opacity = 0.4f;
        group.Add(new ClipArea { Size = new Vector2(100, 100) });
        // The clip area reaches 50 from the middle and the crop keeps the lower half. So (45, -45)
        // shows red at the group's opacity, (55, -45) falls outside the clip, and (0, 5) lies
        // inside the clip but in the half cut away.
        group.AddRectangle("wide", red, 0, 0, 400, 400).Crop = new Rect(0, 0, 1, 0.5f);
        Assert.Equal(0.4f, ColorAt(45, -45).R, 0.01);
        Assert.Equal(Color.Black, ColorAt(55, -45));
        Assert.Equal(Color.Black, ColorAt(0, 5));
    }

    [Fact]
    public void TheTrianglesOfARoundSpriteLeaveNoSeam()
    {
        // Half transparency makes a seam visible: a pixel covered by two triangles would come out
        // at 0.75, and one covered by none at 0.
        canvas.AddRectangle("disc", Color.White.WithAlpha(0.5f), 0, 0, 200, 200).IsRound = true;
        stage.Step();
        var picture = Screen.Capture();
        // The sampled square reaches about 85 from the centre at its corners, well within the
        // radius of 100, so one colour must fill it.
        var inside = from x in Enumerable.Range(580, 120) from y in Enumerable.Range(300, 120) select picture.GetPixel(x, y);
        Assert.Equal(0.5f, Assert.Single(inside.Distinct()).R, 0.01);
        // This point is about 127 from the centre: inside the sprite's square but outside its
        // circle.
        Assert.Equal(Color.Black, picture.GetPixel(640 + 90, 360 + 90));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATurnedCameraDrawsPicksAndConvertsAtTheSamePoint(bool isOrthographic)
    {
        var camera = Camera.All[0];
        camera.IsOrthographic = isOrthographic;
        camera.Transform.Position = new Vector3(100, 300, -500);
        camera.Transform.LookAt(Vector3.Zero);
        var card = canvas.AddRectangle("card", red, 120, 60, 30, 30).Owner;
        var collider = card.AddCollider(30, 30);

        var screen = camera.WorldToScreen(card.Transform.Position);
        // Screen points count upwards from the bottom, as ColorAt does from the middle, so taking
        // off half the screen is enough and Y needs no flip.
        Assert.Equal(red, ColorAt((int)screen.X - 640, (int)screen.Y - 360));
        Assert.Same(collider, camera.Pick(screen.AsVector2()));
        Assert.Null(camera.Pick(screen.AsVector2() + new Vector2(40, 0)));
        // The whole vector is passed back, because the way from screen to world needs the depth
        // that the two picks leave out.
        Assert.InRange(Vector3.Distance(card.Transform.Position, camera.ScreenToWorld(screen)), 0, 0.01f);
    }

    /// <summary>
    /// In the second case, full-width characters 20 wide would fit eight to a line, making two
    /// lines of the sixteen. The full stop may not start a line, so it takes the character before
    /// it down too, and the lines hold 7, 8 and 1.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox jumps over the lazy dog", 3)]
    [InlineData("一二三四五六七八。二三四五六七八", 3)]
    [InlineData("one\ntwo", 2)]
    public void TextWrapsWithinItsWidth(string text, int lines)
    {
        // A line height of 1 makes each line exactly as tall as the font size, so three lines
        // measure 60.
        var label = canvas.AddLabel("label", text, style.Wrap(170) with { LineHeight = 1 });
        Assert.InRange(label.Size.X, 1, label.Style.MaxWidth);
        Assert.Equal(lines * 20, label.Size.Y);
    }

    [Fact]
    public void LongTextShrinksOrIsCutToFit()
    {
        var shrunk = canvas.AddLabel("shrunk", "999,999,999,999", style.Fit(100));
        var cut = canvas.AddLabel("cut", "A very long name indeed", style.Cut(100));
        // The lower bounds matter as well: text made far too small or cut far too short would also
        // fit in 100.
        Assert.InRange(shrunk.Size.X, 90, 100);
        Assert.InRange(cut.Size.X, 80, 100);
        // Cutting drops characters and leaves the font size alone, unlike fitting.
        Assert.Equal(20, cut.FittedFontSize);
    }

    [Fact]
    public void GlyphsAreDrawnPixelForPixelAtAnyScreenSize()
    {
        Assert.All("A撲ᴇ", character => Assert.True(Fonts.CanDraw(character)));
        // The odd offset would put the glyph between pixels: at one and a half times the size, 0.3
        // becomes 0.45. The drawn corner must still land on a whole pixel.
        canvas.AddLabel("label", "撲", style, 0.3f, 0.3f);
        Screen.Resize(1920, 1080);
        stage.Step(2);
        var (topLeft, bottomRight) = (stage.Runtime.DrawList.Vertices[0], stage.Runtime.DrawList.Vertices[2]);
        int pageWidth = stage.Runtime.DrawList.Batches[0].Texture.Width;
        // Vertices 0 and 2 are opposite corners. The texture span times the page width gives
        // texels, which must equal the width on the screen, or the glyph would be stretched and
        // blurred.
        Assert.Equal((bottomRight.U - topLeft.U) * pageWidth, bottomRight.X - topLeft.X, 0.01);
        Assert.Equal(MathF.Round(topLeft.X), topLeft.X, 0.01);
    }

    [Fact]
    public void ReleasingFreesTheGlyphsAndShownTextDrawsThemAgain()
    {
        canvas.AddLabel("label", "撲", style);
        stage.Step(2);
        // Both are taken before the release, since the page is gone afterwards and the picture is
        // what the redrawn text is compared with.
        var (page, before) = (stage.Runtime.DrawList.Batches[0].Texture, Screen.Capture().Pixels);
        Resources.ReleaseUnused();
        stage.Step();
        Assert.True(page.IsFreed);
        Assert.True(before.SequenceEqual(Screen.Capture().Pixels));
    }

    [Fact]
    public void APictureKeptAndRedrawnWhereDamagedMatchesAWholeRedraw()
    {
        var moving = canvas.AddRectangle("moving", red, -300, 0, 50, 50);
        var fading = canvas.AddRectangle("fading", blue, 200, 0, 80, 40);
        var label = canvas.AddLabel("label", "12", style, 0, 200);
        SceneObject? added = null;
        // The order matters: the lost object is the one added two steps earlier, and each change
        // starts from the picture the previous one left.
        var changes = new (string What, Action Change)[]
        {
            ("a move by a part of a pixel", () => moving.Transform.LocalPosition += new Vector3(7.3f, 0.4f, 0)),
            ("a fade", () => fading.Alpha *= 0.8f),
            ("a new object", () => added = canvas.AddRectangle("added", red, 300, -200, 30, 30).Owner),
            ("a text", () => label.Text = "13"),
            ("a lost object", () => added!.Destroy()),
            ("a turn", () => fading.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)),
        };
        var kept = new KeptPicture(stage);
        // The first comparison has no earlier frame to go by, so every pixel counts as damaged.
        Assert.Equal(Screen.Width * Screen.Height, kept.Redraw());
        foreach (var (what, change) in changes)
        {
            change();
            // At least one pixel must change, but no more than a tenth of the screen, or the
            // damage would be too wide to save work.
            Assert.InRange(kept.Redraw(), 1, Screen.Width * Screen.Height / 10);
            Assert.Equal(0, kept.Drift);
            // With nothing changed since, a further step must find no damage, which shows that the
            // last change was fully taken in.
            Assert.Equal(0, kept.Redraw());
        }

        // A slow fade is drawn once its steps add up to more than can be seen, and is never further off than that.
        int redrawn = 0;
        const int Frames = 30;
        for (int frame = 0; frame < Frames; frame++)
        {
            fading.Color = fading.Color with { B = fading.Color.B - 2f / 255 };
            redrawn += kept.Redraw() > 0 ? 1 : 0;
            Assert.InRange(kept.Drift, 0, FrameDamage.UNSEEN_STEP);
        }
        // Two redraws or more show that small steps do add up, and at most 10 in 30 frames that
        // they are really put off.
        Assert.InRange(redrawn, 2, Frames / 3);
    }

    [Fact]
    public void AGlowPutOffUnderAMovingSquareStaysWithinAnUnseenStepOfAWholeRedraw()
    {
        var glow = canvas.AddRectangle("glow", new Color(0.2f, 0.3f, 0.4f), 0, 0, 200, 100);
        var square = canvas.AddRectangle("square", Color.White.WithAlpha(0.5f), -130, 20, 20, 20);
        var kept = new KeptPicture(stage);
        kept.Redraw();
        const int Frames = 64, TurnEvery = 9, Move = 4;
        // The square starts left of the glow and moves 256 in all, so it enters, crosses and
        // leaves it. The glow turns every 9 frames: it rises by 22 steps of 1/255 in the first
        // nine and falls by 23 in the next.
        for (int frame = 0; frame < Frames; frame++)
        {
            // Steps of 2 and 3 that rise and fall: each one is put off, and the square's damage cuts across the glow.
            float step = (frame % 2 == 0 ? 2f : 3f) / 255 * (frame / TurnEvery % 2 == 0 ? 1 : -1);
            glow.Color = glow.Color with { B = glow.Color.B + step };
            square.Transform.LocalPosition += new Vector3(Move, 0, 0);
            kept.Redraw();
            Assert.InRange(kept.Drift, 0, FrameDamage.UNSEEN_STEP);
        }
    }

    /// <summary>A picture kept from frame to frame and redrawn only where the damage says, as a window does.</summary>
    private sealed class KeptPicture(Stage stage)
    {
        /// <summary>
        /// Remembers the frame it last compared, so one instance must see each frame in turn.
        /// </summary>
        private readonly FrameDamage damage = new();
        private readonly uint[] pixels = new uint[Screen.Width * Screen.Height];

        /// <summary>How far the kept picture is from a whole redraw of the last frame, in steps of 1/255.</summary>
        public int Drift => Worst(pixels, Screen.Capture().Pixels);

        /// <summary>Steps the game, redraws the damage into the kept picture, and says how many pixels that took.</summary>
        public int Redraw()
        {
            stage.Step();
            var areas = damage.Compare(stage.Runtime.DrawList);
            var now = Screen.Capture().Pixels;
            int count = 0;
            for (int i = 0; i < now.Length; i++)
            {
                // Pixels are stored from the top row down while areas count upwards, hence the
                // flip. The halves aim at the pixel's centre: on a 1280 by 720 screen, index 0 is
                // (0.5, 719.5) and index 1280 is (0.5, 718.5).
                var pixel = new Vector2(i % Screen.Width + 0.5f, Screen.Height - 1 - i / Screen.Width + 0.5f);
                // A pixel under several overlapping areas is copied and counted once.
                if (areas.Any(area => area.Contains(pixel)))
                    (pixels[i], count) = (now[i], count + 1);
            }
            return count;
        }
    }

    /// <summary>The largest difference between the two pictures in any channel of any pixel, in steps of 1/255.</summary>
    private static int Worst(uint[] one, uint[] other)
    {
        int worst = 0;
        for (int i = 0; i < one.Length; i++)
        {
            // Each shift picks one of the four 8-bit channels. They are cast to int before
            // subtracting, because an unsigned difference below zero would wrap round to a huge
            // number.
            for (int shift = 0; shift < 32; shift += 8)
                worst = Math.Max(worst, Math.Abs((int)(one[i] >> shift & 0xFF) - (int)(other[i] >> shift & 0xFF)));
        }
        return worst;
    }

    [Fact]
    public void APictureSurvivesEncodingAndResizingAndBadBytesAreRefused()
    {
        var dot = new Texture(1, 1);
        dot.SetPixel(0, 0, red);
        dot.Resize(129, 129);
        byte[] png = dot.EncodePng();
        Assert.Equal(red, Texture.Decode(png)?.GetPixel(128, 128));
        // Half a file still begins as a proper picture, so this needs the decoder to notice the
        // missing end, not just a wrong header.
        Assert.Null(Texture.Decode(png[..(png.Length / 2)]));
        Assert.Null(Texture.Decode("<html>"u8.ToArray()));
        // These bytes are a valid picture, refused for its width alone.
        Assert.Null(Texture.Decode(new Texture(20_000, 1).EncodePng()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALentPictureGivesItsPixelsAndKeepsThemOnlyOnceWrittenTo(bool isDecodedAhead)
    {
        var dot = new Texture(2, 1);
        dot.SetPixel(1, 0, blue);
        Resources.Provide("dot", dot.EncodePng());
        var picture = Texture.Load("dot")!;
        if (isDecodedAhead)
            picture.DecodeInBackground(picture.Width, picture.Height);

        // Copies the pixels inside the callback, so that they can be compared after the loan has
        // ended.
        uint[] Lent()
        {
            uint[] seen = [];
            picture.Lend(0, picture.Width, picture.Height, (pixels, _, _, _) => seen = pixels.ToArray());
            return seen;
        }

        Assert.Equal(dot.Pixels, Lent());
        // The second loan must give the same pixels, whatever the first one did with the decoded
        // copy.
        Assert.Equal(dot.Pixels, Lent());
        picture.SetPixel(0, 0, red);
        // Once written to, the picture differs from its encoded bytes, so a loan that decoded
        // those again would lose the red pixel.
        Assert.Equal(picture.Pixels, Lent());
        Assert.Equal(red, picture.GetPixel(0, 0));
    }

    [Fact]
    public void APictureLentSmallerIsAveragedOverWhatEachPixelCoversAndOnlyArtThatCanBeDecodedAgainShrinks()
    {
        // Three columns become two: each new pixel is the first or last old one and half the middle one.
        var stripe = new Texture(3, 2);
        for (int y = 0; y < 2; y++)
        {
            stripe.SetPixel(0, y, Color.White);
            // White but wholly transparent: it must add nothing to its neighbours, which only
            // holds if colours are averaged after being multiplied by alpha.
            stripe.SetPixel(1, y, new Color(1, 1, 1, 0));
            stripe.SetPixel(2, y, red);
        }
        Resources.Provide("stripe", stripe.EncodePng());
        var art = Texture.Load("stripe", density: 1.5f)!;
        Assert.True(art.CanDecodeAgain);
        uint[] seen = [];
        (int Width, int Height) size = default;
        // Asked for whole, then smaller, and lent at either size, decoded ahead or not.
        foreach (var (ahead, lent) in new[] { ((3, 2), (2, 1)), ((2, 1), (2, 1)), ((3, 2), (3, 2)) })
        {
            // Asking for the full size first means the next request may have to replace a picture
            // already decoded or on its way.
            art.DecodeInBackground(3, 2);
            art.DecodeInBackground(ahead.Item1, ahead.Item2);
            art.Lend(0, lent.Item1, lent.Item2, (pixels, width, height, _) => (seen, size) = (pixels.ToArray(), (width, height)));
            Assert.Equal(lent, size);
            // Each new pixel covers one and a half old columns, of which the transparent half adds
            // nothing: 255 / 1.5 is 170, or 0xAA. The second one keeps only alpha and red, and red
            // sits in the lowest byte.
            Assert.Equal(lent == (2, 1) ? [0xAA_AA_AA_AAu, 0xAA_00_00_AAu] : stripe.Pixels, seen);
        }

        // A picture written to is lent whole: it could not be decoded again.
        art.SetPixel(0, 0, blue);
        art.Lend(0, 2, 1, (pixels, width, height, _) => (seen, size) = (pixels.ToArray(), (width, height)));
        // The smaller size was asked for, but the callback is told the real one, so a borrower
        // must go by the size it is given.
        Assert.Equal((3, 2), size);
        Assert.Equal(art.Pixels, seen);
    }

    [Fact]
    public void ShrinkingKeepsFlatColoursOpaqueEdgesAndPremultipliedPixels()
    {
        // A fixed seed makes the same noise in each run, so a failure can be repeated.
        var random = new Random(7);
        uint[] noise = new uint[37 * 23];
        for (int i = 0; i < noise.Length; i++)
        {
            uint alpha = (uint)random.Next(256);
            // The upper bound of Next is exclusive, so each colour lies between 0 and alpha, as
            // premultiplied pixels require.
            noise[i] = alpha << 24 | (uint)random.Next((int)alpha + 1) << 16 | (uint)random.Next((int)alpha + 1) << 8
                | (uint)random.Next((int)alpha + 1);
        }
        foreach (var (width, height) in new[] { (37, 23), (24, 15), (19, 12), (5, 3), (1, 1) })
        {
            uint[] shrunk = new uint[width * height];
            Resizer.Shrink(noise, 37, 23, shrunk, width, height);
            // Rounding each channel on its own could lift a colour above its alpha, which would
            // break that rule.
            Assert.All(shrunk, pixel => Assert.True(
                (pixel & 255) <= pixel >> 24 && (pixel >> 8 & 255) <= pixel >> 24 && (pixel >> 16 & 255) <= pixel >> 24));
            uint[] flat = new uint[width * height];
            Resizer.Shrink(Enumerable.Repeat(0xFF_20_80_C0u, 37 * 23).ToArray(), 37, 23, flat, width, height);
            // The match is exact: weights that add up to slightly less than one would darken a
            // flat colour or make opaque art faintly transparent.
            Assert.All(flat, pixel => Assert.Equal(0xFF_20_80_C0u, pixel));
        }
        Assert.Equal(noise, Shrunk(noise, 37, 23, 37, 23));
        // The target array is large enough for 38 columns, so it is the enlarging itself that is
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Shrunk(noise, 37, 23, 38, 23));

        static uint[] Shrunk(uint[] source, int width, int height, int newWidth, int newHeight)
        {
            uint[] into = new uint[newWidth * newHeight];
            Resizer.Shrink(source, width, height, into, newWidth, newHeight);
            return into;
        }
    }

    /// <summary>
    /// Steps the stage first, so that changes just made are in the picture. The offsets count right
    /// and up from the middle of a 1280 by 720 screen: (0, 0) reads column 640 of row 359, the
    /// pixel just above and right of the centre.
    /// </summary>
    private Color ColorAt(int x, int y)
    {
        stage.Step();
        return Screen.Capture().GetPixel(640 + x, 359 - y);
    }
}

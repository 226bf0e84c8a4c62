using Dunmarrow.Harness;

namespace Dunmarrow.Desktop.Tests;

public sealed class TextureDetailTests
{
    /// <summary>A quad as the painter lays one out, top left first and counter-clockwise, over a texture of 300 x 200.</summary>
    private static Vertex[] Quad(float left, float top, float right, float bottom, float u0, float v0, float u1, float v1) =>
    [
        new(left, top, 1, u0, v0, 0), new(left, bottom, 1, u0, v1, 0),
        new(right, bottom, 1, u1, v1, 0), new(right, top, 1, u1, v0, 0),
    ];

    public static TheoryData<string, Vertex[], float> Quads => new()
    {
        // 150 texels across 150 pixels and 100 down 100.
        { "at its own size", Quad(0, 100, 150, 0, 0, 0, 0.5f, 0.5f), 1 },
        { "zoomed in", Quad(0, 200, 300, 0, 0, 0, 0.5f, 0.5f), 2 },
        { "at the size of a smaller screen", Quad(0, 50, 75, 0, 0, 0, 0.5f, 0.5f), 0.5f },
        // A bar stretched to twice its length shows its height's detail.
        { "stretched one way", Quad(0, 100, 300, 0, 0, 0, 0.5f, 0.5f), 1 },
        // A line three texels thick, drawn out from thirty: its thickness is what shows.
        { "a line drawn out", Quad(0, 3, 300, 0, 0, 0, 0.1f, 0.015f), 1 },
        // The middle of a nine-slice frame: four texels each way, whatever it is stretched to.
        { "a sliver stretched both ways", Quad(0, 400, 400, 0, 0, 0, 4 / 300f, 4 / 200f), 0 },
        // In perspective the near side, twice as wide as the far one, is what needs the texels.
        {
            "in perspective",
            [new(50, 100, 1, 0, 0, 0), new(0, 0, 1, 0, 0.5f, 0), new(300, 0, 1, 1, 0.5f, 0), new(250, 100, 1, 1, 0, 0)],
            1
        },
        { "with a corner that is not a number", Quad(float.NaN, 100, 150, 0, 0, 0, 0.5f, 0.5f), 0 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void AQuadIsMeasuredInPixelsToATexelAlongItsLessStretchedWay(string shown, Vertex[] quad, float scale) =>
        Assert.Equal((shown, scale), (shown, TextureDetail.ScaleOf(quad, 300, 200)), new ScaleComparer());

    [Fact]
    public void ArtStartsAtWhatTheScreenShowsAndSharpensOnlyWhenShownLargerForAWhile()
    {
        using var stage = new Stage();
        Resources.Provide("art", new Texture(300, 150).EncodePng());
        var art = Texture.Load("art", density: 1.5f)!;
        Assert.Equal(2 / 3f, TextureDetail.First(art, 1280, 720), 4);
        Assert.Equal(1, TextureDetail.First(art, 2560, 1440));
        Assert.Equal(1, TextureDetail.First(Texture.Load("art")!, 1280, 720));
        Assert.Equal(1, TextureDetail.First(new Texture(300, 150), 1280, 720));
        Assert.Equal((200, 100), TextureDetail.SizeAt(art, 2 / 3f));
        Assert.Equal((201, 101), TextureDetail.SizeAt(art, 0.67f));

        var detail = new TextureDetail();
        detail.Took(2 / 3f);
        Assert.True(detail.IsShrunk);
        int frame = 0;
        for (; frame < 50; frame++)
            Assert.False(detail.Show(0.675f, frame), "within the blur allowed");
        // A popup that springs open passes through a larger size, and is back at its own before the count is up.
        for (int held = 0; held < TextureDetail.HOLD; held++, frame++)
            Assert.False(detail.Show(held % 2 == 0 ? 0.8f : 0.9f, frame));
        Assert.False(detail.Show(2 / 3f, frame++));
        for (int held = 0; held < TextureDetail.HOLD; held++, frame++)
            Assert.False(detail.Show(0.8f, frame));
        Assert.True(detail.Show(0.8f, frame));
        Assert.InRange(detail.Wanted, 0.8f, 1);
        Assert.False(detail.Show(0.8f, ++frame), "already on its way");

        // Once taken, the sharper copy is enough at that size, and drawn larger for a while it asks for more again.
        detail.Took(detail.Wanted);
        for (int held = 0; held <= TextureDetail.HOLD; held++, frame++)
            Assert.False(detail.Show(0.8f, frame), "sharp enough");
        for (int held = 0; held < TextureDetail.HOLD; held++, frame++)
            Assert.False(detail.Show(0.9f, frame));
        Assert.True(detail.Show(0.9f, frame), "not sharp enough");

        // Larger than every texel gives all of them, once.
        frame += 2;
        for (int held = 0; held < TextureDetail.HOLD; held++, frame++)
            Assert.False(detail.Show(3, frame));
        Assert.True(detail.Show(3, frame));
        Assert.Equal(1, detail.Wanted);
        detail.Took(1);
        Assert.False(detail.IsShrunk);
        Assert.False(detail.Show(3, ++frame));
    }

    private sealed class ScaleComparer : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode();
    }
}

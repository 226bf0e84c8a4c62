/*
 * Checks how an avatar frame id is drawn on a portrait: which picture and tint the front layer
 * gets and whether a tinted back layer shows behind it. Each test calls FrameArt.Draw on the one
 * portrait and then reads its two layers, so what an earlier draw left is still there when the
 * next begins.
 */
namespace Dunmarrow.Game.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Sprite portrait = new SceneObject("Row").AddAvatar("Profile", 0, 0, 100);

    /// <summary>
    /// The layers are found by child position, so a child added before them would break both
    /// lookups.
    /// </summary>
    private Sprite Front => portrait.Owner.Children[1].Require<Sprite>();
    private Sprite Back => portrait.Owner.Children[0].Require<Sprite>();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("1_5", "Frame_1", 0x9a4040, 0x700000)]
    [InlineData("10_5", "Frame_10", 0x9a4040, 0x700000)]
    [InlineData("3_1", "Frame_3", 0xe1f0e1, 0x140015)]
    [InlineData("S10", "SpecialFrame_10", 0xffffff, null)]
    [InlineData("", "Frame_0", 0xffffff, null)]
    public void AnIdChoosesThePictureAndTheTints(string id, string picture, int front, int? back)
    {
        // The previous frame is of the other kind, as on a recycled row.
        FrameArt.Draw(portrait, back == null ? "7_3" : "S7");

        FrameArt.Draw(portrait, id);

        Assert.Equal(Texture.Load($"AvatarFrames/{picture}")?.Pixels, Front.Picture?.Texture.Pixels);
        Assert.Equal(Color.FromRgb(front), Front.Color);
        // An expected null means that the back layer is inactive; the tint left on it is then not
        // compared.
        Assert.Equal(back is int rgb ? Color.FromRgb(rgb) : null, Back.Owner.IsActive ? Back.Color : (Color?)null);
    }

    [Fact]
    public void EveryFrameHasAPictureThatItsGroupShares()
    {
        HashSet<Picture?> pictures = [];
        foreach (string id in AvatarFrame.NewCatalogue().Select(frame => frame.id).Append(""))
        {
            FrameArt.Draw(portrait, id);
            pictures.Add(Front.Picture);
        }

        Assert.Equal(21, pictures.OfType<Picture>().Count());
    }

    [Theory]
    [InlineData("11_3", false)]
    [InlineData("x", false)]
    [InlineData("../Portraits/Default", false)]
    [InlineData("S11", true)]
    [InlineData(null, true)]
    public void AnUnknownIdLoadsNothing(string? id, bool keepsPicture)
    {
        FrameArt.Draw(portrait, "2_2");
        var before = Front.Picture;

        FrameArt.Draw(portrait, id);

        // 11_3 and x clear the picture, while S11 and null leave that of 2_2 in place.
        Assert.Equal(keepsPicture ? before : null, Front.Picture);
        Assert.DoesNotContain(stage.Logged, entry => entry.Kind == LogKind.Missing);
    }
}

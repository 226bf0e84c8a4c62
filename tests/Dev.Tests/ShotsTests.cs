using SkiaSharp;

namespace Dunmarrow.Dev.Tests;

/// <summary>The pictures of every screen, drawn as <c>./dev shots</c> draws them, in one language to keep it quick.</summary>
public sealed class ShotsTests
{
    private const string BROKEN = nameof(Breaking);

    private static readonly (int Width, int Height) size = (Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);

    /// <summary>An area whose case no longer reaches what it waits for fails here, and not when someone next looks.</summary>
    [Fact]
    public void EveryAreaDrawsAllOfItsPictures()
    {
        // No folder can be made to refuse new files there, which the disk's cases need.
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();

        var record = Shots.Take(folder.Path, size, Shots.Areas(), [GameManager.EN_US]);

        Assert.True(record.Failures.Count == 0, string.Join('\n', record.Failures));
        Assert.Equal(record.Files.Order(), Directory.GetFiles(folder.Path).Order());
        Assert.All(record.Files, file =>
        {
            using var codec = SKCodec.Create(file);
            Assert.True(codec is { Info.Width: > 0 }, $"{file} is not a picture.");
        });
    }

    /// <summary>One broken area hides nothing of the others, and each fault names its area, its language and why.</summary>
    [Fact]
    public void AFaultyAreaIsReportedAndTheOthersStillDraw()
    {
        using var folder = new TempFolder();
        IShots[] areas = [new Breaking(), new Drawing(), new Blank(), new Uneven(), new Drawing()];

        var record = Shots.Take(folder.Path, size, areas, Shots.Languages);

        string[] drawn = ["half.EN_US.png", "drawn.EN_US.png", "drawn.ZH_TW.png", "one.EN_US.png", "other.ZH_TW.png"];
        Assert.Equal(drawn, record.Files.Select(Path.GetFileName));
        Assert.Collection(
            record.Failures,
            failure => Assert.StartsWith($"{BROKEN} in EN_US failed after 1 pictures: {typeof(StageException)}: Lost", failure),
            failure => Assert.StartsWith($"{BROKEN} in ZH_TW failed after 0 pictures", failure),
            failure => Assert.Equal($"{nameof(Blank)} in EN_US drew no picture.", failure),
            failure => Assert.Equal($"{nameof(Blank)} in ZH_TW drew no picture.", failure),
            failure => Assert.Equal($"{nameof(Uneven)} shot other screens in ZH_TW than in EN_US.", failure),
            failure => Assert.Equal($"{nameof(Drawing)} wrote over drawn.EN_US.png, which an earlier area drew.", failure),
            failure => Assert.Equal($"{nameof(Drawing)} wrote over drawn.ZH_TW.png, which an earlier area drew.", failure));
    }

    /// <summary>Draws half of its screens in the first language only, then loses its way.</summary>
    private sealed class Breaking : IShots
    {
        public void Take(Studio studio)
        {
            if (studio.Language == GameManager.EN_US)
                studio.Save("half", Picture());
            throw new StageException("Lost");
        }
    }

    private sealed class Drawing : IShots
    {
        public void Take(Studio studio) => studio.Save("drawn", Picture());
    }

    private sealed class Uneven : IShots
    {
        public void Take(Studio studio) => studio.Save(studio.Language == GameManager.EN_US ? "one" : "other", Picture());
    }

    private sealed class Blank : IShots
    {
        public void Take(Studio studio)
        {
        }
    }

    private static byte[] Picture() => new Texture(2, 2).EncodePng();
}

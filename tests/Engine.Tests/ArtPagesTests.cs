/*
 * Checks how a material's page picture changes with the window size and what becomes of pictures
 * it lets go of. Each test loads a page through ArtPages, then resizes the window or clears the
 * texture and steps the stage so that a swap can run. The results are read from the material, the
 * freed flags, the log or a weak reference.
 */
using System.Runtime.CompilerServices;

namespace Dunmarrow.Engine.Tests;

public sealed class ArtPagesTests : IDisposable
{
    private readonly Stage stage = new();

    public ArtPagesTests()
    {
        // The two widths differ, so a test can tell by 15 or 20 which picture a page shows.
        Resources.Provide("Page_HD", new Texture(15, 6).EncodePng());
        Resources.Provide("Page_UHD", new Texture(20, 8).EncodePng());
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void APageLetGoOfWhileItsOtherPictureIsOnItsWayStaysEmptyAndThatPictureIsFreed()
    {
        var page = new Material("Page");
        var small = ArtPages.Load(page, "Page_");
        stage.ResizeWindow(2560, 1440);
        stage.Run(1);
        var large = page.MainTexture!;
        Assert.Equal((20, "UHD"), (large.Width, ArtPages.SetOf(page)));
        Assert.True(small.IsFreed);

        stage.ResizeWindow(1280, 720);
        stage.Until(() => stage.Runtime.DrawList.Preloads.Length > 0);
        // Taken while the picture is still on its way, because the page does not show it yet and
        // offers no other hold on it.
        var next = stage.Runtime.DrawList.Preloads[0];
        page.MainTexture = null;
        stage.Step();
        Assert.True(next.IsFreed);
        stage.Run(1);
        Assert.Null(page.MainTexture);
    }

    /// <summary>A table lets go of the lobby's groups and collects them at once; their pictures must not stay.</summary>
    [Fact]
    public void APictureThatItsPageLetsGoOfIsCollected()
    {
        var page = new Material("Page");
        var shown = LoadAndLetGo(page);
        stage.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(shown.TryGetTarget(out _));
    }

    [Fact]
    public void APageMissingAtTheOtherSetKeepsItsPictureAndIsLookedForOnce()
    {
        // Null takes back what the constructor provided, so the larger window asks for a page that
        // is missing.
        Resources.Provide("Page_UHD", null);
        var page = new Material("Page");
        var small = ArtPages.Load(page, "Page_");
        stage.AllowFaults = true;
        stage.ResizeWindow(2560, 1440);
        // The second frame gives the page another chance to look, yet the log must hold a single
        // entry.
        stage.Run(2);
        Assert.Same(small, page.MainTexture);
        Assert.False(small.IsFreed);
        Assert.Single(stage.Logged, entry => entry.Message.Contains("Page_UHD", StringComparison.Ordinal));
    }

    /// <summary>
    /// Kept out of line so that no temporary in the test's own frame still refers to the texture
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> LoadAndLetGo(Material page)
    {
        var shown = new WeakReference<Texture>(ArtPages.Load(page, "Page_"));
        page.MainTexture = null;
        return shown;
    }
}

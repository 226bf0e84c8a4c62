/*
 * Runs whole bakes in a temporary kitchen and checks which outputs are made, kept, removed or
 * merged, and which source a failure blames. xUnit creates a new instance for each test case, so
 * no case sees another's files; within a test the bakes share one output folder, and their order
 * matters.
 */
namespace Dunmarrow.Bake.Tests;

public sealed class OvenTests : IDisposable
{
    private readonly Kitchen kitchen = new();

    public void Dispose() => kitchen.Dispose();

    [Fact]
    public void OnlyWhatChangedIsMadeAgain()
    {
        kitchen.Write("art/pictures/a.svg", """<svg viewBox="0 0 10 10"><use href="#shape"/></svg>""");
        kitchen.Write("art/fixed/sub/sheet.svg", """<svg><symbol id="b" viewBox="0 0 8 8"><circle r="4"/></symbol></svg>""");
        // The picture gives two sizes, and the sheet gives one file named after its symbol, in the
        // sheet's own subfolder.
        Assert.Equal(["a_HD.png", "a_UHD.png", "sprites.json", "sub/b.png"], kitchen.Bake());
        Assert.Empty(kitchen.Bake());

        kitchen.Write("art/defs.svg", """<svg><defs><circle id="shape" r="5"/></defs></svg>""");
        // Only a.svg uses #shape, so a change to the shared definitions leaves sub/b.png and
        // sprites.json alone.
        Assert.Equal(["a_HD.png", "a_UHD.png"], kitchen.Bake());

        // A missing output is made again although its source is unchanged.
        File.Delete(kitchen.Output("sub/b.png"));
        Assert.Equal(["sub/b.png"], kitchen.Bake());
    }

    [Fact]
    public void StaleOutputsAreRemovedAndOtherFilesAreKept()
    {
        kitchen.Write("text/old.json", "[1]");
        // This first bake must come before the rename: it makes old.json, which the second bake
        // then has to remove.
        kitchen.Bake();
        File.WriteAllText(kitchen.Output("notes.txt"), "mine");
        File.Move(kitchen.Source("text/old.json"), kitchen.Source("text/new.json"));

        Assert.Equal(["new.json"], kitchen.Bake());
        Assert.False(File.Exists(kitchen.Output("old.json")));
        Assert.True(File.Exists(kitchen.Output("notes.txt")));
    }

    [Fact]
    public void FragmentsMergeDeeply()
    {
        kitchen.Write("text/Lobby/Texts.table/menu.json", """{"EN":{"play":"Play"},"sizes":[1,2]}""");
        kitchen.Write("text/Lobby/Texts.table/shop.json", """{"EN":{"buy":"Buy"}}""");
        kitchen.Bake();

        Assert.Equal("""{"EN":{"play":"Play","buy":"Buy"},"sizes":[1,2]}""", kitchen.Json("Lobby/Texts.json"));
    }

    /// <summary>
    /// Each case pairs a bad source with a piece of the message it must cause; for example, a
    /// symbol 1278 wide is refused with a message naming 1276.
    /// </summary>
    [Theory]
    [InlineData("text/t.table/b.json", """{"EN":{"play":"Go"}}""", "\"play\"")]
    [InlineData("text/b.json", """{"twice":1,"twice":2}""", "twice")]
    [InlineData("text/b.json", "{", "LineNumber")]
    [InlineData("art/fixed/b.svg", "<svg><g></svg>", "line 1")]
    [InlineData("art/fixed/b.svg", "<svg/>", "viewBox")]
    [InlineData("art/fixed/b.svg", """<svg viewBox="0 0 4 4"><g fill="url(#nowhere)"/></svg>""", "#nowhere")]
    [InlineData("art/fixed/b.svg", """<svg viewBox="0 0 4 4"><g id="g"><use href="#g"/></g></svg>""", "circle")]
    [InlineData("art/fixed/A_1_HD.svg", """<svg viewBox="0 0 4 4"/>""", "also made from")]
    [InlineData("art/atlas/B/b.svg", """<svg><symbol id="taken" viewBox="0 0 4 4"/></svg>""", "a.svg")]
    [InlineData("art/atlas/B/b.svg", """<svg><symbol id="b" viewBox="0 0 1278 4"/></svg>""", "1276")]
    [InlineData("art/atlas/B/b.svg", """<svg><symbol id="b" viewBox="0 0 4 4" data-border="3 0 3 0"/></svg>""", "data-border")]
    public void ABadSourceIsNamed(string path, string text, string hint)
    {
        // These two valid sources give some cases something to clash with: the key EN.play and the
        // symbol id "taken". The blame must fall on the file under test, not on these.
        kitchen.Write("text/t.table/a.json", """{"EN":{"play":"Play"}}""");
        kitchen.Write("art/atlas/A/a.svg", """<svg><symbol id="taken" viewBox="0 0 4 4"/></svg>""");
        kitchen.Write(path, text);

        var fault = Assert.Throws<SourceException>(kitchen.Bake);
        Assert.Equal(kitchen.Source(path), fault.File);
        Assert.Contains(hint, fault.Message);
    }
}

/*
 * Checks two scrolling menus that show a long list through a few recycled rows. Rows register
 * themselves in one shared list as they are constructed, so a test can count them and move them as
 * a scrolling parent would. AssertShown does the work: it scrolls the rows, runs the menu's
 * update, then compares the active rows from top to bottom with the expected entries and
 * positions. Scroll distances add up over a test, so a negative one undoes the earlier ones.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// The band runs from y 0 to 10 and entry 0 starts at y 4; entry n lies n pitches below that,
    /// so at a pitch of 2 entry 3 starts at -2.
    /// </summary>
    private static readonly Rect band = new(0, 0, 0, 10);
    private static readonly Vector2 start = new(0, 4);

    private readonly List<Row> rows = [];

    [Fact]
    public void EightRowsScrollThroughEveryEntryAndBack()
    {
        var menu = NewMenu(100);
        AssertShown(menu.updateMenu, scroll: 0, Enumerable.Range(0, 8));
        // Entry n now lies at 45 - 2n: entry 17 at 11 is above the band, entry 18 at 9 is the
        // first one inside.
        AssertShown(menu.updateMenu, scroll: 41, Enumerable.Range(18, 8));
        AssertShown(menu.updateMenu, scroll: 500, Enumerable.Range(92, 8));
        AssertShown(menu.updateMenu, scroll: -541, Enumerable.Range(0, 8));
        // The prototype counts as one of the eight; scrolling through 100 entries must not clone
        // any more.
        Assert.Equal(8, rows.Count);
    }

    [Fact]
    public void ThePlainMenuRecyclesItsGivenRowsTooAndKeepsItsGaps()
    {
        var menu = new GMenuScroll().setMenuRange(band).setStartPosition(start, space: 1).setDataItem(Entries(50));
        // Updating before there is a row to show must be harmless.
        menu.updateMenu();
        menu.setVisualItem(new Row(rows), [new Row(rows)]);
        AssertShown(menu.updateMenu, scroll: 0, Enumerable.Range(0, 6), pitch: 3);
        AssertShown(menu.updateMenu, scroll: 500, Enumerable.Range(44, 6), pitch: 3);
        AssertShown(menu.updateMenu, scroll: -500, Enumerable.Range(0, 6), pitch: 3);
    }

    [Fact]
    public void FixedRowsKeepTheFirstEntries()
    {
        var menu = NewMenu(20);
        // These two rows become rows[1] and rows[2] because only the prototype has been
        // constructed so far.
        menu.setVisualItem(rows[0], [new Row(rows), new Row(rows)], keepList: true);
        AssertShown(menu.updateMenu, scroll: 0, Enumerable.Range(0, 8));
        // The two fixed rows stay active with entries 0 and 1 although they have scrolled far
        // away; the other six are recycled onto the last entries, 14 to 19.
        AssertShown(menu.updateMenu, scroll: 500, [0, 1, .. Enumerable.Range(14, 6)]);
        AssertShown(menu.updateMenu, scroll: -500, Enumerable.Range(0, 8));
        Assert.Equal([rows[1], rows[2]], menu.getVisualItems()?.Take(2));
    }

    [Fact]
    public void RowsWithoutAnEntryOrBeyondASmallerBandAreHiddenAndStaySo()
    {
        var menu = NewMenu(3).setAdditionVisual(10);
        AssertShown(menu.updateMenu, scroll: 0, [0, 1, 2]);
        AssertShown(menu.setDataItem(Entries(30)).updateMenu, scroll: 0, Enumerable.Range(0, 13));
        // Going from an addition of 10 to 0 hides five of the thirteen rows but keeps them in the
        // array, and the scroll below must not bring them back.
        AssertShown(menu.setAdditionVisual(0).updateMenu, scroll: 0, Enumerable.Range(0, 8));
        AssertShown(menu.updateMenu, scroll: 500, Enumerable.Range(22, 8));
        Assert.Equal(13, menu.getVisualItems()?.Length);
    }

    [Fact]
    public void APrototypeThatIsSizedByItsEntryStillGetsTheSpareRows()
    {
        var menu = NewMenu(100);
        // Measured now, the prototype has no height; it gets its 2 units in setItemData, so the
        // row count comes out right only if it is measured after an entry is set.
        rows[0].Height = 0;

        AssertShown(menu.updateMenu, scroll: 0, Enumerable.Range(0, 8));
    }

    [Fact]
    public void RowsThatTakeNoRoomAreAnError() =>
        Assert.Throws<InvalidOperationException>(NewMenu(3).setItemSpace(-Row.HEIGHT).forceBuildItem);

    private static Entry[] Entries(int count) => [.. Enumerable.Range(0, count).Select(number => new Entry(number))];

    private GMenuList NewMenu(int entries) => new GMenuList()
        .setMenuRange(band)
        .setStartPosition(start)
        .setVisualItem(new Row(rows), null, keepList: false)
        .setDataItem(Entries(entries));

    /// <summary>Scrolls by a distance, and checks that each entry shown is where it would be in the whole list.</summary>
    private void AssertShown(Action update, float scroll, IEnumerable<int> entries, float pitch = Row.HEIGHT)
    {
        // Hidden rows move too, which keeps Scrolled equal among the rows. A row constructed after
        // a scroll would start at 0 and fail the position check, so tests have their rows made
        // before they scroll.
        foreach (var row in rows)
            (row.Y, row.Scrolled) = (row.Y + scroll, row.Scrolled + scroll);
        update();
        var shown = rows.Where(row => row.IsActive).OrderByDescending(row => row.Y).ToArray();
        Assert.Equal(entries, shown.Select(row => row.Number));
        // Taking the scroll off again gives the place in the whole list: entry 18 at a pitch of 2
        // belongs at 4 - 36 = -32, wherever the band is.
        Assert.All(shown, row => Assert.Equal(start.Y - row.Number * pitch, row.Y - row.Scrolled));
    }

    private sealed record Entry(int Number) : GMenuList.IDataItem, GMenuScroll.IDataItem;

    private sealed class Row : GMenuList.IVisualItem, GMenuScroll.IVisualItem
    {
        public const float HEIGHT = 2;

        private readonly List<Row> all;

        public Row(List<Row> all)
        {
            this.all = all;
            all.Add(this);
        }

        public float Y { get; set; }
        public float Height { get; set; } = HEIGHT;
        public float Scrolled { get; set; }
        public int Number { get; private set; }
        public bool IsActive { get; private set; }

        public Rect getItemRange() => new(0, Y, 1, Height);

        public void setItemPosition(float x, float y) => Y = y;

        public void setItemActive(bool active) => IsActive = active;

        public void setItemData(GMenuList.IDataItem data) => (Number, Height) = (((Entry)data).Number, HEIGHT);

        public void setItemData(GMenuScroll.IDataItem data) => Number = ((Entry)data).Number;

        public GMenuList.IVisualItem cloneItem() => new Row(all);

        /// <summary>
        /// Both row interfaces ask for a cloneItem that differs just in its return type, which C#
        /// cannot overload, so this one is implemented explicitly.
        /// </summary>
        GMenuScroll.IVisualItem IRecycledItem<GMenuScroll.IVisualItem, GMenuScroll.IDataItem>.cloneItem() => new Row(all);
    }
}

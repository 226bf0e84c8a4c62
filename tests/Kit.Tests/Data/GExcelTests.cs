/*
 * Checks GExcel's static store of sheets, which are read from tab-separated text. Sheet turns each
 * '|' into a tab: the second cell gives the column count and the cells after it fill the rows.
 * Tests add sheets by name, read cells by row number or by key, and check which faults are raised
 * when adding and which only when reading.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GExcelTests : StagedTest
{
    [Fact]
    public void ReadsRowsByPositionAndKeyAndKeepsTheFirstSheet()
    {
        Resources.Provide("Data/prices", Sheet("prices| 2 |apple| 42 |pear|1,004.5|fig").Bytes);
        GExcel.addSheet("prices", "Data/prices", 0);
        // The name is already taken, so this path is not even looked up; otherwise the absent
        // resource would raise an error.
        GExcel.addSheet("prices", "Data/absent", 0);
        GExcel.addSheet("prices", Sheet("x|1|other"), 0);

        // Five cells in two columns make two rows, and the odd cell "fig" is dropped, so it is no
        // key either.
        Assert.Equal((2, 2), (GExcel.getRowCount("prices"), GExcel.getColCount("prices")));
        Assert.Equal((42, 42), (GExcel.getIntData("prices", 0, 1), GExcel.getIntData("prices", "apple", 1)));
        Assert.Equal(1004.5f, GExcel.getFloatData("prices", "pear", 1));
        Assert.Null(GExcel.getStrData("prices", "fig"));
        // The row handed out is the sheet's own array, so this write changes the sheet. A null
        // cell then reads as 0.
        GExcel.getStrData("prices", 1)[1] = null;
        Assert.Equal((0, 0f), (GExcel.getIntData("prices", "pear", 1), GExcel.getFloatData("prices", 1, 1)));
    }

    [Fact]
    public void OnlyTabsCutAndSheetsStayUntilRemoved()
    {
        GExcel.addSheet("lines", Sheet("x|2|a|b\r\nc|d"), GExcel.NO_KEY_COLUMN);
        GExcel.addSheet("empty", Sheet("x|0"), 7);
        // A line break is part of its cell, so there are three cells: one row of two, with "d"
        // left over.
        Assert.Equal("b\r\nc", GExcel.getStrData("lines", 0, 1));
        Assert.Equal((0, 0), (GExcel.getRowCount("empty"), GExcel.getColCount("empty")));
        GExcel.removeSheet("absent");
        GExcel.removeSheet("lines");
        Assert.Equal(1, GExcel.getSheetCount());
        GExcel.clearSheets();
        Assert.Equal(0, GExcel.getSheetCount());
    }

    [Theory]
    [InlineData("no tab", -1, typeof(FormatException))]
    [InlineData("x|two|a|b", -1, typeof(FormatException))]
    [InlineData("x|0|a", -1, typeof(FormatException))]
    [InlineData("x|9999999999|a", -1, typeof(OverflowException))]
    [InlineData("x|2|a|b", 2, typeof(IndexOutOfRangeException))]
    [InlineData("x|1|a|a", 0, typeof(ArgumentException))]
    public void ABadSheetIsRefusedWhole(string text, int keyColumn, Type error)
    {
        Assert.Throws(error, () => GExcel.addSheet("bad", Sheet(text), keyColumn));
        // The sheet is stored only once it has been read and keyed in full, so the name stays free
        // after an error.
        Assert.Equal(0, GExcel.getSheetCount());
    }

    [Fact]
    public void ReadingWhatIsNotThereIsAnError()
    {
        GExcel.addSheet("plain", Sheet("x|2||b"), GExcel.NO_KEY_COLUMN);
        GExcel.addSheet("keyed", Sheet("x|1|a"), 0);
        Assert.Throws<FileNotFoundException>(() => GExcel.addSheet("absent", "Data/absent", 0));
        Assert.Throws<KeyNotFoundException>(() => GExcel.getRowCount("Plain"));
        Assert.Throws<InvalidOperationException>(() => GExcel.getStrData("plain", "b"));
        // Asking for one cell of an unknown key is an error, while asking for its whole row gives
        // null.
        Assert.Throws<KeyNotFoundException>(() => GExcel.getStrData("keyed", "b", 0));
        // An empty cell is no number and raises an error, unlike a null one.
        Assert.Throws<FormatException>(() => GExcel.getIntData("plain", 0, 0));
    }

    private static TextResource Sheet(string text) => new(text.Replace('|', '\t'));
}

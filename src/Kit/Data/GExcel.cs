using System.Globalization;

namespace Dunmarrow.Kit;

/// <summary>
/// Tables read from tab-separated text, by key. The first sheet added under a key stays. An absent sheet, row or cell
/// and a malformed text are errors raised to the caller.
/// </summary>
public sealed class GExcel
{
    public const int NO_KEY_COLUMN = -1;

    private static readonly PerRun<GExcel> _excel = new(() => new GExcel());

    private readonly Dictionary<string, ExcelSheet> excelSheetsTable = [];

    private GExcel() { }

    public static void addSheet(string sheetKey, string textAssetResourcePath, int keyColumnIndex)
    {
        if (ex().excelSheetsTable.ContainsKey(sheetKey))
            return;
        var textAsset = TextResource.Load(textAssetResourcePath)
            ?? throw new FileNotFoundException($"There is no asset \"{textAssetResourcePath}\".");
        addSheet(sheetKey, textAsset, keyColumnIndex);
    }

    public static void addSheet(string sheetKey, TextResource? textAsset, int keyColumnIndex)
    {
        if (ex().excelSheetsTable.ContainsKey(sheetKey))
            return;
        ArgumentNullException.ThrowIfNull(textAsset);
        ex().excelSheetsTable.Add(sheetKey, ExcelSheet.Parse(textAsset.Text, keyColumnIndex));
    }

    public static void removeSheet(string sheetKey) => ex().excelSheetsTable.Remove(sheetKey);

    public static void clearSheets() => ex().excelSheetsTable.Clear();

    public static int getSheetCount() => ex().excelSheetsTable.Count;

    public static int getRowCount(string sheetKey) => Sheet(sheetKey).excelDataList.Count;

    public static int getColCount(string sheetKey) => Sheet(sheetKey).excelDataList.FirstOrDefault()?.Length ?? 0;

    /// <summary>The stored row itself: writing into it changes the sheet.</summary>
    public static string?[] getStrData(string sheetKey, int rowIndex) => Sheet(sheetKey).excelDataList[rowIndex];

    /// <summary>The stored row with this key cell, or null.</summary>
    public static string?[]? getStrData(string sheetKey, string rowKey)
    {
        var rows = Sheet(sheetKey).excelDataTable
            ?? throw new InvalidOperationException($"Sheet \"{sheetKey}\" has no key column.");
        return rows.GetValueOrDefault(rowKey);
    }

    public static string? getStrData(string sheetKey, int rowIndex, int colIndex) => getStrData(sheetKey, rowIndex)[colIndex];

    public static string? getStrData(string sheetKey, string rowKey, int colIndex)
    {
        var row = getStrData(sheetKey, rowKey) ?? throw new KeyNotFoundException($"Sheet \"{sheetKey}\" has no \"{rowKey}\".");
        return row[colIndex];
    }

    public static int getIntData(string sheetKey, int rowIndex, int colIndex) => ToInt(getStrData(sheetKey, rowIndex, colIndex));

    public static int getIntData(string sheetKey, string rowKey, int colIndex) => ToInt(getStrData(sheetKey, rowKey, colIndex));

    public static float getFloatData(string sheetKey, int rowIndex, int colIndex) =>
        ToFloat(getStrData(sheetKey, rowIndex, colIndex));

    public static float getFloatData(string sheetKey, string rowKey, int colIndex) =>
        ToFloat(getStrData(sheetKey, rowKey, colIndex));

    private static GExcel ex() => _excel.Value;

    private static ExcelSheet Sheet(string sheetKey) => ex().excelSheetsTable[sheetKey];

    private static int ToInt(string? cell) => Convert.ToInt32(cell, CultureInfo.InvariantCulture);

    private static float ToFloat(string? cell) => Convert.ToSingle(cell, CultureInfo.InvariantCulture);

    private sealed class ExcelSheet
    {
        private const int COLUMN_COUNT_PIECE = 1, FIRST_CELL_PIECE = 2;

        public readonly List<string?[]> excelDataList = [];
        public Dictionary<string, string?[]>? excelDataTable;

        /// <summary>Only tabs cut the text: into a free piece, the column count, and the cells row by row.</summary>
        public static ExcelSheet Parse(string text, int keyColumnIndex)
        {
            string[] pieces = text.Split('\t');
            if (pieces.Length <= COLUMN_COUNT_PIECE)
                throw new FormatException("The sheet has no column count.");
            int columns = ToInt(pieces[COLUMN_COUNT_PIECE]);
            if (columns <= 0 && pieces.Length > FIRST_CELL_PIECE)
                throw new FormatException($"A sheet with cells cannot have {columns} columns.");

            var sheet = new ExcelSheet { excelDataTable = keyColumnIndex == NO_KEY_COLUMN ? null : [] };
            for (int first = FIRST_CELL_PIECE; columns > 0 && pieces.Length - first >= columns; first += columns)
            {
                string[] row = pieces[first..(first + columns)];
                sheet.excelDataList.Add(row);
                sheet.excelDataTable?.Add(row[keyColumnIndex], row);
            }
            return sheet;
        }
    }
}

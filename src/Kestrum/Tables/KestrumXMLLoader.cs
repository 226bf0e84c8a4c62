using System.Xml;

namespace Dunmarrow.Service;

/// <summary>
/// Small tables of named cells, by key; the first one loaded under a key stays. A load that fails throws and stores nothing.
/// As a component it loads the tables of its settings when it is created.
/// </summary>
public sealed partial class KestrumXMLLoader : Component
{
    /// <summary>A document type is passed over unread, so it can neither define entities nor fetch anything.</summary>
    private static readonly XmlReaderSettings readerSettings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    public XMLData[] xmlDatas = [];

    private static Dictionary<string, JsonTable> Tables => XmlDataBase.DB().xmlTable;

    /// <summary>The root's child elements are the rows, and their attributes the cells. All else is passed over.</summary>
    public static void LoadDataWithXML(string tableKey, TextResource xmlData, string? indexKey)
    {
        if (ContainsData(tableKey))
            return;
        using var reader = XmlReader.Create(new StringReader(xmlData.Text), readerSettings);
        Tables[tableKey] = createJsonTable(parseXMLToJson(reader), indexKey);
    }

    /// <summary>The bytes are an MS-NRBF stream whose root object is a <see cref="JsonStringFile"/>.</summary>
    public static void LoadDataWithSerialize(string tableKey, byte[] bytes, string? indexKey)
    {
        if (!ContainsData(tableKey))
            Tables[tableKey] = createJsonTable(JsonStringFile.Read(bytes).ToRows(), indexKey);
    }

    public static bool ContainsData(string tableKey) => Tables.ContainsKey(tableKey);

    public static void RemoveData(string tableKey) => Tables.Remove(tableKey);

    /// <summary>The stored rows themselves, not copies.</summary>
    public static IReadOnlyList<Table>? GetTable(string tableKey) => Tables.GetValueOrDefault(tableKey)?.data;

    /// <summary>The row whose index cell holds <paramref name="indexKey"/>.</summary>
    public static Table? GetRow(string tableKey, string indexKey) =>
        Tables.TryGetValue(tableKey, out var table) && table.indexTable.TryGetValue(indexKey, out int position)
            ? table.data[position]
            : null;

    /// <summary>Null when there is no such cell. Throws when the cell holds anything but text.</summary>
    public static string? GetValue(string tableKey, string indexKey, string colKey) =>
        GetRow(tableKey, indexKey) is { } row ? textOf(row, colKey) : null;

    protected override void OnCreate()
    {
        foreach (var entry in xmlDatas)
        {
            if (entry.serializeData != null)
                LoadDataWithSerialize(entry.tableKey, entry.serializeData.Bytes, entry.indexKey);
            else if (entry.xmlData != null)
                LoadDataWithXML(entry.tableKey, entry.xmlData, entry.indexKey);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var entry in xmlDatas.Where(entry => !entry.keepLoaded))
            RemoveData(entry.tableKey);
    }

    private static List<Table> parseXMLToJson(XmlReader reader)
    {
        List<Table> rows = [];
        while (reader.Read())
        {
            if (reader is not { NodeType: XmlNodeType.Element, Depth: 1 })
                continue;
            Table row = [];
            while (reader.MoveToNextAttribute())
                row[reader.Name] = reader.Value;
            rows.Add(row);
        }
        return rows;
    }

    private static JsonTable createJsonTable(List<Table> data, string? indexKey)
    {
        Dictionary<string, int> positions = [];
        for (int i = 0; i < data.Count && !string.IsNullOrEmpty(indexKey); i++)
        {
            if (textOf(data[i], indexKey) is { } index && !positions.TryAdd(index, i))
                throw new FormatException($"Two rows have the index \"{index}\".");
        }
        return new JsonTable(positions, data);
    }

    private static string? textOf(Table row, string column) => row.At(column) switch
    {
        null => null,
        string text => text,
        _ => throw new FormatException($"The cell \"{column}\" does not hold text."),
    };
}

using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Dunmarrow.Service;

public sealed partial class KestrumXMLLoader
{
    /// <summary>One table to load. The serialised form wins when both are given.</summary>
    public sealed class XMLData
    {
        /// <summary>The table outlives the component.</summary>
        public bool keepLoaded;

        public string tableKey = "";

        /// <summary>The name of the index column; null or empty for none.</summary>
        public string? indexKey;

        public TextResource? xmlData, serializeData;
    }

    /// <summary>The serialised form of a table: a JSON list of rows, or an object whose members are the rows.</summary>
    internal readonly record struct JsonStringFile(string? jsonString)
    {
        /// <summary>Reads the member by name; the type that the stream names is never made.</summary>
        public static JsonStringFile Read(byte[] bytes) =>
            NrbfDecoder.Decode(new MemoryStream(bytes)) is ClassRecord record
            && record.TypeName.Name == nameof(JsonStringFile)
            && record.HasMember(nameof(jsonString))
                ? new JsonStringFile(record.GetRawValue(nameof(jsonString)) as string)
                : throw new SerializationException($"The stream holds no {nameof(JsonStringFile)}.");

        public List<Table> ToRows()
        {
            IEnumerable<object?> rows = Json.Parse(jsonString) switch
            {
                List<object?> list => list,
                Table members => members.Values,
                _ => throw new FormatException("The table is not a JSON list or object."),
            };
            return [.. rows.Select(row => row as Table ?? throw new FormatException("A row is not a JSON object."))];
        }
    }

    /// <summary>A loaded table: each index text with the position of its row, and the rows.</summary>
    internal sealed record JsonTable(Dictionary<string, int> indexTable, List<Table> data);

    /// <summary>The store that all loaders share.</summary>
    internal sealed class XmlDataBase
    {
        private static readonly PerRun<XmlDataBase> database = new(() => new XmlDataBase());

        public readonly Dictionary<string, JsonTable> xmlTable = [];

        public static XmlDataBase DB() => database.Value;
    }
}

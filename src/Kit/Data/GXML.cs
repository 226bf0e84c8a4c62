using System.Xml;

namespace Dunmarrow.Kit;

/// <summary>
/// XML documents as trees of nodes, by key; the first one added under a key stays. As a component it keeps the documents
/// of its settings in the store for as long as it lives.
/// </summary>
public sealed partial class GXML : Component
{
    /// <summary>A document type is passed over unread, so it can neither define entities nor fetch anything.</summary>
    private static readonly XmlReaderSettings readerSettings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    public XMLData[] xmlDatas = [];
    public bool generateToSerializable;

    private static Dictionary<string, Node> Documents => XmlDataBase.DB().xmlTable;

    public static Node? GetXMLData(string key) => Documents.GetValueOrDefault(key);

    public static void AddXMLData(string key, TextResource? xmlData)
    {
        if (Documents.ContainsKey(key))
            return;
        ArgumentNullException.ThrowIfNull(xmlData);
        using var reader = XmlReader.Create(new StringReader(xmlData.Text), readerSettings);
        Documents.Add(key, new Node(reader));
    }

    /// <summary>Adds a tree from an MS-NRBF stream whose root object is a <see cref="Node"/>.</summary>
    public static void AddSerializeXMLData(string key, byte[] bytes)
    {
        if (!Documents.ContainsKey(key))
            Documents.Add(key, Node.Deserialize(bytes));
    }

    public static void RemoveXMLData(string key) => Documents.Remove(key);

    protected override void OnCreate()
    {
        foreach (var entry in xmlDatas)
        {
            if (entry.serializeData != null)
                AddSerializeXMLData(entry.key, entry.serializeData.Bytes);
            else
                AddXMLData(entry.key, entry.xmlData);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var entry in xmlDatas)
            RemoveXMLData(entry.key);
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas) => generateToSerializable = false;

    /// <summary>One document to load. The serialised form wins when both are given.</summary>
    public sealed class XMLData
    {
        public string key = "";
        public TextResource? xmlData;
        public TextResource? serializeData;
    }

    /// <summary>The store of root nodes.</summary>
    public sealed class XmlDataBase
    {
        private static readonly PerRun<XmlDataBase> database = new(() => new XmlDataBase());

        internal readonly Dictionary<string, Node> xmlTable = [];

        private XmlDataBase() { }

        public static XmlDataBase DB() => database.Value;
    }
}

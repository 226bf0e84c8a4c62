using System.Formats.Nrbf;
using System.Xml;

namespace Dunmarrow.Kit;

public sealed partial class GXML
{
    /// <summary>An element with its attributes and child elements. Text content is not kept.</summary>
    public sealed class Node
    {
        private const string SERIALIZED_TYPE = $"{nameof(GXML)}+{nameof(Node)}";

        // A serialised tree stores these four under the same names.
        private string nodeName = "";
        private Node? parent;
        private readonly Dictionary<string, string?> attributes = [];
        private readonly List<Node> childNodes = [];

        public Node() { }

        /// <summary>Reads a whole document, and becomes its root element.</summary>
        public Node(XmlReader reader) => parseXMLData(reader);

        public string getName() => nodeName;

        public Node? getParent() => parent;

        public int getAttributeCount() => attributes.Count;

        public string? getAttribute(string key) => attributes.GetValueOrDefault(key);

        public int getChildCount() => childNodes.Count;

        public Node getChild(int index) => childNodes[index];

        /// <summary>Parents follow from the child lists; the stored links are not trusted.</summary>
        internal static Node Deserialize(byte[] bytes) => RecordReader.Read(bytes, records =>
        {
            var root = new Node();
            Queue<(Node Node, SerializationRecord? Record)> unread = new([(root, records.Root)]);
            while (unread.TryDequeue(out var next))
            {
                var record = records.ReadObject(next.Record, SERIALIZED_TYPE);
                next.Node.nodeName = record.GetString(nameof(nodeName)) ?? "";
                foreach (var (name, value) in records.ReadTextMap(record.GetSerializationRecord(nameof(attributes))))
                    next.Node.addAttribute(name, value);
                foreach (var child in records.ReadList(record.GetSerializationRecord(nameof(childNodes))))
                    unread.Enqueue((next.Node.addChild(""), child));
            }
            return root;
        });

        private void parseXMLData(XmlReader reader)
        {
            Node? open = null;
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.EndElement)
                    open = open?.parent;
                else if (reader.NodeType == XmlNodeType.Element)
                    open = ReadElement(reader, open);
            }
        }

        /// <summary>Returns the element that is open after this tag.</summary>
        private Node? ReadElement(XmlReader reader, Node? open)
        {
            if (open == null)
                nodeName = reader.Name;
            var element = open?.addChild(reader.Name) ?? this;
            bool isEmpty = reader.IsEmptyElement;
            while (reader.MoveToNextAttribute())
                element.addAttribute(reader.Name, reader.Value);
            return isEmpty ? open : element;
        }

        private Node addChild(string nodeName)
        {
            var child = new Node { nodeName = nodeName, parent = this };
            childNodes.Add(child);
            return child;
        }

        private void addAttribute(string attrName, string? attrValue) => attributes.Add(attrName, attrValue);
    }
}

/*
 * Checks how GXML builds trees of nodes from XML text and from serialised streams, and keeps them
 * by key. Text goes through AddXMLData, while the streams come from RecordWriter, fed with Stored
 * objects that Node, List and Map shape like the serialised classes. Document fetches a stored
 * tree and Describe flattens it into one string for comparison. Bad input must raise the expected
 * exception and leave nothing under the key, which the tests see as null from GetXMLData.
 */
using System.Runtime.Serialization;
using System.Xml;

namespace Dunmarrow.Kit.Tests;

public sealed class GXMLTests : StagedTest
{
    private const string NODE = "GXML+Node", OBJECT = "System.Object";
    private const string TEXTS = "[[System.String, mscorlib],[System.String, mscorlib]]";
    private const string ENTRY = $"System.Collections.Generic.KeyValuePair`2{TEXTS}";

    [Fact]
    public void KeepsElementsAndAttributesOnly()
    {
        GXML.AddXMLData("doc", new TextResource("\uFEFF" + """
            <?xml version="1.0"?><!DOCTYPE root><!-- note -->
            <p:root xmlns:p="urn:p" title="a &amp; b">text<first><deep id="1"/></first><second id="2"/><third/></p:root>
            """));
        var root = Document("doc");
        Assert.Equal("p:root(first(deep) second third)", Describe(root));
        // The namespace declaration counts as an attribute beside title, hence two. Entities that
        // XML itself defines, such as &amp;, are still expanded.
        Assert.Equal((2, "a & b", null), (root.getAttributeCount(), root.getAttribute("title"), root.getAttribute("absent")));
        Assert.Same(root.getChild(0), root.getChild(0).getChild(0).getParent());
        Assert.Null(root.getParent());
        Assert.Throws<ArgumentOutOfRangeException>(() => root.getChild(3));
    }

    [Theory]
    [InlineData("<a><b></a>")]
    [InlineData("")]
    [InlineData("""<!DOCTYPE a [<!ENTITY e "expanded">]><a v="&e;"/>""")]
    [InlineData("""<!DOCTYPE a [<!ENTITY e SYSTEM "secret.txt">]><a>&e;</a>""")]
    public void MalformedXmlAndDefinedEntitiesStoreNothing(string xml)
    {
        // A DOCTYPE alone is accepted, as the test above shows, but using an entity it defines is
        // refused, whether its text is inline or in a file.
        Assert.Throws<XmlException>(() => GXML.AddXMLData("doc", new TextResource(xml)));
        Assert.Null(GXML.GetXMLData("doc"));
    }

    [Fact]
    public void AComponentPrefersTheSerialisedFormAndTakesItsKeysAwayWithIt()
    {
        var serialised = new TextResource(RecordWriter.Write(Node("stored", Map(), List([]))));
        NewObject().Add(new GXML { xmlDatas = [new() { key = "doc", xmlData = new("<xml/>"), serializeData = serialised }] });
        var second = NewObject().Add(new GXML { xmlDatas = [new() { key = "doc", xmlData = new("<later/>") }] });
        // The first component's serialised tree wins over its own XML, and the second component
        // does not replace it under the same key.
        Assert.Equal("stored", Document("doc").getName());

        second.generateToSerializable = true;
        SceneEditor.Record(second.Owner);
        Assert.False(second.generateToSerializable);
        second.Owner.DestroyNow();
        // The key goes with the second component, although the tree under it came from the first.
        Assert.Null(GXML.GetXMLData("doc"));
    }

    [Fact]
    public void ReadsSerialisedTreesWithGenericOrPlainCollections()
    {
        var plainMap = new Stored(
            "System.Collections.Hashtable", ("Keys", new Slots(OBJECT, ["id"])), ("Values", new Slots(OBJECT, ["7"])));
        var plainList = new Stored("System.Collections.ArrayList", ("_items", new Slots(OBJECT, [], spare: 4)), ("_size", 0));
        // Children name their parent and the parent lists its children, so the array is handed
        // over empty and filled afterwards. This works because List and Slots keep the array
        // itself, not a copy.
        object?[] children = new object?[2];
        var root = Node("root", Map(("a", "1"), ("b", "2")), List(children, spare: 2));
        children[0] = Node("first", plainMap, plainList, root);
        children[1] = Node("second", Map(), List([Node("deep", Map(), List([]))]), root);

        GXML.AddSerializeXMLData("doc", RecordWriter.Write(root));
        var read = Document("doc");
        Assert.Equal("root(first second(deep))", Describe(read));
        Assert.Equal(("2", "7"), (read.getAttribute("b"), read.getChild(0).getAttribute("id")));
        Assert.Same(read, read.getChild(1).getParent());
    }

    [Fact]
    public void RefusesStreamsThatAreNoTreeOfNodes()
    {
        // The same late filling makes a node its own child, a circle that has no end when walked
        // as a tree.
        object?[] ring = new object?[1];
        var ownChild = Node("ring", Map(), List(ring));
        ring[0] = ownChild;
        var foreign = new Stored("System.Diagnostics.Process");
        Stored[] roots =
        [
            ownChild,
            foreign,
            Node("foreign child", Map(), List([foreign])),
            Node("foreign value", Map(("a", foreign)), List([])),
            Node("huge list", Map(), List([], spare: 1_000_000_000)),
        ];
        foreach (byte[] stream in roots.Select(RecordWriter.Write).Append("<not/>"u8.ToArray()))
            Assert.Throws<SerializationException>(() => GXML.AddSerializeXMLData("doc", stream));
        Assert.Null(GXML.GetXMLData("doc"));
    }

    [Fact]
    public void ADamagedStreamRaisesOnlyTheDocumentedError()
    {
        object?[] children = new object?[1];
        var root = Node("root", Map(("a", "1")), List(children));
        children[0] = Node("child", Map(), List([]), root);
        byte[] sound = RecordWriter.Write(root);
        // A fixed seed gives the same damage in each run, so a failure can be repeated.
        var random = new Random(15);
        Dictionary<string, int> others = [];
        for (int round = 0; round < 5000; round++)
        {
            byte[] damaged = Damaged(sound, random);
            try
            {
                GXML.AddSerializeXMLData("doc", damaged);
                // Some damage leaves a readable stream, which is allowed. Removing its tree lets
                // the next round start with the key free.
                GXML.RemoveXMLData("doc");
            }
            catch (SerializationException)
            {
            }
            catch (Exception error)
            {
                // Other errors are counted by type instead of ending the loop, so a failure
                // reports them all at once.
                others[error.GetType().Name] = others.GetValueOrDefault(error.GetType().Name) + 1;
            }
        }
        Assert.Empty(others);
    }

    /// <summary>A few bytes changed, one cut short, or a run of bytes repeated or dropped.</summary>
    private static byte[] Damaged(byte[] sound, Random random)
    {
        // Works on a copy, since the caller damages the same sound stream again in later rounds.
        byte[] bytes = [.. sound];
        switch (random.Next(4))
        {
            case 0:
                for (int i = random.Next(1, 4); i > 0; i--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return bytes;
            case 1:
                // The length runs from 0 to one less than the whole, so the result may be empty
                // but is never complete.
                return bytes[..random.Next(bytes.Length)];
            case 2:
                int at = random.Next(bytes.Length), length = random.Next(1, 9);
                // With at = 3 and length = 2, bytes 3 and 4 appear twice in a row. Near the end
                // Take yields fewer bytes.
                return [.. bytes[..at], .. bytes.Skip(at).Take(length), .. bytes[at..]];
            default:
                int from = random.Next(bytes.Length);
                return [.. bytes[..from], .. bytes.Skip(from + random.Next(1, 9))];
        }
    }

    private static GXML.Node Document(string key) => Assert.IsType<GXML.Node>(GXML.GetXMLData(key));

    /// <summary>
    /// Calls itself for each child, so it needs a tree without circles. A leaf is its bare name,
    /// and a node with children reads like "first(deep)".
    /// </summary>
    private static string Describe(GXML.Node node)
    {
        var children = Enumerable.Range(0, node.getChildCount()).Select(i => Describe(node.getChild(i)));
        return node.getChildCount() == 0 ? node.getName() : $"{node.getName()}({string.Join(' ', children)})";
    }

    private static Stored Node(string name, Stored attributes, Stored children, Stored? parent = null) =>
        new(NODE, ("nodeName", name), ("parent", parent), ("attributes", attributes), ("childNodes", children));

    /// <summary>
    /// _size counts only the real items, so a reader has to ignore the spare nulls that follow them
    /// in _items.
    /// </summary>
    private static Stored List(object?[] items, int spare = 0) => new(
        $"System.Collections.Generic.List`1[[{NODE}, Scripts]]",
        ("_items", new Slots(NODE, items, spare)),
        ("_size", items.Length));

    private static Stored Map(params (string Key, object Value)[] entries)
    {
        const string Type = $"System.Collections.Generic.Dictionary`2{TEXTS}";
        object?[] pairs = [.. entries.Select(entry => new Stored(ENTRY, ("key", entry.Key), ("value", entry.Value)))];
        // A serialised empty dictionary has no KeyValuePairs member, so the reader must take its
        // absence for no entries.
        return entries.Length == 0
            ? new Stored(Type, ("Version", 0))
            : new Stored(Type, ("KeyValuePairs", new Slots(ENTRY, pairs)));
    }
}

/*
 * Checks the static table store behind KestrumXMLLoader: loading from XML text or a serialised
 * JSON file, looking up by index, and removal. Most tests share the key "t" in that store, where a
 * table stays until it is removed.
 */
using System.Runtime.Serialization;
using System.Xml;
using static Dunmarrow.Service.KestrumXMLLoader;

namespace Dunmarrow.Service.Tests;

public sealed class TableLoaderTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Xml_rows_are_found_by_their_index_and_the_first_table_of_a_key_stays()
    {
        // The text starts with a byte order mark and a comment. The count of 3 takes in the row
        // that has no index, while the nested inner element is no row.
        LoadDataWithXML("t", new TextResource("\uFEFF" + """
            <?xml version="1.0"?><!-- rows -->
            <all><row id="a" v="1 &amp; 2">text<inner id="x"/></row><row id="" v="空"/><other v="no index"/></all>
            """), "id");
        // This must pass without an exception: the key is taken, so the text is not parsed.
        LoadDataWithXML("t", new TextResource("not even XML"), "id");
        Assert.Equal(3, GetTable("t")?.Count);
        Assert.Equal(("1 & 2", "空"), (GetValue("t", "a", "v"), GetValue("t", "", "v")));
        Assert.All([GetRow("t", "A"), GetRow("t", "x"), GetRow("T", "a")], Assert.Null);
        Assert.Null(GetValue("t", "a", "w"));

        RemoveData("t");
        LoadDataWithXML("t", new TextResource("<all/>"), null);
        Assert.Equal(0, GetTable("t")?.Count);
    }

    [Theory]
    [InlineData("""[{"id":"b"},{"id":"a","v":"text","n":2}]""")]
    [InlineData("""{"z":{"id":"b"},"y":{"id":"a","v":"text","n":2}}""")]
    public void Serialised_rows_come_from_a_list_or_an_object(string json)
    {
        LoadDataWithSerialize("t", Serialised(json), "id");
        // Row "a" stands second in both forms, so position 1 shows that the order of the document
        // is kept.
        Assert.Same(GetTable("t")?[1], GetRow("t", "a"));
        Assert.Equal("text", GetValue("t", "a", "v"));
        Assert.Throws<FormatException>(() => GetValue("t", "a", "n"));
    }

    [Fact]
    public void A_load_that_fails_stores_nothing()
    {
        // One text lacks its closing tag, the other brings a document type.
        foreach (string xml in new[] { "<a><r id='1'/>", "<!DOCTYPE a [<!ENTITY e 'x'>]><a><r id='&e;'/></a>" })
            Assert.Throws<XmlException>(() => LoadDataWithXML("t", new TextResource(xml), "id"));
        // In turn: cut off, a row that is no object, an index that is no text, and an index that
        // comes twice.
        foreach (string json in new[] { "[{", "[1]", """[{"id":1}]""", """[{"id":"a"},{"id":"a"}]""" })
            Assert.Throws<FormatException>(() => LoadDataWithSerialize("t", Serialised(json), "id"));
        // The content would do, but the class name in the file is not the accepted one.
        Assert.Throws<SerializationException>(() => LoadDataWithSerialize("t", BinaryFile.Of("Other", ("jsonString", "[]")), ""));
        Assert.False(ContainsData("t"));
    }

    [Fact]
    public void The_component_prefers_the_serialised_form_and_takes_its_tables_with_it()
    {
        TextResource xml = new("<a><r id='a' v='xml'/></a>"), serialised = new(Serialised("""[{"id":"a","v":"json"}]"""));
        // An entry with no data makes no table, and one with both forms takes the JSON. Destroying
        // the component then removes "both" and leaves "kept".
        XMLData[] entries =
        [
            new() { tableKey = "neither" },
            new() { tableKey = "both", indexKey = "id", xmlData = xml, serializeData = serialised },
            new() { tableKey = "kept", xmlData = xml, keepLoaded = true },
        ];
        var loader = new SceneObject("Tables").Add(new KestrumXMLLoader { xmlDatas = entries });
        Assert.Equal("json", GetValue("both", "a", "v"));
        loader.Owner.DestroyNow();
        Assert.Equal([false, false, true], entries.Select(entry => ContainsData(entry.tableKey)));
    }

    /// <summary>
    /// Wraps the JSON as the one member of the class that the loader accepts.
    /// </summary>
    private static byte[] Serialised(string json) => BinaryFile.Of("KestrumXMLLoader+JsonStringFile", ("jsonString", json));
}

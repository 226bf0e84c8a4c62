/*
 * Builds small MS-NRBF streams by hand for the legacy file tests. Each method lists the parts in
 * stream order, and Written turns them into bytes, with the runtime type of each part deciding its
 * width.
 */
namespace Dunmarrow.Service.Tests;

internal static class BinaryFile
{
    /// <summary>
    /// These must stay bytes: as ints they would take four bytes each and shift everything after
    /// them.
    /// </summary>
    private const byte Header = 0, Library = 12, Class = 5, Text = 6, TextArray = 17, End = 11;

    /// <summary>One object, whose members are texts, ints and bools, as an MS-NRBF stream.</summary>
    public static byte[] Of(string type, params (string Name, object Value)[] members)
    {
        const byte Primitive = 0, String = 1, Int32 = 8, Boolean = 1;
        object[] values = [.. members.Select(member => member.Value)];
        List<object> parts = [.. Start(), Library, 2, "Game", Class, 1, type, members.Length];
        parts.AddRange(members.Select(member => member.Name));
        parts.AddRange(values.Select(object (value) => value is string ? String : Primitive));
        // Only members that aren't texts have an entry here, in member order.
        parts.AddRange(values.Where(value => value is not string).Select(object (value) => value is int ? Int32 : Boolean));
        parts.Add(2);
        // Ids 1 and 2 belong to the object and the library, so texts at indexes 0 and 2 get 3 and
        // 5.
        foreach (var (index, value) in values.Index())
            parts.AddRange(value is string ? [Text, 3 + index, value] : [value]);
        return Written([.. parts, End]);
    }

    /// <summary>A stream whose root is a text.</summary>
    public static byte[] OfText(string text) => Written([.. Start(), Text, 1, text, End]);

    /// <summary>A stream whose root is an array of texts.</summary>
    public static byte[] OfTexts(params string[] texts)
    {
        var items = texts.SelectMany((text, index) => new object[] { Text, 2 + index, text });
        return Written([.. Start(), TextArray, 1, texts.Length, .. items, End]);
    }

    private static object[] Start() => [Header, 1, -1, 1, 0];

    private static byte[] Written(IEnumerable<object> parts)
    {
        var bytes = new MemoryStream();
        var writer = new BinaryWriter(bytes);
        // dynamic picks the Write overload by the boxed type.
        foreach (dynamic part in parts)
            writer.Write(part);
        return bytes.ToArray();
    }
}

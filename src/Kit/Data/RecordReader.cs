using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Dunmarrow.Kit;

/// <summary>
/// Reads a tree out of an MS-NRBF stream without making any object that the stream names. Each object, list and map is
/// handed out once only, which refuses cycles.
/// </summary>
internal sealed class RecordReader
{
    private const string LIST = "System.Collections.Generic.List`1", PLAIN_LIST = "System.Collections.ArrayList";
    private const string MAP = "System.Collections.Generic.Dictionary`2", PLAIN_MAP = "System.Collections.Hashtable";
    private const string MAP_ENTRY = "System.Collections.Generic.KeyValuePair`2";

    private readonly HashSet<SerializationRecordId> seen = [];

    /// <summary>A few bytes can claim an array of any length; an honest stream has more bytes than array slots.</summary>
    private int slotsLeft;

    private RecordReader(byte[] bytes)
    {
        slotsLeft = bytes.Length;
        Root = NrbfDecoder.Decode(new MemoryStream(bytes));
    }

    public SerializationRecord Root { get; }

    /// <summary>
    /// Runs <paramref name="read"/> over the stream's records. A damaged stream raises <see cref="SerializationException"/>
    /// and nothing else, though the decoder and the records' getters throw many kinds of error on one.
    /// </summary>
    public static T Read<T>(byte[] bytes, Func<RecordReader, T> read)
    {
        try
        {
            return read(new RecordReader(bytes));
        }
        catch (Exception error) when (error is not SerializationException)
        {
            throw new SerializationException($"The stream is damaged: {error.Message}", error);
        }
    }

    /// <summary>The record as an object of one of the named types, in whatever namespace.</summary>
    public ClassRecord ReadObject(SerializationRecord? record, params string[] types)
    {
        if (record is not ClassRecord found || !types.Any(type => IsOfType(found, type)))
            throw new SerializationException($"Expected {types[0]}, not {record?.TypeName.FullName ?? "null"}.");
        if (!seen.Add(found.Id))
            throw new SerializationException($"The stream is no tree: it reaches a {types[0]} twice.");
        return found;
    }

    public SerializationRecord?[] ReadList(SerializationRecord? record)
    {
        var list = ReadObject(record, LIST, PLAIN_LIST);
        int count = list.GetInt32("_size");
        var slots = ReadArray(list, "_items");
        return count >= 0 && count <= slots.Length ? slots[..count] : throw new SerializationException("A list is cut short.");
    }

    public IEnumerable<(string Key, string? Value)> ReadTextMap(SerializationRecord? record)
    {
        var map = ReadObject(record, MAP, PLAIN_MAP);
        var entries = IsOfType(map, MAP) ? ReadEntries(map) : ReadArray(map, "Keys").Zip(ReadArray(map, "Values"));
        foreach (var (key, value) in entries)
            yield return (ReadText(key), value == null ? null : ReadText(value));
    }

    private static bool IsOfType(ClassRecord record, string type)
    {
        var name = record.TypeName.IsConstructedGenericType ? record.TypeName.GetGenericTypeDefinition() : record.TypeName;
        return name.FullName == type || name.FullName.EndsWith($".{type}", StringComparison.Ordinal);
    }

    private static string ReadText(SerializationRecord? record) =>
        (record as PrimitiveTypeRecord<string>)?.Value ?? throw new SerializationException("Expected a text.");

    private IEnumerable<(SerializationRecord?, SerializationRecord?)> ReadEntries(ClassRecord map)
    {
        // An empty map is stored without its entries.
        const string Entries = "KeyValuePairs";
        foreach (var slot in map.HasMember(Entries) ? ReadArray(map, Entries) : [])
        {
            var entry = ReadObject(slot, MAP_ENTRY);
            yield return (entry.GetSerializationRecord("key"), entry.GetSerializationRecord("value"));
        }
    }

    private SerializationRecord?[] ReadArray(ClassRecord owner, string member)
    {
        if (owner.GetSerializationRecord(member) is not SZArrayRecord<SerializationRecord> array)
            throw new SerializationException($"Expected an array of objects in {member}.");
        slotsLeft -= array.Length;
        return slotsLeft >= 0 ? array.GetArray() : throw new SerializationException("An array is longer than its stream.");
    }
}

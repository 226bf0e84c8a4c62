/*
 * Writes small object graphs as MS-NRBF bytes, so that tests can shape streams member by member,
 * broken ones included. Write starts a fresh writer, whose WriteStream puts out the header and
 * library, then empties a queue of objects until none is left. WriteObject and WriteArray pass
 * their contents to WriteValue, which asks IdOf for an id when it meets another object, and IdOf
 * queues that object on first sight. One counter, lastId, numbers objects and strings alike.
 */
using System.Formats.Nrbf;

namespace Dunmarrow.Kit.Tests;

/// <summary>An object to be serialised. A member is an int, a string, null, <see cref="Slots"/> or another object.</summary>
internal sealed class Stored(string type, params (string Name, object? Value)[] members)
{
    public string Type => type;
    public (string Name, object? Value)[] Members => members;
}

/// <summary>An array of objects of a type, with room for more than it holds.</summary>
internal sealed class Slots(string type, object?[] items, int spare = 0)
{
    public string Type => type;
    public object?[] Items => items;
    public int Spare => spare;
}

/// <summary>Writes an MS-NRBF stream: objects refer to each other by id, and follow one another breadth first.</summary>
internal sealed class RecordWriter
{
    private const byte PRIMITIVE_KIND = 0, OBJECT_KIND = 2, SYSTEM_CLASS_KIND = 3, INT32 = 8, SINGLE_ARRAY = 0;
    /// <summary>
    /// The header names the root's id before any is given out, so the root must be the first to get
    /// one. The library takes the highest int to stay clear of the counted ids.
    /// </summary>
    private const int ROOT_ID = 1, LIBRARY_ID = int.MaxValue;

    private readonly BinaryWriter writer = new(new MemoryStream());
    /// <summary>
    /// Stored and Slots define no equality, so the keys are compared by reference: two objects with
    /// equal contents get two ids.
    /// </summary>
    private readonly Dictionary<object, int> ids = [];
    private readonly Queue<object> unwritten = [];
    private int lastId;

    public static byte[] Write(Stored root) => new RecordWriter().WriteStream(root);

    private byte[] WriteStream(Stored root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, ROOT_ID, -1, 1, 0);
        Begin(SerializationRecordType.BinaryLibrary, LIBRARY_ID);
        writer.Write("Scripts");
        // Gives the root id 1, to match ROOT_ID, and puts it in the queue that the loop empties.
        IdOf(root);
        while (unwritten.TryDequeue(out object? next))
        {
            if (next is Slots slots)
                WriteArray(slots);
            else
                WriteObject((Stored)next);
        }
        Begin(SerializationRecordType.MessageEnd);
        return ((MemoryStream)writer.BaseStream).ToArray();
    }

    private void WriteObject(Stored stored)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, ids[stored]);
        writer.Write(stored.Type);
        writer.Write(stored.Members.Length);
        foreach (var member in stored.Members)
            writer.Write(member.Name);
        foreach (var member in stored.Members)
            writer.Write(member.Value is int ? PRIMITIVE_KIND : OBJECT_KIND);
        // Only primitive members add an entry here. For _items and _size the kinds are 2 and 0,
        // followed by a single INT32. The values below must keep the same member order.
        writer.Write(stored.Members.Where(member => member.Value is int).Select(_ => INT32).ToArray());
        writer.Write(LIBRARY_ID);
        foreach (var member in stored.Members)
            WriteValue(member.Value);
    }

    private void WriteArray(Slots slots)
    {
        // The declared length covers the spare slots too, so the nulls at the end are needed to
        // fill the array.
        int length = slots.Items.Length + slots.Spare;
        if (slots.Type == "System.Object")
        {
            Begin(SerializationRecordType.ArraySingleObject, ids[slots], length);
        }
        else
        {
            Begin(SerializationRecordType.BinaryArray, ids[slots]);
            writer.Write(SINGLE_ARRAY);
            writer.Write(1);
            writer.Write(length);
            writer.Write(SYSTEM_CLASS_KIND);
            writer.Write(slots.Type);
        }
        Array.ForEach(slots.Items, WriteValue);
        if (slots.Spare > 0)
            Begin(SerializationRecordType.ObjectNullMultiple, slots.Spare);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case int number:
                // Written bare, since the class record has already declared its type. An array of
                // objects has no such declaration, so Slots must not hold ints.
                writer.Write(number);
                break;
            case string text:
                // Strings are written in place, each with a new id, even when an equal one came
                // before.
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                writer.Write(text);
                break;
            default:
                Begin(SerializationRecordType.MemberReference, IdOf(value));
                break;
        }
    }

    private int IdOf(object value)
    {
        if (ids.TryGetValue(value, out int id))
            return id;
        // The id is fixed before the object is written, and later references return above. So each
        // object is written once, and circles between parent and child come to an end.
        unwritten.Enqueue(value);
        return ids[value] = ++lastId;
    }

    private void Begin(SerializationRecordType type, params int[] numbers)
    {
        writer.Write((byte)type);
        Array.ForEach(numbers, writer.Write);
    }
}

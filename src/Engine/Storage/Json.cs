/*
 * Converts between JSON text and plain values by two recursive walks. Parse has Read copy a parsed
 * document into dictionaries, lists and simple values, and Write sends a value through a UTF-8
 * writer and returns the text. Numeric types are not recorded in the text, so a value can come
 * back as another type than it was written.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dunmarrow.Engine;

/// <summary>
/// JSON as plain values: <c>Dictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, string, bool, null and
/// numbers. A whole number is an int when it fits, else a long; any other number is a double.
/// </summary>
public static class Json
{
    /// <summary>
    /// Leaves characters such as é and &lt; readable instead of escaping them, so the text needs
    /// escaping of its own before it goes into HTML.
    /// </summary>
    private static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null for a text that is not JSON.</summary>
    public static object? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            // Read copies everything out before the document is disposed, after which its elements
            // can no longer be used.
            return Read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            // A valid text that holds just null gives the same result, so a caller cannot tell the
            // two apart.
            return null;
        }
    }

    /// <summary>Null for a text that is not a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string? text) => Parse(text) as Dictionary<string, object?>;

    /// <summary>A dictionary becomes an object, any other sequence a list, and a number that is not finite null.</summary>
    public static string Write(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // last bytes.
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
            Write(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The number arms go from narrow to wide: 7 gives an int, 3000000000 a long, and 1.5 or 1.0 a
    /// double.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out int small) => small,
        JsonValueKind.Number when element.TryGetInt64(out long large) => large,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ReadObject(JsonElement element)
    {
        Dictionary<string, object?> members = [];
        // Assigning by index lets the last of several equal names win, where Add would throw.
        foreach (var member in element.EnumerateObject())
            members[member.Name] = Read(member.Value);
        return members;
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
            case double number when !double.IsFinite(number):
            case float single when !float.IsFinite(single):
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // The double 1.0 is written as 1 and reads back as an int, so readers of a fraction
            // must accept whole numbers too.
            case int or long or float or double or decimal or uint or ulong or short or byte:
                writer.WriteRawValue(AsText(value), skipInputValidation: true);
                break;
            // Has to come before the sequence case, since a dictionary is also enumerable and
            // would become a list.
            case IDictionary members:
                writer.WriteStartObject();
                foreach (DictionaryEntry member in members)
                {
                    // Keys of other types become text, so the int key 1 reads back as the string
                    // "1".
                    writer.WritePropertyName(AsText(member.Key));
                    Write(writer, member.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable items and not string:
                writer.WriteStartArray();
                foreach (object? item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                // Takes strings, which the case above excludes because they are sequences of
                // characters, and types not listed, such as a char.
                writer.WriteStringValue(AsText(value));
                break;
        }
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming 1,5 under some locales, which would break the
    /// JSON, as numbers are written raw and unchecked.
    /// </summary>
    private static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}

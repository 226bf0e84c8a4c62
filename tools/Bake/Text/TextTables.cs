/*
 * Turns the JSON files under a folder into recipes, one for each output. Plan groups the files by
 * table: those outside a table folder are parsed only as a check and keep their text, while a
 * table's fragments are merged key by key into one object. Plan is an iterator, so files are read,
 * and a SourceException is thrown, only as the caller enumerates.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dunmarrow.Bake;

/// <summary>Checks and copies JSON files, and merges the fragments in each "name.table" folder into "name.json".</summary>
internal static class TextTables
{
    private const string TableFolderEnd = ".table/";

    /// <summary>
    /// A key repeated within one file becomes a JsonException here, since MergeInto can only see
    /// clashes between fragments.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static IEnumerable<Recipe> Plan(string folder)
    {
        // A lookup accepts a null key, unlike a dictionary, and files outside any table folder are
        // kept under it.
        var files = SourceFiles.Under(folder, "*.json").ToLookup(file => TableOf(SourceFiles.NameOf(file, folder)));
        foreach (var file in files[null])
        {
            Parse(file);
            yield return Recipe.ForText($"{SourceFiles.NameOf(file, folder)}.json", file, File.ReadAllText(file));
        }

        foreach (var fragments in files.Where(table => table.Key is not null))
            yield return Recipe.ForText($"{fragments.Key}.json", fragments.First(), Merge(fragments).ToJsonString(Readable));
    }

    private static string? TableOf(string name)
    {
        // The first match counts: "text/en.table/menu/main" gives "text/en", so folders below the
        // table only divide its fragments.
        var end = name.IndexOf(TableFolderEnd, StringComparison.Ordinal);
        return end < 0 ? null : name[..end];
    }

    private static JsonObject Merge(IEnumerable<string> fragments)
    {
        var table = new JsonObject();
        foreach (var file in fragments)
        {
            var fragment = Parse(file) as JsonObject ?? throw new SourceException(file, "A fragment must be a JSON object.");
            MergeInto(table, fragment, file);
        }

        return table;
    }

    private static void MergeInto(JsonObject table, JsonObject fragment, string file)
    {
        foreach (var (key, value) in fragment)
        {
            // A key holding null counts as present, so defining it again is a clash. A new value
            // is cloned because a JsonNode can have only one parent.
            if (!table.TryGetPropertyValue(key, out var existing))
                table[key] = value?.DeepClone();
            else if (existing is JsonObject branch && value is JsonObject addition)
                MergeInto(branch, addition, file);
            else
                throw new SourceException(file, $"\"{key}\" in {fragment.GetPath()} is also defined by another fragment.");
        }
    }

    private static JsonNode? Parse(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: Strict);
        }
        catch (JsonException fault)
        {
            throw new SourceException(file, fault.Message);
        }
    }
}

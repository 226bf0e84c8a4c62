/*
 * Bake rejects recipes that share an output, deletes files that only the manifest still lists, and
 * then makes the recipes whose stored hash no longer matches, several at once. The manifest maps
 * each output path to a hash of the tool and the ingredients. It is written both before and after
 * the making, with a blank hash for whatever is not finished.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Dunmarrow.Bake;

/// <summary>Keeps an output folder up to date. A manifest in the folder remembers what each file was made from.</summary>
internal sealed class Oven(string folder)
{
    /// <summary>
    /// This goes into each hash, so a new value makes every output due. Single throws unless the
    /// assembly carries exactly one SourceHash entry.
    /// </summary>
    private static readonly string? ToolHash = typeof(Oven).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "SourceHash").Value;

    private readonly string manifestPath = Path.Combine(folder, ".manifest");

    /// <summary>Makes what is missing or changed, removes what no recipe makes any more, and returns what it made.</summary>
    public IReadOnlyList<string> Bake(IReadOnlyList<Recipe> recipes)
    {
        RejectClashes(recipes);
        Directory.CreateDirectory(folder);
        var manifest = ReadManifest();
        RemoveStale(manifest, recipes);
        var due = recipes.Where(recipe => !IsFresh(recipe, manifest)).ToList();

        // Should the bake be cut short, these files are known to be ours but are not trusted.
        foreach (var recipe in due)
            manifest[recipe.Output] = "";
        WriteManifest(manifest);

        try
        {
            // Without buffering a thread takes one recipe at a time, so quick ones do not wait in
            // a chunk behind a slow one.
            var oneAtATime = Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(oneAtATime, recipe => Make(recipe, manifest));
        }
        catch (AggregateException faults) when (faults.InnerException is SourceException fault)
        {
            // Parallel.ForEach wraps what a recipe throws, but Program catches only a bare
            // SourceException.
            throw fault;
        }
        finally
        {
            // After a failure too, files that were finished keep their new hashes and are not made
            // again next time.
            WriteManifest(manifest);
        }

        return [.. due.Select(recipe => recipe.Output)];
    }

    // Case is ignored because the file systems of Windows and macOS ignore it.
    private static void RejectClashes(IReadOnlyList<Recipe> recipes)
    {
        var sources = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var recipe in recipes)
        {
            if (!sources.TryAdd(recipe.Output, recipe.Source))
                throw new SourceException(recipe.Source, $"{recipe.Output} is also made from {sources[recipe.Output]}.");
        }
    }

    private static string HashOf(Recipe recipe) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ToolHash + recipe.Ingredients)));

    private bool IsFresh(Recipe recipe, IDictionary<string, string> manifest) =>
        manifest.TryGetValue(recipe.Output, out var hash) && hash == HashOf(recipe) && File.Exists(PathOf(recipe.Output));

    private void RemoveStale(IDictionary<string, string> manifest, IReadOnlyList<Recipe> recipes)
    {
        // Names are compared by exact case. If "Click.wav" becomes "click.wav", the old file goes
        // and the new one is due; deleting after the making could remove the new file where case
        // is ignored.
        foreach (var output in manifest.Keys.Except(recipes.Select(recipe => recipe.Output)).ToList())
        {
            if (File.Exists(PathOf(output)))
                File.Delete(PathOf(output));
            manifest.Remove(output);
        }
    }

    private void Make(Recipe recipe, IDictionary<string, string> manifest)
    {
        var file = new FileInfo(PathOf(recipe.Output));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, recipe.Make());
        // This comes after the write, so that a recipe that throws leaves its entry blank.
        manifest[recipe.Output] = HashOf(recipe);
    }

    private string PathOf(string output) => Path.Combine(folder, output);

    private ConcurrentDictionary<string, string> ReadManifest()
    {
        try
        {
            return JsonSerializer.Deserialize<ConcurrentDictionary<string, string>>(File.ReadAllText(manifestPath)) ?? [];
        }
        catch (Exception fault) when (fault is FileNotFoundException or JsonException)
        {
            return [];
        }
    }

    private void WriteManifest(IDictionary<string, string> manifest) =>
        File.WriteAllText(manifestPath, JsonSerializer.Serialize(manifest));
}

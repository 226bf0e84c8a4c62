using System.Text;

namespace Dunmarrow.Engine;

/// <summary>The assets that ship with the game, by path without extension, such as "Data/InGameText".</summary>
public static class Resources
{
    private static readonly PerRun<Dictionary<string, string>> files = new(ListFiles);
    private static readonly PerRun<Dictionary<string, byte[]?>> provided = new(() => []);

    /// <summary>Null when there is no such asset.</summary>
    public static byte[]? LoadBytes(string path)
    {
        if (provided.Value.TryGetValue(path, out byte[]? bytes))
            return bytes;
        return FindFile(path) is { } file ? File.ReadAllBytes(file) : null;
    }

    public static string? LoadText(string path) => LoadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Puts bytes in an asset's place for this run; null hides the asset.</summary>
    public static void Provide(string path, byte[]? bytes) => provided.Value[path] = bytes;

    /// <summary>Lets go of the drawn glyphs and of the textures that nothing refers to; the renderer frees its copies.</summary>
    public static void ReleaseUnused()
    {
        GlyphCache.StartOver();
        GiveBackFreed();
    }

    /// <summary>
    /// Collects all that nothing refers to, and gives the memory freed back to the system, which the collector would
    /// otherwise keep for what it expects to come.
    /// </summary>
    public static void GiveBackFreed()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, true, compacting: true);
        NativeHeap.Trim();
    }

    internal static string? FindFile(string path) => files.Value.GetValueOrDefault(path);

    private static Dictionary<string, string> ListFiles()
    {
        string folder = Runtime.Current.Options.AssetFolder;
        Dictionary<string, string> found = [];
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
            found[Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')] = file;
        return found;
    }
}

namespace Dunmarrow.Bake;

/// <summary>Finds and names sources in the same way on every system.</summary>
internal static class SourceFiles
{
    public static IEnumerable<string> Under(string folder, string pattern) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).OrderBy(Slashed, StringComparer.Ordinal)
        : [];

    /// <summary>The file's path below the folder, with forward slashes and no extension.</summary>
    public static string NameOf(string file, string folder) =>
        Slashed(Path.ChangeExtension(Path.GetRelativePath(folder, file), null));

    private static string Slashed(string path) => path.Replace(Path.DirectorySeparatorChar, '/');
}

/*
 * Gives a test its own temporary folder, where sources written under assets are baked into output
 * and read back, until disposal deletes it all.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Dunmarrow.Bake.Tests;

/// <summary>A temporary assets folder and its output.</summary>
internal sealed class Kitchen : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("bake");

    /// <summary>
    /// Pictures can refer to #shape from the start; a test may overwrite this file to change it.
    /// </summary>
    public Kitchen() => Write("art/defs.svg", """<svg><defs><rect id="shape" width="10" height="10" fill="red"/></defs></svg>""");

    /// <summary>
    /// The full, normalised form lets a test compare it with the path a SourceException carries.
    /// </summary>
    public string Source(string path) => Path.GetFullPath(Path.Combine(root.FullName, "assets", path));

    public string Output(string path) => Path.Combine(root.FullName, "output", path);

    public void Write(string path, string text)
    {
        new FileInfo(Source(path)).Directory?.Create();
        File.WriteAllText(Source(path), text);
    }

    /// <summary>Bakes the sources, and returns the files that were made.</summary>
    public string[] Bake() => [.. new Oven(Output("")).Bake([.. Recipes.FromSources(Source(""))]).Order(StringComparer.Ordinal)];

    public SKBitmap Picture(string path) => SKBitmap.Decode(Output(path));

    /// <summary>
    /// Reprinting the parsed JSON drops its whitespace, so tests compare content and property
    /// order.
    /// </summary>
    public string Json(string path) => JsonNode.Parse(File.ReadAllText(Output(path)))?.ToJsonString() ?? "null";

    public void Dispose() => root.Delete(recursive: true);
}

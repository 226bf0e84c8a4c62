/*
 * Turns the baked index into one catalogue that all the lookups share. Sprites on the same page
 * point to the same Material, so one texture set on it serves them all. Pages are made here
 * without textures; TextureOf hands a page to ArtPages, which loads a texture if it has none.
 */
using System.Text.Json;

namespace Dunmarrow.Engine;

/// <summary>The baked sprites by name, and the picture groups whose pages hold them.</summary>
public static class Atlas
{
    private const string INDEX = "sprites";

    private static readonly PerRun<Catalogue> catalogue = new(Read);

    public static bool Has(string name) => catalogue.Value.Pictures.ContainsKey(name);

    public static Picture? Picture(string name)
    {
        // An unknown name is logged and gives null; Has asks the same without logging.
        if (!catalogue.Value.Pictures.TryGetValue(name, out var picture))
            Log.Missing("sprite", name);
        return picture;
    }

    /// <summary>A group's pages in order. The n-th (from 1) is named group_n, and its picture group_n_HD or _UHD.</summary>
    public static Material[] Materials(string group) => catalogue.Value.Groups.GetValueOrDefault(group, []);

    internal static Texture TextureOf(Material page) => ArtPages.Load(page);

    private static Catalogue Read()
    {
        var index = Resources.LoadBytes(INDEX) is { } bytes
            ? JsonSerializer.Deserialize(bytes, AtlasIndexReader.Default.AtlasIndex)
            : null;
        // With no index the catalogue is empty, so lookups find nothing instead of failing.
        if (index == null)
            return new Catalogue([], []);
        var groups = index.Groups.ToDictionary(
            group => group.Key, group => group.Value.Select((_, i) => new Material($"{group.Key}_{i + 1}")).ToArray());
        var pictures = index.Sprites.ToDictionary(entry => entry.Key, entry =>
        {
            var sprite = entry.Value;
            // Page counts from 1: page 1 is element 0, and page 0 would throw.
            var (width, height) = index.Groups[sprite.Group][sprite.Page - 1];
            // Stored as shares of the page, the region fits either art set: X 512 on a page 2048
            // wide gives 0.25.
            var region = new Rect(sprite.X / width, sprite.Y / height, sprite.Width / width, sprite.Height / height);
            var size = new Vector2(sprite.Width, sprite.Height);
            return new Picture(entry.Key, groups[sprite.Group][sprite.Page - 1], region, size, new Vector4(sprite.Border));
        });
        return new Catalogue(groups, pictures);
    }

    private sealed record Catalogue(Dictionary<string, Material[]> Groups, Dictionary<string, Picture> Pictures);
}

/*
 * Plans one recipe per page and art set, then a JSON index of where each sprite lies. Sprites are
 * read from the folder's sheets, grouped, and packed group by group, all before the first recipe
 * is yielded, so a bad sheet stops the plan early.
 */
using System.Text.Json;

namespace Dunmarrow.Bake;

/// <summary>Turns folders of sprite sheets into atlas pages and the index that finds a sprite by its name.</summary>
internal static class Atlases
{
    public static IEnumerable<Recipe> Plan(string folder, SvgSource shared)
    {
        var groups = ReadSprites(folder, shared).GroupBy(sprite => sprite.Group).ToDictionary(group => group.Key, AtlasPage.Pack);
        foreach (var (group, pages) in groups)
        {
            foreach (var (index, page) in pages.Index())
            {
                foreach (var set in ArtSet.All)
                    yield return page.ToRecipe($"{group}_{index + 1}", set);
            }
        }

        yield return Recipe.ForText("sprites.json", folder, WriteIndex(groups));
    }

    private static IEnumerable<AtlasSprite> ReadSprites(string folder, SvgSource shared)
    {
        var filesByName = new Dictionary<string, string>();
        foreach (var file in SourceFiles.Under(folder, "*.svg"))
        {
            var sheet = SvgSource.Load(file, shared);
            // Without data-group, the first segment of the sheet's name is the group, so "a/b"
            // goes to "a".
            var group = (string?)sheet.Root.Attribute("data-group") ?? SourceFiles.NameOf(file, folder).Split('/')[0];
            foreach (var symbol in sheet.Symbols)
            {
                var sprite = AtlasSprite.Of(sheet, symbol, group);
                // Names must be unique across groups too, since the index is keyed by name alone.
                if (!filesByName.TryAdd(sprite.Name, file))
                    throw sheet.Fault(symbol, $"There is already a sprite of this name in {filesByName[sprite.Name]}.");
                yield return sprite;
            }
        }
    }

    private static string WriteIndex(Dictionary<string, List<AtlasPage>> groups)
    {
        var sprites = new Dictionary<string, object>();
        foreach (var (index, page) in groups.Values.SelectMany(pages => pages.Index()))
        {
            // Page numbers restart at 1 in each group and must match the file names made in Plan.
            // Positions and sizes stay in design pixels, so one index serves every set.
            foreach (var ((name, group, drawing, border), x, y) in page.Sprites)
                sprites[name] = new { group, page = index + 1, x, y, drawing.Width, drawing.Height, border };
        }

        var sizes = groups.ToDictionary(group => group.Key, group => group.Value.Select(page => new { page.Width, page.Height }));
        return JsonSerializer.Serialize(new { groups = sizes, sprites }, JsonSerializerOptions.Web);
    }
}

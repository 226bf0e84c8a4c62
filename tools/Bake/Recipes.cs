/*
 * Gathers the recipes of all planners into the one list that Oven bakes, with paths taken from the
 * layout of the assets folder.
 */
namespace Dunmarrow.Bake;

/// <summary>Everything that is baked: the sounds, which are code, and what an assets folder holds.</summary>
internal static class Recipes
{
    public static IReadOnlyList<Recipe> For(string assets) => [.. Sounds.Plan(), .. FromSources(assets)];

    public static IEnumerable<Recipe> FromSources(string assets)
    {
        var art = Path.Combine(assets, "art");
        // The art planners all receive this source for ids that their own files lack. It has no
        // fallback itself, so the search ends here.
        var shared = SvgSource.Load(Path.Combine(art, "defs.svg"), shared: null);
        return
        [
            .. Atlases.Plan(Path.Combine(art, "atlas"), shared),
            .. Pictures.PlanArtSets(Path.Combine(art, "pictures"), shared),
            .. Pictures.PlanFixed(Path.Combine(art, "fixed"), shared),
            .. Portraits.Plan(Path.Combine(art, "portraits.svg"), shared),
            .. TextTables.Plan(Path.Combine(assets, "text")),
        ];
    }
}

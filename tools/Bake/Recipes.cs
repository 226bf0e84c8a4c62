namespace Dunmarrow.Bake;

/// <summary>Everything that is baked from an assets folder.</summary>
internal static class Recipes
{
    public static IReadOnlyList<Recipe> For(string assets)
    {
        var art = Path.Combine(assets, "art");
        var shared = SvgSource.Load(Path.Combine(art, "defs.svg"), shared: null);
        return
        [
            .. Atlases.Plan(Path.Combine(art, "atlas"), shared),
            .. Pictures.PlanArtSets(Path.Combine(art, "pictures"), shared),
            .. Pictures.PlanFixed(Path.Combine(art, "fixed"), shared),
            .. TextTables.Plan(Path.Combine(assets, "text")),
        ];
    }
}

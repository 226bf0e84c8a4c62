namespace Dunmarrow.Bake;

/// <summary>Pictures that get a file of their own instead of a place in an atlas.</summary>
internal static class Pictures
{
    /// <summary>Each source once for every art set.</summary>
    public static IEnumerable<Recipe> PlanArtSets(string folder, SvgSource shared)
    {
        foreach (var file in SourceFiles.Under(folder, "*.svg"))
        {
            var source = SvgSource.Load(file, shared);
            var drawing = Drawing.Of(source, source.Root);
            foreach (var set in ArtSet.All)
                yield return drawing.ToRecipe(set.FileName(SourceFiles.NameOf(file, folder)), set.Scale);
        }
    }

    /// <summary>Each source, or each symbol of a sheet, at its own size.</summary>
    public static IEnumerable<Recipe> PlanFixed(string folder, SvgSource shared)
    {
        foreach (var file in SourceFiles.Under(folder, "*.svg"))
        {
            var source = SvgSource.Load(file, shared);
            var name = SourceFiles.NameOf(file, folder);
            if (!source.Symbols.Any())
                yield return Drawing.Of(source, source.Root).ToRecipe($"{name}.png");

            var outputFolder = name[..(name.LastIndexOf('/') + 1)];
            foreach (var symbol in source.Symbols)
                yield return Drawing.Of(source, symbol).ToRecipe($"{outputFolder}{source.IdOf(symbol)}.png");
        }
    }
}

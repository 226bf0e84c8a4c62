using Dunmarrow.Bake;

if (args is not [var assets, var output] || !Directory.Exists(assets))
{
    Console.Error.WriteLine("usage: Bake <assets folder> <output folder>");
    return 2;
}

try
{
    var baked = new Oven(output).Bake(Recipes.For(Path.GetFullPath(assets)));
    Console.WriteLine($"Baked {baked.Count} files.");
    return 0;
}
catch (SourceException fault)
{
    // MSBuild and editors recognise this form as an error in that file.
    Console.Error.WriteLine($"{fault.File}: error BAKE: {fault.Message.ReplaceLineEndings(" ")}");
    return 1;
}

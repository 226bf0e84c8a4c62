namespace Dunmarrow.Bake;

/// <summary>A resolution that the art is baked in, as pixels per design pixel.</summary>
internal sealed record ArtSet(string Name, float Scale)
{
    public static readonly IReadOnlyList<ArtSet> All = [new("HD", 1.5f), new("UHD", 2)];

    public string FileName(string picture) => $"{picture}_{Name}.png";
}

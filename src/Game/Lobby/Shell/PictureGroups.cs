namespace Dunmarrow.Game;

/// <summary>Decodes the lobby's pictures ahead of their use, a group of atlas pages at a time, and lets go of them.</summary>
public static class PictureGroups
{
    public const string HALL = "bg_Hall_", STILL_LIFE = "dealer_";

    /// <summary>The groups that stay decoded for the whole run.</summary>
    public static readonly string[] Resident = ["Menu", "Coin", "Setting"];

    private static readonly PerRun<Dictionary<string, Picture?>> singles = new(() => []);

    public static void Decode(string group) => LoadBulkTextures(Atlas.Materials(group), group);

    public static void Release(string group) => DestroyBulkTextures(Atlas.Materials(group));

    public static void LoadBulkTextures(Material[] mats, string textureName)
    {
        for (int i = 0; i < mats.Length; i++)
            LoadTextures(mats[i], $"{textureName}_{i + 1}");
    }

    /// <summary>A page that is missing gets a blank picture, so that nothing waits for it.</summary>
    public static void LoadTextures(Material mat, string textureName) => ArtPages.Load(mat, textureName + "_");

    public static bool HasTexture(Material[] mats) => Array.TrueForAll(mats, mat => mat.MainTexture != null);

    public static void DestroyBulkTextures(Material[] mats)
    {
        foreach (var mat in mats)
            mat.MainTexture = null;
    }

    /// <summary>Frees one page's picture now, instead of leaving it to the collector.</summary>
    public static void DestroyTextures(Material mat)
    {
        mat.MainTexture?.Free();
        mat.MainTexture = null;
        Resources.ReleaseUnused();
    }

    /// <summary>Shows a single picture on a sprite.</summary>
    public static Sprite LoadSprite(Sprite sprite, string name)
    {
        sprite.Picture = LoadSingle(name);
        return sprite;
    }

    /// <summary>One of the large single pictures, such as <see cref="HALL"/>. It is decoded once for all scenes.</summary>
    public static Picture? LoadSingle(string name)
    {
        if (!singles.Value.TryGetValue(name, out var picture) && ArtPages.Whole(name) is { } whole)
            singles.Value[name] = picture = whole;
        return picture;
    }
}

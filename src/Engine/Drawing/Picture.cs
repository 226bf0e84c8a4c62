namespace Dunmarrow.Engine;

/// <summary>What a sprite shows: a region of an atlas page, or a whole texture.</summary>
public sealed class Picture
{
    private readonly Texture? texture;
    private readonly Material? page;

    /// <summary>The whole of a texture, shown at <paramref name="size"/> design pixels, or else pixel for pixel.</summary>
    public Picture(Texture texture, Vector2? size = null)
    {
        this.texture = texture;
        Size = size ?? new Vector2(texture.Width, texture.Height);
    }

    internal Picture(string name, Material page, Rect region, Vector2 size, Vector4 border) =>
        (Name, this.page, Region, Size, Border) = (name, page, region, size, border);

    /// <summary>Plain white, to be tinted.</summary>
    public static Picture Solid { get; } = MakeSolid();

    public string Name { get; } = "";

    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The left, top, right and bottom margins that do not stretch, in design pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>In texture space: 0 to 1 from the top left corner.</summary>
    public Rect Region { get; } = Rect.Unit;

    /// <summary>A page whose group has not been decoded ahead of time is decoded here.</summary>
    public Texture Texture => texture ?? Atlas.TextureOf(page!);

    private static Picture MakeSolid()
    {
        var white = new Texture(1, 1);
        white.SetPixel(0, 0, Color.White);
        return new Picture(white);
    }
}

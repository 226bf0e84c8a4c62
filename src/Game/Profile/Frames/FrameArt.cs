/*
 * Puts a frame's pictures, tints and materials on the child sprites of a portrait. Draw sorts ids
 * into two kinds: special and default frames use the front part alone and keep their own colours,
 * while basic frames use all parts, tinted by tier. Both get their picture from PictureOf, which
 * looks the key up in a fixed cache and loads the texture at first use.
 */
namespace Dunmarrow.Game;

/// <summary>Draws avatar frames. The children of a portrait's sprite are the frame's parts; the portrait is left alone.</summary>
public static class FrameArt
{
    private static readonly PerRun<AvatarFrameSprite[]> cache = new(NewCache);

    // The tiers' tints: for the front part, then for the other parts.
    public static IReadOnlyList<Color> silverColor { get; } = [Color.FromBytes(225, 240, 225), Color.FromBytes(20, 0, 21)];
    public static IReadOnlyList<Color> goldColor { get; } = [Color.FromBytes(225, 209, 116), Color.FromBytes(75, 26, 0)];
    public static IReadOnlyList<Color> blueColor { get; } = [Color.FromBytes(65, 177, 193), Color.FromBytes(52, 43, 88)];
    public static IReadOnlyList<Color> pinkColor { get; } = [Color.FromBytes(172, 72, 132), Color.FromBytes(88, 84, 84)];
    public static IReadOnlyList<Color> redColor { get; } = [Color.FromBytes(154, 64, 64), Color.FromBytes(112, 0, 0)];

    /// <summary>The colour in which the shop writes the level that a frame asks for.</summary>
    public static Color levelColor { get; } = Color.FromBytes(252, 126, 253);

    public static Material basicFrame_Material_1 { get; } = new("Basic frame, front");
    public static Material basicFrame_Material_2 { get; } = new("Basic frame, back");
    public static Material specialFrame_Material { get; } = new("Special frame");

    public static IReadOnlyList<AvatarFrameSprite> avatarFrameSprite => cache.Value;

    /// <summary>Ids come from other players too, so any text is accepted, and only a known one loads a picture.</summary>
    public static void Draw(Sprite portrait, string? id)
    {
        var parts = portrait.Owner.Children.Select(child => child.Get<Sprite>()).OfType<Sprite>();
        // An empty id finds the default frame's row. A null finds no row, so the front part keeps
        // the picture it has.
        if (id is null or "" or ['S', ..])
            DrawUntinted(parts, PictureOf(id));
        else
            DrawBasic(parts, id);
    }

    private static void DrawUntinted(IEnumerable<Sprite> parts, Picture? picture)
    {
        foreach (var part in parts)
        {
            if (part.Owner.Name != Avatar.FRONT)
            {
                // A portrait can be redrawn with another kind of frame, so the parts that a basic
                // frame used are hidden here; DrawBasic shows them again.
                part.Owner.IsActive = false;
                continue;
            }
            part.Picture = picture ?? part.Picture;
            part.Color = Color.White;
            part.Material = specialFrame_Material;
        }
    }

    private static void DrawBasic(IEnumerable<Sprite> parts, string id)
    {
        // An id longer than three characters is read as having a two-digit group: "10_3" gives the
        // picture key "10" and the tier '3' at index 3, while "4_2" gives "4" and the '2' at index
        // 2. An id too short to have a tier yields '\0', which has no tint.
        bool hasLongGroup = id.Length > "1_1".Length;
        var picture = PictureOf(id[..(hasLongGroup ? 2 : 1)]);
        var tints = TintsOf(id.ElementAtOrDefault(hasLongGroup && id[1] == '0' ? 3 : 2));
        foreach (var part in parts)
        {
            bool isFront = part.Owner.Name == Avatar.FRONT;
            part.Owner.IsActive = true;
            part.Picture = picture;
            // Without a known tier the part keeps its present colour.
            part.Color = tints?[isFront ? 0 : 1] ?? part.Color;
            part.Material = isFront ? basicFrame_Material_1 : basicFrame_Material_2;
        }
    }

    private static IReadOnlyList<Color>? TintsOf(char tier) => tier switch
    {
        '1' => silverColor,
        '2' => goldColor,
        '3' => blueColor,
        '4' => pinkColor,
        '5' => redColor,
        _ => null,
    };

    /// <summary>
    /// Only keys that have a row in the cache reach Texture.Load, so an unknown id cannot form a
    /// path. If loading fails, the row stays empty and the next draw tries again.
    /// </summary>
    private static Picture? PictureOf(string? key)
    {
        if (Array.Find(cache.Value, row => row.id == key) is not { } found)
            return null;
        if (found.sprite == null && Texture.Load(PathOf(found.id)) is { } texture)
            found.sprite = new Picture(texture);
        return found.sprite;
    }

    private static string PathOf(string key) => key switch
    {
        "" => "AvatarFrames/Frame_0",
        ['S', .. var number] => $"AvatarFrames/SpecialFrame_{number}",
        _ => $"AvatarFrames/Frame_{key}",
    };

    /// <summary>
    /// Basic frames have one row for each group, not for each tier: "3_1" and "3_5" share the
    /// picture "3" and differ in tint. With 10 specials, the default and 10 groups there are 21
    /// rows.
    /// </summary>
    private static AvatarFrameSprite[] NewCache()
    {
        var specials = Enumerable.Range(1, AvatarFrame.SPECIALS).Select(AvatarFrame.SpecialId);
        var groups = Enumerable.Range(1, AvatarFrame.GROUPS).Select(group => $"{group}");
        return [.. specials.Append("").Concat(groups).Select(key => new AvatarFrameSprite { id = key })];
    }
}

/*
 * Offers FrameArt's materials and drawing as members of GameManager; they only forward, so a
 * change to how frames look belongs in FrameArt.
 */
namespace Dunmarrow.Game;

public sealed partial class GameManager
{
    public static Material basicFrame_Material_1 => FrameArt.basicFrame_Material_1;
    public static Material basicFrame_Material_2 => FrameArt.basicFrame_Material_2;
    public static Material specialFrame_Materials => FrameArt.specialFrame_Material;

    /// <summary>Draws the frame with this id round a portrait.</summary>
    public static void ChangeAvatarFrame(Sprite profileSprite, string? id) => FrameArt.Draw(profileSprite, id);
}

namespace Dunmarrow.Host;

/// <summary>The card room's colours, type and plates, as far as the host's sheets need them.</summary>
internal static class Look
{
    public static readonly Color Night = Color.FromRgb(0x070a13);
    public static readonly Color Brass = Color.FromRgb(0xfbe8a6);
    public static readonly Color Go = Color.FromRgb(0x5fdcae);
    public static readonly Color Gem = Color.FromRgb(0x56c4f5);
    public static readonly Color Ivory = Color.FromRgb(0xf6efdd);
    public static readonly Color Umber = Color.FromRgb(0x2a1c08);

    public static readonly TextStyle Title = new(Font.SerifBold, 34, Brass) { BottomColor = Color.FromRgb(0xd3a340) };
    public static readonly TextStyle Heading = new(Font.SerifBold, 28, Ivory);
    public static readonly TextStyle Strong = new(Font.SansBold, 23, Ivory);
    public static readonly TextStyle Body = new(Font.Sans, 20, Ivory);
    public static readonly TextStyle Caption = new(Font.Sans, 17, Color.FromRgb(0x9fabc7));

    /// <summary>Plates are drawn with this much room for their shadow on every side.</summary>
    private const float SHADOW_ROOM = 12;

    /// <summary>A plate whose visible body has the given size.</summary>
    public static SceneObject AddPlate(this SceneObject parent, string name, string picture, Vector2 place, Vector2 size) =>
        parent.AddSprite(name, picture, place.X, place.Y, size.X + 2 * SHADOW_ROOM, size.Y + 2 * SHADOW_ROOM).Owner;
}

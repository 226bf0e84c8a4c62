namespace Dunmarrow.Game;

/// <summary>The card room's colours and type. No text is smaller than <see cref="Caption"/>.</summary>
public static class Theme
{
    public static readonly Color Night = Color.FromRgb(0x070a13);
    public static readonly Color BrassLight = Color.FromRgb(0xfbe8a6);
    public static readonly Color Brass = Color.FromRgb(0xe2b650);
    public static readonly Color Go = Color.FromRgb(0x35b98b);
    public static readonly Color Stop = Color.FromRgb(0xd4525c);
    public static readonly Color Gem = Color.FromRgb(0x56c4f5);
    public static readonly Color Ivory = Color.FromRgb(0xf6efdd);
    public static readonly Color Quiet = Color.FromRgb(0x9fabc7);

    /// <summary>For text on ivory.</summary>
    public static readonly Color Ink = Color.FromRgb(0x171c2b);

    /// <summary>For text on brass.</summary>
    public static readonly Color Umber = Color.FromRgb(0x2a1c08);

    /// <summary>The tint of whatever is locked, or not running.</summary>
    public static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    public static readonly Color TextShadow = Color.Black.WithAlpha(0.4f);

    public static readonly TextStyle Title = new(Font.SerifBold, 36, BrassLight)
    {
        BottomColor = Color.FromRgb(0xd3a340),
        Shadow = TextShadow,
    };

    public static readonly TextStyle Heading = new(Font.SerifBold, 26, Ivory);
    public static readonly TextStyle Strong = new(Font.SansBold, 22, Ivory);
    public static readonly TextStyle Body = new(Font.Sans, 20, Ivory);
    public static readonly TextStyle Amount = new(Font.SansBold, 24, BrassLight);
    public static readonly TextStyle Caption = new(Font.Sans, 16, Quiet);
}

/// <summary>The scene layers, each filmed by cameras of its own.</summary>
public static class Layers
{
    public const int LOBBY = 0, LOBBY_EFFECTS = 1, TABLE = 8, TABLE_CONTROLS = 9, OVERLAY = 20;

    /// <summary>The lobby's view is 10 units high.</summary>
    public const float LOBBY_PIXELS_PER_UNIT = Screen.DESIGN_HEIGHT / 10f;

    /// <summary>Above the table's cameras and the lobby's.</summary>
    public const int OVERLAY_CAMERA_ORDER = 50;
}

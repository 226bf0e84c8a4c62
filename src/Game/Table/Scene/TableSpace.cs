namespace Dunmarrow.Game;

/// <summary>
/// The table's world. The camera rests looking along z and the table is tilted towards it, so whatever stands unturned
/// is upright on screen. Places are given as the design pixels at which the resting camera shows them.
/// </summary>
internal static class TableSpace
{
    public const float FIELD_OF_VIEW = 60;

    /// <summary>Degrees by which the table top leans back from facing the camera.</summary>
    public const float TILT = 28;

    /// <summary>From the camera to the centre; it sets how large a chip, ten units wide, looks.</summary>
    private const float DISTANCE = 170;

    public static readonly Vector3 Centre = new(0, 100, 55);
    public static readonly Vector3 Eye = Centre - DISTANCE * Vector3.UnitZ;

    /// <summary>Where the cards are dealt from and the commission goes, on screen.</summary>
    public static readonly Vector2 DealerSpot = new(0, 194);

    private static readonly float focalLength = Screen.DESIGN_HEIGHT / 2f / MathF.Tan(float.DegreesToRadians(FIELD_OF_VIEW / 2));
    private static readonly float slope = MathF.Tan(float.DegreesToRadians(TILT));

    /// <summary>An upright object on the table top, whose children are laid out in design pixels.</summary>
    public static SceneObject AddStand(this SceneObject world, string name, Vector2 onScreen, int elevation = 0)
    {
        float depth = DISTANCE / (1 - slope * onScreen.Y / focalLength);
        var stand = world.AddChild(name);
        stand.Elevation = elevation;
        stand.Transform.LocalPosition = Eye + new Vector3(onScreen / focalLength, 1) * depth;
        stand.Transform.LocalScale = new Vector3(depth / focalLength);
        return stand;
    }

    /// <summary>A child that a camera always shows as the whole design screen.</summary>
    public static SceneObject AddScreenFiller(this Camera camera, string name)
    {
        var filler = camera.Owner.AddChild(name);
        filler.Transform.LocalPosition = focalLength * Vector3.UnitZ;
        return filler;
    }
}

/// <summary>What lies over what on the table.</summary>
internal static class TableOrder
{
    public const int ROOM = -20, TABLE = -10, CHIPS = 10, BOARD = 30, AMOUNTS = 40, SEATS = 70, HUMAN = 100, NOTICES = 120;
}

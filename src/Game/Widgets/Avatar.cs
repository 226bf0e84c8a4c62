namespace Dunmarrow.Game;

/// <summary>A player's round portrait with the two parts of an avatar frame as its children.</summary>
public static class Avatar
{
    public const string FRONT = "front_Frame", BACK = "back_Frame";

    /// <summary>A frame picture is 200 pixels wide around a portrait of 129.</summary>
    private const float FRAME_RATIO = 200f / 129;

    /// <summary>The back part shows as a dark rim around the front.</summary>
    private const float BACK_RATIO = 1.045f;

    /// <summary>An empty picture object; a frame's ornaments reach about a quarter of the diameter beyond it.</summary>
    public static Sprite AddAvatar(this SceneObject parent, string name, float x, float y, float diameter)
    {
        var portrait = parent.AddSprite(name, null, x, y, diameter, diameter);
        portrait.IsRound = true;
        float frame = diameter * FRAME_RATIO;
        portrait.Owner.AddSprite(BACK, null, 0, 0, frame * BACK_RATIO, frame * BACK_RATIO);
        portrait.Owner.AddSprite(FRONT, null, 0, 0, frame, frame);
        return portrait;
    }
}

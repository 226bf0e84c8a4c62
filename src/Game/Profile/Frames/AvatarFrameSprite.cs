namespace Dunmarrow.Game;

/// <summary>One row of the frame pictures' cache. It has no picture until it is first drawn.</summary>
public sealed class AvatarFrameSprite
{
    public Picture? sprite { get; set; }

    /// <summary>A special frame's id, a basic frame's group number, or empty for the default frame.</summary>
    public string id { get; set; } = "";
}

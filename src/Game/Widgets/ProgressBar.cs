namespace Dunmarrow.Game;

/// <summary>A track with a fill that shows a share from 0 to 1.</summary>
public sealed class ProgressBar(Sprite fill) : Component
{
    public Sprite Fill => fill;

    public float Value
    {
        get => fill.Crop.Width;
        set => fill.Crop = new Rect(0, 0, value > 0 ? Math.Min(value, 1) : 0, 1);
    }
}

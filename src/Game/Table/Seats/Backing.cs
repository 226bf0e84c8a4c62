namespace Dunmarrow.Game;

/// <summary>
/// A dark shape behind a sprite, solid until that has faded to half. So a seat that is out of the hand looks dimmed, and
/// the table's rail does not show through its name and its portrait.
/// </summary>
internal sealed class Backing(Sprite front, Sprite shape) : Component
{
    /// <summary>Backs a sprite with the outline of a picture, stretched to its size.</summary>
    public static void Add(Sprite front, string outline)
    {
        var shape = front.Owner.AddSprite("Backing", outline, 0, 0, front.Size.X, front.Size.Y);
        shape.SortingOrder = front.SortingOrder - 1;
        shape.Owner.Add(new Backing(front, shape));
    }

    protected override void OnAfterUpdate() => shape.Color = Theme.Night.WithAlpha(Math.Min(1, 2 * front.Alpha));
}

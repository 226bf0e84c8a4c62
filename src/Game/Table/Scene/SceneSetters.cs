namespace Dunmarrow.Game;

/// <summary>Gives its object's renderer a sorting order as the scene starts.</summary>
public sealed class RendererSort : Component
{
    public int sortingOrder { get; init; }

    protected override void OnStart() => Owner.Get<Renderer>()?.SortingOrder = sortingOrder;
}

/// <summary>Widens its object's sprite by half of what the screen is wider than the one it was laid out for.</summary>
public sealed class AutoAdjustSprite : Component
{
    public Vector2 resolution { get; init; } = new(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);

    protected override void OnStart() =>
        Owner.Get<Sprite>()?.Size += new Vector2((resolution.Y / Screen.Height * Screen.Width - resolution.X) / 2, 0);
}

/// <summary>Gives its object's camera a sort mode as the scene starts.</summary>
public sealed class CameraSetting : Component
{
    public SortMode sortMode { get; init; }

    protected override void OnStart() => Owner.Get<Camera>()?.SortMode = sortMode;
}

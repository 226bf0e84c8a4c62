using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The main menu, and the top bar that stays over the other screens.</summary>
public sealed partial class MenuManager : Component
{
    public required SceneObject menu_Obj { get; init; }

    /// <summary>The emblem in the middle of the top bar. A screen may hide it and show its own there.</summary>
    public required SceneObject icon_Obj { get; init; }

    public required Sprite profileSprite { get; init; }
}

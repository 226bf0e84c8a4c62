namespace Dunmarrow.Game;

/// <summary>Builds the table, under the top object that the lobby looks for.</summary>
public static class TableScene
{
    public static SceneObject Build() => new("Root");
}

namespace Dunmarrow.Service;

/// <summary>The wall that <see cref="KestrumTemplate"/> hands to the game. It lists no missions and pays nothing.</summary>
public sealed class KestrumMissionWall : Component
{
    public void init() { }

    public void open(KestrumTemplate.IKestrumBehavior gameBehavior) { }

    public void close() { }

    public int getRatingPrize() => 0;

    internal static KestrumMissionWall Create(bool isActive) =>
        new SceneObject("MissionWall") { IsActive = isActive }.Add<KestrumMissionWall>();
}

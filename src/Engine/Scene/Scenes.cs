namespace Dunmarrow.Engine;

/// <summary>A scene is a method that builds objects. Loads are carried out at the start of the next frame.</summary>
public static class Scenes
{
    private static readonly PerRun<List<(string Name, Action Build)>> known = new(() => []);
    private static readonly PerRun<Queue<(int Index, bool Replaces)>> requested = new(() => new());

    /// <summary>A scene's index is its place in the order of registration.</summary>
    public static void Register(string name, Action build) => known.Value.Add((name, build));

    /// <summary>Replaces every top object that is not kept across scenes.</summary>
    public static void Load(int index) => Request(index, $"{index}", replaces: true);

    public static void LoadOnTop(string name) =>
        Request(known.Value.FindIndex(scene => scene.Name == name), name, replaces: false);

    internal static bool IsLoadRequested => requested.Existing is { Count: > 0 };

    internal static void LoadRequested()
    {
        for (int count = requested.Value.Count; count > 0; count--)
        {
            var (index, replaces) = requested.Value.Dequeue();
            if (replaces)
                Runtime.Current.World.Roots.FindAll(root => !root.IsKeptAcrossScenes).ForEach(root => root.DestroyNow());
            Log.Guard(known.Value[index].Build);
        }
    }

    private static void Request(int index, string name, bool replaces)
    {
        if (index >= 0 && index < known.Value.Count)
            requested.Value.Enqueue((index, replaces));
        else
            Log.Missing("scene", name);
    }
}

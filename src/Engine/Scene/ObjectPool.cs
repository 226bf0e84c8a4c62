namespace Dunmarrow.Engine;

/// <summary>Hands out and takes back rows and cards by template name, so each is built only once.</summary>
public sealed class ObjectPool
{
    /// <summary>The method called, on any component that has it, each time an object is handed out.</summary>
    public const string ON_SPAWNED = "OnSpawned";

    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<SceneObject, Template> lent = [];

    /// <summary><paramref name="build"/> makes one object under the parent that it is given.</summary>
    public void Register(string template, Func<SceneObject, SceneObject> build) => templates[template] = new(build, []);

    public SceneObject Spawn(string template, SceneObject parent)
    {
        var source = templates[template];
        SceneObject? item = null;
        while (!item.Exists())
            item = source.Spare.TryPop(out var spare) ? spare : source.Build(parent);
        item.SetParent(parent, keepWorldPose: false);
        item.IsActive = true;
        lent[item] = source;
        item.TrySend(ON_SPAWNED);
        return item;
    }

    /// <summary>Hides the object where it is, to be handed out again.</summary>
    public void Despawn(SceneObject item)
    {
        if (!lent.Remove(item, out var source))
            return;
        item.IsActive = false;
        source.Spare.Push(item);
    }

    public void DespawnAll()
    {
        foreach (var item in lent.Keys.ToArray())
            Despawn(item);
    }

    private sealed record Template(Func<SceneObject, SceneObject> Build, Stack<SceneObject> Spare);
}

namespace Dunmarrow.Engine;

/// <summary>
/// The one component of its kind in a run, on an object of its own: made on first use, and again if that object is
/// destroyed. Keep it in a static readonly field.
/// </summary>
public sealed class Singleton<T> where T : Component, new()
{
    private readonly string name;
    private readonly bool isKeptAcrossScenes;
    private T? value;

    public Singleton(string name, bool isKeptAcrossScenes)
    {
        (this.name, this.isKeptAcrossScenes) = (name, isKeptAcrossScenes);
        Runtime.Stopped += () => value = null;
    }

    public T Value => Existing ?? (value = new SceneObject(name) { IsKeptAcrossScenes = isKeptAcrossScenes }.Add<T>());

    /// <summary>The component while it lives, else null.</summary>
    public T? Existing => value.Exists() ? value : null;
}

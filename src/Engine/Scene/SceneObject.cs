using System.Diagnostics.CodeAnalysis;

namespace Dunmarrow.Engine;

/// <summary>A named node of the scene tree, with a transform and any number of components.</summary>
public sealed class SceneObject
{
    private bool isActive = true;

    /// <summary>Makes an object at its parent's origin, with its parent's layer and pixel density.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        PixelsPerUnit = parent?.PixelsPerUnit ?? 1;
        IsActiveInScene = parent?.IsActiveInScene ?? true;
        Siblings.Add(this);
        Runtime.Current.World.ObjectCount++;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31. A camera draws, and its rays hit, the layers of its mask.</summary>
    public int Layer { get; set; }

    /// <summary>
    /// How many design pixels make one local unit. Sprites, labels, colliders and layout are all measured in design
    /// pixels, so the same widget serves a scene of any scale.
    /// </summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>Multiplies the alpha of everything drawn on and under this object.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Lifts this object and all under it: added to their sorting orders, and hit first by rays.</summary>
    public int Elevation { get; set; }

    /// <summary>A top object with this set survives <see cref="Scenes.Load"/>.</summary>
    public bool IsKeptAcrossScenes { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => ChildList;
    public IReadOnlyList<Component> Components => ComponentList;
    public bool IsAlive { get; private set; } = true;

    /// <summary>This object's own switch; it shows and runs only when its ancestors are active too.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            RefreshActive();
        }
    }

    public bool IsActiveInScene { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal List<SceneObject> ChildList { get; } = [];
    internal List<Component> ComponentList { get; } = [];
    internal Renderer? Renderer { get; private set; }
    internal ClipArea? ClipArea { get; private set; }

    private List<SceneObject> Siblings => Parent?.ChildList ?? Runtime.Current.World.Roots;

    /// <summary>The top objects of every loaded scene.</summary>
    public static IReadOnlyList<SceneObject> Roots => Runtime.Current.World.Roots;

    /// <summary>Every object of every loaded scene, in tree order, inactive ones included.</summary>
    public static IEnumerable<SceneObject> All() => Runtime.Current.World.Roots.SelectMany(root => root.Tree());

    /// <summary>The first active object with this name.</summary>
    public static SceneObject? Find(string name) => All().FirstOrDefault(found => found.IsActiveInScene && found.Name == name);

    /// <summary>The child with this name, active or not; "a/b" goes further down.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? found = this;
        foreach (string name in path.Split('/'))
            found = found?.ChildList.Find(child => child.Name == name);
        return found;
    }

    /// <summary>This object and then its descendants, depth first, inactive ones included.</summary>
    public IEnumerable<SceneObject> Tree() => ChildList.SelectMany(child => child.Tree()).Prepend(this);

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Adds a component. An object draws one thing: a second sprite or label goes on a child.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component is Renderer renderer)
            Renderer = Renderer == null ? renderer : throw new InvalidOperationException($"{Path} already draws something.");
        ClipArea ??= component as ClipArea;
        ComponentList.Add(component);
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The component of the nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Parent?.Get<T>() ?? Parent?.GetAbove<T>();

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The components of this object and its descendants, inactive ones included.</summary>
    public IEnumerable<T> GetAll<T>() => Tree().SelectMany(node => node.ComponentList.OfType<T>());

    /// <summary>
    /// Calls the named method on every component that has it, active or not. A name that nobody receives is logged as
    /// missing; an empty name or a destroyed object means that no answer is wanted.
    /// </summary>
    public void Send(string? method, object? argument = null)
    {
        if (IsAlive && !string.IsNullOrEmpty(method) && !TrySend(method, argument))
            Log.Missing("receiver", $"{Path}.{method}");
    }

    /// <summary>Like <see cref="Send"/>, for a notice that nobody has to listen to.</summary>
    public bool TrySend(string method, object? argument = null)
    {
        bool isReceived = false;
        for (int i = 0; i < ComponentList.Count; i++)
            isReceived |= Messages.Deliver(ComponentList[i], method, argument);
        return isReceived;
    }

    /// <summary>Moves this object to the end of another parent's children.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (!IsAlive)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot go under itself.");
        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Transform.Invalidate();
        if (keepWorldPose)
            Transform.SetWorldPose(position, rotation, scale);
        RefreshActive();
    }

    /// <summary>Copies this tree, with what it draws and its colliders, to the same local pose under a parent.</summary>
    public SceneObject Duplicate(SceneObject? parent)
    {
        SceneObject[] children = [.. ChildList];
        var copy = new SceneObject(Name, parent)
        {
            Tag = Tag,
            Layer = Layer,
            PixelsPerUnit = PixelsPerUnit,
            Opacity = Opacity,
            Elevation = Elevation,
            IsActive = IsActive,
        };
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalEuler = Transform.LocalEuler;
        copy.Transform.LocalScale = Transform.LocalScale;
        foreach (var component in ComponentList)
        {
            if (component.Copy() is { } twin)
                copy.Add(twin).IsEnabled = component.IsEnabled;
        }
        foreach (var child in children)
            child.Duplicate(copy);
        return copy;
    }

    /// <summary>Destroys this object and its descendants at the end of the frame, before it is drawn.</summary>
    public void Destroy() => Runtime.Current.World.Doom(this);

    public void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        RefreshActive();
        foreach (var child in ChildList.ToArray())
            child.DestroyNow();
        foreach (var component in ComponentList.ToArray())
            component.Remove();
        Siblings.Remove(this);
        Runtime.Current.World.ObjectCount--;
    }

    public override string ToString() => Path;

    internal void Forget(Component component)
    {
        ComponentList.Remove(component);
        if (Renderer == component)
            Renderer = null;
        if (ClipArea == component)
            ClipArea = null;
        Runtime.Current.World.NoteRemoval();
    }

    private void RefreshActive()
    {
        bool shouldBeActive = IsAlive && isActive && (Parent?.IsActiveInScene ?? true);
        if (shouldBeActive == IsActiveInScene)
            return;
        IsActiveInScene = shouldBeActive;
        for (int i = 0; i < ComponentList.Count; i++)
            ComponentList[i].RefreshRunning();
        for (int i = 0; i < ChildList.Count; i++)
            ChildList[i].RefreshActive();
    }
}

/// <summary>A reference outlives its object, so "is it there?" asks both.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsAlive: true };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is { IsAlive: true };
}

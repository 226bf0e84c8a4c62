namespace Dunmarrow.Actions;

/// <summary>An instant change to the object it was made for, whichever object it runs on. A dead object is left alone.</summary>
public abstract class ObjectAction(SceneObject? subject) : InstantAction
{
    public sealed override void update(float time)
    {
        if (subject.Exists())
            Apply(subject);
    }

    protected abstract void Apply(SceneObject subject);
}

/// <summary>Shows or hides an object.</summary>
public sealed class SetActive(SceneObject? target, bool value) : ObjectAction(target)
{
    public static SetActive Create(SceneObject? target, bool value) => new(target, value);

    protected override void Apply(SceneObject subject) => subject.IsActive = value;
}

/// <summary>Destroys an object, at once or at the end of the frame.</summary>
public sealed class DestroyObject(SceneObject? target, bool immediate) : ObjectAction(target)
{
    public static DestroyObject Create(SceneObject? target, bool immediate) => new(target, immediate);

    protected override void Apply(SceneObject subject)
    {
        if (immediate)
            subject.DestroyNow();
        else
            subject.Destroy();
    }
}

/// <summary>Places an object.</summary>
public sealed class SetPosition(SceneObject? target, Vector3 position, CoordinateSpace coord) : ObjectAction(target)
{
    public static SetPosition Create(SceneObject? target, Vector3 position, CoordinateSpace coord) =>
        new(target, position, coord);

    protected override void Apply(SceneObject subject) => subject.Transform.Place(coord, position);
}

/// <summary>Sets an object's Euler angles.</summary>
public sealed class SetRotation(SceneObject? target, Vector3 eulerAngles, CoordinateSpace coord) : ObjectAction(target)
{
    public static SetRotation Create(SceneObject? target, Vector3 eulerAngles, CoordinateSpace coord) =>
        new(target, eulerAngles, coord);

    protected override void Apply(SceneObject subject) => subject.Transform.Turn(coord, eulerAngles);
}

/// <summary>Sets an object's local scale.</summary>
public sealed class SetScale(SceneObject? target, Vector3 scale) : ObjectAction(target)
{
    public static SetScale Create(SceneObject? target, Vector3 scale) => new(target, scale);

    protected override void Apply(SceneObject subject) => subject.Transform.LocalScale = scale;
}

namespace Dunmarrow.Harness;

// What a player does and sees. An object is given by its name or by the end of its path, such as "3/btn_Level".
public sealed partial class Stage
{
    public static IEnumerable<SceneObject> FindAll(string path)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        return SceneObject.All().Where(found =>
            found.IsActiveInScene && found.Name == name && $"/{found.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
    }

    /// <summary>Where an object, or the middle of its collider, is on screen; null when no camera shows it.</summary>
    public static Vector2? ScreenPoint(SceneObject target) => Camera.Showing(target.Layer)
        ?.WorldToScreen(target.Transform.ToWorldPoint(target.Get<Collider>()?.Center ?? Vector3.Zero)).AsVector2();

    /// <summary>Whether a click on the middle of the object would reach it.</summary>
    public static bool IsReachable(SceneObject target) => target.Get<Collider>() is { IsRunning: true } collider
        && ScreenPoint(target) is { } point && Clickable.FrontmostAt(point) == collider;

    public SceneObject Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new StageException($"No active object \"{path}\".");

    public bool IsShown(string path) => FindAll(path).Any(IsVisible);

    public bool CanClick(string path) => FindAll(path).Any(IsReachable);

    /// <summary>The text of the first label on or under an object.</summary>
    public string TextOf(string path) => Find(path).GetAll<Label>().First(label => label.IsRunning).Text;

    /// <summary>The text of every label that a camera shows.</summary>
    public List<string> ShownTexts() => [.. SceneObject.All()
        .Where(IsVisible)
        .Select(found => found.Get<Label>())
        .OfType<Label>()
        .Where(label => label is { IsRunning: true, Alpha: > 0, Text.Length: > 0 })
        .Select(label => label.Text)];

    /// <summary>Clicks through the real hit test, and throws when something else lies in front.</summary>
    public void Click(string path)
    {
        var target = FindAll(path).FirstOrDefault(IsReachable) ?? Find(path);
        if (!IsReachable(target))
        {
            var inFront = ScreenPoint(target) is { } point ? Clickable.FrontmostAt(point)?.Owner : null;
            throw new StageException($"A click on {target} would reach {inFront?.Path ?? "nothing"}.");
        }
        Click(ScreenPoint(target).GetValueOrDefault());
    }

    public void Click(Vector2 screen) => Drag(screen, screen, frames: 1);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Feed.Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.Feed.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Input.Feed.Release(to);
        Step(2);
    }

    /// <summary>Drags from an object by an offset in screen pixels.</summary>
    public void Drag(string path, Vector2 offset, int frames = 10)
    {
        var from = ScreenPoint(Find(path)) ?? throw new StageException($"No camera shows \"{path}\".");
        Drag(from, from + offset, frames);
    }

    public void PressBack()
    {
        Input.Feed.PressBack();
        Step();
    }

    /// <summary>Types into the open text entry and presses Enter.</summary>
    public void Type(string text)
    {
        var entry = TextEntry.Current ?? throw new StageException("No text entry is open.");
        entry.Type(text);
        Step();
        entry.Submit();
        Step();
    }

    /// <summary>Whether it and all above it are active and opaque, and a camera shows its layer.</summary>
    public static bool IsVisible(SceneObject target)
    {
        for (var node = target; node != null; node = node.Parent)
        {
            if (!node.IsActive || node.Opacity <= 0)
                return false;
        }
        return Camera.Showing(target.Layer) != null;
    }
}

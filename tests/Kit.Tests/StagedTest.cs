namespace Dunmarrow.Kit.Tests;

/// <summary>A test on a fresh runtime.</summary>
public abstract class StagedTest : IDisposable
{
    private const float TOLERANCE = 1e-3f;

    protected Stage Stage { get; } = new();

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject NewObject(float x = 0, float y = 0, float z = 0, SceneObject? parent = null) =>
        new("object", parent) { Transform = { LocalPosition = new Vector3(x, y, z) } };

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < TOLERANCE, $"Expected {expected}, not {actual}.");

    protected static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Size, actual.Size) < TOLERANCE,
        $"Expected {expected}, not {actual}.");

    /// <summary>What the last frame shows at a world point, as a camera sees it.</summary>
    protected static Color ColorAt(Camera camera, float x, float y)
    {
        var pixel = camera.WorldToScreen(new Vector3(x, y, 0));
        return Screen.Capture().GetPixel((int)pixel.X, Screen.Height - 1 - (int)pixel.Y);
    }
}

/// <summary>Keeps the arguments of the calls by name that reach its object.</summary>
internal sealed class Inbox : Component
{
    public List<object?> Received { get; } = [];

    public void Receive(object? argument) => Received.Add(argument);
}

namespace Dunmarrow.Kit.Tests;

/// <summary>A stage with a camera that shows 10 units from top to bottom at z = 0, and fingers placed in those units.</summary>
public abstract class TouchTest : StagedTest
{
    protected TouchTest()
    {
        Camera = new SceneObject("camera") { Tag = "MainCamera" }.Add(new Camera { FieldOfView = 90 });
        Camera.Transform.Position = new Vector3(0, 0, -5);
    }

    protected Camera Camera { get; }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");

    /// <summary>Puts an area on a new object, and lets it register.</summary>
    protected T Place<T>(T area, Vector3 position = default, SceneObject? parent = null) where T : GTouch
    {
        new SceneObject("area", parent).Add(area).Transform.Position = position;
        Stage.Step();
        return area;
    }

    protected Vector2 OnScreen(float x, float y) => Camera.WorldToScreen(new Vector3(x, y, 0)).AsVector2();

    protected void Press(float x, float y, int finger = 0) => Feed(Input.Feed.Press, x, y, finger);

    protected void Move(float x, float y, int finger = 0) => Feed(Input.Feed.Move, x, y, finger);

    protected void Release(float x, float y, int finger = 0) => Feed(Input.Feed.Release, x, y, finger);

    private void Feed(Action<Vector2, int> send, float x, float y, int finger)
    {
        send(OnScreen(x, y), finger);
        Stage.Step();
    }
}

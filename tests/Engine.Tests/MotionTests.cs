/*
 * Checks colliders, triggers, swept moves and ray casts against distances worked out by hand.
 * Tests place objects through At, step the stage where time matters, and read what a Sensor beside
 * the trigger wrote down; moves and casts are called directly and need no step.
 */
namespace Dunmarrow.Engine.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The sphere overlaps the box while their centres are less than 1 apart, a stretch of 2 units
    /// that takes 0.08 seconds at a speed of 25. That is under two frames of 0.05 but sixteen of
    /// 0.005, so four dots at both rates show that overlaps are counted in fixed steps, not in
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.05f)]
    public void ABodyPassesThroughATriggerAlikeAtAnyFrameRate(float frame)
    {
        var sensor = At(0, 0).Add(new BoxCollider { IsTrigger = true }).Owner.Add<Sensor>();
        At(-2.1f, 0).Add<SphereCollider>().Owner.Add(new MovingBody { Velocity = new Vector3(25, 0, 0) });
        stage.Step((int)(1 / frame), frame);
        Assert.Equal("<....>", sensor.Heard);
    }

    /// <summary>
    /// With sides of 1, a turned box reaches 0.707 towards a corner. At 1.1 along x that closes the
    /// gap (0.5 + 0.707 = 1.207); at (0.9, 0.9) the centres are 1.273 apart, so the turned box
    /// comes free.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 0, 0, false)]
    [InlineData(1.1f, 0, 45, true)]
    [InlineData(0.9f, 0.9f, 0, true)]
    [InlineData(0.9f, 0.9f, 45, false)]
    public void BoxesOverlapAsTheyAreTurned(float x, float y, float turn, bool overlaps)
    {
        var sensor = At(0, 0).Add(new BoxCollider { IsTrigger = true }).Owner.Add<Sensor>();
        At(x, y).Add<BoxCollider>().Transform.Euler = new Vector3(0, 0, turn);
        stage.Step(seconds: 0.03f);
        Assert.Equal(overlaps ? "<." : "", sensor.Heard);
    }

    [Fact]
    public void AFastMoverSlidesAlongAThinWallAndIgnoresTriggers()
    {
        At(1, 0).Add(new BoxCollider { Size = new Vector3(0, 500, 500), IsTrigger = true });
        // The wall has no thickness and the move ends far beyond it, so only a check along the
        // whole path finds it. The mover stops half its width short, at 4.5, and keeps its
        // movement along y.
        At(5, 0).Add(new BoxCollider { Size = new Vector3(0, 500, 500) });
        var mover = At(0, 0).Add<SolidMover>();
        mover.Move(new Vector3(100, 20, 0));
        Assert.Equal(4.5, mover.Transform.Position.X, 0.01);
        Assert.Equal(20, mover.Transform.Position.Y, 0.01);
    }

    /// <summary>
    /// The radius is 0.5: a ray from 5 away meets the sphere after 4.5, one that starts inside
    /// meets it at 0, and one 0.6 to the side or pointing away finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -5, 4.5f)]
    [InlineData(0, 0, 0f)]
    [InlineData(0.6f, -5, null)]
    [InlineData(0, 5, null)]
    public void RaysMeetASphere(float x, float z, float? distance) =>
        Assert.Equal(distance, At(0, 0).Add<SphereCollider>().Cast(new Ray(new Vector3(x, 0, z), Vector3.UnitZ))?.Distance);

    private static SceneObject At(float x, float y) => new SceneObject("object").MoveTo(x, y);

    private sealed class Sensor : Component, IOverlapListener
    {
        public string Heard { get; private set; } = "";

        public void OnOverlapBegin(Collider trigger, Collider other) => Heard += "<";

        public void OnOverlap(Collider trigger, Collider other) => Heard += ".";

        public void OnOverlapEnd(Collider trigger, Collider other) => Heard += ">";
    }
}

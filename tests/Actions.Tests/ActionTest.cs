namespace Dunmarrow.Actions.Tests;

/// <summary>A stage with one object to animate. Frames last 1/16 s, so every time in a test is exact.</summary>
public abstract class ActionTest : IDisposable
{
    protected const float TICK = 1f / 16;

    protected ActionTest() => Actor = new SceneObject("actor");

    protected Stage Stage { get; } = new();
    protected SceneObject Actor { get; }
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");

    protected void Tick(int frames = 1) => Stage.Step(frames, TICK);

    /// <summary>Starts an action on the actor and takes its first step, which shows progress 0.</summary>
    protected void Start(SceneAction? action)
    {
        ActionRunner.RunAction(Actor, action);
        Tick();
    }

    protected void Play(SceneAction? action)
    {
        Start(action);
        Stage.Until(() => ActionRunner.NumberOfRunningActions(Actor) == 0);
    }

    protected CallAction Note(string text) => CallAction.Create(() => Events.Add(text));

    /// <summary>Records the progress that it is given.</summary>
    protected sealed class Probe(float duration) : IntervalAction(duration)
    {
        public List<float> Seen { get; } = [];

        public override void update(float time) => Seen.Add(time);
    }

    /// <summary>Receives calls by name.</summary>
    protected sealed class Inbox : Component
    {
        public List<object?> Received { get; } = [];

        public void Take(object? value) => Received.Add(value);
    }
}

namespace Dunmarrow.Engine;

/// <summary>
/// Layers that are each in one named state, a clip, until told otherwise. A layer starts in its first state and rests at
/// the end of one that does not loop. Where two layers move the same thing, the later one wins.
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly List<Layer> layers = [];

    public float Speed { get; set; } = 1;

    public StateAnimator AddLayer(Clip firstState, params Clip[] otherStates)
    {
        var layer = new Layer([firstState, .. otherStates]);
        layers.Add(layer);
        layer.Enter(firstState);
        return this;
    }

    /// <summary>The state that a layer is in; null when there is no such layer.</summary>
    public Clip? StateOf(int layer) => layers.ElementAtOrDefault(layer)?.State;

    /// <summary>Starts a state from its beginning, on the first layer that has it.</summary>
    public void Play(string name)
    {
        foreach (var layer in layers)
        {
            if (layer.Find(name) is not { } state)
                continue;
            layer.Enter(state);
            return;
        }
        Log.Missing("state", $"{Owner.Path}.{name}");
    }

    protected internal override bool IsBusy => layers.Exists(static layer => layer.IsMoving);

    protected internal override void OnAfterUpdate()
    {
        foreach (var layer in layers)
            layer.Advance(Clock.Delta * Speed);
    }

    private sealed class Layer(Clip[] states)
    {
        private float time;

        public Clip State { get; private set; } = states[0];

        public Clip? Find(string name) => Array.Find(states, state => state.Name == name);

        /// <summary>A looping state moves for ever; another rests at its end.</summary>
        public bool IsMoving => State.IsLooping || time < State.Length;

        public void Enter(Clip state)
        {
            (State, time) = (state, 0);
            state.Begin();
            state.Sample(time, 1);
        }

        public void Advance(float seconds)
        {
            time = State.IsLooping ? State.Wrap(time + seconds) : Math.Clamp(time + seconds, 0, State.Length);
            State.Sample(time, 1);
        }
    }
}

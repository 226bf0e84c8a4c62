namespace Dunmarrow.Engine;

/// <summary>How a value travels to a key from the one before it.</summary>
public enum Ease
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Eases out past the key and settles back.</summary>
    Overshoot,

    /// <summary>Holds, and jumps at the key.</summary>
    Step,
}

/// <summary>A value at a time in seconds. Written as a tuple: (0.2f, 1) or (0.2f, 1, Ease.Out).</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A named animation: tracks of keys, each bound to one number of one object. A track whose first key is later than
/// time 0 starts from whatever value it finds when the clip is played.
/// </summary>
public sealed class Clip(string name, bool isLooping = false)
{
    private readonly List<KeyTrack> tracks = [];

    public string Name => name;
    public bool IsLooping => isLooping;
    public float Length { get; private set; }

    public Clip Track(Func<float> get, Action<float> set, params Key[] keys)
    {
        tracks.Add(new KeyTrack(get, set, keys));
        return Lasting(keys[^1].Time);
    }

    /// <summary>Makes the clip at least this long.</summary>
    public Clip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    /// <summary>The local x, in design pixels.</summary>
    public Clip X(SceneObject target, params Key[] keys) =>
        Track(() => target.Place().X, x => target.MoveTo(x, target.Place().Y), keys);

    /// <summary>The local y, in design pixels.</summary>
    public Clip Y(SceneObject target, params Key[] keys) =>
        Track(() => target.Place().Y, y => target.MoveTo(target.Place().X, y), keys);

    public Clip Scale(SceneObject target, params Key[] keys) =>
        Track(() => target.Transform.LocalScale.X, scale => target.Transform.LocalScale = new Vector3(scale, scale, 1), keys);

    /// <summary>The turn about z, in degrees anticlockwise.</summary>
    public Clip Turn(SceneObject target, params Key[] keys) => Track(
        () => Angles.Delta(0, target.Transform.LocalEuler.Z),
        angle => target.Transform.LocalEuler = target.Transform.LocalEuler with { Z = angle },
        keys);

    public Clip Opacity(SceneObject target, params Key[] keys) =>
        Track(() => target.Opacity, opacity => target.Opacity = opacity, keys);

    /// <summary>Switches an object on or off at given times.</summary>
    public Clip Active(SceneObject target, params (float Time, bool IsActive)[] switches) => Track(
        () => target.IsActive ? 1 : 0,
        value => target.IsActive = value > 0.5f,
        [.. switches.Select(change => new Key(change.Time, change.IsActive ? 1 : 0, Ease.Step))]);

    /// <summary>Where in the clip a time falls when it loops.</summary>
    internal float Wrap(float time) => Length > 0 ? (time % Length + Length) % Length : time;

    internal void Begin()
    {
        foreach (var track in tracks)
            track.Found = track.Get();
    }

    /// <summary>Sets every track, blended by <paramref name="weight"/> with the values that the clip found.</summary>
    internal void Sample(float time, float weight)
    {
        foreach (var track in tracks)
            track.Set(float.Lerp(track.Found, track.ValueAt(time), weight));
    }

    private static float Shape(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t * t,
        Ease.Out => 1 - MathF.Pow(1 - t, 3),
        Ease.Overshoot => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2),
        Ease.Step => 0,
        _ => t * t * (3 - 2 * t),
    };

    private sealed record KeyTrack(Func<float> Get, Action<float> Set, Key[] Keys)
    {
        public float Found { get; set; }

        public float ValueAt(float time)
        {
            var from = new Key(0, Found);
            foreach (var to in Keys)
            {
                if (time < to.Time)
                    return float.Lerp(from.Value, to.Value, Shape(to.Ease, (time - from.Time) / (to.Time - from.Time)));
                from = to;
            }
            return from.Value;
        }
    }
}

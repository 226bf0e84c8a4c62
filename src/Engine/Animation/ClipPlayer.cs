namespace Dunmarrow.Engine;

/// <summary>Plays one of its named clips at a time. Hiding its object finishes the clip, so nothing is left half way.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, Clip> clips = [];
    private float fadeSeconds, elapsed;
    private bool isLooping;

    /// <summary>The clip in progress, if any.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; set; }

    /// <summary>Below 0 the clip runs backwards and ends at its start.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>False on a hidden object, where time stands still, so nobody waits on such a clip for ever.</summary>
    public bool IsPlaying => Current != null && IsRunning;

    protected internal override bool IsBusy => IsPlaying;

    /// <summary>Adds a clip, or replaces the one of the same name.</summary>
    public ClipPlayer Add(Clip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public Clip? Find(string name) => clips.GetValueOrDefault(name);

    public bool IsPlayingClip(string name) => IsPlaying && Current?.Name == name;

    /// <summary>Starts a clip from its beginning and shows its first frame at once.</summary>
    public void Play(string name) => Start(name, 0);

    /// <summary>Like <see cref="Play"/>, but a looping clip too ends after one pass.</summary>
    public void PlayOnce(string name) => Start(name, 0, mayLoop: false);

    /// <summary>Blends into a clip from the present pose; the clip that is already playing just goes on.</summary>
    public void CrossFade(string name, float seconds = 0.3f)
    {
        if (Current?.Name != name)
            Start(name, seconds);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => Current = null;

    /// <summary>Jumps to the end of the current clip.</summary>
    public void Finish()
    {
        var clip = Current;
        Current = null;
        clip?.Sample(Speed < 0 ? 0 : clip.Length, 1);
    }

    protected internal override void OnAfterUpdate()
    {
        if (Current is not { } clip)
            return;
        Time += Clock.Delta * Speed;
        elapsed += Clock.Delta;
        if (isLooping)
            Time = clip.Wrap(Time);
        if (!isLooping && (Speed < 0 ? Time <= 0 : Time >= clip.Length))
            Finish();
        else
            clip.Sample(Time, elapsed >= fadeSeconds ? 1 : elapsed / fadeSeconds);
    }

    protected internal override void OnDisable()
    {
        if (!isLooping && Owner.IsAlive)
            Finish();
    }

    private void Start(string name, float fade, bool mayLoop = true)
    {
        if (Find(name) is not { } clip)
        {
            Log.Missing("clip", $"{Owner.Path}.{name}");
            return;
        }
        (Current, Time, elapsed, fadeSeconds) = (clip, Speed < 0 ? clip.Length : 0, 0, fade);
        isLooping = mayLoop && clip.IsLooping;
        clip.Begin();
        clip.Sample(Time, fade > 0 ? 0 : 1);
    }
}

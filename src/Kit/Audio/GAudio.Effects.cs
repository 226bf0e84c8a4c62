namespace Dunmarrow.Kit;

// Sound effects, on a pool of voices that grows to the most that ever overlapped.
public sealed partial class GAudio
{
    private const int INITIAL_EFFECT_SOURCES = 10;

    private readonly Queue<AudioSource> sfxPoolList = new();
    private readonly List<AudioSource> sfxPlayingList = [];
    private readonly Dictionary<string, AudioSource> sfxLoopTable = [];
    private readonly Dictionary<string, double> sfxCoolDownTable = [];
    private float sfxVolume = 1;

    /// <summary>Plays an effect once, or looped; a key loops on one voice at most.</summary>
    public static void playSFX(string key, bool loop = false)
    {
        var audio = _audio();
        if (loop && audio.sfxLoopTable.ContainsKey(key))
            return;
        var source = audio.StartEffect(audio.getClip(key), loop);
        // A loop without a clip is recycled like any silent voice; its key must not keep a hold on that voice.
        if (loop && source.IsPlaying)
            audio.sfxLoopTable.Add(key, source);
    }

    /// <summary>Plays an effect unless this call played it less than <paramref name="cd"/> real seconds ago.</summary>
    public static void playSFX(string key, float cd)
    {
        var lastPlayed = _audio().sfxCoolDownTable;
        if (lastPlayed.TryGetValue(key, out double time) && (float)(Clock.RealTime - time) < cd)
            return;
        lastPlayed[key] = Clock.RealTime;
        playSFX(key, loop: false);
    }

    public static void playSFX(Sound? clip) => _audio().StartEffect(clip, loop: false);

    public static void stopLoopSFX(string key)
    {
        if (_audio().sfxLoopTable.Remove(key, out var source))
            _audio().Recycle(source);
    }

    public static void stopAllLoopSFX()
    {
        foreach (string key in _audio().sfxLoopTable.Keys.ToArray())
            stopLoopSFX(key);
    }

    public static void setSFXVolume(float volume)
    {
        _audio().sfxVolume = volume;
        foreach (var source in _audio().sfxPlayingList)
            source.Volume = volume;
    }

    private AudioSource StartEffect(Sound? clip, bool loop)
    {
        var source = getSFXSource();
        (source.Sound, source.Volume, source.IsLooping) = (clip, sfxVolume, loop);
        source.Play();
        return source;
    }

    private AudioSource getSFXSource()
    {
        var source = sfxPoolList.TryDequeue(out var idle) ? idle : createSource();
        sfxPlayingList.Add(source);
        return source;
    }

    private void RecycleFinishedEffects()
    {
        while (sfxPlayingList.Find(static source => !source.IsPlaying) is { } finished)
            Recycle(finished);
    }

    private void Recycle(AudioSource source)
    {
        if (source.IsPlaying)
            source.Stop();
        (source.Sound, source.IsLooping) = (null, false);
        if (sfxPlayingList.Remove(source) && source.IsAlive)
            sfxPoolList.Enqueue(source);
    }
}

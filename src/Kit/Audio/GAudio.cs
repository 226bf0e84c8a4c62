namespace Dunmarrow.Kit;

/// <summary>Plays the music and the sound effects, across scene loads. A key is a sound's resource path.</summary>
public sealed partial class GAudio : Component
{
    private const int CACHED_CLIPS = 10;

    private static readonly Singleton<GAudio> manager = new("_GAudioManager", isKeptAcrossScenes: true);

    /// <summary>Least recently used first. A failed load is kept as null, so it is not tried on every call.</summary>
    private readonly OrderedDictionary<string, Sound?> clipPoolTable = [];

    public static GAudio _audio() => manager.Value;

    public static void preloadClip(string key) => _audio().getClip(key);

    public Sound? getClip(string key)
    {
        if (!clipPoolTable.Remove(key, out var clip))
            clip = Sound.Load(key);
        clipPoolTable.Add(key, clip);
        if (clipPoolTable.Count > CACHED_CLIPS)
            clipPoolTable.RemoveAt(0);
        return clip;
    }

    protected override void OnCreate() => init();

    protected override void OnUpdate()
    {
        RecycleFinishedEffects();
        AdvanceFade();
        AdvanceCountedPlay();
    }

    private void init()
    {
        bgmSource.IsLooping = true;
        for (int i = 0; i < INITIAL_EFFECT_SOURCES; i++)
            sfxPoolList.Enqueue(createSource());
    }

    private AudioSource createSource() => new SceneObject("AudioSource", Owner).Add<AudioSource>();
}

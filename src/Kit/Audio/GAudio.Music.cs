namespace Dunmarrow.Kit;

// The one music voice: looped or counted play, and its fade-out.
public sealed partial class GAudio
{
    private string? bgmPlaying;
    private float bgmVolume = 1;
    private float fadeOutTime, fadeOutTimeCount;
    private SceneObject? bgmListener;
    private string? bgmCallback;
    private int bgmPlayCount;

    private AudioSource bgmSource => field ??= createSource();

    /// <summary>Loops a piece of music. A fade that is under way goes on, and ends this piece too.</summary>
    public static void playBGM(string key) => _audio().StartMusic(key, loop: true);

    /// <summary>Plays a piece so many times, then calls a method of the listener.</summary>
    public static void playBGM(string key, int times, SceneObject? listener, string? callback)
    {
        var audio = _audio();
        (audio.bgmPlayCount, audio.bgmListener, audio.bgmCallback) = (times, listener, callback);
        audio.StartMusic(key, loop: false);
    }

    /// <summary>Fades out over a span of game time, or stops at once. Either way a counted play ends without its call.</summary>
    public static void stopBGM(float fadeTime = 0)
    {
        if (fadeTime <= 0)
            _audio().EndMusic();
        else
            _audio().musicFadeOut(fadeTime);
    }

    /// <summary>Whether this piece is playing; without a key, whether any is.</summary>
    public static bool isBGMPlaying(string? key = null) =>
        _audio().bgmSource.IsPlaying && (key == null || key == _audio().bgmPlaying);

    public static void setBGMVolume(float volume) => _audio().bgmSource.Volume = _audio().bgmVolume = volume;

    public void musicFadeOut(float time) => fadeOutTime = fadeOutTimeCount = time;

    private void StartMusic(string key, bool loop)
    {
        bgmSource.Stop();
        (bgmSource.Sound, bgmSource.Volume, bgmSource.IsLooping) = (getClip(key), bgmVolume, loop);
        bgmSource.Play();
        bgmPlaying = key;
    }

    private void EndMusic()
    {
        bgmSource.Stop();
        (bgmSource.Sound, bgmPlaying) = (null, null);
        (bgmPlayCount, bgmListener, bgmCallback) = (0, null, null);
        fadeOutTime = fadeOutTimeCount = 0;
    }

    private void AdvanceFade()
    {
        if (fadeOutTime <= 0)
            return;
        fadeOutTimeCount = Math.Max(0, fadeOutTimeCount - Clock.Delta);
        bgmSource.Volume = fadeOutTimeCount * bgmVolume / fadeOutTime;
        if (fadeOutTimeCount == 0)
            EndMusic();
    }

    private void AdvanceCountedPlay()
    {
        if (bgmSource.IsPlaying || bgmPlayCount <= 0)
            return;
        if (--bgmPlayCount > 0)
        {
            bgmSource.Play();
            return;
        }
        var (listener, callback) = (bgmListener, bgmCallback);
        (bgmListener, bgmCallback) = (null, null);
        if (listener.Exists() && callback != null)
            listener.TrySend(callback);
    }
}

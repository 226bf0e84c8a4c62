namespace Dunmarrow.Engine;

/// <summary>One voice. It keeps its own time, so it behaves the same with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private static int voices;

    private readonly int voice = ++voices;
    private Sound? playing;
    private double startTime, pausedAt;
    private bool isPaused;

    /// <summary>What <see cref="Play"/> plays next.</summary>
    public Sound? Sound { get; set; }

    public float Volume
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;
            field = value;
            Tell(SoundAction.Adjust);
        }
    } = 1;

    public bool IsLooping
    {
        get;
        set
        {
            if (playing != null && field)
                startTime += Math.Floor(Elapsed / playing.Seconds) * playing.Seconds;
            playing = IsUnfinished ? playing : null;
            field = value;
            Tell(SoundAction.Adjust);
        }
    }

    public bool IsPlaying => IsUnfinished && !isPaused;

    /// <summary>Seconds into the sound.</summary>
    public float Time => playing != null && IsUnfinished ? (float)(Elapsed % playing.Seconds) : 0;

    private double Elapsed => (isPaused ? pausedAt : Clock.RealTime) - startTime;

    private bool IsUnfinished => playing != null && (IsLooping || Elapsed < playing.Seconds);

    public void Play()
    {
        Stop();
        (playing, startTime) = (Sound, Clock.RealTime);
        Tell(SoundAction.Play);
    }

    /// <summary>Plays a sound at this source's volume without disturbing what else it plays.</summary>
    public void PlayOnce(Sound? sound, float volumeScale = 1)
    {
        if (sound != null)
            Runtime.Current.PendingSounds.Add(new SoundCommand(SoundAction.PlayOnce, voice, sound, Volume * volumeScale, false));
    }

    public void Stop()
    {
        Tell(SoundAction.Stop);
        (playing, isPaused) = (null, false);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        (isPaused, pausedAt) = (true, Clock.RealTime);
        Tell(SoundAction.Pause);
    }

    public void Resume()
    {
        if (!isPaused)
            return;
        (isPaused, startTime) = (false, startTime + Clock.RealTime - pausedAt);
        Tell(SoundAction.Resume);
    }

    protected internal override void OnDisable() => Stop();

    private void Tell(SoundAction action)
    {
        if (playing != null)
            Runtime.Current.PendingSounds.Add(new SoundCommand(action, voice, playing, Volume, IsLooping));
    }
}

/// <summary>Marks the scene that is being listened to. Sound has no direction here, so it changes nothing.</summary>
public sealed class AudioListener : Component;

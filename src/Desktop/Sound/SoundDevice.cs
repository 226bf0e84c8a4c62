using Raylib_cs;
using Sample = Raylib_cs.Sound;
using Sound = Dunmarrow.Engine.Sound;

namespace Dunmarrow.Desktop;

/// <summary>Carries out the engine's sound commands. Without a sound device it says so once, and does nothing.</summary>
internal sealed class SoundDevice : IDisposable
{
    /// <summary>Anything longer, and anything that loops, is streamed from its file.</summary>
    private const float LONGEST_SAMPLE = 5;

    /// <summary>Enough music ahead to ride out a slow frame.</summary>
    private const int STREAM_FRAMES = 8192;

    private const int NO_VOICE = 0;

    private const string NO_SOUND = "No sound device was found, so the game plays without sound.";

    private readonly Dictionary<string, Sample> samples = [];
    private readonly List<Playback> playbacks = [];
    private bool? isReady;

    /// <summary>Music is playing, which must be fed a little at a time, however still the game is.</summary>
    public bool IsStreaming => playbacks.Exists(static playback => playback is Streamed { IsPaused: false });

    public void Present(List<SoundCommand> commands)
    {
        if (!(isReady ??= Open()))
            return;
        if (SoundLibraryMessages.Take() is { Length: > 0 } heard)
            Log.Info(heard);
        foreach (var command in commands)
            CarryOut(command);
        playbacks.RemoveAll(static playback => !playback.KeepGoing());
    }

    public void Dispose()
    {
        if (isReady != true)
            return;
        playbacks.ForEach(playback => playback.Release());
        foreach (var sample in samples.Values)
            Raylib.UnloadSound(sample);
        Raylib.CloseAudioDevice();
    }

    private static bool Open()
    {
        SoundLibraryMessages.Listen();
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(STREAM_FRAMES);
        bool isOpen = Raylib.IsAudioDeviceReady();
        string heard = SoundLibraryMessages.Take();
        if (!isOpen)
            Log.Warning(NO_SOUND, details: heard);
        else if (heard.Length > 0)
            Log.Info(heard);
        return isOpen;
    }

    private void CarryOut(SoundCommand command)
    {
        if (command.Action is SoundAction.Play or SoundAction.PlayOnce)
        {
            Playback started = command.IsLooping || command.Sound.Seconds > LONGEST_SAMPLE
                ? new Streamed(Raylib.LoadMusicStream(command.Sound.File))
                : new Sampled(Raylib.LoadSoundAlias(SampleOf(command.Sound)));
            started.Voice = command.Action == SoundAction.Play ? command.Voice : NO_VOICE;
            started.Adjust(command);
            started.Play();
            playbacks.Add(started);
        }
        else if (playbacks.Find(playback => playback.Voice == command.Voice) is { } playback)
        {
            Steer(playback, command);
        }
    }

    private void Steer(Playback playback, SoundCommand command)
    {
        switch (command.Action)
        {
            case SoundAction.Stop:
                playback.Release();
                playbacks.Remove(playback);
                break;
            case SoundAction.Pause or SoundAction.Resume:
                playback.IsPaused = command.Action == SoundAction.Pause;
                playback.ApplyPause();
                break;
            default:
                playback.Adjust(command);
                break;
        }
    }

    private Sample SampleOf(Sound sound)
    {
        if (!samples.TryGetValue(sound.File, out var sample))
            samples[sound.File] = sample = Raylib.LoadSound(sound.File);
        return sample;
    }

    private abstract class Playback
    {
        public int Voice { get; set; }
        public bool IsPaused { get; set; }

        /// <summary>False once it has ended and let go of the device.</summary>
        public bool KeepGoing()
        {
            if (IsPaused || Feed())
                return true;
            Release();
            return false;
        }

        public abstract void Play();

        public abstract void Adjust(SoundCommand command);

        public abstract void ApplyPause();

        public abstract void Release();

        protected abstract bool Feed();
    }

    private sealed class Streamed(Music music) : Playback
    {
        public override void Play() => Raylib.PlayMusicStream(music);

        public override void Adjust(SoundCommand command)
        {
            music.Looping = command.IsLooping;
            Raylib.SetMusicVolume(music, command.Volume);
        }

        public override void ApplyPause()
        {
            if (IsPaused)
                Raylib.PauseMusicStream(music);
            else
                Raylib.ResumeMusicStream(music);
        }

        public override void Release() => Raylib.UnloadMusicStream(music);

        protected override bool Feed()
        {
            Raylib.UpdateMusicStream(music);
            return Raylib.IsMusicStreamPlaying(music);
        }
    }

    private sealed class Sampled(Sample alias) : Playback
    {
        private bool isLooping;

        public override void Play() => Raylib.PlaySound(alias);

        public override void Adjust(SoundCommand command)
        {
            isLooping = command.IsLooping;
            Raylib.SetSoundVolume(alias, command.Volume);
        }

        public override void ApplyPause()
        {
            if (IsPaused)
                Raylib.PauseSound(alias);
            else
                Raylib.ResumeSound(alias);
        }

        public override void Release() => Raylib.UnloadSoundAlias(alias);

        protected override bool Feed()
        {
            if (isLooping && !Raylib.IsSoundPlaying(alias))
                Play();
            return Raylib.IsSoundPlaying(alias);
        }
    }
}

using System.Diagnostics;
using Raylib_cs;
using Sample = Raylib_cs.Sound;
using Sound = Dunmarrow.Engine.Sound;

namespace Dunmarrow.Desktop;

/// <summary>
/// Plays through the sound library, which mixes on a thread of its own and asks the system for the latency that it
/// chooses. Without a sound device it says so once, and does nothing.
/// </summary>
internal sealed class LibrarySound : ISoundOutput
{
    /// <summary>
    /// The frames of music that a stream holds in each of its two halves, about three seconds: a still window, which
    /// wakes once a second to show its picture again, feeds it then and never wakes for the music alone.
    /// </summary>
    private const int STREAM_FRAMES = 131072;

    /// <summary>
    /// A stream is fed again within this share of a half's length: after a feed at least a half is still to play, and the
    /// rest of it covers a late wake-up.
    /// </summary>
    private const double FEED_SHARE = 0.5;

    private const int NO_VOICE = 0;

    private const string NO_SOUND = "No sound device was found, so the game plays without sound.";

    private readonly Dictionary<string, Sample> samples = [];
    private readonly List<Playback> playbacks = [];
    private readonly Stopwatch sinceFed = new();
    private bool? isReady;

    /// <summary>
    /// How soon the music must be fed, however still the game is, so that it never runs dry; null when no stream plays.
    /// A paused or silent stream holds still and needs nothing.
    /// </summary>
    public TimeSpan? FeedWithin
    {
        get
        {
            TimeSpan? within = null;
            foreach (var playback in playbacks)
            {
                if (playback is Streamed { IsHeld: false } stream)
                    within = within is { } sooner && sooner < stream.FeedEvery ? sooner : stream.FeedEvery;
            }
            return within - sinceFed.Elapsed;
        }
    }

    public void Present(List<SoundCommand> commands)
    {
        if (!(isReady ??= Open()))
            return;
        if (SoundLibraryMessages.Take() is { Length: > 0 } heard)
            Log.Info(heard);
        foreach (var command in commands)
            CarryOut(command);
        Feed();
    }

    /// <summary>Tops up every stream that plays, and lets go of what has ended.</summary>
    public void Feed()
    {
        playbacks.RemoveAll(static playback => !playback.KeepGoing());
        sinceFed.Restart();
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
            // Anything long, and anything that loops, is streamed from its file.
            Playback started = command.IsLooping || command.Sound.IsLong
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
                playback.HoldOrGo();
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

        /// <summary>Paused by the game.</summary>
        public bool IsPaused { get; set; }

        /// <summary>Holds still where it is: paused, or made silent where that is all the same to the listener.</summary>
        public virtual bool IsHeld => IsPaused;

        /// <summary>False once it has ended and let go of the device.</summary>
        public bool KeepGoing()
        {
            if (IsHeld || Feed())
                return true;
            Release();
            return false;
        }

        public abstract void Play();

        public abstract void Adjust(SoundCommand command);

        /// <summary>Pauses or resumes the playback as <see cref="IsHeld"/> says.</summary>
        public abstract void HoldOrGo();

        public abstract void Release();

        protected abstract bool Feed();
    }

    /// <summary>
    /// Music, fed from its file a little at a time. At no volume it is paused rather than fed, so that muted music keeps
    /// nothing awake; it goes on from there when it is heard again.
    /// </summary>
    private sealed class Streamed(Music music) : Playback
    {
        private bool isSilent;

        public override bool IsHeld => IsPaused || isSilent;

        /// <summary>
        /// How often the stream must be fed, by the length of one half of its buffer. A file that did not load has no
        /// rate, and is let go of at the next feed.
        /// </summary>
        public TimeSpan FeedEvery { get; } =
            TimeSpan.FromSeconds(FEED_SHARE * STREAM_FRAMES / Math.Max(music.Stream.SampleRate, 1u));

        public override void Play()
        {
            Raylib.PlayMusicStream(music);
            HoldOrGo();
        }

        public override void Adjust(SoundCommand command)
        {
            music.Looping = command.IsLooping;
            Raylib.SetMusicVolume(music, command.Volume);
            if (isSilent == (command.Volume <= 0))
                return;
            isSilent = !isSilent;
            HoldOrGo();
        }

        public override void HoldOrGo()
        {
            if (IsHeld)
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

        public override void HoldOrGo()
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

using System.Runtime.InteropServices;
using Sound = Dunmarrow.Engine.Sound;

namespace Dunmarrow.Desktop;

/// <summary>
/// Mixes the game's voices into 16-bit stereo at 44.1 kHz. What it renders at a frame depends only on that frame and on
/// the voices as they stand, never on what it rendered before: so the frames that the sound server holds but has not yet
/// played can be rendered again after a change, and a click is heard from the next frame to play rather than after all
/// that is queued. A change made at a frame holds from there on; frames before the last change are never rendered again.
/// </summary>
internal sealed class Mixer : IDisposable
{
    public const int RATE = 44100, CHANNELS = 2;

    /// <summary>The longest that the server is ever asked to hold: an ended voice is kept this long for a new render.</summary>
    private readonly long keepEnded;

    /// <summary>Scales the whole mix.</summary>
    private readonly float level;

    private readonly Dictionary<string, Source?> samples = [];
    private readonly List<Voice> voices = [];
    private float[] mix = [];

    public Mixer(long keepEnded, float level = 1) => (this.keepEnded, this.level) = (keepEnded, level);

    /// <summary>The voices that sound at some frame not yet rendered for good.</summary>
    public int Count => voices.Count;

    /// <summary>Carries out a command from a frame on. A sound that cannot be read is logged and plays nothing.</summary>
    public void Carry(SoundCommand command, long frame)
    {
        if (command.Action is SoundAction.Play or SoundAction.PlayOnce)
        {
            if (command.Action == SoundAction.Play)
                voices.RemoveAll(voice => voice.Number == command.Voice && voice.Release());
            if (SourceOf(command.Sound) is not { } source)
                return;
            voices.Add(new Voice(source, frame, command.Action == SoundAction.Play ? command.Voice : 0, command.IsLooping)
            {
                Volume = command.Volume,
            });
            return;
        }
        if (command.Voice == 0 || voices.Find(voice => voice.Number == command.Voice) is not { } steered)
            return;
        switch (command.Action)
        {
            case SoundAction.Stop:
                voices.Remove(steered);
                steered.Release();
                break;
            case SoundAction.Pause:
                steered.PauseAt(frame);
                break;
            case SoundAction.Resume:
                steered.ResumeAt(frame);
                break;
            default:
                steered.Volume = command.Volume;
                steered.LoopAt(frame, command.IsLooping);
                break;
        }
    }

    /// <summary>Renders the frames from one on into interleaved stereo, each voice at its volume.</summary>
    public void Render(long from, Span<short> frames)
    {
        int count = frames.Length / CHANNELS;
        if (mix.Length < frames.Length)
            mix = new float[frames.Length];
        var sum = mix.AsSpan(0, frames.Length);
        sum.Clear();
        foreach (var voice in voices)
            voice.AddTo(sum, from, count);
        for (int at = 0; at < sum.Length; at++)
            frames[at] = (short)Math.Clamp(MathF.Round(sum[at] * level), short.MinValue, short.MaxValue);
        voices.RemoveAll(voice => voice.HasEnded(from + count - keepEnded) && voice.Release());
    }

    /// <summary>Why a voice fell silent as it played, once each; for the game's thread to log.</summary>
    public List<string> TakeFailures() => [.. voices.Select(voice => voice.TakeFailure()).OfType<string>()];

    public void Dispose()
    {
        foreach (var voice in voices)
            voice.Release();
        voices.Clear();
        samples.Clear();
    }

    private Source? SourceOf(Sound sound)
    {
        if (sound.IsLong)
            return Wave.Open(sound.File, inMemory: false);
        if (!samples.TryGetValue(sound.File, out var sample))
            samples[sound.File] = sample = Wave.Open(sound.File, inMemory: true);
        return sample;
    }

    /// <summary>One voice: a source begun at a frame of the output.</summary>
    /// <param name="number">The game's number for it; 0 for a sound played beside the rest, which nothing steers.</param>
    private sealed class Voice(Source source, long begun, int number, bool isLooping)
    {
        /// <summary>The output's frame at which its first frame plays, moved on by the time it spent paused.</summary>
        private long begun = begun;

        private long? pausedAt;

        public int Number => number;
        public float Volume { get; set; }
        public bool IsLooping { get; private set; } = isLooping;

        public void PauseAt(long frame) => pausedAt ??= frame;

        public void ResumeAt(long frame)
        {
            if (pausedAt is not { } paused)
                return;
            begun += frame - paused;
            pausedAt = null;
        }

        /// <summary>A loop that stops looping plays on to the end of the round that it is in.</summary>
        public void LoopAt(long frame, bool isLooping)
        {
            if (IsLooping && !isLooping && source.Frames > 0)
                begun += Math.Max(0, (pausedAt ?? frame) - begun) / source.Frames * source.Frames;
            IsLooping = isLooping;
        }

        public string? TakeFailure()
        {
            if (source is not FromFile { Failure: { } failure } file)
                return null;
            file.Failure = null;
            return failure;
        }

        public bool HasEnded(long frame) => !IsLooping && pausedAt == null && begun + source.Frames <= frame;

        public bool Release()
        {
            source.Release();
            return true;
        }

        public void AddTo(Span<float> sum, long from, int count)
        {
            // A pause holds from its frame on; what came before it is still the voice's to render.
            int heard = pausedAt is { } paused ? (int)Math.Clamp(paused - from, 0, count) : count;
            if (heard == 0 || Volume <= 0 || source.Frames == 0)
                return;
            for (int done = 0; done < heard;)
            {
                long offset = from + done - begun;
                if (offset < 0)
                {
                    done += (int)Math.Min(-offset, heard - done);
                    continue;
                }
                if (offset >= source.Frames)
                {
                    if (!IsLooping)
                        return;
                    offset %= source.Frames;
                }
                int run = (int)Math.Min(heard - done, source.Frames - offset);
                source.AddTo(sum.Slice(done * CHANNELS, run * CHANNELS), offset, Volume);
                done += run;
            }
        }
    }

    /// <summary>The frames of a sound, mono or stereo.</summary>
    internal abstract class Source
    {
        public long Frames { get; protected init; }

        /// <summary>Adds the frames from one on, at a volume, to interleaved stereo.</summary>
        public abstract void AddTo(Span<float> sum, long from, float volume);

        public virtual void Release()
        {
        }

        protected static void Add(ReadOnlySpan<short> read, int channels, Span<float> sum, float volume)
        {
            if (channels == CHANNELS)
            {
                for (int at = 0; at < read.Length; at++)
                    sum[at] += read[at] * volume;
                return;
            }
            for (int at = 0; at < read.Length; at++)
            {
                float sample = read[at] * volume;
                sum[2 * at] += sample;
                sum[2 * at + 1] += sample;
            }
        }
    }

    /// <summary>A sound read whole.</summary>
    internal sealed class InMemory(short[] data, int channels) : Source
    {
        public override void AddTo(Span<float> sum, long from, float volume) =>
            Add(data.AsSpan((int)from * channels, sum.Length / CHANNELS * channels), channels, sum, volume);

        public static InMemory Of(short[] data, int channels) => new(data, channels) { Frames = data.Length / channels };
    }

    /// <summary>A sound read from its file as it plays: music is long, and only what is played is read.</summary>
    internal sealed class FromFile(FileStream file, long dataAt, int channels) : Source
    {
        private short[] read = [];
        private bool hasFailed;

        /// <summary>Why it fell silent, until it is taken to be told: the mixer may run on a thread that cannot log.</summary>
        public string? Failure { get; set; }

        public static FromFile Of(FileStream file, long dataAt, long frames, int channels) =>
            new(file, dataAt, channels) { Frames = frames };

        public override void AddTo(Span<float> sum, long from, float volume)
        {
            if (hasFailed)
                return;
            int samples = sum.Length / CHANNELS * channels;
            if (read.Length < samples)
                read = new short[samples];
            var part = read.AsSpan(0, samples);
            try
            {
                RandomAccess.Read(file.SafeFileHandle, MemoryMarshal.AsBytes(part), dataAt + from * channels * sizeof(short));
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Failure = $"The sound {Path.GetFileName(file.Name)} could not be read as it played, so it is silent: "
                    + problem.Message;
                hasFailed = true;
                return;
            }
            Add(part, channels, sum, volume);
        }

        public override void Release() => file.Dispose();
    }
}

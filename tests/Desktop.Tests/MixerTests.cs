using System.Buffers.Binary;
using Dunmarrow.Harness;

namespace Dunmarrow.Desktop.Tests;

public sealed class MixerTests : IDisposable
{
    private const int KEEP_ENDED = 1000, MUSIC = 1, CLICK = 2;

    private readonly TempFolder folder = new();
    private readonly Sound music, click;

    public MixerTests()
    {
        // Stereo music of 300 frames, each channel counting in its own direction; a mono click of 40 frames.
        music = Baked("music", channels: 2, [.. Enumerable.Range(0, 300).SelectMany(frame => new[] { frame, -frame })], 60);
        click = Baked("click", channels: 1, [.. Enumerable.Range(0, 40).Select(frame => 1000 + frame)], 1);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// What the mixer renders at a frame follows from the voices alone, so rendering again what the server holds after a
    /// change gives the same frames up to the change and the change from its frame on.
    /// </summary>
    [Fact]
    public void RenderingAgainFromAFrameChangesNothingBeforeAChangeAndEverythingFromIt()
    {
        using var mixer = new Mixer(KEEP_ENDED);
        mixer.Carry(Command(SoundAction.Play, MUSIC, music, isLooping: true), 0);
        short[] whole = Render(mixer, 0, 700), pieces = [.. Render(mixer, 0, 250), .. Render(mixer, 250, 450)];
        Assert.Equal(whole, pieces);
        // A loop goes on from its first frame, channel by channel.
        Assert.Equal([10, -10], Frame(whole, 310));
        Assert.Equal([299, -299], Frame(whole, 599));

        // A click played beside it at frame 400 is added from there, the same in both channels.
        mixer.Carry(Command(SoundAction.PlayOnce, MUSIC, click), 400);
        short[] again = Render(mixer, 400, 300);
        Assert.Equal(Expected(whole, 400, 300, frame => frame < 40 ? 1000 + frame : 0), again);
        Assert.Equal([100 + 1000, -100 + 1000], Frame(again, 0));
        Assert.Equal(Frame(whole, 440), Frame(again, 40));
    }

    /// <summary>A pause holds a voice where it was; steering a voice leaves the others be.</summary>
    [Fact]
    public void APausedVoiceGoesOnFromWhereItStoppedAndAStoppedOneFromNowhere()
    {
        using var mixer = new Mixer(KEEP_ENDED);
        mixer.Carry(Command(SoundAction.Play, MUSIC, music, isLooping: true), 0);
        mixer.Carry(Command(SoundAction.Play, CLICK, click), 0);
        mixer.Carry(Command(SoundAction.Pause, MUSIC, music, isLooping: true), 100);
        short[] paused = Render(mixer, 0, 200);
        Assert.Equal([99, -99], Frame(paused, 99));
        Assert.Equal([0, 0], Frame(paused, 100));

        mixer.Carry(Command(SoundAction.Resume, MUSIC, music, isLooping: true), 150);
        short[] resumed = Render(mixer, 150, 10);
        Assert.Equal([100, -100], Frame(resumed, 0));

        mixer.Carry(Command(SoundAction.Stop, MUSIC, music), 160);
        Assert.All(Render(mixer, 160, 50), sample => Assert.Equal(0, sample));
    }

    /// <summary>A voice's volume holds from its frame on; the mix's level scales everything.</summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0.6875f, 0.6875f)]
    [InlineData(0.5f, 0.6875f, 0.34375f)]
    public void TheVolumeScalesAVoiceFromItsFrameOnAndTheLevelTheMix(float volume, float level, float heard)
    {
        using var mixer = new Mixer(KEEP_ENDED, level);
        mixer.Carry(Command(SoundAction.Play, MUSIC, music, isLooping: true), 0);
        mixer.Carry(Command(SoundAction.Adjust, MUSIC, music, isLooping: true, volume), 100);
        short[] frames = Render(mixer, 100, 200);
        Assert.Equal([(short)MathF.Round(200 * heard), (short)MathF.Round(-200 * heard)], Frame(frames, 100));
    }

    /// <summary>Loud voices together are clipped at full scale rather than wrapped around into noise.</summary>
    [Fact]
    public void VoicesTogetherClipAtFullScale()
    {
        var loud = Baked("loud", channels: 1, [short.MaxValue, short.MinValue], 1);
        using var mixer = new Mixer(KEEP_ENDED);
        mixer.Carry(Command(SoundAction.PlayOnce, MUSIC, loud), 0);
        mixer.Carry(Command(SoundAction.PlayOnce, MUSIC, loud), 0);
        Assert.Equal([short.MaxValue, short.MaxValue, short.MinValue, short.MinValue], Render(mixer, 0, 2));
    }

    /// <summary>
    /// A loop told to stop looping plays to the end of its round. An ended voice stays as long as the server may hold
    /// frames of it that could be rendered again, and goes after that.
    /// </summary>
    [Fact]
    public void ALoopThatStopsLoopingEndsWithItsRoundAndIsKeptForAsLongAsItMayBeRenderedAgain()
    {
        using var mixer = new Mixer(KEEP_ENDED);
        mixer.Carry(Command(SoundAction.Play, MUSIC, music, isLooping: true), 0);
        mixer.Carry(Command(SoundAction.Adjust, MUSIC, music, isLooping: false), 450);
        short[] frames = Render(mixer, 450, 200);
        Assert.Equal([299, -299], Frame(frames, 599 - 450));
        Assert.Equal([0, 0], Frame(frames, 600 - 450));
        Assert.Equal(1, mixer.Count);
        Render(mixer, 650, 600 + KEEP_ENDED - 650);
        Assert.Equal(0, mixer.Count);
    }

    /// <summary>A sound that is not what the mixer can play is silent and said, and the rest plays on.</summary>
    [Fact]
    public void AFileThatIsNotABakedSoundIsSilentAndLogged()
    {
        var heard = new List<string>();
        void Hear(LogEntry entry) => heard.Add(entry.Message);
        File.WriteAllBytes(folder.File("eight-bit.wav"), WaveBytes(channels: 1, rate: Mixer.RATE, bits: 8, [0, 0]));
        File.WriteAllBytes(folder.File("slow.wav"), WaveBytes(channels: 1, rate: 22050, bits: 16, [0, 0]));
        File.WriteAllText(folder.File("text.wav"), "not a sound at all");
        Log.Written += Hear;
        try
        {
            using var mixer = new Mixer(KEEP_ENDED);
            foreach (string name in new[] { "eight-bit.wav", "slow.wav", "text.wav", "missing.wav" })
                mixer.Carry(Command(SoundAction.PlayOnce, MUSIC, new Sound(name, folder.File(name), 1)), 0);
            mixer.Carry(Command(SoundAction.PlayOnce, MUSIC, click), 0);
            Assert.Equal([1000, 1000], Frame(Render(mixer, 0, 1), 0));
        }
        finally
        {
            Log.Written -= Hear;
        }
        Assert.Equal(4, heard.Count(message => message.Contains("could not be read, so it is silent")));
    }

    private static short[] Expected(short[] whole, int from, int count, Func<int, int> added) =>
        [.. Enumerable.Range(0, count * 2).Select(at => (short)(whole[from * 2 + at] + added(at / 2)))];

    private static short[] Render(Mixer mixer, long from, int frames)
    {
        var rendered = new short[frames * Mixer.CHANNELS];
        mixer.Render(from, rendered);
        return rendered;
    }

    private static short[] Frame(short[] frames, int at) => frames[(at * 2)..(at * 2 + 2)];

    private static SoundCommand Command(SoundAction action, int voice, Sound sound, bool isLooping = false,
        float volume = 1) => new(action, voice, sound, volume, isLooping);

    /// <summary>A WAV file as the baking writes them, with a chunk of its own before the samples as other tools write.</summary>
    private Sound Baked(string name, int channels, int[] samples, float seconds)
    {
        string path = folder.File(name + ".wav");
        File.WriteAllBytes(path, WaveBytes(channels, Mixer.RATE, bits: 16, samples));
        return new Sound(name, path, seconds);
    }

    internal static byte[] WaveBytes(int channels, int rate, int bits, int[] samples)
    {
        int bytes = bits / 8, length = samples.Length * bytes;
        var file = new byte[12 + 24 + 9 + 1 + 8 + length];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), rate * channels * bytes);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), (short)(channels * bytes));
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), (short)bits);
        // An odd-sized chunk, padded to an even length.
        "note"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), 1);
        "data"u8.CopyTo(file.AsSpan(46));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(50), length);
        for (int at = 0; at < samples.Length; at++)
        {
            if (bytes == 2)
                BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(54 + at * 2), (short)samples[at]);
            else
                file[54 + at] = (byte)samples[at];
        }
        return file;
    }
}

using System.Runtime.InteropServices;

namespace Dunmarrow.Bake;

/// <summary>A mix of voices. What runs past its end comes round to its start, so music loops without a seam.</summary>
internal sealed class Track(double seconds, int channelCount = 1)
{
    public const int SampleRate = 44100;

    private readonly float[][] channels = [.. Enumerable.Range(0, channelCount).Select(_ => new float[Samples(seconds)])];

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a voice in. In stereo, <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public Track Add(double time, float[] voice, double gain = 1, double pan = 0)
    {
        foreach (var (side, channel) in channels.Index())
        {
            var level = (float)(gain * Math.Sqrt(side == 0 ? 1 - pan : 1 + pan));
            var start = Samples(time) + channel.Length;
            for (var i = 0; i < voice.Length; i++)
                channel[(start + i) % channel.Length] += voice[i] * level;
        }

        return this;
    }

    /// <summary>Adds the echo of a small room, as it sounds once the track has been looping for a while.</summary>
    public Track AddRoom(float amount)
    {
        foreach (var (side, channel) in channels.Index())
            Room.AddTo(channel, amount, side);
        return this;
    }

    /// <summary>A 16-bit WAV file whose loudest sample is at the given level, in decibels from full scale.</summary>
    public byte[] ToWav(double peakDecibels)
    {
        var gain = short.MaxValue * Math.Pow(10, peakDecibels / 20) / channels.Max(channel => channel.Max(Math.Abs));
        var samples = new short[channels[0].Length * channelCount];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Round(channels[i % channelCount][i / channelCount] * gain);

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        WriteHeader(writer, samples.Length * sizeof(short));
        writer.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        return file.ToArray();
    }

    private void WriteHeader(BinaryWriter writer, int dataBytes)
    {
        const int RestOfHeaderBytes = 36, FormatBytes = 16;
        const short Pcm = 1, BitsPerSample = 16;
        var frameBytes = channelCount * sizeof(short);

        writer.Write("RIFF"u8);
        writer.Write(RestOfHeaderBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channelCount);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
    }
}

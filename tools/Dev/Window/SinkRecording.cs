using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dunmarrow.Dev;

/// <summary>
/// What a <see cref="SoundServer"/>'s output plays, recorded from its monitor as 16-bit stereo at 44.1 kHz, with the time
/// at which each frame was played, on the clock of <see cref="Stopwatch.GetTimestamp"/>.
/// </summary>
public sealed class SinkRecording : IDisposable
{
    public const int RATE = 44100, CHANNELS = 2;

    private const int BYTES_PER_FRAME = CHANNELS * sizeof(short), CHUNK = 4096;

    /// <summary>Small, so that each piece arrives soon after it was played and dates the frames well.</summary>
    private const string LATENCY_MILLISECONDS = "10";

    private readonly Process recorder;
    private readonly Thread reader;
    private readonly List<short> samples = [];

    /// <summary>
    /// The least of (arrival - the arrived frames' length) over every piece: the moment the first frame was played, as
    /// seen from the piece that waited least on its way.
    /// </summary>
    private double startSeconds = double.MaxValue;

    public SinkRecording(SoundServer sound)
    {
        var start = new ProcessStartInfo("parec",
            [$"--device={SoundServer.SINK}.monitor", "--raw", "--format=s16le", $"--rate={RATE}", $"--channels={CHANNELS}",
                $"--latency-msec={LATENCY_MILLISECONDS}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in sound.Environment)
            start.Environment[name] = value;
        recorder = Process.Start(start) ?? throw new StageException("parec did not start.");
        Leftovers.Keep(recorder);
        recorder.BeginErrorReadLine();
        reader = new Thread(Read) { IsBackground = true };
        reader.Start();
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames
    {
        get
        {
            lock (samples)
                return samples.Count / CHANNELS;
        }
    }

    /// <summary>When a frame was played, in seconds of <see cref="Now"/>.</summary>
    public double TimeOf(int frame)
    {
        lock (samples)
            return startSeconds + (double)frame / RATE;
    }

    /// <summary>The first frame played at or after a time.</summary>
    public int FrameAt(double seconds)
    {
        lock (samples)
            return (int)Math.Ceiling((seconds - startSeconds) * RATE);
    }

    public static double Now => Stopwatch.GetElapsedTime(0).TotalSeconds;

    /// <summary>A copy of the interleaved samples of frames [from, to), as far as they were recorded.</summary>
    public short[] Samples(int from, int to)
    {
        lock (samples)
        {
            from = Math.Clamp(from, 0, samples.Count / CHANNELS);
            to = Math.Clamp(to, from, samples.Count / CHANNELS);
            return samples.GetRange(from * CHANNELS, (to - from) * CHANNELS).ToArray();
        }
    }

    /// <summary>Waits until the frames played up to this time have arrived.</summary>
    public void WaitFor(double seconds)
    {
        while (Frames == 0 || TimeOf(Frames) < seconds)
            Thread.Sleep(10);
    }

    public void Dispose()
    {
        Leftovers.End(recorder);
        reader.Join();
        recorder.Dispose();
    }

    private void Read()
    {
        var stream = recorder.StandardOutput.BaseStream;
        var buffer = new byte[CHUNK];
        int kept = 0;
        for (int read; (read = stream.Read(buffer, kept, buffer.Length - kept)) > 0;)
        {
            double arrived = Now;
            kept += read;
            int whole = kept / BYTES_PER_FRAME * BYTES_PER_FRAME;
            lock (samples)
            {
                samples.AddRange(MemoryMarshal.Cast<byte, short>(buffer.AsSpan(0, whole)));
                startSeconds = Math.Min(startSeconds, arrived - (double)(samples.Count / CHANNELS) / RATE);
            }
            buffer.AsSpan(whole, kept - whole).CopyTo(buffer);
            kept -= whole;
        }
    }
}

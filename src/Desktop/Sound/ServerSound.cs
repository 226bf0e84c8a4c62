using System.Runtime.InteropServices;
using System.Text;
using static Dunmarrow.Desktop.ServerLibrary;

namespace Dunmarrow.Desktop;

/// <summary>
/// The game's own output to the Linux sound server. The server holds half a second of the mix and asks for a quarter of
/// a second at a time, so the output wakes four times a second whatever plays; a change of what plays renders again what
/// the server holds from just after the frame that is being heard, so a click sounds at once rather than after all that
/// is held.
/// </summary>
internal sealed unsafe class ServerSound : ISoundOutput
{
    private const int FRAME_BYTES = Mixer.CHANNELS * sizeof(short);

    /// <summary>Milliseconds of the mix that the server holds.</summary>
    private const int HOLD = 500;

    /// <summary>
    /// Milliseconds that the server asks for at a time. What it holds beyond twice this is the output's own latency,
    /// which it asks of the card: 20 ms.
    /// </summary>
    private const int REQUEST = 240;

    /// <summary>
    /// Milliseconds past the frame being heard at which a change begins to sound. The server has handed about its own
    /// latency to the card already, and the new frames need a moment to reach it; frames that it passed on before they
    /// came are played as they were, so a change that began sooner could lose its first frames.
    /// </summary>
    private const int AHEAD = 30;

    /// <summary>
    /// The level at which the sound library plays a voice in the middle of the stereo field, 3.25 dB below full: the
    /// game's sounds and volumes were made for it, so its own output plays them as loud.
    /// </summary>
    public const float LEVEL = 0.6875f;

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(3);
    private static readonly byte[] name = Encoding.UTF8.GetBytes("Dunmarrow\0");

    private readonly ServerLibrary calls;
    private readonly nint loop;
    private readonly GCHandle self;
    private readonly Mixer mixer = new(Frames(HOLD) * 2, LEVEL);
    private nint context, stream;
    private short[] frames = new short[Frames(HOLD) * Mixer.CHANNELS];

    /// <summary>Frames written to the server since the stream began.</summary>
    private long written;

    /// <summary>The frame from which the last change holds: nothing before it is rendered again.</summary>
    private long changedAt;

    private bool isTold;

    /// <summary>What went wrong on the loop's thread, which cannot log, until the game's thread does.</summary>
    private Exception? unsaid;

    private ServerSound(ServerLibrary calls)
    {
        this.calls = calls;
        loop = calls.MainLoopNew();
        self = GCHandle.Alloc(this);
    }

    public TimeSpan? FeedWithin => null;

    /// <summary>
    /// The output, connected and playing silence; null, saying why in the log, where there is no server. Without an
    /// address it plays where the system's settings say.
    /// </summary>
    public static ServerSound? Open(string? server = null)
    {
        if (ServerLibrary.Load() is not { } calls)
            return null;
        var output = new ServerSound(calls);
        if (output.Connect(server) is not { } problem)
            return output;
        Log.Info($"The sound server could not be reached ({problem}), so the sound library plays instead.");
        output.Dispose();
        return null;
    }

    public void Present(List<SoundCommand> commands)
    {
        if (commands.Count == 0 || stream == 0)
            return;
        List<string> failures;
        Exception? problem;
        bool isLost;
        calls.Lock(loop);
        try
        {
            isLost = calls.StreamState(stream) != STREAM_READY;
            if (!isLost)
            {
                long from = Math.Clamp(Heard() + Frames(AHEAD), changedAt, written);
                foreach (var command in commands)
                    mixer.Carry(command, from);
                changedAt = from;
                Write(from, written - from, -(written - from) * FRAME_BYTES);
            }
            failures = mixer.TakeFailures();
            (problem, unsaid) = (unsaid, null);
        }
        finally
        {
            calls.Unlock(loop);
        }
        failures.ForEach(failure => Log.Warning(failure));
        if (problem != null)
            Log.Exception(problem);
        if (isLost && !isTold)
            Log.Warning("The sound server stopped taking the game's sound, so the game plays on without sound.");
        isTold |= isLost;
    }

    public void Feed()
    {
    }

    public void Dispose()
    {
        if (loop != 0)
        {
            // Once the lock is let go of, nothing of the library calls back.
            calls.Lock(loop);
            if (stream != 0)
            {
                calls.StreamOnWrite(stream, null, 0);
                calls.StreamDisconnect(stream);
                calls.StreamUnref(stream);
                stream = 0;
            }
            if (context != 0)
            {
                calls.ContextDisconnect(context);
                calls.ContextUnref(context);
                context = 0;
            }
            calls.Unlock(loop);
            calls.MainLoopStop(loop);
            calls.MainLoopFree(loop);
        }
        self.Free();
        mixer.Dispose();
    }

    private static long Frames(int milliseconds) => (long)Mixer.RATE * milliseconds / 1000;

    /// <summary>Null once the stream plays; else what went wrong.</summary>
    private string? Connect(string? server)
    {
        if (loop == 0)
            return "no loop";
        fixed (byte* named = name)
        {
            context = calls.ContextNew(calls.MainLoopApi(loop), named);
            if (context == 0)
                return "no context";
            byte[]? address = server == null ? null : Encoding.UTF8.GetBytes(server + "\0");
            fixed (byte* at = address)
            {
                if (calls.ContextConnect(context, at, CONTEXT_NO_AUTOSPAWN, 0) < 0 || calls.MainLoopStart(loop) < 0)
                    return "no connection";
            }
            if (!Await(() => calls.ContextState(context), CONTEXT_READY))
                return "the connection was refused";
            var format = new SampleSpec { Format = SAMPLE_S16LE, Rate = Mixer.RATE, Channels = Mixer.CHANNELS };
            var buffer = new BufferAttributes
            {
                MaxLength = DEFAULT,
                TargetLength = (uint)(Frames(HOLD) * FRAME_BYTES),
                PreBuffer = DEFAULT,
                LeastRequest = (uint)(Frames(REQUEST) * FRAME_BYTES),
                FragmentSize = DEFAULT,
            };
            calls.Lock(loop);
            stream = calls.StreamNew(context, named, &format, 0);
            if (stream != 0)
                calls.StreamOnWrite(stream, &OnRequest, GCHandle.ToIntPtr(self));
            const int FLAGS = STREAM_INTERPOLATE_TIMING | STREAM_AUTO_TIMING_UPDATE;
            bool isConnecting = stream != 0 && calls.StreamConnect(stream, null, &buffer, FLAGS, 0, 0) == 0;
            calls.Unlock(loop);
            if (!isConnecting || !Await(() => calls.StreamState(stream), STREAM_READY))
                return "the stream was refused";
        }
        return null;
    }

    /// <summary>
    /// Waits, looking now and then, until a state is reached; false where it fails or takes too long. A server that has
    /// hung must not hang the game, so the wait has an end.
    /// </summary>
    private bool Await(Func<int> state, int ready)
    {
        var deadline = DateTime.UtcNow + patience;
        while (true)
        {
            calls.Lock(loop);
            int now = state();
            calls.Unlock(loop);
            if (now == ready)
                return true;
            // Past the ready state come only failure and the end.
            if (now > ready || DateTime.UtcNow > deadline)
                return false;
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// The frame that is being heard, as the client library reckons it from the server's last account; the write head
    /// where it has none. It asks nothing of the server, so a server that has hung cannot hold up the game.
    /// </summary>
    private long Heard()
    {
        ulong latency;
        int isNegative;
        if (calls.StreamLatency(stream, &latency, &isNegative) != 0 || isNegative != 0)
            return written;
        return written - (long)(latency * Mixer.RATE / 1_000_000);
    }

    /// <summary>Renders frames from one on and hands them to the server at an offset from its write head.</summary>
    private void Write(long from, long count, long offset)
    {
        if (count <= 0)
            return;
        if (frames.Length < count * Mixer.CHANNELS)
            frames = new short[count * Mixer.CHANNELS];
        var part = frames.AsSpan(0, (int)count * Mixer.CHANNELS);
        mixer.Render(from, part);
        fixed (short* data = part)
            calls.StreamWrite(stream, data, (nuint)(count * FRAME_BYTES), 0, offset, SEEK_RELATIVE);
    }

    /// <summary>The server asks for more: the mix goes on from the write head. The loop's thread holds the lock.</summary>
    [UnmanagedCallersOnly]
    private static void OnRequest(nint stream, nuint bytes, nint self)
    {
        if (GCHandle.FromIntPtr(self).Target is not ServerSound output)
            return;
        long count = (long)bytes / FRAME_BYTES;
        try
        {
            output.Write(output.written, count, 0);
            output.written += count;
        }
        catch (Exception problem)
        {
            // Nothing may escape to the library's thread; what cannot be mixed is heard as a gap, and logged.
            output.unsaid ??= problem;
        }
    }
}

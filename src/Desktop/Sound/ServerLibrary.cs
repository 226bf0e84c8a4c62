using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop;

/// <summary>
/// The few calls of the Linux sound server's client library that the game's own output makes, found when the library is
/// loaded. Where the library or any of them is missing there is no such output, and the sound library plays instead.
/// </summary>
internal sealed unsafe class ServerLibrary
{
    private const string LIBRARY = "libpulse.so.0";

    public const int CONTEXT_NO_AUTOSPAWN = 1;
    /// <summary>The states of a context and of a stream in which they can be used; only failure and the end come after.</summary>
    public const int CONTEXT_READY = 4, STREAM_READY = 2;
    public const int SAMPLE_S16LE = 3;
    public const int SEEK_RELATIVE = 0;

    /// <summary>The client library keeps the stream's position up to date by itself, and reckons it between updates.</summary>
    public const int STREAM_INTERPOLATE_TIMING = 0x2, STREAM_AUTO_TIMING_UPDATE = 0x8;

    /// <summary>No value given: the server chooses.</summary>
    public const uint DEFAULT = uint.MaxValue;

    public readonly delegate* unmanaged<nint> MainLoopNew;
    public readonly delegate* unmanaged<nint, int> MainLoopStart;
    public readonly delegate* unmanaged<nint, void> MainLoopStop;
    public readonly delegate* unmanaged<nint, void> MainLoopFree;
    public readonly delegate* unmanaged<nint, void> Lock;
    public readonly delegate* unmanaged<nint, void> Unlock;
    public readonly delegate* unmanaged<nint, nint> MainLoopApi;
    public readonly delegate* unmanaged<nint, byte*, nint> ContextNew;
    public readonly delegate* unmanaged<nint, byte*, int, nint, int> ContextConnect;
    public readonly delegate* unmanaged<nint, int> ContextState;
    public readonly delegate* unmanaged<nint, void> ContextDisconnect;
    public readonly delegate* unmanaged<nint, void> ContextUnref;
    public readonly delegate* unmanaged<nint, byte*, SampleSpec*, nint, nint> StreamNew;
    public readonly delegate* unmanaged<nint, delegate* unmanaged<nint, nuint, nint, void>, nint, void> StreamOnWrite;
    public readonly delegate* unmanaged<nint, byte*, BufferAttributes*, int, nint, nint, int> StreamConnect;
    public readonly delegate* unmanaged<nint, int> StreamState;
    public readonly delegate* unmanaged<nint, void*, nuint, nint, long, int, int> StreamWrite;
    public readonly delegate* unmanaged<nint, ulong*, int*, int> StreamLatency;
    public readonly delegate* unmanaged<nint, int> StreamDisconnect;
    public readonly delegate* unmanaged<nint, void> StreamUnref;

    private ServerLibrary(nint library)
    {
        MainLoopNew = (delegate* unmanaged<nint>)Find(library, "pa_threaded_mainloop_new");
        MainLoopStart = (delegate* unmanaged<nint, int>)Find(library, "pa_threaded_mainloop_start");
        MainLoopStop = (delegate* unmanaged<nint, void>)Find(library, "pa_threaded_mainloop_stop");
        MainLoopFree = (delegate* unmanaged<nint, void>)Find(library, "pa_threaded_mainloop_free");
        Lock = (delegate* unmanaged<nint, void>)Find(library, "pa_threaded_mainloop_lock");
        Unlock = (delegate* unmanaged<nint, void>)Find(library, "pa_threaded_mainloop_unlock");
        MainLoopApi = (delegate* unmanaged<nint, nint>)Find(library, "pa_threaded_mainloop_get_api");
        ContextNew = (delegate* unmanaged<nint, byte*, nint>)Find(library, "pa_context_new");
        ContextConnect = (delegate* unmanaged<nint, byte*, int, nint, int>)Find(library, "pa_context_connect");
        ContextState = (delegate* unmanaged<nint, int>)Find(library, "pa_context_get_state");
        ContextDisconnect = (delegate* unmanaged<nint, void>)Find(library, "pa_context_disconnect");
        ContextUnref = (delegate* unmanaged<nint, void>)Find(library, "pa_context_unref");
        StreamNew = (delegate* unmanaged<nint, byte*, SampleSpec*, nint, nint>)Find(library, "pa_stream_new");
        StreamOnWrite = (delegate* unmanaged<nint, delegate* unmanaged<nint, nuint, nint, void>, nint, void>)
            Find(library, "pa_stream_set_write_callback");
        StreamConnect = (delegate* unmanaged<nint, byte*, BufferAttributes*, int, nint, nint, int>)
            Find(library, "pa_stream_connect_playback");
        StreamState = (delegate* unmanaged<nint, int>)Find(library, "pa_stream_get_state");
        StreamWrite = (delegate* unmanaged<nint, void*, nuint, nint, long, int, int>)Find(library, "pa_stream_write");
        StreamLatency = (delegate* unmanaged<nint, ulong*, int*, int>)Find(library, "pa_stream_get_latency");
        StreamDisconnect = (delegate* unmanaged<nint, int>)Find(library, "pa_stream_disconnect");
        StreamUnref = (delegate* unmanaged<nint, void>)Find(library, "pa_stream_unref");
    }

    /// <summary>The library, where this machine has it with all the calls; null where it does not.</summary>
    public static ServerLibrary? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LIBRARY, out var library))
            return null;
        try
        {
            return new ServerLibrary(library);
        }
        catch (EntryPointNotFoundException)
        {
            NativeLibrary.Free(library);
            return null;
        }
    }

    private static nint Find(nint library, string name) => NativeLibrary.GetExport(library, name);

    [StructLayout(LayoutKind.Sequential)]
    public struct SampleSpec
    {
        public int Format;
        public uint Rate;
        public byte Channels;
    }

    /// <summary>In bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct BufferAttributes
    {
        public uint MaxLength, TargetLength, PreBuffer, LeastRequest, FragmentSize;
    }
}

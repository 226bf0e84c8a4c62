using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dunmarrow.Engine;

/// <summary>
/// Decodes one picture's bytes, whole or smaller, now or on a worker, one size at a time. What is decoded only to be
/// lent lies outside the collected heap and is given back at once: a copy there would stay until the next full
/// collection.
/// </summary>
internal sealed class TextureDecoder(byte[] encoded)
{
    private const int LONGEST_SIDE = 4096;

    private Task<DecodedPixels?>? worker;
    private (int Width, int Height) workerSize;

    /// <summary>True while a worker decodes the picture.</summary>
    public bool IsBusy => worker is { IsCompleted: false };

    /// <summary>The picture's size; null when the bytes are not a whole picture, or an absurdly large one.</summary>
    public static (int Width, int Height)? Measure(byte[]? bytes)
    {
        using var codec = Open(bytes);
        return codec?.Info is { Width: > 0 and <= LONGEST_SIDE, Height: > 0 and <= LONGEST_SIDE } info
            ? (info.Width, info.Height)
            : null;
    }

    /// <summary>The whole picture in these bytes; null when they are not one.</summary>
    public static uint[]? DecodeWhole(byte[]? bytes)
    {
        using var codec = Open(bytes);
        if (codec == null)
            return null;
        uint[] decoded = GC.AllocateUninitializedArray<uint>(codec.Info.Width * codec.Info.Height);
        using var pin = new PinnedGCHandle<uint[]>(decoded);
        return Decode(codec, Marshal.UnsafeAddrOfPinnedArrayElement(decoded, 0)) ? decoded : null;
    }

    /// <summary>Has a worker decode the picture at this size; one under way at another size is let go.</summary>
    public void Start((int Width, int Height) size)
    {
        if (worker != null && workerSize == size)
            return;
        Discard(worker);
        workerSize = size;
        worker = Task.Run(() => DecodedPixels.From(encoded, size.Width, size.Height));
    }

    /// <summary>Lets go of the decode under way, if any.</summary>
    public void Stop()
    {
        Discard(worker);
        worker = null;
    }

    /// <summary>The whole picture, which is this size, from the worker where it decodes at that size.</summary>
    public uint[]? TakeWhole((int Width, int Height) size)
    {
        var done = TakeWorker(size);
        if (done == null)
            return DecodeWhole(encoded);
        using var decoded = done.Result;
        return decoded?.Span.ToArray();
    }

    /// <summary>
    /// Lends the picture at this size, from the worker where it decodes at that size, and gives it back afterwards. A
    /// picture that cannot be decoded is lent transparent.
    /// </summary>
    public void Lend<TState>((int Width, int Height) size, TState state, LentPixels<TState> use)
    {
        var done = TakeWorker(size);
        using var decoded = done == null ? DecodedPixels.From(encoded, size.Width, size.Height) : done.Result;
        if (decoded == null)
            use(new uint[size.Width * size.Height], size.Width, size.Height, state);
        else
            use(decoded.Span, size.Width, size.Height, state);
    }

    private static SKCodec? Open(byte[]? bytes) => bytes is { Length: > 0 } ? SKCodec.Create(new MemoryStream(bytes)) : null;

    private static bool Decode(SKCodec codec, nint into) =>
        codec.GetPixels(Texture.Describe(codec.Info.Width, codec.Info.Height), into) == SKCodecResult.Success;

    /// <summary>The decode under way, if it is at this size; one at another size is let go.</summary>
    private Task<DecodedPixels?>? TakeWorker((int Width, int Height) size)
    {
        var taken = worker;
        worker = null;
        if (taken == null || workerSize == size)
            return taken;
        Discard(taken);
        return null;
    }

    /// <summary>Gives back what a decode that is no longer wanted brings, once it is done, without waiting for it.</summary>
    private static void Discard(Task<DecodedPixels?>? unwanted) => unwanted?.ContinueWith(static done =>
    {
        if (done.IsCompletedSuccessfully)
            done.Result?.Dispose();
    }, TaskScheduler.Default);

    /// <summary>Decoded pixels in native memory, given back when disposed of, or at the latest when collected.</summary>
    private sealed unsafe class DecodedPixels : IDisposable
    {
        private readonly int length;
        private void* memory;

        private DecodedPixels(int length)
        {
            this.length = length;
            memory = NativeMemory.Alloc((nuint)length, sizeof(uint));
        }

        ~DecodedPixels() => Release();

        public ReadOnlySpan<uint> Span => new(memory, length);

        private Span<uint> Writable => new(memory, length);

        /// <summary>The picture at this size, which may be smaller than its own.</summary>
        public static DecodedPixels? From(byte[]? bytes, int width, int height)
        {
            using var codec = Open(bytes);
            if (codec == null)
                return null;
            var whole = new DecodedPixels(codec.Info.Width * codec.Info.Height);
            if (!Decode(codec, (nint)whole.memory))
            {
                whole.Dispose();
                return null;
            }
            if (width == codec.Info.Width && height == codec.Info.Height)
                return whole;
            using (whole)
            {
                var shrunk = new DecodedPixels(width * height);
                Resizer.Shrink(whole.Span, codec.Info.Width, codec.Info.Height, shrunk.Writable, width, height);
                return shrunk;
            }
        }

        public void Dispose()
        {
            Release();
            GC.SuppressFinalize(this);
        }

        private void Release()
        {
            NativeMemory.Free(memory);
            memory = null;
        }
    }
}

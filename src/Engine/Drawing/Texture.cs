using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dunmarrow.Engine;

/// <summary>Pixels lent for a moment, with the size that they have.</summary>
public delegate void LentPixels<in TState>(ReadOnlySpan<uint> pixels, int width, int height, TState state);

/// <summary>A picture in memory: premultiplied RGBA pixels, top row first.</summary>
public sealed class Texture
{
    private const int LONGEST_SIDE = 4096;

    private readonly byte[]? encoded;
    private uint[]? pixels;
    private Task<DecodedPixels?>? decoding;
    private (int Width, int Height) decodingSize;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height) : this(width, height, new uint[width * height], null) { }

    private Texture(int width, int height, uint[]? pixels, byte[]? encoded) =>
        (Width, Height, this.pixels, this.encoded) = (width, height, pixels, encoded);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsFreed { get; private set; }

    /// <summary>
    /// The game's own art is made at this many texels to a pixel of the layout (0 where not known). A renderer that
    /// knows how large the screen is need keep no more of them than it shows.
    /// </summary>
    public float Density { get; private init; }

    /// <summary>Unchanged since it was loaded, so that it can be decoded again, at any smaller size too.</summary>
    public bool CanDecodeAgain => encoded != null && Version == 0;

    /// <summary>Rises with every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public uint[] Pixels => pixels ??= TakeDecodedPixels() ?? new uint[Width * Height];

    /// <summary>True while a worker decodes the picture, so that <see cref="Pixels"/> would have to wait.</summary>
    public bool IsDecoding => decoding is { IsCompleted: false };

    /// <summary>Decodes untrusted bytes. Null when they are not a whole picture, or an absurdly large one.</summary>
    public static Texture? Decode(byte[]? bytes) =>
        Measure(bytes) is var (width, height) && DecodePixels(bytes) is { } decoded ? new(width, height, decoded, null) : null;

    /// <summary>
    /// One of the game's own pictures, by resource path, made at the given <see cref="Density"/>. It is decoded when a
    /// renderer first wants its pixels.
    /// </summary>
    public static Texture? Load(string path, float density = 0)
    {
        byte[]? bytes = Resources.LoadBytes(path);
        if (Measure(bytes) is not var (width, height))
        {
            Log.Missing("picture", path);
            return null;
        }
        var texture = new Texture(width, height, null, bytes) { Density = density };
        Runtime.Current.DrawList.Preload(texture);
        return texture;
    }

    /// <summary>Has a worker decode a loaded picture ahead of its use.</summary>
    public void DecodeInBackground() => DecodeInBackground(Width, Height);

    /// <summary>Has a worker decode a loaded picture ahead of its use, shrunk to this size if it can be decoded again.</summary>
    public void DecodeInBackground(int width, int height)
    {
        if (pixels != null)
            return;
        var size = SizeToLend(width, height);
        if (decoding != null && decodingSize == size)
            return;
        Discard(decoding);
        decodingSize = size;
        decoding = Task.Run(() => DecodedPixels.From(encoded, size.Width, size.Height));
    }

    /// <summary>Hands the pixels to a renderer that copies them; see the other overload.</summary>
    public void Lend<TState>(TState state, LentPixels<TState> use) => Lend(state, Width, Height, use);

    /// <summary>
    /// Hands the pixels to a renderer that copies them, shrunk to the given size where the picture can be decoded
    /// again, and otherwise whole. Such a picture keeps no copy afterwards, and one that has no readable copy yet is
    /// decoded outside the collected heap and given back at once: a copy there would stay until the next full collection.
    /// </summary>
    public void Lend<TState>(TState state, int width, int height, LentPixels<TState> use)
    {
        if (pixels != null || !CanDecodeAgain)
        {
            use(Pixels, Width, Height, state);
            DropReadableCopy();
            return;
        }
        var size = SizeToLend(width, height);
        var worker = TakeWorker(size);
        using var decoded = worker == null ? DecodedPixels.From(encoded, size.Width, size.Height) : worker.Result;
        if (decoded == null)
            use(new uint[size.Width * size.Height], size.Width, size.Height, state);
        else
            use(decoded.Span, size.Width, size.Height, state);
    }

    /// <summary>A size that is whole, or smaller where that can be had.</summary>
    private (int Width, int Height) SizeToLend(int width, int height) =>
        CanDecodeAgain ? (Math.Clamp(width, 1, Width), Math.Clamp(height, 1, Height)) : (Width, Height);

    public Color GetPixel(int x, int y) => Pixel.ToColor(Pixels[y * Width + x]);

    public void SetPixel(int x, int y, Color color)
    {
        Pixels[y * Width + x] = Pixel.Pack(Pixel.Premultiply(color));
        MarkChanged();
    }

    /// <summary>To be called after writing into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Takes other pixels, in place, so everything that shows this texture follows.</summary>
    public void Replace(int width, int height, uint[] newPixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(newPixels.Length, width * height);
        (Width, Height, pixels) = (width, height, newPixels);
        MarkChanged();
    }

    /// <summary>Scales the picture in place, bilinearly.</summary>
    public void Resize(int width, int height)
    {
        if (width != Width || height != Height)
            Replace(width, height, Resizer.Bilinear(Pixels, Width, Height, width, height));
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Describe(Width, Height), MemoryMarshal.AsBytes(Pixels.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>For a renderer that has uploaded the pixels: lets go of them when they can be decoded again.</summary>
    public void DropReadableCopy()
    {
        if (CanDecodeAgain)
            pixels = null;
    }

    /// <summary>Gives the memory back now; the texture draws as nothing from here on.</summary>
    public void Free()
    {
        Discard(decoding);
        decoding = null;
        Replace(1, 1, [0]);
        IsFreed = true;
    }

    /// <summary>The colour at a point in texture space, blended from the four nearest pixels.</summary>
    internal static Vector4 Sample(uint[] source, int width, int height, float u, float v)
    {
        float x = Math.Clamp(u * width - 0.5f, 0, width - 1), y = Math.Clamp(v * height - 0.5f, 0, height - 1);
        int left = (int)x, top = (int)y;
        int right = Math.Min(left + 1, width - 1), bottom = Math.Min(top + 1, height - 1);
        var upper = Vector4.Lerp(Pixel.Unpack(source[top * width + left]), Pixel.Unpack(source[top * width + right]), x - left);
        var lower = Vector4.Lerp(
            Pixel.Unpack(source[bottom * width + left]), Pixel.Unpack(source[bottom * width + right]), x - left);
        return Vector4.Lerp(upper, lower, y - top);
    }

    private static SKImageInfo Describe(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKCodec? Open(byte[]? bytes) => bytes is { Length: > 0 } ? SKCodec.Create(new MemoryStream(bytes)) : null;

    private static (int Width, int Height)? Measure(byte[]? bytes)
    {
        using var codec = Open(bytes);
        return codec?.Info is { Width: > 0 and <= LONGEST_SIDE, Height: > 0 and <= LONGEST_SIDE } info
            ? (info.Width, info.Height)
            : null;
    }

    private static uint[]? DecodePixels(byte[]? bytes)
    {
        using var codec = Open(bytes);
        if (codec == null)
            return null;
        uint[] decoded = GC.AllocateUninitializedArray<uint>(codec.Info.Width * codec.Info.Height);
        using var pin = new PinnedGCHandle<uint[]>(decoded);
        return Decode(codec, Marshal.UnsafeAddrOfPinnedArrayElement(decoded, 0)) ? decoded : null;
    }

    private static bool Decode(SKCodec codec, nint into) =>
        codec.GetPixels(Describe(codec.Info.Width, codec.Info.Height), into) == SKCodecResult.Success;

    private uint[]? TakeDecodedPixels()
    {
        var worker = TakeWorker((Width, Height));
        if (worker == null)
            return DecodePixels(encoded);
        using var decoded = worker.Result;
        return decoded?.Span.ToArray();
    }

    /// <summary>The decode under way, if it is at this size; one at another size is let go.</summary>
    private Task<DecodedPixels?>? TakeWorker((int Width, int Height) size)
    {
        var worker = decoding;
        decoding = null;
        if (worker == null || decodingSize == size)
            return worker;
        Discard(worker);
        return null;
    }

    /// <summary>Gives back what a decode that is no longer wanted brings, once it is done, without waiting for it.</summary>
    private static void Discard(Task<DecodedPixels?>? worker) => worker?.ContinueWith(static done =>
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

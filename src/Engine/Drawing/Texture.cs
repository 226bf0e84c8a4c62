using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dunmarrow.Engine;

/// <summary>A picture in memory: premultiplied RGBA pixels, top row first.</summary>
public sealed class Texture
{
    private const int LONGEST_SIDE = 4096;

    private readonly byte[]? encoded;
    private uint[]? pixels;
    private Task<DecodedPixels?>? decoding;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height) : this(width, height, new uint[width * height], null) { }

    private Texture(int width, int height, uint[]? pixels, byte[]? encoded) =>
        (Width, Height, this.pixels, this.encoded) = (width, height, pixels, encoded);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsFreed { get; private set; }

    private bool CanDecodeAgain => encoded != null && Version == 0;

    /// <summary>Rises with every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public uint[] Pixels => pixels ??= TakeDecodedPixels() ?? new uint[Width * Height];

    /// <summary>True while a worker decodes the picture, so that <see cref="Pixels"/> would have to wait.</summary>
    public bool IsDecoding => decoding is { IsCompleted: false };

    /// <summary>Decodes untrusted bytes. Null when they are not a whole picture, or an absurdly large one.</summary>
    public static Texture? Decode(byte[]? bytes) =>
        Measure(bytes) is var (width, height) && DecodePixels(bytes) is { } decoded ? new(width, height, decoded, null) : null;

    /// <summary>One of the game's own pictures, by resource path. It is decoded when a renderer first wants its pixels.</summary>
    public static Texture? Load(string path)
    {
        byte[]? bytes = Resources.LoadBytes(path);
        if (Measure(bytes) is not var (width, height))
        {
            Log.Missing("picture", path);
            return null;
        }
        var texture = new Texture(width, height, null, bytes);
        Runtime.Current.DrawList.Preload(texture);
        return texture;
    }

    /// <summary>Has a worker decode a loaded picture ahead of its use.</summary>
    public void DecodeInBackground()
    {
        if (pixels == null)
            decoding ??= Task.Run(() => DecodedPixels.From(encoded));
    }

    /// <summary>
    /// Hands the pixels to a renderer that copies them. A picture that can be decoded again keeps no copy afterwards, and
    /// one that has no readable copy yet is decoded outside the collected heap and given back at once: a copy there would
    /// stay until the next full collection.
    /// </summary>
    public void Lend<TState>(TState state, ReadOnlySpanAction<uint, TState> use)
    {
        if (pixels != null || !CanDecodeAgain)
        {
            use(Pixels, state);
            DropReadableCopy();
            return;
        }
        var worker = decoding;
        decoding = null;
        using var decoded = worker == null ? DecodedPixels.From(encoded) : worker.Result;
        use(decoded == null ? new uint[Width * Height] : decoded.Span, state);
    }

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
        var worker = decoding;
        decoding = null;
        if (worker == null)
            return DecodePixels(encoded);
        using var decoded = worker.Result;
        return decoded?.Span.ToArray();
    }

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

        public static DecodedPixels? From(byte[]? bytes)
        {
            using var codec = Open(bytes);
            if (codec == null)
                return null;
            var decoded = new DecodedPixels(codec.Info.Width * codec.Info.Height);
            if (Decode(codec, (nint)decoded.memory))
                return decoded;
            decoded.Dispose();
            return null;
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

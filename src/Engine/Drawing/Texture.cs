using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dunmarrow.Engine;

/// <summary>Pixels lent for a moment, with the size that they have.</summary>
public delegate void LentPixels<in TState>(ReadOnlySpan<uint> pixels, int width, int height, TState state);

/// <summary>A picture in memory: premultiplied RGBA pixels, top row first.</summary>
public sealed class Texture
{
    /// <summary>Decodes the bytes that the picture was loaded from; null for one that was made, or decoded at once.</summary>
    private readonly TextureDecoder? decoder;

    private uint[]? pixels;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height) : this(width, height, new uint[width * height], null) { }

    private Texture(int width, int height, uint[]? pixels, TextureDecoder? decoder) =>
        (Width, Height, this.pixels, this.decoder) = (width, height, pixels, decoder);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsFreed { get; private set; }

    /// <summary>
    /// The game's own art is made at this many texels to a pixel of the layout (0 where not known). A renderer that
    /// knows how large the screen is need keep no more of them than it shows.
    /// </summary>
    public float Density { get; private init; }

    /// <summary>Unchanged since it was loaded, so that it can be decoded again, at any smaller size too.</summary>
    [MemberNotNullWhen(true, nameof(decoder))]
    public bool CanDecodeAgain => decoder != null && Version == 0;

    /// <summary>Rises with every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public uint[] Pixels => pixels ??= decoder?.TakeWhole((Width, Height)) ?? new uint[Width * Height];

    /// <summary>True while a worker decodes the picture, so that <see cref="Pixels"/> would have to wait.</summary>
    public bool IsDecoding => decoder?.IsBusy == true;

    /// <summary>Decodes untrusted bytes. Null when they are not a whole picture, or an absurdly large one.</summary>
    public static Texture? Decode(byte[]? bytes) =>
        TextureDecoder.Measure(bytes) is var (width, height) && TextureDecoder.DecodeWhole(bytes) is { } decoded
            ? new(width, height, decoded, null)
            : null;

    /// <summary>
    /// One of the game's own pictures, by resource path, made at the given <see cref="Density"/>. It is decoded when a
    /// renderer first wants its pixels.
    /// </summary>
    public static Texture? Load(string path, float density = 0)
    {
        byte[]? bytes = Resources.LoadBytes(path);
        if (bytes == null || TextureDecoder.Measure(bytes) is not var (width, height))
        {
            Log.Missing("picture", path);
            return null;
        }
        var texture = new Texture(width, height, null, new TextureDecoder(bytes)) { Density = density };
        Runtime.Current.DrawList.Preload(texture);
        return texture;
    }

    /// <summary>
    /// Has a worker decode a loaded picture ahead of its use, at the size that <see cref="Lend"/> will be asked for. One
    /// that holds a readable copy needs none.
    /// </summary>
    public void DecodeInBackground(int width, int height)
    {
        if (pixels == null && decoder != null)
            decoder.Start(SizeToLend(width, height));
    }

    /// <summary>
    /// Hands the pixels to a renderer that copies them. A picture that can be decoded again and holds no readable copy is
    /// decoded for it at the given size, which may be smaller, and keeps no copy. Any other is lent whole, and one that
    /// can be decoded again lets go of its readable copy afterwards.
    /// </summary>
    public void Lend<TState>(TState state, int width, int height, LentPixels<TState> use)
    {
        if (pixels != null || !CanDecodeAgain)
        {
            use(Pixels, Width, Height, state);
            DropReadableCopy();
            return;
        }
        decoder.Lend(SizeToLend(width, height), state, use);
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
        decoder?.Stop();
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

    /// <summary>How the pixels lie in memory, for a codec.</summary>
    internal static SKImageInfo Describe(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}

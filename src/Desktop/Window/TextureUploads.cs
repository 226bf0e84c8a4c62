using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>
/// The graphics device's copies of the engine's textures. A copy goes when its texture is freed or collected. The game's
/// own art is copied with no more texels than the screen shows, and made sharper where it is drawn larger.
/// </summary>
internal sealed class TextureUploads
{
    private readonly ConditionalWeakTable<Texture, Upload> byTexture = [];
    private readonly List<Upload> uploads = [];
    private readonly Queue<Texture> preloading = new();
    private readonly List<Upload> sharpening = [];
    private int frame;

    /// <summary>Has these decoded off the main thread, and uploads at most one that is ready, so that no frame is long.</summary>
    public void Preload(ReadOnlySpan<Texture> textures)
    {
        foreach (var texture in textures)
        {
            var (width, height) = TextureDetail.SizeAt(texture, FirstDetail(texture));
            texture.DecodeInBackground(width, height);
            preloading.Enqueue(texture);
        }
        if (preloading.TryPeek(out var next) && !next.IsDecoding)
            IdOf(preloading.Dequeue());
    }

    public uint IdOf(Texture texture) => Find(texture).Copy.Id;

    /// <summary>Counts every upload, and every copy let go of: a picture kept from before one may be out of date.</summary>
    public int Changes { get; private set; }

    /// <summary>Every pixel of the texture hides what lies under it.</summary>
    public bool IsOpaque(Texture texture) => Find(texture).IsOpaque;

    /// <summary>The texture has a copy, and it holds fewer texels than the texture.</summary>
    public bool IsShrunk(Texture texture) => byTexture.TryGetValue(texture, out var upload) && upload.Detail.IsShrunk;

    /// <summary>Starts the count of a new frame for <see cref="Show"/>.</summary>
    public void BeginFrame() => frame++;

    /// <summary>
    /// The texture is shown in this frame with this many pixels of the screen to one of its own texels. Where its copy
    /// stays too coarse for that, the texture is decoded again, sharper, off the main thread, and <see cref="Sharpen"/>
    /// takes it in.
    /// </summary>
    public void Show(Texture texture, float scale)
    {
        var upload = Find(texture);
        if (!upload.Detail.Show(scale, frame))
            return;
        var (width, height) = TextureDetail.SizeAt(texture, upload.Detail.Wanted);
        texture.DecodeInBackground(width, height);
        if (!sharpening.Contains(upload))
            sharpening.Add(upload);
    }

    /// <summary>Takes in one sharper copy that is ready; true when it did, so that what was drawn must be drawn again.</summary>
    public bool Sharpen()
    {
        for (int i = 0; i < sharpening.Count; i++)
        {
            var upload = sharpening[i];
            if (!upload.Source.TryGetTarget(out var texture) || texture.IsFreed)
                sharpening.RemoveAt(i--);
            else if (!texture.IsDecoding)
            {
                sharpening.RemoveAt(i);
                upload.Refresh(texture, upload.Detail.Wanted);
                Changes++;
                return true;
            }
        }
        return false;
    }

    public void FreeUnused()
    {
        int before = uploads.Count;
        for (int i = before - 1; i >= 0; i--)
        {
            if (uploads[i].Source.TryGetTarget(out var texture) && !texture.IsFreed)
                continue;
            if (texture != null)
                byTexture.Remove(texture);
            Raylib.UnloadTexture(uploads[i].Copy);
            Changes++;
            sharpening.Remove(uploads[i]);
            uploads.RemoveAt(i);
        }
        if (uploads.Count < before)
            NativeHeap.Trim();
    }

    private static float FirstDetail(Texture texture) => TextureDetail.First(texture, Screen.Width, Screen.Height);

    private Upload Find(Texture texture)
    {
        if (!byTexture.TryGetValue(texture, out var upload))
        {
            byTexture.Add(texture, upload = new Upload(texture));
            uploads.Add(upload);
            upload.Refresh(texture, FirstDetail(texture));
            Changes++;
        }
        else if (upload.Version != texture.Version)
        {
            upload.Refresh(texture, upload.Detail.Kept);
            Changes++;
        }
        return upload;
    }

    private sealed class Upload(Texture source)
    {
        public WeakReference<Texture> Source { get; } = new(source);
        public Texture2D Copy { get; private set; }
        public int Version { get; private set; } = -1;
        public bool IsOpaque { get; private set; }

        public TextureDetail Detail { get; } = new();

        public void Refresh(Texture texture, float detail)
        {
            var (width, height) = TextureDetail.SizeAt(texture, detail);
            texture.Lend((Upload: this, Texture: texture), width, height,
                static (pixels, width, height, to) => to.Upload.Take(to.Texture, pixels, width, height));
            Version = texture.Version;
        }

        private unsafe void Take(Texture texture, ReadOnlySpan<uint> pixels, int width, int height)
        {
            fixed (uint* start = pixels)
            {
                if (Copy.Width == width && Copy.Height == height)
                    Raylib.UpdateTexture(Copy, start);
                else
                    Create(width, height, start);
            }
            IsOpaque = AreOpaque(pixels);
            Detail.Took(width == texture.Width && height == texture.Height ? 1 : (float)width / texture.Width);
        }

        private static bool AreOpaque(ReadOnlySpan<uint> pixels)
        {
            const uint OPAQUE = 0xFF00_0000;
            var all = new Vector<uint>(OPAQUE);
            var rest = pixels;
            for (; rest.Length >= Vector<uint>.Count; rest = rest[Vector<uint>.Count..])
                all &= new Vector<uint>(rest);
            uint alpha = OPAQUE;
            for (int i = 0; i < Vector<uint>.Count; i++)
                alpha &= all[i];
            foreach (uint pixel in rest)
                alpha &= pixel;
            return alpha == OPAQUE;
        }

        private unsafe void Create(int width, int height, uint* pixels)
        {
            Raylib.UnloadTexture(Copy);
            Copy = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.SetTextureFilter(Copy, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(Copy, TextureWrap.Clamp);
        }
    }
}

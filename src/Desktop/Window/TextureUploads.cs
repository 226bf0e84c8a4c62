using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>The graphics device's copies of the engine's textures. A copy goes when its texture is freed or collected.</summary>
internal sealed class TextureUploads
{
    private readonly ConditionalWeakTable<Texture, Upload> byTexture = [];
    private readonly List<Upload> uploads = [];
    private readonly Queue<Texture> preloading = new();

    /// <summary>Has these decoded off the main thread, and uploads at most one that is ready, so that no frame is long.</summary>
    public void Preload(ReadOnlySpan<Texture> textures)
    {
        foreach (var texture in textures)
        {
            texture.DecodeInBackground();
            preloading.Enqueue(texture);
        }
        if (preloading.TryPeek(out var next) && !next.IsDecoding)
            IdOf(preloading.Dequeue());
    }

    public uint IdOf(Texture texture) => Find(texture).Copy.Id;

    /// <summary>Every pixel of the texture hides what lies under it.</summary>
    public bool IsOpaque(Texture texture) => Find(texture).IsOpaque;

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
            uploads.RemoveAt(i);
        }
        if (uploads.Count < before)
            NativeHeap.Trim();
    }

    private Upload Find(Texture texture)
    {
        if (!byTexture.TryGetValue(texture, out var upload))
        {
            byTexture.Add(texture, upload = new Upload(texture));
            uploads.Add(upload);
        }
        if (upload.Version != texture.Version)
            upload.Refresh(texture);
        return upload;
    }

    private sealed class Upload(Texture source)
    {
        public WeakReference<Texture> Source { get; } = new(source);
        public Texture2D Copy { get; private set; }
        public int Version { get; private set; } = -1;
        public bool IsOpaque { get; private set; }

        public void Refresh(Texture texture)
        {
            texture.Lend((Upload: this, Texture: texture), static (pixels, to) => to.Upload.Take(to.Texture, pixels));
            Version = texture.Version;
        }

        private unsafe void Take(Texture texture, ReadOnlySpan<uint> pixels)
        {
            fixed (uint* start = pixels)
            {
                if (Copy.Width == texture.Width && Copy.Height == texture.Height)
                    Raylib.UpdateTexture(Copy, start);
                else
                    Create(texture, start);
            }
            IsOpaque = AreOpaque(pixels);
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

        private unsafe void Create(Texture texture, uint* pixels)
        {
            Raylib.UnloadTexture(Copy);
            Copy = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.SetTextureFilter(Copy, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(Copy, TextureWrap.Clamp);
        }
    }
}

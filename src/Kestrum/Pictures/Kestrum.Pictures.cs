using System.Collections;

namespace Dunmarrow.Service;

// Downloading a picture through the disk cache, and scaling it.
public sealed partial class Kestrum
{
    /// <summary>
    /// Answers with an <c>object?[]</c>: the texture or null, and <paramref name="extraData"/>. A side of 0 or less is the
    /// picture's own. A copy from the cache keeps the size with which it was stored.
    /// </summary>
    public static void LoadAndCacheImage(
        string imageURL, SceneObject? listener, string? callback, int width, int height, object? extraData,
        bool isForceLoadFromNet) =>
        Instance.StartRoutine(loadAndCacheImage(
            imageURL, width, height, isForceLoadFromNet, picture => listener?.Send(callback, new[] { picture, extraData })));

    /// <summary>A scaled, opaque copy. Blocks until the worker threads have filled every row.</summary>
    public static Texture ThreadedScale(Texture tex, int newWidth, int newHeight, bool useBilinear)
    {
        uint[] source = Resizer.Opaque(tex.Pixels, tex.Width, tex.Height);
        var scaled = new Texture(0, 0);
        scaled.Replace(newWidth, newHeight, useBilinear
            ? Resizer.BilinearFromCorner(source, tex.Width, tex.Height, newWidth, newHeight)
            : Resizer.Nearest(source, tex.Width, tex.Height, newWidth, newHeight));
        return scaled;
    }

    /// <summary>The downloaded picture at the given size, or null. A side of 0 or less is the picture's own.</summary>
    internal static Texture? scaledPicture(WebRequest download, int width, int height)
    {
        if (download.DecodePicture() is not { } picture)
            return null;
        var scaled = ThreadedScale(picture, width > 0 ? width : picture.Width, height > 0 ? height : picture.Height, true);
        picture.Free();
        return scaled;
    }

    private static IEnumerator loadAndCacheImage(string address, int width, int height, bool isForced, Action<Texture?> answer)
    {
        var picture = isForced ? null : PictureCache.Read(address);
        if (picture == null && hasNetwork())
        {
            using var download = WebRequest.Get(address);
            yield return new StallWatch(download).Wait();
            picture = scaledPicture(download, width, height);
            if (picture != null)
                PictureCache.Write(address, picture);
        }
        if (picture == null)
            DebugLog($"load image failed, imgUrl = {address}");
        answer(picture);
    }
}

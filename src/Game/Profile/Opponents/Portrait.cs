using System.Collections;

namespace Dunmarrow.Game;

/// <summary>Players' pictures: the default one, and those that are downloaded.</summary>
public static class Portrait
{
    public const int SIZE = 129;

    /// <summary>The address that the platform gives for a player who has chosen no picture.</summary>
    public const string DEFAULT_ADDRESS = "https://platform.invalid/avatars/default.png";

    /// <summary>A picture with a side of this length is the platform's way of saying that there is none.</summary>
    private const int ERROR_SIZE = 8;

    private const double PATIENCE_SECONDS = 10;

    public static Texture DefaultTexture =>
        GameManager.originalTexture ??= Texture.Load("Portraits/Default") ?? new Texture(SIZE, SIZE);

    /// <summary>Whether there is a picture to download.</summary>
    public static bool IsAddress(string? address) => address is not (null or "" or DEFAULT_ADDRESS);

    /// <summary>A routine that hands over a picture on a later frame: the default one when the download fails.</summary>
    public static IEnumerator Download(string? address, Action<Texture> done)
    {
        if (!IsAddress(address))
        {
            yield return null;
            done(DefaultTexture);
            yield break;
        }

        using var request = WebRequest.Get(address);
        var patience = Wait.RealSeconds(PATIENCE_SECONDS);
        yield return Wait.Until(() => request.IsDone || patience.IsDone);
        if (request.Bytes is not { Length: > 0 } bytes)
        {
            done(DefaultTexture);
            yield break;
        }

        Task<Texture?>? decoded = null;
        Runtime.Current.RunInBackground(() => Task.FromResult(Decode(bytes)), task => decoded = task);
        yield return Wait.Until(() => decoded != null);
        done(decoded?.Result ?? DefaultTexture);
    }

    /// <summary>Runs on a worker, so that a list does not stutter as its pictures arrive.</summary>
    private static Texture? Decode(byte[] bytes)
    {
        var picture = Texture.Decode(bytes) is { Width: not ERROR_SIZE, Height: not ERROR_SIZE } usable ? usable : null;
        picture?.Resize(SIZE, SIZE);
        return picture;
    }
}

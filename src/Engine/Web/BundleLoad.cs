using System.Collections;

namespace Dunmarrow.Engine;

/// <summary>Gets one bundle: from the <see cref="BundleCache"/>, or else by downloading it into the cache.</summary>
public sealed class BundleLoad(string address, int version)
{
    private WebRequest? download;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Bundle != null ? 1 : download?.Progress ?? 0;

    /// <summary>Null until the load has succeeded. The caller unloads it.</summary>
    public ContentBundle? Bundle { get; private set; }

    /// <summary>Why the load ended without a bundle.</summary>
    public string? Error { get; private set; }

    /// <summary>For a routine to yield. A damaged copy in the cache is downloaded again.</summary>
    public IEnumerator Run()
    {
        string file = BundleCache.FileOf(address, version);
        // Read as the other files of the data folder are, so that a link or a pipe planted in the cache is refused.
        if (Path.Exists(file))
            yield return OpenInBackground(() => DataFile.Read(file) is { } bytes ? ContentBundle.Open(bytes) : null);
        if (Bundle != null)
            yield break;

        using var request = download = WebRequest.Get(address);
        yield return request;
        Error = request.Error;
        if (Error == null)
            yield return OpenInBackground(() => BundleCache.Store(file, request.Bytes));
    }

    private IWaitable OpenInBackground(Func<ContentBundle?> open)
    {
        bool isDone = false;
        Runtime.Current.RunInBackground(() => Task.FromResult(open()), opening =>
        {
            Bundle = opening.IsCompletedSuccessfully ? opening.Result : null;
            Error = opening.Exception?.InnerException?.Message;
            isDone = true;
        });
        return Wait.Until(() => isDone);
    }
}

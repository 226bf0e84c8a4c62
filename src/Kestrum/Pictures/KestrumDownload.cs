using System.Collections;

namespace Dunmarrow.Service;

/// <summary>Downloads pictures, three at a time and each address once, and keeps them in memory until released.</summary>
public sealed class KestrumDownload : Component
{
    private const int PARALLEL_DOWNLOADS = 3;

    private static readonly Singleton<KestrumDownload> _instance = new("_KestrumDownload", isKeptAcrossScenes: true);

    private readonly List<TextureLoadRequest> textureLoadRequestQueue = [];

    /// <summary>The finished downloads; null for one that failed.</summary>
    private readonly Dictionary<string, Texture?> textureTable = [];

    private readonly List<TextureLoad> textureLoadList = [];
    private readonly Dictionary<string, TextureLoad> textureLoadTable = [];

    public static KestrumDownload Instance => _instance.Value;

    /// <summary>
    /// Answers with an <c>object?[]</c>: the tag, and the texture or null. A side of -1 is the picture's own, and the first
    /// request for an address decides the size.
    /// </summary>
    public static void LoadTexture(string tag, string imageURL, SceneObject? listener, string? callback, int width, int height)
    {
        Instance.textureLoadRequestQueue.Add(new TextureLoadRequest(imageURL, listener, callback, tag));
        var load = new TextureLoad(imageURL, width, height);
        if (!Instance.textureTable.ContainsKey(imageURL) && Instance.textureLoadTable.TryAdd(imageURL, load))
            Instance.textureLoadList.Add(load);
    }

    /// <summary>Frees all pictures and stops all downloads. Open requests wait for a new load of their address.</summary>
    public static void ReleaseTextures() => Instance.release();

    /// <inheritdoc cref="Kestrum.ThreadedScale"/>
    public static Texture ThreadedScale(Texture tex, int newWidth, int newHeight, bool useBilinear) =>
        Kestrum.ThreadedScale(tex, newWidth, newHeight, useBilinear);

    protected override void OnUpdate()
    {
        for (int i = 0; i < Math.Min(PARALLEL_DOWNLOADS, textureLoadList.Count); i++)
        {
            if (!textureLoadList[i].loadingState)
                StartRoutine(download(textureLoadList[i]));
        }
        answerRequests();
    }

    /// <summary>A request that a listener makes while it is being answered waits for the next frame.</summary>
    private void answerRequests()
    {
        for (int i = 0, count = textureLoadRequestQueue.Count; count > 0; count--)
        {
            var request = textureLoadRequestQueue[i];
            if (!textureTable.TryGetValue(request.imageURL, out var texture))
            {
                i++;
                continue;
            }
            textureLoadRequestQueue.RemoveAt(i);
            request.listener?.Send(request.callback, new object?[] { request.tag, texture });
        }
    }

    private IEnumerator download(TextureLoad load)
    {
        using var request = load.download = WebRequest.Get(load.imageURL);
        yield return request;
        // A release has already taken the record off the list, and its address may have a new one by now.
        if (!textureLoadList.Remove(load))
            yield break;
        textureLoadTable.Remove(load.imageURL);
        textureTable[load.imageURL] = Kestrum.scaledPicture(request, load.width, load.height);
    }

    private void release()
    {
        foreach (var texture in textureTable.Values)
            texture?.Free();
        textureLoadList.ForEach(load => load.download?.Dispose());
        textureTable.Clear();
        textureLoadList.Clear();
        textureLoadTable.Clear();
    }

    private sealed record TextureLoadRequest(string imageURL, SceneObject? listener, string? callback, string tag);

    private sealed class TextureLoad(string imageURL, int width, int height)
    {
        public readonly string imageURL = imageURL;
        public readonly int width = width, height = height;
        public WebRequest? download;

        public bool loadingState => download != null;
    }
}

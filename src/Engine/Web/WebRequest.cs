using System.Text;

namespace Dunmarrow.Engine;

/// <summary>
/// One http or https request, sent as it is made. It finishes at the start of a frame, never in the middle of one;
/// a routine can yield it. Disposing abandons it.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    private const int LARGEST_REPLY = 32 << 20;
    private const int CHUNK = 16 << 10;

    /// <summary>A reply that does not say how long it is counts as half there at this size.</summary>
    private const int GUESSED_HALF = 1 << 20;

    /// <summary>The last resort for a reply that stalls; callers keep shorter time-outs of their own.</summary>
    private static readonly TimeSpan longestStall = TimeSpan.FromMinutes(2);

    private static readonly PerRun<HttpClient> client = new(() => Runtime.Current.Options.Http is { } handler
        ? new HttpClient(handler, disposeHandler: false)
        : new HttpClient(NewNetworkHandler()));

    private readonly CancellationTokenSource abort = new(longestStall);
    private volatile float progress;

    private WebRequest(HttpMethod method, string? address, HttpContent? content)
    {
        Address = address ?? "";
        // Begun on this thread, so that requests reach the handler in order, even one made while quitting.
        var fetch = Fetch(client.Value, method, content);
        Runtime.Current.RunInBackground(() => fetch, Complete);
    }

    public string Address { get; }
    public bool IsDone { get; private set; }

    /// <summary>The share of the reply that has arrived, from 0 to 1. It grows with every piece.</summary>
    public float Progress => IsDone ? 1 : progress;

    /// <summary>The HTTP status, once the request is done; 0 when no reply came.</summary>
    public int Status { get; private set; }

    /// <summary>Null unless the request failed; an error status is a failure.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>
    /// The real network, for <see cref="RuntimeOptions.Http"/>. It follows no redirect, so that a reply cannot send the
    /// next request, and the token in it, anywhere but where the game sent the first: a redirect is a failed request.
    /// </summary>
    public static HttpMessageHandler NewNetworkHandler() => new SocketsHttpHandler { AllowAutoRedirect = false };

    public static WebRequest Get(string? address) => new(HttpMethod.Get, address, null);

    /// <summary>Posts a URL-encoded form.</summary>
    public static WebRequest Post(string? address, IEnumerable<KeyValuePair<string, string>> form) =>
        new(HttpMethod.Post, address, new FormUrlEncodedContent(form));

    /// <summary>The reply as a picture; null when the request failed or the reply is no usable picture.</summary>
    public Texture? DecodePicture() => Texture.Decode(Bytes);

    public void Dispose() => abort.Cancel();

    private async Task<byte[]> Fetch(HttpClient http, HttpMethod method, HttpContent? content)
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new HttpRequestException("Only http and https addresses are fetched.");
        using var request = new HttpRequestMessage(method, uri) { Content = content };
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token)
            .ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        Status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"{Status} {response.ReasonPhrase}");

        long expected = response.Content.Headers.ContentLength ?? 0;
        await using var body = await response.Content.ReadAsStreamAsync(abort.Token);
        using var received = new MemoryStream();
        byte[] chunk = new byte[CHUNK];
        while (await body.ReadAsync(chunk, abort.Token) is var length and > 0)
        {
            received.Write(chunk, 0, length);
            if (received.Length > LARGEST_REPLY)
                throw new HttpRequestException("The reply is too large.");
            progress = Math.Min(1, (float)received.Length / (expected > 0 ? expected : received.Length + GUESSED_HALF));
            abort.CancelAfter(longestStall);
        }
        return received.ToArray();
    }

    private void Complete(Task<byte[]> fetch)
    {
        abort.CancelAfter(Timeout.Infinite);
        IsDone = true;
        if (fetch.IsCompletedSuccessfully)
            Bytes = fetch.Result;
        else
            Error = fetch.Exception?.InnerException?.Message ?? "The request was abandoned.";
    }
}

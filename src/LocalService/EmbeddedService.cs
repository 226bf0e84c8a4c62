using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.RegularExpressions;

namespace Dunmarrow.LocalService;

/// <summary>
/// The game service, inside the game's own process: an <see cref="HttpClient"/> built on it opens no socket.
/// Requests are served off the caller's thread, one at a time and in the order in which they were sent.
/// </summary>
public sealed class EmbeddedService : HttpMessageHandler
{
    /// <summary>Requests are posted to this address followed by the app key, "/v", a version code and "/".</summary>
    public const string BaseAddress = "https://service.dunmarrow.invalid/";

    /// <summary>The name of the database in the data folder.</summary>
    public const string DatabaseFileName = "service.db";

    /// <summary>The database's file and the journals that SQLite keeps beside it.</summary>
    public static readonly string[] DatabaseFileNames = [.. DatabaseFile.Suffixes.Select(suffix => DatabaseFileName + suffix)];

    private static readonly Uri Origin = new(BaseAddress);

    private readonly EmbeddedServiceOptions options;
    private readonly Regex actionPath;
    private readonly DatabaseFile file;
    private readonly Dispatcher dispatcher;
    private readonly WorkQueue queue = new();

    public EmbeddedService(EmbeddedServiceOptions options)
    {
        this.options = options;
        actionPath = new Regex($"^/{Regex.Escape(options.AppKey)}/v[0-9]+/$");
        file = new DatabaseFile(options);
        dispatcher = new Dispatcher(options, file);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (request.RequestUri is not { } address || address.Scheme != Origin.Scheme || address.Authority != Origin.Authority)
            throw new HttpRequestException(HttpRequestError.ConnectionError, "Only the embedded service can be reached.");

        // The body is taken before queueing, so that a save sent just before quitting outlives its request.
        byte[] body = [];
        if (request.Content is { } content)
            body = await content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);

        var serving = queue.Add(() => Serve(request.Method, address.AbsolutePath, body));
        var response = await serving.WaitAsync(cancellation).ConfigureAwait(false);
        response.RequestMessage = request;
        return response;
    }

    /// <summary>Finishes the requests already sent, then closes the database.</summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            queue.Finish();
            file.Dispose();
        }
        base.Dispose(disposing);
    }

    private HttpResponseMessage Serve(HttpMethod method, string path, byte[] body)
    {
        if (method == HttpMethod.Post && actionPath.IsMatch(path))
        {
            var reply = dispatcher.Answer(Encoding.UTF8.GetString(body));
            return Found(Encoding.UTF8.GetBytes(reply.ToJson()), "application/json; charset=utf-8");
        }
        if (method == HttpMethod.Get && HouseRoster.PortraitNumber(path) is { } number && options.Portrait(number) is { } png)
            return Found(png, "image/png");
        return new HttpResponseMessage(HttpStatusCode.NotFound);
    }

    private static HttpResponseMessage Found(byte[] body, string contentType)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }
}

using System.Net;

namespace Dunmarrow.Dev;

/// <summary>The line between the game and its service, on which requests can be watched and made to fail.</summary>
public sealed class ServiceLine : HttpMessageHandler
{
    private readonly List<string> bodies = [];
    private HttpMessageInvoker? service;

    /// <summary>Requests whose body contains this text get a server error: an action's name, or "" for all of them.</summary>
    public string? Failing { get; set; }

    /// <summary>Sees each reply on its way back, with the address that was asked, and may hold it up or change it.</summary>
    public Func<string, HttpResponseMessage, Task>? OnReply { get; set; }

    /// <summary>
    /// Sees the body of each request that the service has answered, before the answer goes back, and may hold it up: the
    /// service has done what was asked, and the game does not know yet.
    /// </summary>
    public Func<string, Task>? OnAnswered { get; set; }

    /// <summary>How many requests have named an action, such as "sign_info".</summary>
    public int CountOf(string action)
    {
        lock (bodies)
            return bodies.Count(body => body.Contains(action, StringComparison.Ordinal));
    }

    internal void Connect(HttpMessageHandler handler) => service = new HttpMessageInvoker(handler, disposeHandler: false);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Read without yielding, so that requests reach the service in the order in which they were made.
        string body = request.Content?.ReadAsStringAsync(cancellationToken).GetAwaiter().GetResult() ?? "";
        lock (bodies)
            bodies.Add(body);
        return service == null || (Failing is { } text && body.Contains(text, StringComparison.Ordinal))
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError))
            : PassOn($"{request.RequestUri}", body, service.SendAsync(request, cancellationToken));
    }

    private async Task<HttpResponseMessage> PassOn(string address, string body, Task<HttpResponseMessage> serving)
    {
        var reply = await serving.ConfigureAwait(false);
        if (OnAnswered is { } hold)
            await hold(body).ConfigureAwait(false);
        if (OnReply is { } see)
            await see(address, reply).ConfigureAwait(false);
        return reply;
    }
}

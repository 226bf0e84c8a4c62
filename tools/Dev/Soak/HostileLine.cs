using System.Net;
using System.Text;
using System.Web;

namespace Dunmarrow.Dev;

/// <summary>
/// Stands before the embedded service, keeps the first sound reply to each action, and when it is armed for an action
/// gives a damaged copy of that reply in place of the next real one. It runs on the game's thread, so a seed replays.
/// </summary>
internal sealed class HostileLine(Random random) : HttpMessageHandler
{
    private readonly Dictionary<string, string> recorded = [];
    private HttpMessageInvoker? service;

    /// <summary>The action whose next reply is damaged; null once that has happened.</summary>
    public string? Armed { get; set; }

    /// <summary>What the last damage was, for the report of a fault.</summary>
    public string LastDamage { get; private set; } = "";

    /// <summary>How many requests have named each action.</summary>
    public Dictionary<string, int> Sent { get; } = [];

    /// <summary>For <see cref="GameOptions.WrapService"/>.</summary>
    public HttpMessageHandler Around(HttpMessageHandler handler)
    {
        service = new HttpMessageInvoker(handler, disposeHandler: false);
        return this;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (service == null)
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
        string action = HttpUtility.ParseQueryString(TextOf(request.Content))["action"] ?? "";
        Sent[action] = Sent.GetValueOrDefault(action) + 1;
        var response = service.SendAsync(request, cancellationToken).GetAwaiter().GetResult();
        string reply = TextOf(response.Content);
        if (response.IsSuccessStatusCode && reply.Contains("\"result\":true", StringComparison.Ordinal))
            recorded.TryAdd(action, reply);
        if (Armed == action && recorded.TryGetValue(action, out string? sound))
        {
            Armed = null;
            var (damage, damaged) = ReplyDamage.Apply(sound, random);
            LastDamage = $"{action}: {damage}";
            response.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(damaged));
        }
        return Task.FromResult(response);
    }

    private static string TextOf(HttpContent? content) =>
        content == null ? "" : Encoding.UTF8.GetString(content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
}

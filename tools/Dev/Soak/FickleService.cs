using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;

namespace Dunmarrow.Dev;

internal enum Mood
{
    Sound,
    Slow,
    Down,
    Garbling,
}

/// <summary>
/// Stands before the embedded service, and is slow, down or talks garbage while its mood lasts. Everything happens on
/// the game's thread and in game time, so a seed replays.
/// </summary>
internal sealed class FickleService(Random random) : HttpMessageHandler
{
    /// <summary>Delays stay clear of the client's time-out, at which nobody could say whether a reply was heard.</summary>
    private const float LONGEST_HEARD_DELAY = 8, UNHEARD_DELAY = 25;

    private static readonly string[] nonsense =
        ["", "null", "[]", "{}", "<html>Bad gateway</html>", """{"result":false}""", """{"result":"x","payload":7}"""];

    private static readonly string[] oddValues =
        ["null", "\"\"", "\"x\"", "[]", "[[]]", "[null]", "{}", "-1", "0", "99999999999"];

    private readonly List<(double Due, TaskCompletionSource<HttpResponseMessage> Reply, Action Deliver)> held = [];
    private HttpMessageInvoker? service;

    /// <summary>Gets each request's action. The result hears the reply, if that reaches the game.</summary>
    public Func<string, Action<string>?>? OnRequest { get; set; }

    public Mood Mood { get; set; }

    /// <summary>For <see cref="GameOptions.WrapService"/>.</summary>
    public HttpMessageHandler Around(HttpMessageHandler handler)
    {
        held.Clear();
        service = new HttpMessageInvoker(handler, disposeHandler: false);
        return this;
    }

    /// <summary>Lets the replies go whose time has come, and answers how many are still held.</summary>
    public int Release()
    {
        foreach (var (due, reply, deliver) in held)
        {
            if (due <= Clock.Time && !reply.Task.IsCompleted)
                deliver();
        }
        held.RemoveAll(static entry => entry.Reply.Task.IsCompleted);
        return held.Count;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (service == null || Mood == Mood.Down)
        {
            return random.OneIn(2)
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable))
                : Task.FromException<HttpResponseMessage>(new HttpRequestException("The service is down."));
        }
        string action = HttpUtility.ParseQueryString(TextOf(request.Content))["action"] ?? "";
        var listener = OnRequest?.Invoke(action);
        var response = service.SendAsync(request, cancellationToken).GetAwaiter().GetResult();
        if (Mood == Mood.Garbling && !random.OneIn(4))
            response.Content = new ByteArrayContent(Garble(action, BytesOf(response.Content)));

        var reply = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (Mood == Mood.Slow)
        {
            cancellationToken.Register(() => reply.TrySetCanceled(cancellationToken));
            held.Add((Clock.Time + (random.OneIn(5) ? UNHEARD_DELAY : random.Between(0, LONGEST_HEARD_DELAY)), reply, Deliver));
        }
        else
        {
            Deliver();
        }
        return reply.Task;

        void Deliver()
        {
            listener?.Invoke(TextOf(response.Content));
            reply.SetResult(response);
        }
    }

    private static byte[] BytesOf(HttpContent? content) => content?.ReadAsByteArrayAsync().GetAwaiter().GetResult() ?? [];

    private static string TextOf(HttpContent? content) => Encoding.UTF8.GetString(BytesOf(content));

    private byte[] Garble(string action, byte[] body)
    {
        // A well-formed lie about the account is not garbage: the client can only believe it.
        bool mayScramble = action != "" && !action.StartsWith("user_", StringComparison.Ordinal);
        if (mayScramble && random.OneIn(2) && JsonNode.Parse(body) is JsonObject root)
        {
            Scramble(root["payload"]);
            return Encoding.UTF8.GetBytes(root.ToJsonString());
        }
        byte[] noise = new byte[random.Next(200)];
        random.NextBytes(noise);
        return random.Pick(noise, body[..random.Next(body.Length)], Encoding.UTF8.GetBytes(random.Pick(nonsense)));
    }

    /// <summary>Replaces some of the values under a node with ones of another kind or size.</summary>
    private void Scramble(JsonNode? node)
    {
        int count = node switch { JsonObject table => table.Count, JsonArray list => list.Count, _ => 0 };
        for (int index = 0; node != null && index < count; index++)
        {
            // A chest of no known type pays what was last quoted for it, which nobody outside could check.
            if (random.OneIn(4) && node[index]?.GetPath() != "$.payload.type")
                node[index] = JsonNode.Parse(random.Pick(oddValues));
            else
                Scramble(node[index]);
        }
    }
}

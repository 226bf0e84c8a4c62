/*
 * Runs a loopback HTTP server for the tests. The constructor starts Serve in the background, which
 * takes one request at a time: a GET goes to ServeFile, and anything else is read as a form,
 * recorded and answered from Script or Replies. Tests and the loop run on different threads and
 * meet in the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Dunmarrow.Service.Tests;

/// <summary>A real HTTP listener on this machine. It notes each form and gives the reply set for its action.</summary>
internal sealed partial class LoopbackService : IDisposable
{
    public const string STALL = "(no reply)";
    public const string TOKEN = "tok-5f2a9c41d7";

    /// <summary>
    /// A client that has given up must not make the write throw, as that would end the loop for
    /// later requests.
    /// </summary>
    private readonly HttpListener listener = new() { IgnoreWriteExceptions = true };

    public LoopbackService()
    {
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// Initialisers run before the constructor body, so the address is ready when the prefix is
    /// added.
    /// </summary>
    public string Address { get; } = UnusedAddress();
    public int Status { get; set; } = 200;
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>By action. One that is not here is accepted with an empty payload.</summary>
    public ConcurrentDictionary<string, string> Replies { get; } = new()
    {
        ["user_register"] = Accept($$"""{"token":"{{TOKEN}}","uid":42}"""),
    };

    /// <summary>For replies that depend on the request. Null leaves it to <see cref="Replies"/>.</summary>
    public Func<Request, string?>? Script { get; set; }

    public IEnumerable<string> Actions => Requests.Select(request => request.Form["action"]);

    public static string Accept(string payload) => $$"""{"result":true,"payload":{{payload}}}""";

    public static string Refuse(string key) => $$$"""{"result":false,"payload":{"err_code":"{{{key}}}"}}""";

    /// <summary>
    /// Port 0 lets the system choose a free port, which is released again on return.
    /// </summary>
    public static string UnusedAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    /// <summary>
    /// Aborting makes the pending wait for a request fail, which ends Serve.
    /// </summary>
    public void Dispose() => listener.Abort();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            if (context.Request.HttpMethod == "GET")
            {
                ServeFile(context);
                continue;
            }
            var fields = HttpUtility.ParseQueryString(await new StreamReader(context.Request.InputStream).ReadToEndAsync());
            var form = fields.AllKeys.OfType<string>().ToDictionary(key => key, key => fields[key] ?? "");
            var request = new Request($"{context.Request.HttpMethod} {context.Request.RawUrl}", form);
            // Script runs before the request is queued, so whatever it does has happened once a
            // test sees the request.
            string? reply = Script?.Invoke(request);
            Requests.Enqueue(request);
            reply ??= Replies.GetValueOrDefault(form["action"], Accept("{}"));
            if (reply == STALL)
                continue;
            context.Response.StatusCode = Status;
            context.Response.Close(Encoding.UTF8.GetBytes(reply), willBlock: true);
        }
    }

    public sealed record Request(string Line, Dictionary<string, string> Form)
    {
        public string Action => Form["action"];
        public Table Payload => Json.ParseObject(Form.GetValueOrDefault("payload")) ?? [];
    }
}

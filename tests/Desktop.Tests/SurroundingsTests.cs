/*
 * Runs the client's login and requests through Surroundings, and checks the rules for a service
 * named by its address: a save folder of its own, https when remote, and no following of
 * redirects. A test that runs the client hands the Http of its Surroundings to a Stage, then calls
 * Attach and InitializeWithAppKey before the first login. Stage.Until waits for each answer.
 * LoginAnswer receives the login's callback, and Listener is a small loopback server that counts
 * its requests.
 */
using System.Net.Sockets;
using System.Text;
using Dunmarrow.Harness;
using Dunmarrow.Service;
using HttpListener = System.Net.HttpListener;
using HttpStatusCode = System.Net.HttpStatusCode;
using IPAddress = System.Net.IPAddress;

namespace Dunmarrow.Desktop.Tests;

public sealed class SurroundingsTests
{
    [Fact]
    public void The_client_logs_in_and_fetches_an_opponents_portrait()
    {
        using var folder = new TempFolder();
        using var surroundings = new Surroundings(new SurroundingsOptions { DataFolder = folder.Path });
        using var stage = new Stage(new StageOptions { DataFolder = folder.Path, Http = surroundings.Http });
        surroundings.Attach();
        Kestrum.InitializeWithAppKey(Kestrum.AppKey, Kestrum.ProjectHashKey);
        var listener = new SceneObject("Listener");

        KestrumGamble.Login(null, listener, "");
        // Each step needs the one before: the query waits for a bound login, and the portrait's
        // address comes from the first user returned.
        stage.Until(Kestrum.IsBindingLoginID);
        KestrumGamble.QueryRandomUser(null, listener, "");
        stage.Until(() => KestrumGamble.GetRandomUsers != null);
        using var portrait = WebRequest.Get(KestrumGamble.GetRandomUsers?[0].imageURL);
        stage.Until(() => portrait.IsDone);

        // IsDone tells only that the request ended; a decoded picture shows that image bytes came
        // back.
        Assert.NotNull(portrait.DecodePicture());
    }

    [Fact]
    public void Each_service_has_its_own_save_unless_a_folder_is_given()
    {
        string[] lines = ["--adverts", "--service https://one.invalid/", "--service http://[::1]:81/"];
        Assert.Distinct(lines.Select(FolderFor));
        Assert.All(lines, line => Assert.Equal(Path.GetFullPath("mine"), FolderFor($"--data-dir mine {line}")));

        // Splits at every space, so no value in these lines may contain one.
        static string FolderFor(string line) => Options.Parse(line.Split(' ')).DataFolder;
    }

    [Fact]
    public void A_remote_service_without_https_is_refused()
    {
        // Plain http is refused by the host it names: the redirect test passes CheckService a
        // loopback http address and goes on.
        var refusal = Assert.Throws<StartException>(() => Surroundings.CheckService("http://example.invalid/"));
        Assert.Contains("https", refusal.Message);
    }

    /// <summary>
    /// 307 and 308 keep the method and body when followed, while 302 may turn a POST into a GET, so
    /// both kinds are tried.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.Found)]
    [InlineData(HttpStatusCode.TemporaryRedirect)]
    [InlineData(HttpStatusCode.PermanentRedirect)]
    public void A_remote_service_that_redirects_is_a_failed_request_and_nothing_goes_elsewhere(HttpStatusCode status)
    {
        // Answers as a successful service would, so a redirect that was followed would raise its
        // count.
        using var elsewhere = new Listener(_ => (HttpStatusCode.OK, "", """{"result":true,"payload":{"token":"planted"}}"""));
        // Address ends in a slash and the path begins with one, so one is trimmed before they are
        // joined.
        using var service = new Listener(path => (status, elsewhere.Address + path.TrimStart('/'), ""));
        using var folder = new TempFolder();
        Environment.SetEnvironmentVariable(Surroundings.HASH_KEY_VARIABLE, "Kq3vT8mZ1xWb6NcR0yHd5LsJ9aUf2EgP");
        try
        {
            using var surroundings = new Surroundings(
                new SurroundingsOptions { DataFolder = folder.Path, Service = Surroundings.CheckService(service.Address) });
            using var stage = new Stage(new StageOptions { DataFolder = folder.Path, Http = surroundings.Http });
            surroundings.Attach();
            Kestrum.InitializeWithAppKey(Kestrum.AppKey, Kestrum.ProjectHashKey);
            // The login is given the component's owner and the method's name, and OnLogin is
            // reached through them.
            var login = new SceneObject("Listener").Add<LoginAnswer>();

            KestrumGamble.Login(null, login.Owner, nameof(LoginAnswer.OnLogin));
            stage.Until(() => login.Answer != null);

            Assert.False(login.Answer);
            Assert.Equal(0, elsewhere.Count);
            // Without this, a client that sent nothing at all would pass the check above.
            Assert.NotEqual(0, service.Count);
            string failure = $"HTTP Error!! Action = system_check_version Error = {(int)status}";
            Assert.Contains(stage.Logged, entry => entry.Message.StartsWith(failure, StringComparison.Ordinal));
        }
        finally
        {
            // The variable belongs to the whole process; setting null removes it, even after a
            // failed assertion.
            Environment.SetEnvironmentVariable(Surroundings.HASH_KEY_VARIABLE, null);
        }
    }

    private sealed class LoginAnswer : Component
    {
        /// <summary>
        /// Null until the callback comes, which keeps a refused login apart from one still
        /// unanswered.
        /// </summary>
        public bool? Answer { get; private set; }

        public void OnLogin(bool isSuccess) => Answer = isSuccess;
    }

    /// <summary>
    /// A service on this machine that answers every request with the same status, place and body, and counts them.
    /// </summary>
    private sealed class Listener : IDisposable
    {
        /// <summary>
        /// A client that hangs up early must not throw here, as that would end the answering loop.
        /// </summary>
        private readonly HttpListener listener = new() { IgnoreWriteExceptions = true };
        private int count;

        public Listener(Func<string, (HttpStatusCode Status, string Location, string Body)> reply)
        {
            // Port 0 lets the system pick a free port. The probe is closed before the listener
            // starts, since both need the same port.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Address = $"http://{probe.LocalEndpoint}/";
            }
            listener.Prefixes.Add(Address);
            listener.Start();
            // Requests are answered one at a time in the background. Abort makes the pending wait
            // fail, which ends the loop; the task is not awaited, so that exception stays in it.
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    var context = await listener.GetContextAsync();
                    // Counted before the reply is sent, so a client that has its answer is already
                    // in Count, which the test reads from another thread.
                    Interlocked.Increment(ref count);
                    var (status, location, body) = reply(context.Request.RawUrl ?? "/");
                    context.Response.StatusCode = (int)status;
                    if (location != "")
                        context.Response.RedirectLocation = location;
                    context.Response.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
                }
            });
        }

        public string Address { get; }
        public int Count => Volatile.Read(ref count);

        public void Dispose() => listener.Abort();
    }
}

namespace Dunmarrow.Service;

// What is set from outside, possibly before the instance exists. All of it returns to its default with each run.
public sealed partial class Kestrum
{
    public const string DEFAULT_APP_KEY = "dunmarrow";

    private static readonly PerRun<RunState> run = new(() => new RunState());

    /// <summary>The service's base address. It must pass <see cref="IsSafeAddress"/>.</summary>
    public static string ServiceAddress
    {
        get => run.Value.ServiceAddress;
        set
        {
            requireSafeAddress(value);
            run.Value.ServiceAddress = value.EndsWith('/') ? value : value + "/";
        }
    }

    /// <summary>For start-up to hand to <see cref="InitializeWithAppKey"/>.</summary>
    public static string AppKey { get => run.Value.AppKey; set => run.Value.AppKey = value; }

    /// <summary>For start-up to hand to <see cref="InitializeWithAppKey"/>. Never log or show it.</summary>
    public static string ProjectHashKey { get => run.Value.ProjectHashKey; set => run.Value.ProjectHashKey = value; }

    public static bool DEV_DEBUG
    {
        get => run.Value.devDebug;
        set
        {
            run.Value.devDebugInit = true;
            run.Value.devDebug = value;
            callHost("SetDebug", value);
        }
    }

    public static bool DEV_DEBUG_REMOTE
    {
        get => run.Value.devDebugRemote;
        set
        {
            run.Value.devDebugRemote = value;
            callHost("SetRemoteDebug", value);
        }
    }

    // These five stand in for the host's answers while none is attached.
    public static string DEV_GAME_ID { get => run.Value.DEV_GAME_ID; set => run.Value.DEV_GAME_ID = value; }
    public static string DEV_USER_NAME { get => run.Value.DEV_USER_NAME; set => run.Value.DEV_USER_NAME = value; }
    public static string DEV_APP_VERSION { get => run.Value.DEV_APP_VERSION; set => run.Value.DEV_APP_VERSION = value; }
    public static bool DEV_HAS_NETWORK { get => run.Value.DEV_HAS_NETWORK; set => run.Value.DEV_HAS_NETWORK = value; }
    public static bool DEV_INSTALLED_APP { get => run.Value.DEV_INSTALLED_APP; set => run.Value.DEV_INSTALLED_APP = value; }

    /// <summary>Seconds that each reply is held back, to try out a slow service.</summary>
    public static float DEV_EXTRA_LOADING { get => run.Value.DEV_EXTRA_LOADING; set => run.Value.DEV_EXTRA_LOADING = value; }

    /// <summary>Seconds without progress after which a request fails; 0 or less for never.</summary>
    public static float HTTP_TIME_OUT { get => run.Value.HTTP_TIME_OUT; set => run.Value.HTTP_TIME_OUT = value; }

    /// <summary>Seconds after which a request fails however it is progressing; 0 or less for never.</summary>
    public static float HTTP_WHOLE_TIME_OUT
    {
        get => run.Value.HTTP_WHOLE_TIME_OUT;
        set => run.Value.HTTP_WHOLE_TIME_OUT = value;
    }

    /// <summary>Requests carry the token, so they travel by https unless they stay on this machine.</summary>
    public static bool IsSafeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static void requireSafeAddress(string address)
    {
        if (!IsSafeAddress(address))
            throw new ArgumentException("The service address must be https, unless it is on this machine.", nameof(address));
    }

    private sealed class RunState
    {
        public Kestrum? Instance;
        public IHost? Host;
        public HostSettings HostSettings = new();
        public string ServiceAddress = "", AppKey = DEFAULT_APP_KEY, ProjectHashKey = "";
        public bool devDebug = true, devDebugInit, devDebugRemote;
        public string DEV_GAME_ID = "This_Is_Develop_ID", DEV_USER_NAME = "KestrumDeveloper", DEV_APP_VERSION = "1";
        public bool DEV_HAS_NETWORK = true, DEV_INSTALLED_APP;
        public float DEV_EXTRA_LOADING, HTTP_TIME_OUT = 10, HTTP_WHOLE_TIME_OUT = 30;
    }
}

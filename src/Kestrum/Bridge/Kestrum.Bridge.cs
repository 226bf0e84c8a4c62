/*
 * Carries calls to the attached host by method name and turns its answers into typed values or
 * split texts. callHost is the common route to the activity class: it does nothing without a host,
 * askHost adds a typed fallback, and callHostAloud adds a log entry. Host and HostSettings are
 * kept in the current run's state, and IsOnDevice means only that a host is attached.
 */
namespace Dunmarrow.Service;

// Calling the host, reading its answers, and asking it about the app. With no host a call does nothing.
public sealed partial class Kestrum
{
    /// <summary>The separators of a host answer.</summary>
    public const string FIELD_SEPARATOR = "<sp>", RECORD_SEPARATOR = "<end>";

    /// <summary>
    /// Being an int, it also makes askHost expect an int from the host.
    /// </summary>
    private const int OFF_DEVICE_VERSION_CODE = 1;

    /// <summary>Attach one before the first scene, and the client takes its on-device paths.</summary>
    public static IHost? Host { get => run.Value.Host; set => run.Value.Host = value; }

    public static HostSettings HostSettings { get => run.Value.HostSettings; set => run.Value.HostSettings = value; }

    public static string ANDROID_PLUGIN => HostSettings.ActivityClass;

    private static bool IsOnDevice => Host != null;

    public static bool IsLoginPlatform() => askHost(false, "IsLoginGPGS");

    public static string GetAppVersion() => askHost(DEV_APP_VERSION, "GetVersionName");

    public static string getVersionWithoutDot() => GetAppVersion().Replace(".", "");

    public static string GetAppIdentifier() => askHost("", "GetPackageName");

    public static string GetAppName() => askHost("", "GetAppName");

    public static string GetIMEI() => askHost(HostSettings.PlaceholderDeviceId, "GetIMEI");

    public static bool IsAppInstalled(string appIdentifier) => askHost(DEV_INSTALLED_APP, "IsAppInstalled", appIdentifier);

    /// <summary>The store page of an app; of this one when no id is given.</summary>
    public static string GetAppURL(string? appIdentifier = null) =>
        (IsOnDevice ? HostSettings.StoreAppPrefix : HostSettings.StoreWebPrefix) + (appIdentifier ?? GetAppIdentifier());

    private static string getServerVersion() => Values.Text(askHost(OFF_DEVICE_VERSION_CODE, "GetVersionCode"));

    private static object? callHost(string method, params object?[] arguments) => Host?.Call(ANDROID_PLUGIN, method, arguments);

    /// <summary>
    /// The fallback serves for more than a missing host: a null answer or one of another type gives
    /// it too. If GetVersionCode answered the text "12", the int fallback 1 would be returned.
    /// Exceptions from the host pass through.
    /// </summary>
    private static T askHost<T>(T offDevice, string method, params object?[] arguments) =>
        callHost(method, arguments) is T result ? result : offDevice;

    private static void callHostAloud(string method, params object?[] arguments)
    {
        // Logged before the call, so the entry exists even if the host throws.
        if (IsOnDevice)
            logHostCall(method);
        callHost(method, arguments);
    }

    private static void logHostCall(string name) => Log.Info($"{name} in {LOG_TAG}");

    private static void dropHostAnswer(string callback, string? answer) =>
        Log.Warning($"The host's answer to {callback} is malformed: \"{answer}\"");

    private static string[] splitFields(string? text) => split(text, FIELD_SEPARATOR);

    /// <summary>
    /// Splits into records first and then fields: "a&lt;sp&gt;b&lt;end&gt;c&lt;end&gt;" gives [a,
    /// b] and [c].
    /// </summary>
    private static string[][] splitRecords(string? text) => [.. split(text, RECORD_SEPARATOR).Select(splitFields)];

    /// <summary>
    /// Empty pieces are dropped, so "a&lt;sp&gt;&lt;sp&gt;b" gives two fields and later ones move
    /// forward; a position is reliable only if no earlier field is empty. Null gives an empty
    /// array.
    /// </summary>
    private static string[] split(string? text, string separator) =>
        text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    private void onDebugLogRequest(string? value)
    {
        // Accepts "true" and "false" in any casing. Anything else, such as "1", is logged and
        // leaves the setting as it was.
        if (bool.TryParse(value, out bool isOn))
            DEV_DEBUG = isOn;
        else
            dropHostAnswer(nameof(onDebugLogRequest), value);
    }
}

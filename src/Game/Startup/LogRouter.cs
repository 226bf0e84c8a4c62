using Dunmarrow.Service;

namespace Dunmarrow.Game;

/// <summary>Hands every exception in the log to the host's crash report. The first router lives for the whole run.</summary>
public sealed class LogRouter : Component
{
    public static LogRouter? Instance { get; private set; }

    public static void OnLog(string condition, string stackTrace, LogKind type)
    {
        Action<string, string> route = type switch
        {
            LogKind.Exception => LogException,
            LogKind.Assertion => LogAssertion,
            LogKind.Error => LogError,
            LogKind.Warning => LogWarning,
            _ => LogMessage,
        };
        route(condition, stackTrace);
    }

    public static void LogException(string condition, string stackTrace) => Kestrum.ReportCrash(condition, stackTrace);

    // Nothing less than an exception is a crash, so these entries stay in the log.
    public static void LogAssertion(string condition, string stackTrace) { }

    public static void LogError(string condition, string stackTrace) { }

    public static void LogWarning(string condition, string stackTrace) { }

    public static void LogMessage(string condition, string stackTrace) { }

    protected override void OnStart()
    {
        if (Instance.Exists())
        {
            Owner.DestroyNow();
            return;
        }
        Instance = this;
        Owner.IsKeptAcrossScenes = true;
    }

    protected override void OnEnable() => Log.Written += Route;

    protected override void OnDisable() => Log.Written -= Route;

    private void Route(LogEntry entry) => OnLog(entry.Message, entry.StackTrace, entry.Kind);
}

using Dunmarrow.Service;

namespace Dunmarrow.Game;

/// <summary>Hands every exception in the log to the host's crash report. The first router lives for the whole run.</summary>
public sealed class LogRouter : Component
{
    public static LogRouter? Instance { get; private set; }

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

    protected override void OnEnable() => Log.Written += OnLog;

    protected override void OnDisable() => Log.Written -= OnLog;

    private void OnLog(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            Kestrum.ReportCrash(entry.Message, entry.StackTrace);
    }
}

namespace Dunmarrow.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Assertion,
    Exception,

    /// <summary>Something asked for by name is not there. A player never hears of it; a test fails on it.</summary>
    Missing,
}

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace);

/// <summary>The log stream. Main thread only; listeners are dropped when the runtime stops.</summary>
public static class Log
{
    private static bool isWriting;

    static Log() => Runtime.Stopped += () => (Written, Redact) = (null, null);

    public static event Action<LogEntry>? Written;

    /// <summary>Rewrites each message before anyone hears it: the service client masks its secrets with it.</summary>
    public static Func<string, string>? Redact { get; set; }

    public static void Info(string message) => Write(LogKind.Info, message);

    /// <summary><paramref name="details"/> go in the entry's trace: a log file keeps them, a one-line report does not.</summary>
    public static void Warning(string message, string details = "") => Write(LogKind.Warning, message, details);

    public static void Error(string message) => Write(LogKind.Error, message);

    public static void Missing(string what, string name) => Write(LogKind.Missing, $"Missing {what} \"{name}\"");

    public static void Exception(Exception error) =>
        Write(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "");

    /// <summary>Runs <paramref name="action"/>; an exception goes to the log and no further.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    internal static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogKind kind, string message, string stackTrace = "")
    {
        // A listener that logs would otherwise call itself without end.
        if (isWriting)
            return;
        isWriting = true;
        try
        {
            Written?.Invoke(new LogEntry(kind, Redact?.Invoke(message) ?? message, stackTrace));
        }
        finally
        {
            isWriting = false;
        }
    }
}

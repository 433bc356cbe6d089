namespace Quiverhall.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; only an exception has a stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Exception;

    public override string ToString() => $"{Kind}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>The program's one log. Its host decides where the lines go.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogKind.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogKind.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogKind.Error, message));

    public static void Exception(Exception error) =>
        Written?.Invoke(
            new(
                LogKind.Exception,
                $"{error.GetType().Name}: {error.Message}",
                $"{error.InnerException}\n{error.StackTrace}".Trim()
            )
        );
}

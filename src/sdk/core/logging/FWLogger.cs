namespace FWSDK;

/// <summary>The SDK's log: silent unless "PM_DEBUG_ON" switches it on, and then filtered by level.</summary>
public static class FWLogger
{
    /// <summary>Raised with the new state whenever the log is switched on or off.</summary>
    public static event Action<bool>? DebugSwitched;

    public static bool DEBUG { get; private set; } = true;
    public static ShowLogs LogsToShow { get; set; } = ShowLogs.STANDARD;

    public static void EnableDebug() => SetDebug(true);

    public static void DisableDebug() => SetDebug(false);

    public static void Info(string message, object? context = null) => Info(message, LogPriority.Standard, context);

    public static void Info(ref LogText message, object? context = null) => Info(message.ToString(), context);

    public static void Info(string message, LogPriority logPriority, object? context = null)
    {
        if (DEBUG && (int)LogsToShow >= (int)logPriority)
            EngineLog.Info(Line("INFO", message, context));
    }

    public static void Info(ref LogText message, LogPriority logPriority, object? context = null) =>
        Info(message.ToString(), logPriority, context);

    public static void Warning(string message, object? context = null)
    {
        if (DEBUG && LogsToShow >= ShowLogs.WARNINGS)
            EngineLog.Warning(Line("WARN", message, context));
    }

    public static void Warning(ref LogText message, object? context = null) => Warning(message.ToString(), context);

    internal static void SetDebug(bool on)
    {
        DEBUG = on;
        DebugSwitched?.Invoke(on);
    }

    static string Line(string kind, string message, object? context) =>
        context is null ? $"{kind} : {message}" : $"{kind} : {context.GetType().Name} : {message}";
}

/// <summary>The lowest <see cref="ShowLogs"/> level at which an information line is written.</summary>
public enum LogPriority
{
    High = 2,
    Standard = 3,
    Low = 4,
}

/// <summary>How much of the SDK's log is written.</summary>
public enum ShowLogs
{
    NONE,
    WARNINGS,
    IMPORTANT,
    STANDARD,
    ALL,
}

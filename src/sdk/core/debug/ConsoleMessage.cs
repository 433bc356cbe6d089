namespace FWSDK.Debugging;

/// <summary>The engine's kinds of log line, numbered as the console's files and mails number them.</summary>
public enum ConsoleLogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>One captured log line.</summary>
public sealed record ConsoleMessage(string message, string stackTrace, ConsoleLogType type)
{
    public static ConsoleLogType TypeOf(LogKind kind) =>
        kind switch
        {
            LogKind.Error => ConsoleLogType.Error,
            LogKind.Warning => ConsoleLogType.Warning,
            LogKind.Exception => ConsoleLogType.Exception,
            _ => ConsoleLogType.Log,
        };
}

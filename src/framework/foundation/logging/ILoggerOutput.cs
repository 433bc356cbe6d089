namespace Keystane.FilteredLogger.Output;

/// <summary>Where messages end up. It writes their text unchanged, and only for a single severity.</summary>
public interface ILoggerOutput
{
    /// <param name="context">The scene object or behaviour that the message is about.</param>
    void Log(object? message, uint priority, Severity severity, IDestructible? context = null);
}

/// <summary>Writes to the engine's log.</summary>
public class EngineOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, IDestructible? context = null)
    {
        string text = message?.ToString() ?? "null";
        switch (severity)
        {
            case Severity.Info:
                EngineLog.Info(text);
                break;
            case Severity.Warning:
                EngineLog.Warning(text);
                break;
            case Severity.Error:
                EngineLog.Error(text);
                break;
        }
    }
}

/// <summary>Writes lines to the standard output.</summary>
public class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, IDestructible? context = null)
    {
        if (severity is Severity.Info or Severity.Warning or Severity.Error)
            Console.WriteLine(message);
    }
}

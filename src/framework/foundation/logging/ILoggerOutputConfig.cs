using Keystane.FilteredLogger.Output;

namespace Keystane.FilteredLogger;

/// <summary>How serious a message is; several together make a filter.</summary>
[Flags]
public enum Severity
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
    All = Info | Warning | Error,
}

/// <summary>An output of the log, and the filters in front of it.</summary>
public interface ILoggerOutputConfig
{
    /// <summary>The default of every filter, which lets all severities pass.</summary>
    const Severity Everything = (Severity)int.MaxValue;

    List<CategoryConfig>? Categories { get; }
    Severity TypeFilter { get; }
    Type? OutputProviderType { get; }
}

/// <summary>An output without category filters; by default, everything to the engine's log.</summary>
public class DefaultOutputConfig : ILoggerOutputConfig
{
    public Severity typeFilter = ILoggerOutputConfig.Everything;

    public List<CategoryConfig>? Categories => null;

    public Severity TypeFilter => typeFilter;

    public Type? OutputProviderType { get; set; } = typeof(EngineOutput);
}

using Keystane;

namespace Modules;

/// <summary>Listens to the log for crash reports; no report is collected on this platform, so nothing is done.</summary>
public sealed class CrashLogger : CoreModule
{
    protected override void Initialize() => EngineLog.Written += OnLogWritten;

    protected override void Deinitialize() => EngineLog.Written -= OnLogWritten;

    static void OnLogWritten(LogEntry entry) { }
}

/*
 * Connects the log to its configuration. Initialize calls Install, which fetches the config,
 * subscribes to its updates and adds it to the log. Each external update runs Install again, so
 * that the sorted filters are rebuilt, and Deinitialize takes the config out.
 */
using Keystane.FilteredLogger;

namespace Keystane.FilteredLoggerConfigurator;

/// <summary>Installs the "logger" node in the log, and again whenever a patch changes it.</summary>
[RequiredServices]
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfigurator")]
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfiguratorService")]
public class LoggerConfiguratorService : AsyncCoreService, ILoggerConfiguratorService
{
    LoggerOutputConfig? config;

    public ILoggerOutputConfig? LoggerOutputConfig => config;

    protected override void Initialize(Action<bool> callback)
    {
        Install();
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        Uninstall();
        Log.AutogenerateCategories = true;
        callback();
    }

    void Install()
    {
        // Clears the earlier subscription and entry first. If the same object came back while
        // still installed, AddConfig would refuse it and the old sorted filters would stay.
        Uninstall();
        config = Core.Config.GetDeserializedPropertyTree<LoggerOutputConfig>(
            FilteredLoggerConfigurator.LoggerOutputConfig.ConfigKey
        );
        config.UpdatedExternally += Install;
        Log.AutogenerateCategories = config.CurrentBuildFilterSettings.autogenerateCategories;
        Log.AddConfig(config);
    }

    void Uninstall()
    {
        if (config is null)
            return;
        config.UpdatedExternally -= Install;
        Log.RemoveConfig(config);
    }
}

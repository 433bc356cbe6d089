using Keystane.FilteredLogger;

namespace Keystane;

/// <summary>Installs the log's filters. Other services start after it, so that their messages are filtered.</summary>
[ServiceTypeKey(
    "servicesFacade/servicesConfig/loggerConfiguratorServiceType",
    "Keystane.FilteredLoggerConfigurator.LoggerConfiguratorService"
)]
[ServiceInitializationConfiguration(true)]
public interface ILoggerConfiguratorService : IAsyncCoreService
{
    ILoggerOutputConfig? LoggerOutputConfig { get; }
}

/// <summary>The former name of <see cref="ILoggerConfiguratorService"/>.</summary>
[Obsolete("ILoggerConfiguratorModule is obsolete. Use ILoggerConfiguratorService instead.")]
public interface ILoggerConfiguratorModule : ILoggerConfiguratorService;

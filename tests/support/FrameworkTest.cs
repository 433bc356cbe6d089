using Keystane;
using Keystane.Engine;
using Xunit;

namespace Quiverhall.Testing;

/// <summary>An <see cref="EngineTest"/> that starts the framework with only the services that the test names.</summary>
public abstract class FrameworkTest(Func<Host, Host>? adjust = null) : EngineTest(adjust)
{
    // The test starts the framework itself, and without the game's own patch handler.
    const string Quiet =
        """{"servicesFacade": {"initializeCoreAutomatically": false, "remoteConfigHandlerTypeName": ""}}""";

    readonly List<string> overlays = [Quiet];

    /// <summary>A local and a cloud container, both kept in the engine's preferences.</summary>
    public const string LocalAndCloudInPreferences = """
        {"dataConfig": {
          "defaultDataContainerKey": "Local", "defaultLocalDataContainerKey": "Local", "defaultCloudDataContainerKey": "Cloud",
          "dataContainers": [
            {"key": "Local", "uniqueDataIdentifier": "0", "storingConfigHistory": [{"providerTypeName": "Keystane.Data.PreferencesDataProvider",
              "formatterTypeName": "Keystane.Data.StringContainerToDictionaryProviderFormatter", "serializationFormat": "Binary"}]},
            {"key": "Cloud", "uniqueDataIdentifier": "1", "storingConfigHistory": [{"providerTypeName": "Keystane.Data.PreferencesDataProvider",
              "formatterTypeName": "Keystane.Data.StringContainerToDictionaryProviderFormatter", "serializationFormat": "Binary"}]}]}}
        """;

    /// <summary>An event action that calls a static command of <paramref name="owner"/> with a parameter component.</summary>
    protected static Keystane.Events.EventAction Command(
        Type owner,
        string method,
        Keystane.Events.EventParameterComponent parameter
    ) =>
        new()
        {
            classType = owner.FullName!,
            classMethod = method,
            parameterType = Keystane.Events.ParameterType.Component,
            parameters = new() { parametersComponent = parameter },
        };

    /// <summary>Merges a JSON object over the configuration, shipped or empty; call it before starting.</summary>
    protected void Configure(string json) => overlays.Add(json);

    /// <summary>Loads the configuration and chooses the services, the engine host among them, but starts nothing.</summary>
    protected void BootCore(params Type[] services) =>
        Core.Boot(
            new CoreOptions { Services = [.. services.Union([typeof(EngineHostService)])], ConfigOverlays = overlays }
        );

    /// <summary>Starts the framework with these services and modules, and steps until it is up.</summary>
    protected void StartCore(params Type[] services) => Assert.True(TryStartCore(services), FailureOfStart());

    /// <summary>As <see cref="StartCore"/>, but tells whether the start succeeded.</summary>
    protected bool TryStartCore(params Type[] services)
    {
        BootCore(services);
        return InitializeCore();
    }

    protected void StopCore()
    {
        bool stopped = false;
        Core.Deinitialize(() => stopped = true);
        RunUntil(() => stopped);
    }

    /// <summary>Stops and starts the framework within one frame's callback, as the game does.</summary>
    protected void RestartCore()
    {
        bool? started = null;
        Core.Deinitialize(() => Core.Initialize(result => started = result));
        RunUntil(() => started is not null);
        Assert.True(started, FailureOfStart());
    }

    bool InitializeCore()
    {
        bool? started = null;
        Core.Initialize(result => started = result);
        RunUntil(() => started is not null);
        return started is true;
    }

    string FailureOfStart() =>
        $"The framework did not start:\n{string.Join('\n', Logged.Where(entry => entry.IsFailure))}";
}

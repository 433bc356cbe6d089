using Keystane;
using Keystane.TestPlugins;
using Quiverhall.Engine.Ui;
using Quiverhall.Framework.Tests.States;

namespace Quiverhall.Framework.Tests.Startup;

/// <summary>Runs on the framework's assembly alone, where discovery finds only real services.</summary>
public class DiscoveryTests() : FrameworkTest(host => host with { Assemblies = [typeof(Core).Assembly] })
{
    const string Document = """
        {"servicesFacade": {"initializeCoreAutomatically": true},
         "states": {"initialState": "idle",
                    "states": [{"identifier": "idle", "type": "Keystane.States.CoreIdleState"}],
                    "subStates": [{"key": "activity", "type": "Keystane.ActivitySubstate"}]},
         "core_time": {"requestURL": "https://services.quiverhall.invalid/time"},
         "localeConfig": {"languages": [{"name": "English"}], "localization": {"english": {}}}}
        """;

    [IsolatedFact]
    public void The_discovered_services_restart_without_doubling_anything()
    {
        StatesTest.AddPredefinedWindows();
        Catalog.Add("Core/config", () => Document);
        Core.Boot();
        RunUntil(() => Core.IsInitialized);
        string first = Census();
        // The logger's filters apply to every other service; a module without records follows every service.
        string[] started =
        [
            .. Logged
                .Select(entry => entry.Message)
                .Where(message => message.StartsWith("Will initialize service"))
                .Select(message => message.Split(": ")[1]),
        ];
        Assert.Equal(("LoggerConfiguratorService", "AssetsService"), (started[0], started[^1]));
        // Each of these needs or follows the one before it.
        string[] chain = ["EngineHostService", "DataService", "LocaleService", "UIService", "ActivityService"];
        Assert.Equal(chain, started.Where(chain.Contains));

        for (int restart = 0; restart < 3; restart++)
        {
            RestartCore();
            Assert.Equal(first, Census());
        }

        Assert.IsType<TestPluginsService>(Core.Plugins);
        Assert.True(UiEvents.Enabled);
        Assert.Equal(4, Logged.Count(entry => entry.Message == "Activity Enter"));
        Assert.Equal(4, Logged.Count(entry => entry.Message == "Switched active state to activity"));
    }

    /// <summary>Every object in every scene, once both predefined windows have been used.</summary>
    string Census()
    {
        Run(1f);
        Core.Activity.Enter(_ => Core.Activity.Exit());
        Run(2f);
        return string.Join('\n', Scenes.Objects(includeInactive: true).Select(found => found.Path).Order());
    }
}

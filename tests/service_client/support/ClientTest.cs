/*
 * Prepares the configuration that client tests share and leaves the start to them. The constructor
 * loads the tuning files, then sets up saved data and the service's parameters. Derived classes
 * call StartFramework when they are ready, and can add settings before that. Sent reads the log,
 * so its counts cover everything logged in the test so far.
 */
using Keystane.Data;
using Keystane.TestPlugins;
using Quiverhall.Server;

namespace Quiverhall.ServiceClient.Tests;

/// <summary>The framework with the shipped multiplayer tuning, saved data in the preferences and the test plug-ins.</summary>
public abstract class ClientTest : FrameworkTest
{
    protected ClientTest()
    {
        // A file's name becomes the key above its content: a file x.json holding {"a":1} is
        // configured as {"x": {"a":1}}.
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "tuning")))
            Configure($$"""{"{{Path.GetFileNameWithoutExtension(file)}}": {{File.ReadAllText(file)}} }""");
        Configure(
            $$"""
            {
              "dataConfig": {
                "defaultDataContainerKey": "Cloud",
                "internalDataContainer": "Cloud",
                "dataContainers": [{
                  "key": "Cloud",
                  "uniqueDataIdentifier": "1",
                  "storingConfigHistory": [{
                    "providerTypeName": "Keystane.Data.PreferencesDataProvider",
                    "formatterTypeName": "Keystane.Data.StringContainerToDictionaryProviderFormatter",
                    "serializationFormat": "Binary"
                  }]
                }]
              },
              "testPlugins": { "config": { "parameters": {
                "ORVEX_SERVER": "https://services.quiverhall.invalid/cloud/",
                "ORVEX_id": "{{ServiceKeys.Shipped.ApplicationId}}",
                "ORVEX_code": "{{ServiceKeys.Shipped.ApplicationCode}}"
              } } }
            }
            """
        );
    }

    /// <summary>How many requests for an operation the queue has sent.</summary>
    public int Sent(URL operation) =>
        Logged.Count(entry => entry.Message.StartsWith($"sending request:\n{ORVEXRequest.GetURL(operation)}\n"));

    /// <summary>
    /// Starts only the data and test plug-in services, which read the settings made in the
    /// constructor.
    /// </summary>
    protected void StartFramework() => StartCore([typeof(DataService), typeof(TestPluginsService)]);
}

/// <summary>Stands in for the game's statistics, which the shipped tuning names.</summary>
public sealed class DartsStats : Stats
{
    /// <summary>
    /// Stored under the short key "HT", not under the field's name.
    /// </summary>
    [JsonSerializable("HT")]
    public int highestTrophies;

    [JsonSerializable("CI")]
    public string? currentItems;
}

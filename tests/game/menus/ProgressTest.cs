using Keystane.Data;

namespace Quiverhall.Game.Tests;

/// <summary>The framework on the shipped tuning, with the cloud container kept in the preferences like the local one.</summary>
public abstract class ProgressTest : FrameworkTest
{
    protected ProgressTest() => Configure(LocalCloud);

    /// <summary>The data containers of the shipped tuning, both kept in the preferences.</summary>
    public static string LocalCloud
    {
        get
        {
            string container(string key, string id) =>
                $$"""
                    {
                      "key": "{{key}}",
                      "uniqueDataIdentifier": "{{id}}",
                      "storingConfigHistory": [{
                        "providerTypeName": "Keystane.Data.PreferencesDataProvider",
                        "formatterTypeName": "Keystane.Data.StringContainerToDictionaryProviderFormatter",
                        "serializationFormat": "Binary"
                      }]
                    }
                    """;
            return $$"""
                {"dataConfig": {
                  "defaultDataContainerKey": "Local",
                  "defaultLocalDataContainerKey": "Local",
                  "defaultCloudDataContainerKey": "Cloud",
                  "internalDataContainer": "Local",
                  "dataContainers": [{{container("Local", "0")}}, {{container("Cloud", "1")}}]
                }
                }
                """;
        }
    }

    /// <summary>
    /// Starts the data service, the store that the game always starts with it (on the test plug-ins), and the named
    /// services and modules; the plug-ins answer the store's item set-up a little later, and a restart must not cut that
    /// answer off.
    /// </summary>
    protected void StartWith(params Type[] services)
    {
        StartCore([
            .. new[]
            {
                typeof(DataService),
                typeof(Keystane.TestPlugins.TestPluginsService),
                typeof(SolvaryStore.StoreService),
            }.Union(services),
        ]);
        RunUntil(() => Keystane.Core.Store.State == Keystane.Store.StoreState.Idle);
    }
}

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

    /// <summary>Starts the data service and the named services and modules.</summary>
    protected void StartWith(params Type[] services) => StartCore([typeof(DataService), .. services]);
}

/*
 * Builds the JSON text of containers and their stores, which the tests paste into larger settings.
 */
namespace Quiverhall.Framework.Tests.Saving;

/// <summary>Pieces of "dataConfig".</summary>
static class StoreSettings
{
    public const string Chunks = "Keystane.Data.StringContainerToDictionaryProviderFormatter";
    public const string Entries = "Keystane.Data.DictionaryContainerFormatter";

    public static string Store(
        string formatter = Chunks,
        string format = "Binary",
        string provider = "Keystane.Data.PreferencesDataProvider"
    ) =>
        $$"""{"providerTypeName": "{{provider}}", "formatterTypeName": "{{formatter}}", "serializationFormat": "{{format}}"}""";

    /// <summary>
    /// The identifier is the first letter of the key, "L" for "Local", so containers used together
    /// need different initials and the key must not be empty.
    /// </summary>
    public static string Container(string key, string stores, string settings = "") =>
        $$"""{"key": "{{key}}", "uniqueDataIdentifier": "{{key[0]}}", {{settings}} "storingConfigHistory": [{{stores}}]}""";
}

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quiverhall.Server;

/// <summary>Reads the settings and pages that the build embeds in the server.</summary>
static class ShippedSettings
{
    public static T Read<T>(string fileName, JsonTypeInfo<T> format) =>
        JsonSerializer.Deserialize(Text(fileName), format) ?? throw new InvalidDataException($"{fileName} is empty.");

    public static string Text(string fileName)
    {
        using var file = new StreamReader(
            typeof(ShippedSettings).Assembly.GetManifestResourceStream(fileName)
                ?? throw new FileNotFoundException("The server was built without this file.", fileName)
        );
        return file.ReadToEnd();
    }
}

/// <summary>
/// The settings' reading, made when the server is built rather than by reflection as it starts, which took the
/// server's start a few hundred milliseconds while the game waited for it.
/// </summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true
)]
[JsonSerializable(typeof(Tuning))]
[JsonSerializable(typeof(ServiceKeys))]
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsFormat : JsonSerializerContext;

using System.Text.Json;

namespace Quiverhall.Server;

/// <summary>Reads the JSON files of the settings folder, which the build embeds in the server.</summary>
static class ShippedSettings
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T Read<T>(string fileName)
    {
        using Stream file =
            typeof(ShippedSettings).Assembly.GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException("The server was built without this settings file.", fileName);
        return JsonSerializer.Deserialize<T>(file, Format) ?? throw new InvalidDataException($"{fileName} is empty.");
    }
}

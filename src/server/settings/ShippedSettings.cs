using System.Text.Json;

namespace Quiverhall.Server;

/// <summary>Reads the settings and pages that the build embeds in the server.</summary>
static class ShippedSettings
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T Read<T>(string fileName) =>
        JsonSerializer.Deserialize<T>(Text(fileName), Format)
        ?? throw new InvalidDataException($"{fileName} is empty.");

    public static string Text(string fileName)
    {
        using var file = new StreamReader(
            typeof(ShippedSettings).Assembly.GetManifestResourceStream(fileName)
                ?? throw new FileNotFoundException("The server was built without this file.", fileName)
        );
        return file.ReadToEnd();
    }
}

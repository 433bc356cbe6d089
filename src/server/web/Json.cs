using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quiverhall.Server.Web;

/// <summary>JSON as the clients write and read it, and reading that survives whatever a stranger sends.</summary>
static class Json
{
    const int MaxDepth = 128;

    static readonly JsonDocumentOptions Reading = new() { MaxDepth = MaxDepth, AllowDuplicateProperties = false };

    // Replies wrap what was read in a few more levels.
    static readonly JsonSerializerOptions Writing = new(JsonSerializerOptions.Default)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 2 * MaxDepth,
    };

    public static string Write(JsonNode json) => json.ToJsonString(Writing);

    /// <summary>Null for anything but well-formed JSON.</summary>
    public static JsonNode? Read(string? text)
    {
        try
        {
            JsonNode? json = JsonNode.Parse(text ?? "", documentOptions: Reading);
            // Texts are unescaped lazily; writing them now brings a broken escape to light.
            _ = json?.ToJsonString(Writing);
            return json;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The text that the node holds; null when it holds anything else.</summary>
    public static string? Text(this JsonNode? json) =>
        json is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static JsonArray ToJsonArray(this IEnumerable<JsonNode?> items) => [.. items];
}

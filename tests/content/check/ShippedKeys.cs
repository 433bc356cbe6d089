/*
 * Parses the Core/config document once, on construction, and keeps its English text keys and its
 * sound keys as two sets for lookup.
 */
using System.Text.Json.Nodes;

namespace Quiverhall.Content.Tests;

/// <summary>The keys of the texts and sounds that the configuration document holds.</summary>
sealed class ShippedKeys
{
    public ShippedKeys()
    {
        var document = JsonNode.Parse(Catalog.Load<string>("Core/config"));
        var english = document?["localeConfig"]?["localization"]?["english"]?.AsObject() ?? [];
        Texts = [.. english.Select(text => text.Key)];
        Sounds =
        [
            .. KeysOf(document?["AudioNode"]?["audioData"]),
            .. KeysOf(document?["AudioNode"]?["audioGroupKeysData"]),
        ];
    }

    public HashSet<string> Texts { get; }
    public HashSet<string> Sounds { get; }

    /// <summary>
    /// A record goes by its key or, lacking one, by its groupKey; a record with neither is dropped,
    /// and a missing array gives no keys.
    /// </summary>
    static IEnumerable<string> KeysOf(JsonNode? records) =>
        (records?.AsArray() ?? []).Select(record => (string?)(record?["key"] ?? record?["groupKey"])).OfType<string>();
}

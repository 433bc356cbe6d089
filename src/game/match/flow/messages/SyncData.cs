using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gameplay;

/// <summary>
/// The snapshot that the device which kept its connection sends to the one that rejoined: turn, whose turn, who
/// started and both score records.
/// </summary>
public class SyncData
{
    public bool cannotSync;
    public string equipmentData = "";
    public Dictionary<string, object?> reconnectPlayerScore = [];
    public Dictionary<string, object?> senderPlayerScore = [];
    public WhosTurn whosTurn;
    public WhosTurn whosStartedGame;
    public int currentTurn;
    public float timestamp;
    public int cricketStartNumberScore;

    /// <summary>
    /// The seconds left on the sender's match clock, the turn's in modes with turns, so that the rejoined device shows
    /// the same time. Added later than the other keys: a snapshot without it is read, and older readers pass it over.
    /// </summary>
    public float? timeLeft;

    public string Serialize() =>
        new JsonObject
        {
            ["cs"] = cannotSync,
            ["ed"] = equipmentData,
            ["rps"] = ToNode(reconnectPlayerScore),
            ["sps"] = ToNode(senderPlayerScore),
            ["wt"] = (int)whosTurn,
            ["wsg"] = (int)whosStartedGame,
            ["ct"] = currentTurn,
            ["timest"] = timestamp,
            ["csns"] = cricketStartNumberScore,
            ["tl"] = timeLeft,
        }.ToJsonString();

    /// <summary>Text that is no JSON object leaves the defaults; an object without one of the keys throws.</summary>
    public void Deserialize(string data)
    {
        JsonObject map;
        try
        {
            if (JsonNode.Parse(data) is not JsonObject parsed)
                return;
            map = parsed;
        }
        catch (JsonException)
        {
            return;
        }
        cannotSync = Flag(Require(map, "cs"));
        equipmentData =
            Require(map, "ed") is JsonValue text && text.TryGetValue(out string? equipment) ? equipment : "";
        reconnectPlayerScore = Require(map, "rps") is JsonObject rejoined ? ToMap(rejoined) : [];
        senderPlayerScore = Require(map, "sps") is JsonObject sender ? ToMap(sender) : [];
        whosTurn = (WhosTurn)Number(Require(map, "wt"));
        whosStartedGame = (WhosTurn)Number(Require(map, "wsg"));
        currentTurn = Number(Require(map, "ct"));
        timestamp = (float)Real(Require(map, "timest"));
        cricketStartNumberScore = Number(Require(map, "csns"));
        timeLeft = map.TryGetPropertyValue("tl", out JsonNode? left) && left is not null ? (float)Real(left) : null;
    }

    static JsonNode? Require(JsonObject map, string key) =>
        map.TryGetPropertyValue(key, out JsonNode? node)
            ? node
            : throw new KeyNotFoundException($"The sync data has no '{key}'.");

    // A value that the snapshot holds as null reads as none.
    static bool Flag(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Real(node) != 0,
        };

    static int Number(JsonNode? node) => (int)Real(node);

    static double Real(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out double number)
            ? number
            : throw new FormatException($"'{node?.ToJsonString()}' is no number.");

    static JsonNode? ToNode(object? value) =>
        value switch
        {
            null => null,
            bool flag => flag,
            int whole => whole,
            long whole => whole,
            float real => real,
            double real => real,
            string text => text,
            System.Collections.IDictionary map => ToNode(map),
            _ => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        };

    static JsonObject ToNode(System.Collections.IDictionary map)
    {
        var node = new JsonObject();
        foreach (System.Collections.DictionaryEntry entry in map)
            node[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = ToNode(entry.Value);
        return node;
    }

    static Dictionary<string, object?> ToMap(JsonObject node)
    {
        Dictionary<string, object?> map = [];
        foreach ((string key, JsonNode? value) in node)
            map[key] = value switch
            {
                JsonObject nested => ToMap(nested),
                JsonValue leaf when leaf.GetValueKind() is JsonValueKind.True or JsonValueKind.False =>
                    leaf.GetValue<bool>(),
                JsonValue leaf when leaf.TryGetValue(out double number) => number,
                JsonValue leaf => leaf.ToString(),
                _ => null,
            };
        return map;
    }
}

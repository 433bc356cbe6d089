using System.Text.Json;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The public blob of a player (avatar, statistics, equipment): a prefix followed by a JSON object.</summary>
static class UserData
{
    const string Separator = "|||";

    static readonly string[] Counters = ["W", "L", "D", "CW", "BCW", "CL", "UC", "HT"];

    public static string Write(JsonObject record) => "-1" + Separator + Json.Write(record);

    /// <summary>
    /// The blob as other players may see it. Null when it would fail to load, since one such blob would make a whole
    /// ranking unreadable.
    /// </summary>
    public static string? ForOthers(string text)
    {
        if (!text.Contains(Separator))
            return text;
        if (Read(text) is not { } record || !IsReadable(record))
            return null;
        if (record["DP"] is null)
            return text;

        // Whoever knows the id of a cloud save can overwrite it.
        record["DP"] = null;
        return Write(record);
    }

    /// <summary>The game opens only profiles that list bows, which a player has only after a first match.</summary>
    public static string WithEquipment(string text, string fallback)
    {
        JsonObject record = Read(text) ?? [];
        JsonNode statistics = record["S"] ??= new JsonObject();
        if (!string.IsNullOrEmpty(statistics["CI"].Text()))
            return text;
        statistics["CI"] = fallback;
        return Write(record);
    }

    static JsonObject? Read(string text) => Json.Read(text.Split(Separator).ElementAtOrDefault(1)) as JsonObject;

    static bool IsReadable(JsonObject record) =>
        HoldsOrLacks<int>(record, "A")
        && record["S"] switch
        {
            null => true,
            JsonObject statistics => Counters.All(key => HoldsOrLacks<int>(statistics, key))
                && HoldsOrLacks<long>(statistics, "TW")
                && HoldsOrLacks<bool>(statistics, "PU")
                && statistics["CI"]?.GetValueKind() is null or JsonValueKind.String,
            _ => false,
        };

    static bool HoldsOrLacks<T>(JsonObject record, string key) =>
        !record.ContainsKey(key) || record[key] is JsonValue value && value.TryGetValue<T>(out _);
}

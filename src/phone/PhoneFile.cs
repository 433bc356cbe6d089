/*
 * Holds one profile's data as a JSON file, read on first use of Value and written back whole after
 * every Change.
 */
using System.Text.Json;

namespace Quiverhall.Phone;

/// <summary>What the phone remembers for a profile; kept apart from the game's preferences, which the game may wipe.</summary>
sealed class PhoneFile<T>(string name)
    where T : class, new()
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    public T Value => field ??= Load();

    string FilePath => Files.InDataFolder($"phone/{name}.json");

    /// <summary>
    /// Edits belong inside the callback: changing Value directly alters the memory copy but writes
    /// nothing until the next Change.
    /// </summary>
    public void Change(Action<T> change)
    {
        change(Value);
        Files.Write(FilePath, JsonSerializer.Serialize(Value, Format));
    }

    /// <summary>
    /// A missing file, a JSON null and malformed JSON all give a new T; other read errors reach the
    /// caller.
    /// </summary>
    T Load()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<T>(File.ReadAllText(FilePath), Format) ?? new()
                : new();
        }
        catch (JsonException damage)
        {
            EngineLog.Warning($"The phone's \"{name}\" file is damaged and starts afresh: {damage.Message}");
            return new();
        }
    }
}

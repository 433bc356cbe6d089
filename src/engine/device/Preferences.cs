using System.Text.Json;

namespace Quiverhall.Engine;

/// <summary>
/// The profile's key-value store. A key holds a text, an integer or a float; read as another type, it gives the fallback.
/// Changes reach the disk at <see cref="Save"/>, on pause and quit, and otherwise within a second.
/// </summary>
public static class Preferences
{
    const int FramesBetweenSaves = Clock.StepsPerSecond;

    static readonly JsonSerializerOptions Format = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
    };

    static Contents contents = new();
    static bool hasChanges;
    static bool isFailing;

    /// <summary>Raised on the main thread, in a later frame, when saving starts to fail; once until a save succeeds again.</summary>
    public static event Action? WriteFailed;

    public static IEnumerable<string> Keys =>
        [.. contents.Texts.Keys, .. contents.Integers.Keys, .. contents.Floats.Keys];

    static string FilePath => Files.InDataFolder("preferences.json");

    public static bool Has(string key) =>
        contents.Texts.ContainsKey(key) || contents.Integers.ContainsKey(key) || contents.Floats.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        contents.Texts.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => contents.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => contents.Floats.GetValueOrDefault(key, fallback);

    public static void SetString(string key, string value) => Set(contents.Texts, key, value);

    public static void SetInt(string key, int value) => Set(contents.Integers, key, value);

    public static void SetFloat(string key, float value) => Set(contents.Floats, key, value);

    public static void Delete(string key) =>
        hasChanges |= contents.Texts.Remove(key) || contents.Integers.Remove(key) || contents.Floats.Remove(key);

    public static void DeleteAll() => (contents, hasChanges) = (new Contents(), true);

    /// <summary>Writes all changes at once. When the disk refuses, they stay in memory and are tried again.</summary>
    public static bool Save()
    {
        if (!hasChanges)
            return true;
        try
        {
            Files.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(contents, Format));
            hasChanges = isFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bool first = !isFailing;
            isFailing = true;
            if (first)
            {
                EngineLog.Error($"Your progress cannot be written to the disk: {error.Message}");
                MainThread.Post(() => WriteFailed.RaiseSafely());
            }
        }
        return !hasChanges;
    }

    internal static void SaveIfDue()
    {
        if (Clock.Frame % FramesBetweenSaves == 0)
            Save();
    }

    internal static void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            contents =
                JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(FilePath), Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            string kept = $"{FilePath}.damaged-{Clock.UtcNow.Ticks}";
            File.Move(FilePath, kept, overwrite: true);
            EngineLog.Error($"The preferences are damaged. They were kept as {kept}.");
        }
    }

    static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out T? old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        values[key] = value;
        hasChanges = true;
    }

    sealed class Contents
    {
        public Dictionary<string, string> Texts { get; init; } = [];
        public Dictionary<string, int> Integers { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
    }
}

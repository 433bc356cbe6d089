using System.Text.Json;

namespace Quiverhall.Engine;

/// <summary>
/// The profile's key-value store. A key holds a text, an integer or a float; read as another type, it gives the fallback.
/// Changes reach the disk at <see cref="Save"/>, on pause and quit, and otherwise within a second, written in the
/// order in which they were taken.
/// </summary>
public static partial class Preferences
{
    const int FramesBetweenSaves = Clock.StepsPerSecond;

    static readonly object WriteGate = new();
    static readonly object PendingGate = new();

    static Contents contents = new();
    static bool hasChanges;

    /// <summary>The number of the newest snapshot taken, on the main thread, and of the newest on the disk.</summary>
    static long taken,
        written;

    /// <summary>The newest snapshot that is not on the disk yet.</summary>
    static Snapshot? pending;

    static bool isFailing;

    /// <summary>The saves in the background that are not answered yet, oldest first; on the main thread.</summary>
    static readonly Queue<Answer> Unanswered = new();

    /// <summary>
    /// Raised on the main thread, in a later frame, when saving starts to fail other than on a full disk, which
    /// <see cref="Files.FoundFull"/> tells; once until a save succeeds again.
    /// </summary>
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

    /// <summary>
    /// Writes all changes at once and waits for the disk. When the disk refuses, they stay in memory and are tried
    /// again.
    /// </summary>
    public static bool Save()
    {
        if (hasChanges)
            TakeSnapshot();
        long wanted = taken;
        return Volatile.Read(ref written) >= wanted || WriteNewest(wanted);
    }

    /// <summary>
    /// Takes the changes now and writes them off the main thread, after any earlier save; <paramref name="done"/>
    /// hears on the main thread whether they reached the disk.
    /// </summary>
    public static void SaveInBackground(Action<bool>? done)
    {
        if (hasChanges)
            TakeSnapshot();
        long wanted = taken;
        var answer = new Answer(done);
        Unanswered.Enqueue(answer);
        if (Volatile.Read(ref written) >= wanted)
        {
            answer.Saved = true;
            AnswerInOrder();
            return;
        }
        bool saved = false;
        Background.Run(
            () => saved = WriteNewest(wanted),
            error =>
            {
                answer.Saved = saved && error is null;
                AnswerInOrder();
            }
        );
    }

    /// <summary>Answers the saves in the order in which they were asked for, each once its own write is over.</summary>
    static void AnswerInOrder()
    {
        while (Unanswered.TryPeek(out Answer? first) && first.Saved is { } saved)
        {
            Unanswered.Dequeue();
            first.Done?.Invoke(saved);
        }
    }

    internal static void SaveIfDue()
    {
        if (Clock.Frame % FramesBetweenSaves == 0 && (hasChanges || Volatile.Read(ref written) < taken))
            SaveInBackground(null);
    }

    /// <summary>Copies the values, which are texts and numbers, so that another thread can encode them.</summary>
    static void TakeSnapshot()
    {
        var copy = new Contents
        {
            Texts = new(contents.Texts),
            Integers = new(contents.Integers),
            Floats = new(contents.Floats),
        };
        lock (PendingGate)
            pending = new Snapshot(copy, ++taken);
        hasChanges = false;
    }

    /// <summary>
    /// Writes the newest snapshot unless a newer one is on the disk already, so that an older never replaces a newer;
    /// whether the snapshot numbered <paramref name="wanted"/>, or a newer one, is on the disk.
    /// </summary>
    static bool WriteNewest(long wanted)
    {
        lock (WriteGate)
        {
            Snapshot? next;
            lock (PendingGate)
                (next, pending) = (pending, null);
            if (next is not null && next.Number > written)
            {
                try
                {
                    Files.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(next.Contents, Stored.Default.Contents));
                    Volatile.Write(ref written, next.Number);
                    isFailing = false;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // Kept for the next try, unless a newer snapshot has been taken meanwhile.
                    lock (PendingGate)
                        pending ??= next;
                    ReportFailure(error);
                }
            }
            return written >= wanted;
        }
    }

    static void ReportFailure(Exception error)
    {
        if (isFailing)
            return;
        isFailing = true;
        string message = $"Your progress cannot be written to the disk: {error.Message}";
        if (MainThread.IsCurrent)
            EngineLog.Error(message);
        else
            MainThread.Post(() => EngineLog.Error(message));
        // A full disk is told once, whoever finds it first: the game, its log or its server.
        if (error is IOException io && Files.IsFull(io))
            Files.ReportFull();
        else
            MainThread.Post(() => WriteFailed.RaiseSafely());
    }

    /// <summary>
    /// Sets up the reading of the preferences file on the calling thread, so that the engine's start, which reads the
    /// file, finds it ready: a host may call it on another core before it starts the engine.
    /// </summary>
    public static void PrepareReading() =>
        JsonSerializer.Deserialize(
            """{"Texts":{"a":"b"},"Integers":{"a":1},"Floats":{"a":0.5}}"""u8,
            Stored.Default.Contents
        );

    internal static void Load()
    {
        byte[] stored;
        lock (WriteGate)
        {
            if (!File.Exists(FilePath))
                return;
            stored = File.ReadAllBytes(FilePath);
        }
        try
        {
            contents = JsonSerializer.Deserialize(stored, Stored.Default.Contents) ?? throw new JsonException();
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

    sealed record Snapshot(Contents Contents, long Number);

    sealed class Answer(Action<bool>? done)
    {
        public Action<bool>? Done => done;

        public bool? Saved { get; set; }
    }

    sealed class Contents
    {
        public Dictionary<string, string> Texts { get; init; } = [];
        public Dictionary<string, int> Integers { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
    }

    /// <summary>The file's reading and writing, made when the engine is built rather than by reflection at start.</summary>
    [System.Text.Json.Serialization.JsonSourceGenerationOptions(
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true
    )]
    [System.Text.Json.Serialization.JsonSerializable(typeof(Contents))]
    sealed partial class Stored : System.Text.Json.Serialization.JsonSerializerContext;
}

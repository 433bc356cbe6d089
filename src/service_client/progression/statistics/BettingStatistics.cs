/*
 * Loads, changes and stores one match record, whose class the stakes configuration may choose.
 * Win, Lose and Draw go through Change, which takes a record from GetStats, edits it and hands it
 * to SetStats; that scrambles and saves the text, may ask for an upload and then raises
 * StatsSaved. Reading falls back through two older save keys when the current one is absent. The
 * cached record in lastRead is handed out only as a copy, so an edit counts only once SetStats has
 * stored it.
 */
namespace ORVEX;

/// <summary>Keeps the local player's match record, scrambled, in the saved data.</summary>
public static class BettingStatistics
{
    private const string CurrentKey = "orvex_stats_enc";
    private const string OlderKey = "orvex_encrypted_stats";
    private const string OldestKey = "orvex_stats";

    /// <summary>
    /// Holds the outcome of Resolve for each name, failures included, so a wrong name is logged
    /// once rather than at each read.
    /// </summary>
    private static readonly Dictionary<string, Type> TypesByName = [];

    public static event Action? StatsSaved;

    /// <summary>The class that the stakes configuration names, or <see cref="Stats"/>.</summary>
    public static Type statsType
    {
        get
        {
            if (BettingManager.bettingConfig.statsType is not { Length: > 0 } name)
                return typeof(Stats);
            return TypesByName.TryGetValue(name, out Type? known) ? known : TypesByName[name] = Resolve(name);
        }
    }

    /// <summary>
    /// The record as last read from the save, with the saved bytes, scrambling key and class that it was read with:
    /// the record is asked for by every analytics event, and reading it means parsing it.
    /// </summary>
    private static (byte[] Saved, byte Key, Type Type, Stats Stats)? lastRead;

    /// <summary>A fresh copy of the record: store it with <see cref="SetStats"/> to keep a change.</summary>
    public static Stats GetStats()
    {
        Type type = statsType;
        // Without a record under the current key, the older forms are parsed afresh on each call,
        // until SetStats writes the current key.
        if (!Saved.Has(CurrentKey) || Saved.Get<byte[]>(CurrentKey) is not { } saved)
            return Read(type);
        byte key = Xor.xorByte;
        // Arrays compare by reference here, so a new array under the key forces a fresh parse even
        // when its bytes are equal.
        if (lastRead is not { } last || last.Saved != saved || last.Key != key || last.Type != type)
            lastRead = last = (saved, key, type, Read(type));
        return last.Stats.Copy();
    }

    public static T? GetStats<T>()
        where T : Stats => GetStats() as T;

    public static void SetStats(Stats stats)
    {
        ClearOlderForm();
        Saved.SetAndSave(CurrentKey, Xor.XOR(JsonSerializer.ToText(stats)));
        if (BettingManager.bettingConfig.saveStatsOnServer && ORVEXHandler.IsInitialized())
            Client.Instance.UpdateUserDataRequest();
        StatsSaved?.Invoke();
    }

    public static void Win() =>
        Change(stats =>
        {
            stats.wins++;
            stats.consecutiveWins++;
            stats.consecutiveLoses = 0;
            // Runs after the increment so that this win counts: a streak and a best of 4 both
            // become 5.
            stats.bestConsecutiveWins = Math.Max(stats.bestConsecutiveWins, stats.consecutiveWins);
        });

    public static void Lose() =>
        Change(stats =>
        {
            stats.loses++;
            stats.consecutiveLoses++;
            stats.consecutiveWins = 0;
        });

    public static void Draw(bool breakConsecutive) =>
        Change(stats =>
        {
            stats.draws++;
            if (breakConsecutive)
                stats.consecutiveWins = stats.consecutiveLoses = 0;
        });

    internal static void Change(Action<Stats> change)
    {
        Stats stats = GetStats();
        change(stats);
        SetStats(stats);
    }

    /// <summary>
    /// Text that yields no map is read as an empty one, and a conversion that gives no Stats ends
    /// in a blank record.
    /// </summary>
    private static Stats Read(Type type) =>
        JsonSerializer.TryDeserialize(PlainJson.ParseMap(SavedText()) ?? [], type) as Stats ?? Blank(type);

    private static Stats Blank(Type type) => Activator.CreateInstance(type) as Stats ?? new Stats();

    private static string? SavedText()
    {
        if (Saved.Has(CurrentKey))
        {
            ClearOlderForm();
            return Xor.XOR(Saved.Get<byte[]>(CurrentKey));
        }

        if (Saved.Has(OlderKey))
            return Saved.Get<string>(OlderKey).Xor(LevellingManager.smallXor);
        return Saved.Has(OldestKey) ? Saved.Get<string>(OldestKey) : null;
    }

    private static void ClearOlderForm()
    {
        if (Saved.Has(OlderKey))
            Saved.Set<string?>(OlderKey, null);
    }

    private static Type Resolve(string name)
    {
        Type? found = OwnTypes.Find(name) ?? OwnTypes.All.FirstOrDefault(type => type.Name == name);
        // Accepts direct subclasses only: a class two steps below Stats, or Stats itself, ends in
        // the error and the fallback.
        if (found is not null && found.BaseType == typeof(Stats))
            return found;
        Log.Error(
            $"wrong stats type set in betting config. {found?.FullName ?? "null"} doesn't inherit from ORVEX.Stats"
        );
        return typeof(Stats);
    }
}

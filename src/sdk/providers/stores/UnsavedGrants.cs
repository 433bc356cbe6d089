namespace FWSDK;

/// <summary>
/// The consumables that the store has been asked to consume, until the game's data that holds their grant is saved.
/// The store forgets a consumed purchase, so a game that died in between would have charged without granting: what
/// is still listed at the next start is granted again.
/// </summary>
static class UnsavedGrants
{
    const string Key = "PM_UNSAVED_CONSUMABLES";

    public static List<(string ProductId, string Token)> All =>
        PlainJson.Parse(Preferences.GetString(Key)) is List<object?> entries
            ? [.. entries.OfType<List<object?>>().Where(entry => entry is [string, string]).Select(Entry)]
            : [];

    /// <summary>Lists the purchase, and puts the list on the disk before the store is asked to consume it.</summary>
    public static void Add(string productId, string token)
    {
        var all = All;
        if (!all.Contains((productId, token)))
            Write([.. all, (productId, token)]);
        Preferences.Save();
    }

    /// <summary>Unlists the purchase at once, so that a grant on the disk is not given again at the next start.</summary>
    public static void Remove(string productId, string token)
    {
        Write([.. All.Where(entry => entry != (productId, token))]);
        Preferences.Save();
    }

    static (string, string) Entry(List<object?> entry) => ((string)entry[0]!, (string)entry[1]!);

    static void Write(List<(string ProductId, string Token)> all) =>
        Preferences.SetString(
            Key,
            PlainJson.Write(all.Select(entry => new List<object?> { entry.ProductId, entry.Token }).ToList())
        );
}

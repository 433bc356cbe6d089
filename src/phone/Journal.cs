namespace Quiverhall.Phone;

/// <summary>One thing that the phone was asked to do, such as "store.purchase" with the product's id.</summary>
public sealed record JournalEntry(string Action, IReadOnlyList<object?> Details)
{
    /// <summary>The first detail, which says what the request was about.</summary>
    public object? Subject => Details.Count > 0 ? Details[0] : null;
}

/// <summary>The most recent requests that reached the phone, oldest first.</summary>
public static class Journal
{
    const int Capacity = 2000;

    static readonly Queue<JournalEntry> entries = new();

    public static IReadOnlyCollection<JournalEntry> Entries => entries;

    public static IReadOnlyList<JournalEntry> Of(string action) => [.. entries.Where(entry => entry.Action == action)];

    public static void Clear() => entries.Clear();

    internal static void Record(string action, params ReadOnlySpan<object?> details)
    {
        if (entries.Count == Capacity)
            entries.Dequeue();
        entries.Enqueue(new JournalEntry(action, [.. details]));
    }

    /// <summary>Records a request that can fail; false when <see cref="Faults"/> wants this one to.</summary>
    internal static bool Attempt(string action, params ReadOnlySpan<object?> details)
    {
        Record(action, details);
        return !Faults.Strikes(action, details.IsEmpty ? null : details[0]);
    }
}

namespace FWSDK;

/// <summary>The analytics commands that have not been delivered yet: JSON texts, oldest first, kept across runs.</summary>
sealed class CommandStore
{
    const int Capacity = 1000;
    const float SecondsBetweenSaves = 5f;

    readonly string path = Files.InDataFolder("analytics/commands.jsonl");
    readonly List<string> commands;
    bool hasChanges;

    public CommandStore()
    {
        commands = File.Exists(path) ? [.. File.ReadAllLines(path)] : [];
        Lifecycle.PauseChanged += _ => Save();
        Lifecycle.Quitting += Save;
    }

    public bool IsEmpty => commands.Count == 0;

    public List<string> Peek(int count) => commands[..Math.Min(count, commands.Count)];

    /// <summary>A full store gives up its oldest command.</summary>
    public void Add(string command)
    {
        if (commands.Count >= Capacity)
            commands.RemoveAt(0);
        commands.Add(command);
        SaveSoon();
    }

    public void Remove(IEnumerable<string> batch)
    {
        foreach (string command in batch)
            commands.Remove(command);
        SaveSoon();
    }

    // Events come in bursts, and every save waits for the disk.
    void SaveSoon()
    {
        if (!hasChanges)
            Routine.Start(PMUtils.After(Wait.RealSeconds(SecondsBetweenSaves), Save));
        hasChanges = true;
        if (Lifecycle.IsQuitting)
            Save();
    }

    void Save()
    {
        if (!hasChanges)
            return;

        hasChanges = false;
        try
        {
            Files.Write(path, string.Join('\n', commands));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The events stay in memory, and the disk is tried again a little later.
            hasChanges = true;
            Routine.Start(PMUtils.After(Wait.RealSeconds(SecondsBetweenSaves), Save));
            EngineLog.Warning($"Analytics events cannot be written to the disk: {error.Message}");
        }
    }
}

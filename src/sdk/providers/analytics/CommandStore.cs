namespace FWSDK;

/// <summary>The analytics commands that have not been delivered yet: JSON texts, oldest first, kept across runs.</summary>
sealed class CommandStore
{
    const int Capacity = 1000;
    const float SecondsBetweenSaves = 5f;

    readonly string path = Files.InDataFolder("analytics/commands.jsonl");
    readonly List<string> commands;
    readonly object writeGate = new();
    bool hasChanges;

    /// <summary>The number of the newest snapshot taken, on the main thread, and of the newest on the disk.</summary>
    long taken,
        written;

    /// <summary>The newest snapshot taken, which a timed save may still be writing or may have failed to write.</summary>
    Snapshot? newest;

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

    // Events come in bursts, and every write waits for the disk: the timed saves write off the main thread.
    void SaveSoon()
    {
        if (!hasChanges)
            Routine.Start(PMUtils.After(Wait.RealSeconds(SecondsBetweenSaves), SaveInBackground));
        hasChanges = true;
        if (Lifecycle.IsQuitting)
            Save();
    }

    /// <summary>
    /// On pause and quit: the commands are on the disk when this returns, also those of a timed save that is still
    /// writing them or that the disk refused.
    /// </summary>
    void Save()
    {
        if ((TakeChanges() ?? newest) is { } snapshot && !TryWrite(snapshot))
            RetryLater();
    }

    void SaveInBackground()
    {
        if (TakeChanges() is not { } snapshot)
            return;
        bool saved = false;
        Background.Run(
            () => saved = TryWrite(snapshot),
            error =>
            {
                if (error is not null)
                    EngineLog.Exception(error);
                if (!saved)
                    RetryLater();
            }
        );
    }

    Snapshot? TakeChanges()
    {
        if (!hasChanges)
            return null;
        hasChanges = false;
        return newest = new Snapshot(string.Join('\n', commands), ++taken);
    }

    /// <summary>Writes in the order of the snapshots: one older than what the disk holds is passed over.</summary>
    bool TryWrite(Snapshot snapshot)
    {
        lock (writeGate)
        {
            if (snapshot.Number <= written)
                return true;
            try
            {
                Files.Write(path, snapshot.Text);
                written = snapshot.Number;
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                string message = $"Analytics events cannot be written to the disk: {error.Message}";
                if (MainThread.IsCurrent)
                    EngineLog.Warning(message);
                else
                    MainThread.Post(() => EngineLog.Warning(message));
                return false;
            }
        }
    }

    // The events stay in memory, and the disk is tried again a little later.
    void RetryLater()
    {
        if (hasChanges)
            return;
        hasChanges = true;
        Routine.Start(PMUtils.After(Wait.RealSeconds(SecondsBetweenSaves), SaveInBackground));
    }

    sealed record Snapshot(string Text, long Number);
}

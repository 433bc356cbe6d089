namespace Keystane.Data;

/// <summary>Keeps a container's saves in the order of their requests, so that an older one never overwrites a newer.</summary>
sealed class SaveQueue
{
    readonly Queue<Save> waiting = new();

    /// <param name="encoders">Each turns a snapshot into text, on any thread; null stands for a snapshot that failed.</param>
    public void Add(Func<string>?[] encoders, bool inBackground, Action<string?[]> store)
    {
        var save = new Save(new Lazy<string?[]>(() => Array.ConvertAll(encoders, Encode)), store);
        waiting.Enqueue(save);
        if (inBackground)
            Background.Run(() => _ = save.Texts.Value, _ => CompleteEncoded());
        else
            CompleteAll();
    }

    /// <summary>Stores every waiting save now, encoding here whatever a worker has not reached.</summary>
    public void CompleteAll()
    {
        while (waiting.TryDequeue(out Save? save))
            save.Store(save.Texts.Value);
    }

    static string? Encode(Func<string>? encoder)
    {
        try
        {
            return encoder?.Invoke();
        }
        catch (Exception error)
        {
            MainThread.Post(() => Log.Error(error.ToString()));
            return null;
        }
    }

    void CompleteEncoded()
    {
        while (waiting.TryPeek(out Save? save) && save.Texts.IsValueCreated)
            waiting.Dequeue().Store(save.Texts.Value);
    }

    sealed record Save(Lazy<string?[]> Texts, Action<string?[]> Store);
}

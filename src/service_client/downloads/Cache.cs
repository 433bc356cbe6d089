namespace ORVEX;

/// <summary>Downloads things by link and keeps the ones that were used last.</summary>
public abstract class Cache<T> : Behaviour
{
    private const int Capacity = 20;
    private const float TimeoutSeconds = 10;
    private const float PollSeconds = 0.05f;

    /// <summary>The least recently used comes first.</summary>
    private readonly OrderedDictionary<string, T> held = [];

    /// <summary>Answers at once for a link that is held, and otherwise when its download has ended.</summary>
    public void Get(string link, Action<T> success, Action<CacheError>? error)
    {
        if (held.TryGetValue(link, out T? result))
            success(Keep(link, result));
        else
            StartRoutine(Download(link, success, error));
    }

    /// <exception cref="FormatException">The download is not what this cache holds.</exception>
    protected abstract T ParseData(string link, HttpTransfer download);

    private IEnumerator<Wait> Download(string link, Action<T> success, Action<CacheError>? error)
    {
        HttpTransfer download = Http.Get(link);
        float deadline = Clock.Time + TimeoutSeconds;
        while (!download.IsDone && Clock.Time < deadline)
            yield return Wait.RealSeconds(PollSeconds);

        if (!download.IsDone)
        {
            download.Abort();
            error?.Invoke(new CacheError(link, "Timeout", ""));
        }
        else if ((download.Error ?? Store(link, download)) is { } problem)
        {
            Log.Warning($"{link}\n{problem}");
            error?.Invoke(new CacheError(link, problem, download.Text));
        }
        else
        {
            success(held[link]);
        }
    }

    /// <returns>Why the download could not be read; null once it is held.</returns>
    private string? Store(string link, HttpTransfer download)
    {
        try
        {
            Keep(link, ParseData(link, download));
            return null;
        }
        catch (FormatException unreadable)
        {
            return unreadable.Message;
        }
    }

    private T Keep(string link, T result)
    {
        held.Remove(link);
        held.Add(link, result);
        if (held.Count > Capacity)
            held.RemoveAt(0);
        return result;
    }
}

/// <summary>Why a link could not be loaded, with whatever text came instead.</summary>
public sealed record CacheError(string link, string message, string text);

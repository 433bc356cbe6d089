namespace ORVEX;

/// <summary>Downloads ghosts by link and keeps the recent ones.</summary>
public sealed class GhostCache : Cache<Ghost?>
{
    private static GhostCache? instance;

    public static void GetGhost(string link, Action<Ghost?> success, Action<CacheError>? failure = null) =>
        (instance ??= PersistentObject.With<GhostCache>("GhostCache")).Get(link, success, failure);

    /// <summary>None for a download without text; text that is no JSON object, such as a reply cut short, fails.</summary>
    protected override Ghost? ParseData(string link, HttpTransfer download) =>
        download.Text.Length == 0 ? null
        : PlainJson.ParseMap(download.Text) is { } ghost ? JsonSerializer.Deserialize<Ghost>(ghost)
        : throw new FormatException("The ghost is not a JSON object.");
}

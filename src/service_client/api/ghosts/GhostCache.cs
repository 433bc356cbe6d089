namespace ORVEX;

/// <summary>Downloads ghosts by link and keeps the recent ones.</summary>
public sealed class GhostCache : Cache<Ghost?>
{
    private static GhostCache? instance;

    public static void GetGhost(string link, Action<Ghost?> success, Action<CacheError>? failure = null) =>
        (instance ??= PersistentObject.With<GhostCache>("GhostCache")).Get(link, success, failure);

    protected override Ghost? ParseData(string link, HttpTransfer download) =>
        JsonSerializer.Deserialize<Ghost>(PlainJson.ParseMap(download.Text));
}

namespace ORVEX;

/// <summary>Downloads players' pictures and keeps the recent ones.</summary>
public sealed class PicturesCache : Cache<PicturesCache.Result>
{
    private static PicturesCache? shared;

    /// <summary>Loads a picture through the cache that all screens share.</summary>
    public static void GetPicture(string link, Action<Result> success, Action<CacheError>? failure = null) =>
        (shared ??= PersistentObject.With<PicturesCache>("PicturesCache")).Get(link, success, failure);

    protected override Result ParseData(string link, HttpTransfer download) =>
        new(link, Sprite.Decode(download.Bytes) ?? throw new FormatException("The download is not a picture."));

    /// <summary>A picture with the link that was asked for, by which a recycled row tells whether it still wants it.</summary>
    public sealed record Result(string link, Sprite sprite);
}

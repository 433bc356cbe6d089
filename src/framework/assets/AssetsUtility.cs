/*
 * Builds cache paths relative to the data folder, and download addresses. Both path methods end in
 * InsideCache, which throws for a path that resolves to somewhere outside the bundle folder.
 */
namespace Keystane.Assets;

/// <summary>The paths and addresses of bundle files.</summary>
public static class AssetsUtility
{
    public const string CacheRelativePath = "AssetBundles";

    /// <summary>
    /// Leading separators go first, because Path.Combine would take a rooted second part alone and
    /// drop the cache folder.
    /// </summary>
    public static string GetFilePathInCache(string relativePath) =>
        InsideCache(
            Path.Combine(
                CacheRelativePath,
                relativePath.TrimStart(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)
            )
        );

    public static string GetVariantCachePath(AssetsResource resource, AssetsResourceVariant variant) =>
        InsideCache(Path.Combine(GetFilePathInCache(resource.Identifier), variant.identifier));

    public static string CombineUri(string baseUri, string relativeUri) =>
        string.IsNullOrEmpty(baseUri)
            ? throw new ArgumentException("Server url cannot be empty.")
            : $"{baseUri.TrimEnd('/')}/{relativeUri.TrimStart('/')}";

    // The parts of these paths come from the configuration, which a remote patch can change.
    static string InsideCache(string path)
    {
        string dataFolder = Path.GetFullPath(Files.DataFolder);
        // Resolving removes the dots before the check: "AssetBundles/a/../b" comes out as
        // "AssetBundles/b" and passes, "AssetBundles/../b" as "b" and is refused.
        string resolved = Path.GetRelativePath(
            dataFolder,
            Path.TrimEndingDirectorySeparator(Path.GetFullPath(path, dataFolder))
        );
        return resolved.StartsWith(CacheRelativePath + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? resolved
            : throw new ArgumentException($"The path \"{path}\" does not lie inside the bundle cache.");
    }
}

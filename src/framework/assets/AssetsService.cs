/*
 * Turns a resource identifier and an optional variant into a loaded bundle, or into an up-to-date
 * file in the cache. Calls about a bundle go through Find, which pairs the configured resource
 * with its variant in a BundleFile, and that record answers where the file is. LoadBundle then
 * reports through a BundleRequest, DownloadBundle through callbacks. Initialize replaces the
 * default configuration, so it has to run before a configured resource can be looked up.
 */
using Keystane.Utility;
using Keystane.Web;

namespace Keystane.Assets;

/// <summary>Serves a bundle from the first place that has a recent enough one: memory, the package, the cache, the server.</summary>
#pragma warning disable CS0618 // Old requirement lists still ask for the service by its former name.
public class AssetsService : CoreService, AssetsModule
#pragma warning restore CS0618
{
    readonly List<string> defaultVariants = [];
    AssetsConfig config = new();

    public BundleRequest LoadBundle(
        string resourceIdentifier,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    ) => LoadBundle(resourceIdentifier, null, ended, progressUpdated);

    public BundleRequest LoadBundle(
        string resourceIdentifier,
        string? variantIdentifier,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    )
    {
        var file = Find(resourceIdentifier, variantIdentifier);
        var request = new BundleRequest();
        // Subscribed before a source is tried, because a bundle found in memory finishes the
        // request inside this call. The handler then runs before the caller has the returned
        // request, so it should use the one passed to it.
        request.Finished += ended;
        request.ProgressUpdated += progressUpdated;

        if (file.InMemory is { } bundle)
        {
            Log.Info($"Loading asset bundle \"{bundle.Name}\" from memory...");
            request.Bundle = bundle;
            request.Finish();
        }
        else if (file.IsShipped)
            LoadShipped(request, file);
        else if (file.AdoptLegacyCopy() || file.IsCached)
        {
            // AdoptLegacyCopy stands first in the condition because its call also does the move.
            // Whichever half was true, the file now lies at CachePath and can be loaded from
            // there.
            Log.Info($"Loading resource {file} from local cache...");
            AssetBundleLoader.LoadFromFile(request, file.CachePath, Cache.CacheTargetDirectory);
        }
        else
        {
            string url = AddressOf(file);
            Log.Info($"Downloading resource {file} from remote server...");
            AssetBundleLoader.DownloadFromRemoteAndLoad(
                request,
                file.CachePath,
                url,
                file.Variant.requiredVersion,
                config.timeout
            );
        }
        return request;
    }

    public void DeleteCachedBundle(string resourceIdentifier, string? variantIdentifier = null) =>
        Cache.DeleteFile(Find(resourceIdentifier, variantIdentifier).CachePath);

    /// <summary>
    /// A bundle in memory or a copy at the legacy path does not count; such a copy gives false
    /// until LoadBundle or DownloadBundle has moved it.
    /// </summary>
    public bool IsBundleUpToDate(string resourceIdentifier, string? variantIdentifier = null) =>
        Find(resourceIdentifier, variantIdentifier).IsUpToDate;

    public void DownloadBundle(
        string resourceIdentifier,
        Action<float>? progressChangedTo = null,
        Action<FileDownloadRequest?>? succeeded = null,
        Action<FileDownloadRequest>? failed = null
    ) => DownloadBundle(resourceIdentifier, null, progressChangedTo, succeeded, failed);

    public void DownloadBundle(
        string resourceIdentifier,
        string? variantIdentifier,
        Action<float>? progressChangedTo = null,
        Action<FileDownloadRequest?>? succeeded = null,
        Action<FileDownloadRequest>? failed = null
    )
    {
        var file = Find(resourceIdentifier, variantIdentifier);
        if (file.IsUpToDate)
            return;

        string url = AddressOf(file);
        if (file.AdoptLegacyCopy())
        {
            // No transfer took place, so there is no FileDownloadRequest to pass: success handlers
            // must accept null, and progress jumps straight to 1.
            progressChangedTo?.Invoke(1);
            succeeded?.Invoke(null);
            return;
        }
        Log.Info($"Downloading resource {file} from remote server...");
        AssetBundleLoader.DownloadFromRemote(
            file.CachePath,
            url,
            file.Variant.requiredVersion,
            config.timeout,
            progressChangedTo,
            succeeded,
            failed
        );
    }

    public void AddDefaultVariant(string variantIdentifier) => defaultVariants.Add(variantIdentifier);

    public List<string> GetDefaultVariants() => defaultVariants;

    protected override void Initialize() =>
        config = Core.Config.GetDeserializedPropertyTree<AssetsConfig>(AssetsConfig.ConfigKey);

    /// <summary>Requests in flight go on.</summary>
    protected override void Deinitialize() { }

    static void LoadShipped(BundleRequest request, BundleFile file)
    {
        // IsShipped has already ruled out a version below the required one. With 3 required, a
        // shipped 3 loads without a warning and a shipped 5 loads with this one.
        if (file.Variant.requiredVersion < file.Variant.versionInStreamingAssets)
            Log.Warning(
                $"Resource {file} version in streaming assets is higher than required. It can cause unexpected error in future updates."
            );
        Log.Info($"Loading resource {file} from streaming assets...");
        AssetBundleLoader.LoadFromFile(request, file.Variant.streamingAssetsPath, TargetDirectory.StreamingAssets);
    }

    /// <summary>
    /// The record holds no results: each read of its properties looks at memory or disk again, so
    /// answers can change between two reads.
    /// </summary>
    BundleFile Find(string resourceIdentifier, string? variantIdentifier)
    {
        var resource = config.FindResource(resourceIdentifier);
        return new(
            resource,
            variantIdentifier is null ? resource.GetVariant() : resource.GetVariant(variantIdentifier)
        );
    }

    string AddressOf(BundleFile file) =>
        AssetsUtility.CombineUri(config.GetServerConfig(file.Variant).url, file.Variant.serverRelativePath);
}

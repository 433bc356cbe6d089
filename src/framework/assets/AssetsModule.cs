using Keystane.Web;

namespace Keystane.Assets;

/// <summary>Loads and downloads bundles. Without a variant, the first of the default variants that a resource has serves.</summary>
[Obsolete("AssetsModule is obsolete. Use AssetsService instead.")]
public interface AssetsModule : ICoreService
{
    /// <summary>A bundle that is in memory already finishes within this call, so pass <paramref name="ended"/> rather than subscribing.</summary>
    BundleRequest LoadBundle(
        string resourceIdentifier,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    );
    BundleRequest LoadBundle(
        string resourceIdentifier,
        string? variantIdentifier,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    );
    void DeleteCachedBundle(string resourceIdentifier, string? variantIdentifier = null);
    bool IsBundleUpToDate(string resourceIdentifier, string? variantIdentifier = null);

    /// <summary>Fills the cache without loading. For a bundle that is up to date no handler is called.</summary>
    void DownloadBundle(
        string resourceIdentifier,
        Action<float>? progressChangedTo = null,
        Action<FileDownloadRequest?>? succeeded = null,
        Action<FileDownloadRequest>? failed = null
    );
    void DownloadBundle(
        string resourceIdentifier,
        string? variantIdentifier,
        Action<float>? progressChangedTo = null,
        Action<FileDownloadRequest?>? succeeded = null,
        Action<FileDownloadRequest>? failed = null
    );
    void AddDefaultVariant(string variantIdentifier);
    List<string> GetDefaultVariants();
}

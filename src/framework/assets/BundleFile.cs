using Keystane.Utility;

namespace Keystane.Assets;

/// <summary>One variant of a resource, and the places on this device where its file may be.</summary>
sealed record BundleFile(AssetsResource Resource, AssetsResourceVariant Variant)
{
    public Bundle? InMemory =>
        Variant.resourceName.Length > 0
            ? Bundle.Loaded.FirstOrDefault(bundle => bundle.Name == Variant.resourceName)
            : null;

    public bool IsShipped =>
        Variant.streamingAssetsPath.Length > 0
        && Variant.versionInStreamingAssets >= Variant.requiredVersion
        && FileUtility.FileExists(Variant.streamingAssetsPath, TargetDirectory.StreamingAssets);

    public string CachePath => AssetsUtility.GetVariantCachePath(Resource, Variant);
    public bool IsCached => Cache.IsCachedVersionUpToDate(CachePath, Variant.requiredVersion);
    public bool IsUpToDate => IsShipped || IsCached;

    /// <summary>Moves a recent enough file from where earlier versions of the game cached it, if there is one.</summary>
    public bool AdoptLegacyCopy()
    {
        if (Variant.serverRelativePath.Length == 0)
            return false;
        string legacyPath = AssetsUtility.GetFilePathInCache(Variant.serverRelativePath);
        if (legacyPath == CachePath || !Cache.IsCachedVersionUpToDate(legacyPath, Variant.requiredVersion))
            return false;

        Log.Info($"Moving resource {this} to the new path...");
        // An outdated file at the new path would refuse the move and then be loaded in its place.
        Cache.DeleteFile(CachePath);
        Cache.MoveFile(legacyPath, CachePath);
        return true;
    }

    public override string ToString() =>
        $"\"{Resource.Identifier}\"" + (Variant.identifier.Length > 0 ? $" variant \"{Variant.identifier}\"" : "");
}

using Keystane;
using Keystane.Assets;

namespace DownloadAssetsManagerSpace;

/// <summary>
/// The asset bundles the game does not carry: which must be downloaded, at most three at a time, and which are loaded,
/// with the arena bundles kept apart so that an arena is fetched only when it is first played.
/// </summary>
[RequiredServices(typeof(AssetsService))]
public sealed partial class DownloadAssetsManager : CoreModule
{
    public const int maxDownloading = 3;

    int filesToDownload;
    readonly List<DownloadAssetHelper> downloadList = [];
    readonly Dictionary<string, DownloadAssetHelper> allBundlesDictionary = [];
    readonly List<DownloadAssetHelper> curentlyDownloaded = [];
    readonly List<string> arenaBundles = [];

    // The callbacks of the download or load in progress, each of which a caller may leave out, and none between them.
    Action? onDownloadFinish;
    Action? onDownloadFailed;
    Action<string>? onAssetDownloadFinish;
    Action<string>? onAssetDownloadFailed;
    Action<float, int, int>? updateDownloadProgress;
    Action<float>? updateAssetDownloadProgress;
    Action? onLoadFinish;
    Action? onLoadFailed;
    Action<float, int, int>? updateLoadProgress;

    /// <summary>Every registered bundle was loaded by a full load, and nothing was downloaded since.</summary>
    public bool isLoaded { get; private set; }

    public string variantID { get; private set; } = "";

    static AssetsService Assets => Core.Require<AssetsService>();

    protected override void Initialize()
    {
        variantID = "android";
        DropCallbacks();
        downloadList.Clear();
        allBundlesDictionary.Clear();
        curentlyDownloaded.Clear();
    }

    protected override void Deinitialize()
    {
        foreach (var handle in allBundlesDictionary.Values)
        {
            // A bundle that was registered but never loaded has nothing to unload.
            handle.assetBundle?.Unload();
            handle.assetBundle = null;
            handle.loadFinished = false;
        }
        DropCallbacks();
        isLoaded = false;
    }

    /// <summary>True when nothing needs downloading; registers the bundles and lists those that are not up to date.</summary>
    public bool CheckAllAssetsDownloaded(bool ignoreArenaAssets)
    {
        if (isLoaded)
            return true;
        bool allThere = true;
        foreach (
            var resource in Core.Config.GetDeserializedPropertyTree<AssetsConfig>(AssetsConfig.ConfigKey).resources
        )
        {
            string id = resource.Identifier;
            bool upToDate = Assets.IsBundleUpToDate(id, variantID);
            if (ignoreArenaAssets && IsArenaAsset(id) && !upToDate)
                continue;
            var handle = new DownloadAssetHelper(id, variantID);
            allBundlesDictionary.TryAdd(id, handle);
            allBundlesDictionary[id].ResetFailure();
            if (!upToDate)
            {
                downloadList.Add(handle);
                allThere = false;
            }
        }
        return allThere;
    }

    /// <summary>True when the bundle is up to date; otherwise it is listed for download.</summary>
    public bool CheckAssetDownloaded(string bundleId)
    {
        Core.Config.GetDeserializedPropertyTree<AssetsConfig>(AssetsConfig.ConfigKey).FindResource(bundleId);
        var handle = new DownloadAssetHelper(bundleId, variantID);
        allBundlesDictionary.TryAdd(bundleId, handle);
        if (Assets.IsBundleUpToDate(bundleId, variantID))
            return true;
        downloadList.Add(handle);
        return false;
    }

    public DownloadAssetHelper? GetDownloadAssetHelperForID(string bundleID) => new(bundleID, variantID);

    /// <summary>The loaded bundle of that id, none for an id that is not registered or not loaded yet.</summary>
    public Bundle? GetAssetBundleForID(string bundleID) =>
        allBundlesDictionary.GetValueOrDefault(bundleID)?.assetBundle;

    /// <summary>A bundle that one of the standard mode's arenas is built from.</summary>
    public bool IsArenaAsset(string bundleID)
    {
        if (arenaBundles.Count == 0)
            arenaBundles.AddRange(ArenaBundleNames());
        return arenaBundles.Contains(bundleID);
    }

    public bool AllDownloaded() => downloadList.TrueForAll(handle => handle.downloadFinished);

    public bool AllLoaded() => allBundlesDictionary.Values.All(handle => handle.loadFinished);

    public bool AllLoadedForArena(string arenaBundleID) => ForArena(arenaBundleID).All(handle => handle.loadFinished);

    IEnumerable<DownloadAssetHelper> ForArena(string arenaBundleID) =>
        allBundlesDictionary.Values.Where(handle =>
            !IsArenaAsset(handle.assetName) || handle.assetName == arenaBundleID
        );

    static IEnumerable<string> ArenaBundleNames() =>
        Modes.GameModesConfig.Instance.Standard.Stakes.Select(stake => stake.BundleName);

    void DropCallbacks()
    {
        onDownloadFinish = onLoadFinish = onDownloadFailed = onLoadFailed = null;
        onAssetDownloadFinish = onAssetDownloadFailed = null;
        updateDownloadProgress = updateLoadProgress = null;
        updateAssetDownloadProgress = null;
    }
}

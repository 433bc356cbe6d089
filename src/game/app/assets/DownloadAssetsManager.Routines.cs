/*
 * Runs bundle downloads and loads as coroutines that check the handles once a frame and report
 * through callbacks. Each DownloadAssetHelper does its own transfer or load and sets its flags;
 * the routines start that work and poll downloadFinished, loadFinished and HasFailed. A full
 * download works through downloadList, which the check methods must fill first, while loads work
 * on allBundlesDictionary. The callbacks sit in shared fields, so a second start of the same kind
 * takes over the reports of the first.
 */
using Keystane;

namespace DownloadAssetsManagerSpace;

// The download and load routines, one step a frame on the framework's host.
public sealed partial class DownloadAssetsManager
{
    /// <summary>Downloads the listed bundles; a bundle that fails every attempt ends the run through <paramref name="onFailed"/>.</summary>
    public void StartDownloadingAllAssets(
        Action? onDownloadFinish,
        Action<float, int, int>? updateDownloadProgress,
        bool ignoreArenaAssets,
        Action? onFailed = null
    )
    {
        // With nothing listed, the finish callback runs before this method returns, so callers
        // must be ready for it by then.
        if (isLoaded || downloadList.Count == 0)
        {
            onDownloadFinish?.Invoke();
            return;
        }
        this.onDownloadFinish = onDownloadFinish;
        this.updateDownloadProgress = updateDownloadProgress;
        onDownloadFailed = onFailed;
        Core.EngineHost.StartCoroutine(DownloadAll(ignoreArenaAssets));
    }

    IEnumerator<Wait> DownloadAll(bool ignoreArenaAssets)
    {
        bool Skipped(DownloadAssetHelper handle) => ignoreArenaAssets && IsArenaAsset(handle.assetName);
        // Counted once, so the total reported to the caller stays the same throughout the run.
        filesToDownload = downloadList.Count(handle => !Skipped(handle));
        while (true)
        {
            if (AllDownloaded())
            {
                downloadList.Clear();
                onDownloadFinish?.Invoke();
                yield break;
            }
            // HasFailed turns true only at the third failed transfer. After the first two the
            // handle just leaves curentlyDownloaded, and StartNextTransfer may pick it again.
            if (downloadList.Find(handle => handle.HasFailed) is { } failed)
            {
                downloadList.Clear();
                curentlyDownloaded.Clear();
                EngineLog.Warning($"Asset bundle {failed.assetName} could not be downloaded.");
                onDownloadFailed?.Invoke();
                yield break;
            }
            // At most one transfer starts per frame, so three free slots take three frames to
            // fill. Downloads begun by DownloadOne sit in the same list and use up slots too.
            if (curentlyDownloaded.Count < maxDownloading)
                StartNextTransfer(Skipped);
            var counted = downloadList.Where(handle => !Skipped(handle)).ToList();
            // Four bundles at 1, 1, 0.5 and 0 give 2.5 / 4 = 0.625, with 2 of 4 finished. The
            // Math.Max below keeps a total of zero from dividing.
            float progress = counted.Sum(handle => handle.currentDownloadProgress);
            updateDownloadProgress?.Invoke(
                progress / Math.Max(filesToDownload, 1),
                counted.Count(handle => handle.downloadFinished),
                filesToDownload
            );
            yield return Wait.NextFrame;
        }
    }

    void StartNextTransfer(Func<DownloadAssetHelper, bool> skipped)
    {
        var next = downloadList.Find(handle =>
            !skipped(handle) && !handle.downloadFinished && !curentlyDownloaded.Contains(handle)
        );
        if (next is null)
            return;
        // Added before the transfer starts, so that a callback arriving during the call finds the
        // handle to remove; added afterwards, it would hold its slot for good.
        curentlyDownloaded.Add(next);
        next.DownloadBundle(OnSuccesfullDownladAction, handle => curentlyDownloaded.Remove(handle));
    }

    void OnSuccesfullDownladAction(DownloadAssetHelper handle) => curentlyDownloaded.Remove(handle);

    /// <summary>Downloads one bundle; its progress and end go to the callbacks of the latest call.</summary>
    public void StartDownloadingAsset(
        string bundleID,
        Action<string>? onDownloadFinish,
        Action<float>? updateDownloadProgress,
        Action<string>? onFailed = null
    )
    {
        Core.Config.GetDeserializedPropertyTree<Keystane.Assets.AssetsConfig>(Keystane.Assets.AssetsConfig.ConfigKey)
            .FindResource(bundleID);
        // TryAdd keeps a handle that is already registered, along with any bundle it has loaded.
        // The download itself runs on a separate handle, created below.
        allBundlesDictionary.TryAdd(bundleID, new DownloadAssetHelper(bundleID, variantID));
        onAssetDownloadFinish = onDownloadFinish;
        updateAssetDownloadProgress = updateDownloadProgress;
        onAssetDownloadFailed = onFailed;
        // Otherwise the next load would report success at once and skip the new bundle.
        isLoaded = false;
        Core.EngineHost.StartCoroutine(DownloadOne(new DownloadAssetHelper(bundleID, variantID)));
    }

    /// <summary>
    /// Does not wait for a free slot, unlike the full download.
    /// </summary>
    IEnumerator<Wait> DownloadOne(DownloadAssetHelper handle)
    {
        while (true)
        {
            if (handle.downloadFinished)
            {
                onAssetDownloadFinish?.Invoke(handle.assetName);
                yield break;
            }
            if (handle.HasFailed)
            {
                curentlyDownloaded.Remove(handle);
                onAssetDownloadFailed?.Invoke(handle.assetName);
                yield break;
            }
            // A handle that is neither finished nor failed and not in the list has yet to start,
            // or has just lost a transfer; both cases start one here, up to the third failure.
            if (!curentlyDownloaded.Contains(handle))
            {
                curentlyDownloaded.Add(handle);
                handle.DownloadBundle(OnSuccesfullDownladAction, failed => curentlyDownloaded.Remove(failed));
            }
            updateAssetDownloadProgress?.Invoke(handle.currentDownloadProgress);
            yield return Wait.NextFrame;
        }
    }

    public void StartLoadingAllAssets(
        Action? onLoadFinish,
        Action<float, int, int>? updateLoadProgress,
        Action? onFailed = null
    ) =>
        StartLoading(
            () => allBundlesDictionary.Values,
            () => AllLoaded(),
            fullLoad: true,
            onLoadFinish,
            updateLoadProgress,
            onFailed
        );

    /// <summary>
    /// Covers the named arena's bundle and those belonging to no arena. As other arenas may remain
    /// unloaded, isLoaded is left alone and a later call for another arena still does its work.
    /// </summary>
    public void StartLoadingAllAssetsForArena(
        string arenaBundleID,
        Action? onLoadFinish,
        Action<float, int, int>? updateLoadProgress,
        Action? onFailed = null
    ) =>
        StartLoading(
            () => ForArena(arenaBundleID),
            () => AllLoadedForArena(arenaBundleID),
            fullLoad: false,
            onLoadFinish,
            updateLoadProgress,
            onFailed
        );

    /// <summary>Loads the bundles, unless everything already is, and reports to the given callbacks.</summary>
    void StartLoading(
        Func<IEnumerable<DownloadAssetHelper>> bundles,
        Func<bool> allLoaded,
        bool fullLoad,
        Action? onLoadFinish,
        Action<float, int, int>? updateLoadProgress,
        Action? onFailed
    )
    {
        if (isLoaded || allBundlesDictionary.Count == 0)
        {
            onLoadFinish?.Invoke();
            return;
        }
        this.onLoadFinish = onLoadFinish;
        this.updateLoadProgress = updateLoadProgress;
        onLoadFailed = onFailed;
        // The copy fixes which bundles this run starts and counts, whereas allLoaded reads the
        // dictionary afresh each frame.
        var handles = bundles().ToList();
        Core.EngineHost.StartCoroutine(Load(handles, allLoaded, fullLoad));
        handles.ForEach(handle => handle.LoadBundle());
    }

    IEnumerator<Wait> Load(List<DownloadAssetHelper> handles, Func<bool> allLoaded, bool fullLoad)
    {
        while (true)
        {
            if (allLoaded())
            {
                yield return Wait.NextFrame;
                downloadList.Clear();
                if (fullLoad)
                    isLoaded = true;
                onLoadFinish?.Invoke();
                yield break;
            }
            // A handle keeps HasFailed until it is reset, so one that did load is not taken for a
            // failure.
            if (handles.Find(handle => handle.HasFailed && !handle.loadFinished) is { } failed)
            {
                EngineLog.Warning($"Asset bundle {failed.assetName} could not be loaded.");
                // Without the reset, the flag would still be set on the next attempt and could end
                // it at its first check.
                failed.ResetFailure();
                onLoadFailed?.Invoke();
                yield break;
            }
            // Three bundles, one loaded, one halfway and one not begun, report 1.5 / 3 = 0.5, with
            // 1 of 3 loaded.
            updateLoadProgress?.Invoke(
                handles.Sum(handle => handle.currentLoadProgress) / handles.Count,
                handles.Count(handle => handle.loadFinished),
                handles.Count
            );
            yield return Wait.NextFrame;
        }
    }
}

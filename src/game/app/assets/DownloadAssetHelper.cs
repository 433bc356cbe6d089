using Keystane;
using Keystane.Assets;

namespace DownloadAssetsManagerSpace;

/// <summary>The bookkeeping of one bundle: its download and its load, with their progress.</summary>
public sealed class DownloadAssetHelper(string assetName, string variantID)
{
    /// <summary>Transfers a failed download may make before the failure is reported.</summary>
    public const int MaxAttempts = 3;

    public string assetName = assetName;
    public string variantID = variantID;
    public float currentDownloadProgress;
    public bool downloadFinished;
    public float currentLoadProgress;
    public bool loadFinished;

    /// <summary>The bundle, none until it is loaded and again once it is unloaded.</summary>
    public Bundle? assetBundle;

    /// <summary>What the download in progress calls back, if its caller gave anything.</summary>
    public Action<DownloadAssetHelper>? onSuccesfullDownload;

    /// <summary>Failed transfers since the last success.</summary>
    public int failedAttempts;

    /// <summary>The download or the load has failed for good.</summary>
    public bool HasFailed { get; private set; }

    static AssetsService Assets => Core.Require<AssetsService>();

    public void DownloadBundle(Action<DownloadAssetHelper>? onSuccess, Action<DownloadAssetHelper>? onFailure = null)
    {
        if (downloadFinished)
            return;
        onSuccesfullDownload = onSuccess;
        Assets.DownloadBundle(
            assetName,
            variantID,
            progress => currentDownloadProgress = progress,
            _ =>
            {
                currentDownloadProgress = 1;
                downloadFinished = true;
                failedAttempts = 0;
                onSuccesfullDownload?.Invoke(this);
            },
            _ =>
            {
                downloadFinished = false;
                HasFailed = ++failedAttempts >= MaxAttempts;
                // A download started without a failure callback only counts its attempts.
                onFailure?.Invoke(this);
            }
        );
    }

    public void LoadBundle()
    {
        if (loadFinished)
            return;
        Assets.LoadBundle(
            assetName,
            variantID,
            request =>
            {
                if (request.IsSuccessful && request.Bundle is { } bundle)
                {
                    currentLoadProgress = 1;
                    assetBundle = bundle;
                    loadFinished = true;
                }
                else
                    HasFailed = true;
            },
            request => currentLoadProgress = request.Progress
        );
    }

    /// <summary>Lets a failed bundle be tried again from the start.</summary>
    public void ResetFailure()
    {
        HasFailed = false;
        failedAttempts = 0;
    }
}

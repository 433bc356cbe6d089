using Keystane.Utility;
using Keystane.Web;

namespace Keystane.Assets;

/// <summary>The two slow steps of getting a bundle: fetching its file, and opening it.</summary>
public static class AssetBundleLoader
{
    public static void DownloadFromRemoteAndLoad(
        BundleRequest request,
        string relativeSavePath,
        string url,
        uint version,
        int timeout
    )
    {
        request.State = BundleRequestState.Downloading;
        DownloadFromRemote(
            relativeSavePath,
            url,
            version,
            timeout,
            progress => request.Progress = progress,
            _ => LoadFromFile(request, relativeSavePath, Cache.CacheTargetDirectory),
            download =>
                request.Fail(
                    download.Error,
                    AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(download.StatusCode)
                )
        );
    }

    public static void DownloadFromRemote(
        string relativeSavePath,
        string url,
        uint version,
        int timeout,
        Action<float>? downloadProgressChangedTo,
        Action<FileDownloadRequest>? downloadSucceeded,
        Action<FileDownloadRequest>? downloadFailed
    )
    {
        var download = new FileDownloadRequest(url, relativeSavePath, Cache.CacheTargetDirectory, timeout)
        {
            DispatchEventsInMainThread = true,
            OverwriteIfExists = true,
        };
        download.DownloadProgressChangedTo += downloadProgressChangedTo;
        download.Succeded += () =>
        {
            Cache.CreateFileMeta(relativeSavePath, version);
            downloadSucceeded?.Invoke(download);
        };
        download.Failed += () =>
        {
            Cache.DeleteFile(relativeSavePath);
            downloadFailed?.Invoke(download);
        };
        download.StartDownload();
    }

    public static void LoadFromFile(BundleRequest request, string relativePath, TargetDirectory targetDirectory) =>
        Core.EngineHost.StartCoroutine(Load(request, relativePath, targetDirectory));

    static IEnumerator<Wait> Load(BundleRequest request, string relativePath, TargetDirectory targetDirectory)
    {
        var opening = Bundle.OpenAsync(() => FileUtility.ReadTextFile(relativePath, targetDirectory));
        request.State = BundleRequestState.Loading;
        while (!opening.IsDone)
        {
            request.Progress = opening.Progress;
            yield return Wait.NextFrame;
        }

        request.Bundle = opening.Result;
        if (request.Bundle is null)
            request.Fail(
                "Requested asset bundle cannot be loaded. Make sure it has not been loaded already.",
                AssetsRequestStatusCode.BundleLoadFailed
            );
        else
            request.Finish();
    }
}

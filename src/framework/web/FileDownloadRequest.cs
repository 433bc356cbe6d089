using Keystane.Utility;

namespace Keystane.Web;

/// <summary>
/// Downloads one address into a file, which appears whole or not at all. Its events are always raised on the main
/// thread, whatever the two dispatch flags ask for.
/// </summary>
/// <param name="timeout">In milliseconds; below 1, a minute.</param>
public class FileDownloadRequest(string fileUrl, string destinationPath, int timeout = 0)
{
    const int DefaultTimeout = 60000;

    public FileDownloadRequest(string fileUrl, string destinationPath, TargetDirectory targetDirectory, int timeout = 0)
        : this(fileUrl, FileUtility.GetGlobalPathToFile(destinationPath, targetDirectory), timeout) { }

    public FileDownloadRequest(string fileUrl, TargetDirectory targetDirectory, int timeout = 0)
        : this(fileUrl, Path.GetFileName(fileUrl), targetDirectory, timeout) { }

    public event Action? DownloadProgressChanged;
    public event Action<float>? DownloadProgressChangedTo;
    public event Action? Succeded;
    public event Action? Failed;

    /// <summary>Raised after either success or failure.</summary>
    public event Action? Executed;

    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;

    public bool OverwriteIfExists { get; set; }

    public float DownloadProgress { get; private set; }

    public bool Completed { get; private set; }

    public string? Error { get; private set; }

    /// <summary>One of <see cref="FileDownloaderStatusCode"/>.</summary>
    public int StatusCode { get; private set; }

    public void StartDownload()
    {
        if (!OverwriteIfExists && File.Exists(destinationPath))
        {
            FailRequest(
                $"Destination target file ({destinationPath}) exists. Set OverwriteIfExists to true, if you want to "
                    + "enable file overwrites.",
                FileDownloaderStatusCode.FileAlreadyExist
            );
            return;
        }
        var call = new HttpCall(fileUrl)
        {
            Timeout = TimeSpan.FromMilliseconds(timeout > 0 ? timeout : DefaultTimeout),
        };
        Routine.Start(FollowProgress(Http.Send(call, OnTransferred)));
    }

    // The error numbers of a full disk: one of Linux, two of Windows.
    static bool IsDiskFull(IOException error) => (error.HResult & 0xFFFF) is 28 or 39 or 112;

    IEnumerator<Wait> FollowProgress(HttpTransfer transfer)
    {
        while (!transfer.IsDone)
        {
            Report(transfer.Progress);
            yield return Wait.NextFrame;
        }
    }

    void Report(float progress)
    {
        float wholePercent = MathF.Floor(progress * 100f) / 100f;
        if (wholePercent == DownloadProgress)
            return;
        DownloadProgress = wholePercent;
        DownloadProgressChanged.RaiseSafely();
        DownloadProgressChangedTo.RaiseSafely(wholePercent);
    }

    void OnTransferred(HttpTransfer transfer)
    {
        if (!transfer.Succeeded)
        {
            FailRequest(transfer.Error, FileDownloaderStatusCode.AnalyzeHttpStatusCode(transfer.Status));
            return;
        }
        Report(1f);
        Background.Run(() => Files.Write(destinationPath, transfer.Bytes), OnWritten);
    }

    void OnWritten(Exception? error)
    {
        switch (error)
        {
            case null:
                Finish(Succeded);
                break;
            case IOException io when IsDiskFull(io):
                FailRequest(
                    "There is no space on the disk to download the file",
                    FileDownloaderStatusCode.NoSpaceOnDisk
                );
                break;
            case IOException:
                FailRequest(
                    $"Unhandled IO exception during file download.\n{error} ",
                    FileDownloaderStatusCode.FileSaveFailed
                );
                break;
            default:
                FailRequest(
                    $"Unhandled exception during file download.\n{error} ",
                    FileDownloaderStatusCode.FileSaveFailed
                );
                break;
        }
    }

    void FailRequest(string? errorMessage, int statusCode)
    {
        Error = errorMessage;
        StatusCode =
            statusCode == FileDownloaderStatusCode.Success ? FileDownloaderStatusCode.UnknownError : statusCode;
        Finish(Failed);
    }

    void Finish(Action? outcome)
    {
        Completed = true;
        outcome.RaiseSafely();
        Executed.RaiseSafely();
    }
}

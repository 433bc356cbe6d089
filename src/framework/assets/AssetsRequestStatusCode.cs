using Keystane.Web;

namespace Keystane.Assets;

/// <summary>How a bundle request ended.</summary>
public static class AssetsRequestStatusCode
{
    public const int Success = 0;
    public const int UnknownError = 1;
    public const int BundleSaveFailed = 100;
    public const int NoSpaceOnDisk = 101;
    public const int BundleLoadFailed = 200;
    public const int BadWebRequest = 400;
    public const int WebRequestCanceled = 401;
    public const int ServerError = 500;

    public static string? GetMessage(int statusCode) =>
        statusCode switch
        {
            Success => "Loading the resource has loaded successfully.",
            UnknownError => "Unknown assets request error.",
            BundleSaveFailed => "Unknown error while saving the resource on disk.",
            NoSpaceOnDisk => "Not enough space on disk to save the resource.",
            BundleLoadFailed => "Unknown error while loading the asset bundle to memory.",
            BadWebRequest => "Invalid web request. Check settings of the resource variant in the config.",
            WebRequestCanceled => "Web request has been cancelled.",
            ServerError => "Unknown server error.",
            _ => null,
        };

    public static int AnalyzeFileDownloaderStatusCode(int fileDownloaderStatusCode) =>
        fileDownloaderStatusCode switch
        {
            FileDownloaderStatusCode.Success => Success,
            FileDownloaderStatusCode.FileSaveFailed or FileDownloaderStatusCode.FileAlreadyExist => BundleSaveFailed,
            FileDownloaderStatusCode.NoSpaceOnDisk => NoSpaceOnDisk,
            FileDownloaderStatusCode.BadWebRequest => BadWebRequest,
            FileDownloaderStatusCode.WebRequestCanceled => WebRequestCanceled,
            FileDownloaderStatusCode.ServerError => ServerError,
            _ => UnknownError,
        };
}

/*
 * Puts the outcome of a download into one int code: AnalyzeHttpStatusCode reduces an HTTP status
 * to such a code, and GetMessage turns the code into an English sentence.
 */
namespace Keystane.Web;

/// <summary>How a file download ended.</summary>
public static class FileDownloaderStatusCode
{
    public const int Success = 0;
    public const int UnknownError = 1;
    public const int FileSaveFailed = 100;
    public const int NoSpaceOnDisk = 101;
    public const int FileAlreadyExist = 102;
    public const int BadWebRequest = 400;
    public const int WebRequestCanceled = 401;
    public const int ServerError = 500;

    /// <summary>
    /// Null for a number outside the constants, such as 404: a raw HTTP status has to pass through
    /// AnalyzeHttpStatusCode first.
    /// </summary>
    public static string? GetMessage(int statusCode) =>
        statusCode switch
        {
            Success => "File has been successfully downloaded.",
            UnknownError => "Unknown file downloading error.",
            FileSaveFailed => "Unknown error while saving file on disk.",
            NoSpaceOnDisk => "Not enough space on disk to save file.",
            FileAlreadyExist =>
                "Destination target file exists. Set OverwriteIfExists to true, if you want to enable file overwrites",
            BadWebRequest => "Invalid web request.",
            WebRequestCanceled => "Web request has been cancelled.",
            ServerError => "Unknown server error.",
            _ => null,
        };

    /// <summary>
    /// The upper bounds are exclusive: 204 gives Success and 503 gives ServerError, while 302, 404
    /// or 0 falls through to BadWebRequest.
    /// </summary>
    public static int AnalyzeHttpStatusCode(int httpStatus) =>
        httpStatus switch
        {
            >= 200 and < 300 => Success,
            >= 500 and < 600 => ServerError,
            _ => BadWebRequest,
        };
}

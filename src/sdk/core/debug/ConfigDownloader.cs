/*
 * Fetches one address at a time in a routine and reports the outcome through a pair of events, one
 * pair for parsed configurations and one for plain text. A request made during a transfer is
 * logged and dropped, not queued, and raises no event. The same class reads and writes
 * configuration files in a folder below the persistent data path, where failures are logged and
 * not thrown.
 */
using System.Xml;

namespace FWSDK;

/// <summary>Downloads a configuration or a text file, one at a time, and keeps local configuration files.</summary>
public sealed class ConfigDownloader : Behaviour
{
    public const string version = "1.4.0";

    bool downloading;
    string downloadingUrl = "";
    string localConfigSaveDir = "";

    /// <summary>
    /// The empty handlers let the events be raised without a null check.
    /// </summary>
    public event Action<string, XmlDocument> ConfigDownloadedEvent = delegate { };
    public event Action<string, string> ConfigDownloadFailedEvent = delegate { };
    public event Action<string, string> FileDownloadedEvent = delegate { };
    public event Action<string, string> FileDownloadFailedEvent = delegate { };

    public bool IsDownloading => downloading;

    public void DownloadConfig(string url)
    {
        if (downloading)
        {
            FWLogger.Info($"Can't download config: {url}. Already downloading: {downloadingUrl}");
            return;
        }
        StartRoutine(Download(url, asConfig: true));
    }

    public void DownloadFile(string url)
    {
        if (downloading)
        {
            FWLogger.Info($"Can't download file/config: {url}. Already downloading: {downloadingUrl}. Please wait.");
            return;
        }
        StartRoutine(Download(url, asConfig: false));
    }

    /// <summary>
    /// Plain joining: the folder already ends in a separator, and it is set only in OnCreate.
    /// </summary>
    public string GetLocalConfigFullPath(string fileName) => localConfigSaveDir + fileName;

    /// <summary>The parsed local file, or null when it is missing or cannot be read.</summary>
    public XmlDocument? LoadConfigFromFile(string fileName)
    {
        string path = GetLocalConfigFullPath(fileName);
        if (!File.Exists(path))
        {
            FWLogger.Info($"Config file NOT FOUND! Download the config and save first. {path}", LogPriority.High);
            return null;
        }
        try
        {
            return XmlLoader.ReadDocument(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or XmlException or UnauthorizedAccessException)
        {
            FWLogger.Warning($"CAN'T read config file: {path}! Exception: {error}");
            return null;
        }
    }

    public void SaveConfigToFile(string fileName, string xmlString)
    {
        string path = GetLocalConfigFullPath(fileName);
        try
        {
            // Does nothing when the folder exists; the first save needs it.
            Directory.CreateDirectory(localConfigSaveDir);
            Quiverhall.Engine.Files.Write(path, xmlString);
            FWLogger.Info($"Config saved to file SUCCESSFULLY: {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            FWLogger.Warning($"CAN'T save file: {path}! Exception: {error}");
        }
    }

    protected override void OnCreate() =>
        localConfigSaveDir =
            PMUtils.PersistentDataPath + PMUtils.DirSeparator + "PMLocalConfigs" + PMUtils.DirSeparator;

    IEnumerator<Wait> Download(string url, bool asConfig)
    {
        downloading = true;
        downloadingUrl = url;
        var transfer = Http.Get(url);
        yield return transfer;
        // Cleared before the handlers run, so that a handler can start the next download.
        downloading = false;
        // Parsing sits inside the success handler, so a malformed document throws within the try
        // block below and ends as a failed download.
        var (failed, succeeded) = asConfig
            ? (
                ConfigDownloadFailedEvent,
                (Action<string, string>)(
                    (address, body) => ConfigDownloadedEvent(address, XmlLoader.ReadDocument(body))
                )
            )
            : (FileDownloadFailedEvent, FileDownloadedEvent);
        // A transfer error is tested first, then an empty body, so the success handlers only get
        // text that is not empty.
        if (transfer.Error is { } error)
            failed(url, "Error: " + error);
        else if (transfer.Text == "")
            failed(url, "Downloaded config is empty!");
        else if (!asConfig)
            succeeded(url, transfer.Text);
        else
            try
            {
                // The catch also covers the subscribers: an exception thrown while they process
                // the configuration raises the failed event too.
                succeeded(url, transfer.Text);
            }
            catch (Exception exception)
            {
                failed(url, "Exception: " + exception);
            }
    }
}

/*
 * Downloads one XML document at a time and reports the outcome through two events. DownloadXml
 * starts the routine unless one is running; the routine waits for the transfer, parses the text
 * through XmlLoader and raises the matching event.
 */
namespace FWSDK;

/// <summary>Fetches an XML file and turns the children of its root into a map of names to texts, one at a time.</summary>
public sealed class XmlDownloader : Behaviour
{
    public const string ScriptVersion = "1.3.0";

    bool downloading;
    string urlToDownload = "";

    public event Action<string, IReadOnlyDictionary<string, string>>? XmlDownloadedEvent;
    public event Action<string, string>? XmlDownloadFailedEvent;

    /// <summary>
    /// Null until a first success; a later failure leaves the previous map in place.
    /// </summary>
    public IReadOnlyDictionary<string, string>? lastDownloadedDict { get; private set; }

    public void DownloadXml(string url)
    {
        if (downloading)
        {
            FWLogger.Info($"Can't download XML: {url}. Already downloading: {urlToDownload}");
            return;
        }
        StartRoutine(DownloadXmlCoroutine(url));
    }

    public void OnXmlDownloaded(string url, IReadOnlyDictionary<string, string> map) =>
        XmlDownloadedEvent?.Invoke(url, map);

    public void OnXmlDownloadFailed(string url, string error) => XmlDownloadFailedEvent?.Invoke(url, error);

    public IEnumerator<Wait> DownloadXmlCoroutine(string url)
    {
        FWLogger.Info($"Start download XML: {url}");
        downloading = true;
        urlToDownload = url;
        var transfer = Http.Get(url);
        // Waits outside the try, because C# allows no yield return in a try block that has a
        // catch.
        yield return transfer;
        try
        {
            if (transfer.Error is { } error)
                OnXmlDownloadFailed(url, error);
            else if (transfer.Text == "")
                OnXmlDownloadFailed(url, "Downloaded XML is empty!");
            else
            {
                FWLogger.Info("GetDictionaryFromXml");
                // Stored before the event is raised, so subscribers already find the new map here.
                lastDownloadedDict = XmlLoader.ReadParameters(XmlLoader.ReadDocument(transfer.Text));
                OnXmlDownloaded(url, lastDownloadedDict);
            }
        }
        catch (Exception exception)
        {
            // Subscribers run inside the try as well, so an exception of theirs is also reported
            // here.
            OnXmlDownloadFailed(url, "Exception: " + exception);
        }
        finally
        {
            // Cleared only after the events, so a subscriber that calls DownloadXml from its
            // handler is turned away.
            downloading = false;
        }
    }
}

/*
 * Opens what a pressed parameter refers to. A campaign value is resolved against the local ftp_url
 * parameter and fetched by the XML downloader, while a cross-promotion address is fetched as plain
 * text by the configuration downloader. Results come back through the handlers below, which pass
 * successes on as events; a failed campaign also shows a popup, whereas a failed cross-promotion
 * download is only logged.
 */
namespace FWSDK;

// Campaign documents and cross-promotion configurations that parameters point to.
public sealed partial class ConfigEditorGUI
{
    public void ShowCampaign(string name, string value)
    {
        if (value == "")
        {
            FWLogger.Info("Can't show campaign. Campaign url is null!");
            return;
        }
        // The download reports only its address, so the name is kept here for the event.
        downloadingCampaingName = name;
        string baseUrl = PluginManager.GetLocalParameter("ftp_url");
        FWLogger.Info($"ShowCampaign: {name} - {value}, ftpUrl: {baseUrl}");
        xmlDownloader?.DownloadXml(CampaignAddress(baseUrl, value));
    }

    /// <summary>
    /// An absolute address is taken as it is, whether plain or secure; any other value is a path relative to the base,
    /// each leading "../" climbing one segment of the base.
    /// </summary>
    public static string CampaignAddress(string baseUrl, string value)
    {
        if (
            value.StartsWith("http://", StringComparison.Ordinal)
            || value.StartsWith("https://", StringComparison.Ordinal)
        )
            return value;
        // Base and value lose the slash where they meet, because the last line puts one between
        // them.
        if (baseUrl.EndsWith('/'))
            baseUrl = baseUrl[..baseUrl.LastIndexOf('/')];
        if (value.StartsWith('/'))
            value = value[1..];
        // With base "root/a/b/" and value "../c.xml", the base is "root/a/b" by now; the step
        // leaves "c.xml" and "root/a", which join to "root/a/c.xml".
        while (value.StartsWith("../", StringComparison.Ordinal))
        {
            value = value[(value.IndexOf('/') + 1)..];
            int cut = baseUrl.LastIndexOf('/');
            // Above the base's first segment there is nothing left to climb.
            baseUrl = cut > 0 ? baseUrl[..cut] : baseUrl;
        }
        // Without a base the value stands alone, with no slash in front.
        return baseUrl == "" ? value : baseUrl + "/" + value;
    }

    public void ShowCrossPromoConfig(string value)
    {
        if (value == "")
        {
            FWLogger.Info("Can't show cross promo config. Url is null!");
            return;
        }
        FWLogger.Info($"ShowCrossPromoConfig: {value}");
        // The prefix covers plain and secure addresses. The downloader takes one transfer at a
        // time, so the request is dropped while another runs.
        if (value.StartsWith("http", StringComparison.Ordinal))
            configDownloader?.DownloadFile(value);
        else
            FWLogger.Warning("Cross Promo Config url not starting with http! Can't download!");
    }

    void OnCampaignDownloaded(string url, IReadOnlyDictionary<string, string> dict)
    {
        FWLogger.Info($"Campaign downloaded successfully: {url}");
        CampaignDownloadedEvent?.Invoke(downloadingCampaingName, url, dict);
    }

    void CampaignDownloadFailed(string url, string error)
    {
        FWLogger.Warning($"Campaign download FAILED! Error: {error}. Campaign url: {url}");
        PluginManager.ShowPopup("Campaign download FAILED!", $"Error: {error}. Campaign url: {url}", "OK");
    }

    void CrossPromoConfigDownloaded(string url, string text)
    {
        FWLogger.Info($"Cross Promo Config downloaded SUCCESSFULLY: {url}");
        CrossPromoConfigDownloadedEvent?.Invoke(url, text);
    }

    void CrossPromoConfigDownloadFailed(string url, string error) =>
        FWLogger.Warning($"Cross Promo Config download FAILED!! {url}. ERROR: {error}");
}

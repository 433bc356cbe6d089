namespace FWSDK;

/// <summary>
/// The way to the other platform's web-tag plug-in, which loads and shows playable adverts in a web view. This platform
/// has none: loads and shows are only logged, and no tag is ever ready.
/// </summary>
public static class PMWKTagsBinding
{
    /// <summary>Below this system version the page is opened in the browser instead of a web view.</summary>
    const float WebViewVersion = 9;

    public static void LoadTag(string url, string type)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("PMWKTagsBinding LoadInterstitial: " + url + " : " + type);
    }

    public static void ShowTag(string type)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("PMWKTagsBinding ShowTag: " + type);
    }

    public static bool IsTagReady(string placement) => false;

    public static void LoadWebView(string url)
    {
        if (PMNativeUtils.GetOSVersion() < WebViewVersion)
            Device.OpenAddress(url);
    }

    static void _PMLoadWebView(string url) { }

    static void _PMWKTagsLoad(string placement, string tag) { }

    static void _PMWKTagsShow(string placement) { }

    static bool _PMWKTagsIsReady(string placement) => false;
}

/// <summary>Hears the web-tag plug-in by message on the object "PMWKTagsManager" and raises its results.</summary>
public sealed class PMWKTagsManager : Behaviour
{
    public event Action<string>? PMWKTagsLoadSuccesEvent;
    public event Action<string>? PMWKTagsLoadFailEvent;
    public event Action<string>? PMWKTagsDisplayDidSucceedEvent;

    public void TagLoadDidSucceed(string type)
    {
        Heard(nameof(TagLoadDidSucceed), type);
        PMWKTagsLoadSuccesEvent?.Invoke(type);
    }

    public void LoadTagDidFail(string placement)
    {
        Heard(nameof(LoadTagDidFail), placement);
        PMWKTagsLoadFailEvent?.Invoke(placement);
    }

    public void TagDisplayDidSucceed(string type)
    {
        Heard(nameof(TagDisplayDidSucceed), type);
        PMWKTagsDisplayDidSucceedEvent?.Invoke(type);
    }

    static void Heard(string message, string text)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"PMWKTagsManager : {message} : {text}");
    }
}

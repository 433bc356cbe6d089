namespace FWSDK;

/// <summary>
/// An interstitial that is a native popup with a link, all three from the remote parameters; its buttons end it. Only
/// web addresses are opened, since the link comes from outside.
/// </summary>
public sealed class AndroidLinkPopupProvider : Provider, IAdsProvider
{
    const string No = "No, thanks";
    const string Yes = "Get it now!";

    readonly string[] buttons = [No, Yes];
    bool isAdShow;
    bool haveContent;

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;

    /// <summary>Stays set once a popup has been shown.</summary>
    public bool IsAdShowed => isAdShow;

    public bool IsCached => false;

    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("Start LinkPopup Initialization");
        Owner.MoveUnder(parent);
        if (PluginManager.IsPluginManagerReady)
            CheckPopupContent();
        else
            PluginManager.PluginManagerIsReadyEvent += CheckPopupContent;
        PluginManager.PopupButtonClickEvent += ClickButton;
        FWLogger.Info("Finish LinkPopup Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    protected override void OnDestroy()
    {
        PluginManager.PluginManagerIsReadyEvent -= CheckPopupContent;
        PluginManager.PopupButtonClickEvent -= ClickButton;
    }

    /// <summary>Content, once there, stays: a later check never takes it away.</summary>
    public void CheckPopupContent()
    {
        if (
            PluginManager.GetRemoteParameter("LINK_POPUP_TITLE") != ""
            && PluginManager.GetRemoteParameter("LINK_POPUP_TEXT") != ""
            && PluginManager.GetRemoteParameter("LINK_POPUP_URL") != ""
        )
            haveContent = true;
    }

    public bool ShowAd(string variant)
    {
        if (!PluginManager.IsPluginManagerReady)
            return false;
        if (!haveContent)
        {
            FWLogger.Info(
                "You dont have content for link popup on server,please ad tags : LINK_POPUP_TITLE LINK_POPUP_TEXT LINK_POPUP_URL"
            );
            return false;
        }
        PluginManager.ShowPopup(
            PluginManager.GetRemoteParameter("LINK_POPUP_TITLE"),
            PluginManager.GetRemoteParameter("LINK_POPUP_TEXT"),
            buttons
        );
        isAdShow = true;
        return true;
    }

    public bool ShowMoreGames(string variant) => false;

    /// <summary>Hears the buttons of every popup of the SDK, by caption.</summary>
    public void ClickButton(string button)
    {
        if (button == Yes)
            OpenLink(PluginManager.GetRemoteParameter("LINK_POPUP_URL"));
        if (button is Yes or No)
            OnEndOfAd();
    }

    static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Device.OpenAddress(link.AbsoluteUri);
        else
            EngineLog.Warning($"The link popup opens web addresses only, not '{address}'.");
    }

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();
}

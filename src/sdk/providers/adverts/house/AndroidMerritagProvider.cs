namespace FWSDK;

/// <summary>A more-games wall: the maker's more-games page for this app, opened in the browser.</summary>
public sealed class AndroidMerritagProvider : Provider, IAdsProvider
{
    /// <summary>Game seconds after which the wall counts as seen.</summary>
    const float SecondsToEnd = 0.2f;

    string merritagId = "";

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;

    public bool IsAdShowed => false;

    public bool IsBannerShowed => false;

    /// <param name="ids">The wall's page id.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("Start Merritag Initialization");
        Owner.MoveUnder(parent);
        if (ids.Length > 0)
            merritagId = ids[0];
        FWLogger.Info("Finish Merritag Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    public bool ShowAd(string variant) => false;

    /// <summary>Its end is reported as the end of an advert.</summary>
    public bool ShowMoreGames(string variant)
    {
        string site = PluginManager.GetLocalParameter("MERRITAG_URL") is not "" and var configured
            ? configured
            : SdkAddresses.MoreGames;
        Device.OpenAddress(site + merritagId + "?source=" + PluginManager.GetLocalParameter("app_name"));
        OnFalseBackFromBackground();
        FWLogger.Info("MERRITAG");
        StartRoutine(PMUtils.After(Wait.Seconds(SecondsToEnd), OnEndOfAd));
        return true;
    }

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();
}

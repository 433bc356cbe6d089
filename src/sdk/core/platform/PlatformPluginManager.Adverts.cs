/*
 * Passes the game's advert calls on to the interstitial, banner and gate objects and carries their
 * news back as events. Show, cache and hide calls go down to Interstitials or Banners, while
 * blocking is a flag on Gate that outlives the call. In the other direction, the methods starting
 * with On raise the matching event for the game and do nothing more. EndOfAd, AdFail and
 * EndOfMoreGames are different: they inform Interstitials and raise no event here. A platform
 * subclass supplies the abstract TryShowAd and TryShowMoreGames.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action? InterstitialWillShowEvent;
    public event Action? EndOfAdEvent;
    public event Action? AdFailEvent;
    public event Action<string>? InterstitialRequestedEvent;
    public event Action<string>? InterstitialAvailableEvent;
    public event Action<string>? InterstitialDisplayedEvent;
    public event Action<string>? InterstitialClickedEvent;
    public event Action? DisableAllTouchesEvent;
    public event Action? EnableAllTouchesEvent;

    public virtual void ShowAdIfPossible() => Interstitials.ShowAdIfPossible();

    public virtual void ShowAdWithVariant(string adVariant, bool alwaysShow) =>
        Interstitials.ShowAdWithVariant(adVariant, alwaysShow);

    public virtual bool IsAdCached(string adVariant) => Interstitials.Cache.IsAdCached(adVariant);

    public virtual void CacheAdWithVariant(string adVariant) => Interstitials.Cache.CacheAdWithVariant(adVariant);

    public virtual void ShowCachedAdWithVariant(string adVariant) => Interstitials.ShowCachedAdWithVariant(adVariant);

    public virtual bool IsAdVisible() => Interstitials.IsAdVisible;

    public virtual void ShowMoreGames() => Interstitials.ShowMoreGames();

    /// <summary>How many games the more-games window would list now; none while the gate would refuse more games.</summary>
    public virtual int CountMoreGames() =>
        Gate.IsShowingAdsPossible(PMFunctionality.more_games)
            ? PM.MoreGames.SolvaryMoreGamesWindowManager.Instance.CountMoreGamesAppsToShow()
            : 0;

    /// <summary>
    /// Does nothing and logs nothing unless a platform overrides it, so the game may call it
    /// anywhere.
    /// </summary>
    public virtual void ShowScreenAd() { }

    public virtual void HideScreenAd() { }

    public virtual void ShowBanner(BannerPosition bannerPosition) => Banners.ShowBanner(bannerPosition);

    public virtual void ShowBannerWithVariant(string bannerVariant, BannerPosition bannerPosition) =>
        Banners.ShowBannerWithVariant(bannerVariant, bannerPosition);

    public virtual void HideBanner() => Banners.HideBanner();

    /// <summary>
    /// Lifts only the flag that BlockAllAds sets. The block after a purchase is set through AdGate
    /// and is not touched here.
    /// </summary>
    public virtual void UnlockAllAds() => Gate.BlockAllAds = false;

    public virtual void BlockAdsAfterBuyingInapp() => AdGate.BlockAfterPurchase();

    /// <summary>
    /// With no subscriber nothing happens. An exception from a subscriber goes back to the caller
    /// and keeps later subscribers from being called, as in the other methods here that use a plain
    /// Invoke.
    /// </summary>
    public void OnInterstitialWillShow() => InterstitialWillShowEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnInterstitialRequested(string provider) => InterstitialRequestedEvent?.Invoke(provider);

    public void OnInterstitialAvailable(string provider) => InterstitialAvailableEvent?.Invoke(provider);

    public void OnInterstitialDisplayed(string provider) => InterstitialDisplayedEvent?.Invoke(provider);

    public void OnInterstitialClicked(string provider) => InterstitialClickedEvent?.Invoke(provider);

    public void OnDisableAllTouches() => DisableAllTouchesEvent?.Invoke();

    public void OnEnableAllTouches() => EnableAllTouchesEvent?.Invoke();

    /// <summary>
    /// Falls back to an advert with the empty tag when there is no instance yet or no last advert,
    /// so callers test the tag and not for null.
    /// </summary>
    public static Ad LastAd => instance?.Interstitials.LastAd ?? new Ad(Ad.EmptyTag);
    public static Ad LastBanner => instance?.Banners.GetActualBanner() ?? new Ad(Ad.EmptyTag);

    /// <summary>Blocks the game's touches for the tester's screens, which hold at most one block between them.</summary>
    public static void DisableTouchesforTesterGUI()
    {
        // The pattern fails for a missing instance as well as for a block already held. Two calls
        // in a row therefore take one block and raise one event, and a single
        // EnableTouchesforTesterGUI undoes both.
        if (instance is not { backdoorSemafor.IsBlocked: false })
            return;

        // Blocked before the event is raised, so a subscriber that calls back into this method
        // finds the block and returns.
        instance.backdoorSemafor.Block();
        instance.OnDisableAllTouches();
    }

    public static void EnableTouchesforTesterGUI()
    {
        // Without a block held by the tester's screens there is nothing to release, and the game
        // gets no event it did not expect.
        if (instance is not { backdoorSemafor.IsBlocked: true })
            return;

        instance.backdoorSemafor.Unblock();
        instance.OnEnableAllTouches();
    }

    public virtual void BlockAllAds()
    {
        // The gate is closed first, so that a request made while the adverts below are taken down
        // meets the block. The flag alone would not remove what is already on the screen.
        Gate.BlockAllAds = true;
        HideBannerIfShowed();
        Interstitials.KillShowedAd();
    }

    public void HideBannerIfShowed() => Banners.HideBannerIfShowed();

    public void EndOfAd() => Interstitials.EndOfAd();

    public void AdFail() => Interstitials.AdFail();

    public void EndOfMoreGames() => Interstitials.EndOfMoreGames();

    /// <summary>Asks the entry's provider for an interstitial; true when it has taken the request.</summary>
    protected internal abstract bool TryShowAd(Ad ad);

    protected internal abstract bool TryShowMoreGames(Ad ad);

    /// <summary>The gate's last word.</summary>
    protected internal virtual bool IsShowingAdsPossibleByPlatform() => true;

    /// <summary>Notes, for the first advert provider of a run, that the configuration asks for an advert at start.</summary>
    internal void TryShowFirstAd()
    {
        // Both comparisons are exact, so "true" in small letters does not count as "TRUE".
        if (
            tryToShowFirstAd
            && PluginManager.GetParameter("PM_CP_START_ON") != "TRUE"
            && RemoteConfig.Get("PM_AD_ON_START") == "TRUE"
        )
            FWLogger.Info("PlatformPluginManager :: TryShowFirstAd :: Showing New AD");
        // Cleared whether or not the conditions held, so a later call stops at the first test.
        tryToShowFirstAd = false;
    }
}

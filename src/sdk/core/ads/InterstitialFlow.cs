/*
 * Runs a full-screen advert from request to end. An interstitial request passes BeginRequest, then
 * draws entries from a sequence until a provider accepts one, and MarkOnScreen blocks adShowed.
 * The outcome comes back later through EndOfAd, EndOfMoreGames or AdFail, which unblock it and let
 * the banner return, unless AdFail finds a fallback to show instead. LastAd, isCachedAd and
 * failCounter carry what AdFail needs to know about the request, so a new way of showing an
 * interstitial must keep them up to date.
 */
namespace FWSDK;

/// <summary>Takes an interstitial or more-games request through the gate and a sequence, and answers a failure with a fallback.</summary>
public sealed class InterstitialFlow(PlatformPluginManager platform)
{
    readonly PMSemafor adShowed = new();
    bool isCachedAd;
    /// <summary>
    /// Set to 0 for each interstitial request that passes the gate; TryFallback reads it to decide
    /// what the request may still try.
    /// </summary>
    int failCounter;

    public InterstitialCache Cache { get; } = new(platform);

    /// <summary>The entry of the interstitial on screen, or of the last one.</summary>
    public Ad LastAd { get; private set; } = new("");
    /// <summary>
    /// Measured on Clock.RealTime; the low start makes the time since the last advert large before
    /// there has been one.
    /// </summary>
    public float LastTimeOfShowingAd { get; private set; } = -1000f;

    /// <summary>An interstitial or a more-games advert is on screen.</summary>
    public bool IsAdVisible => adShowed.IsBlocked;

    AdSequences Sequences => platform.Sequences;
    /// <summary>
    /// On unless the parameter reads as false, and read afresh at each use, so a changed parameter
    /// counts at once.
    /// </summary>
    static bool FallsBackToCrossPromo => !PluginManager.GetRemoteParameter("PM_SAVE_CP").IsFalse();

    public void ShowAdIfPossible()
    {
        if (BeginRequest(alwaysShow: false))
            Show(Sequences.Standard, "AD_SEQUENCE");
    }

    public void ShowAdWithVariant(string adVariant, bool alwaysShow)
    {
        if (BeginRequest(alwaysShow))
            Show(Sequences.GetVariant(adVariant), adVariant);
    }

    public void ShowCachedAdWithVariant(string adVariant)
    {
        if (!BeginRequest(alwaysShow: false))
            return;

        var sequence = Sequences.GetVariant(adVariant);
        sequence.SortByPriorities();
        // The walk accepts entries that are cached and that the provider agrees to show. A
        // cross-promotion shown instead has set LastAd in TryFallbackTo and bypasses RecordShow,
        // so it logs no SHOW_INTERSTITIAL event.
        if (sequence.DrawUntil(TryInvokeCachedAd) is { } ad)
            RecordShow(ad, adVariant, isCached: true);
        else if (FallsBackToCrossPromo && TryShowCachedSaveSA())
            isCachedAd = true;
        else
            platform.OnAdFail();
    }

    public void ShowMoreGames()
    {
        if (!platform.Gate.IsShowingAdsPossible(PMFunctionality.more_games))
            return;

        PMAdTracker.instance?.TrackShowMG(PMAdType.moreGames);
        FWLogger.Info("ShowMoreGames");
        platform.OnInterstitialWillShow();
        if (Sequences.MoreGames.DrawUntil(TryInvokeMoreGames) is not null)
            isCachedAd = false;
    }

    /// <summary>Asks the provider of the advert on screen to take it away; it answers with the advert's end.</summary>
    public void KillShowedAd()
    {
        if (!IsAdVisible)
            return;

        FWLogger.Info($"You still display ad {LastAd.Name} if possible PluginManager will kill this");
        (platform.Providers[LastAd.Name] as IKillShowedAd)?.KillShowedAd();
    }

    public void EndOfAd()
    {
        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_interstitial, LastAd.Name);
        // Unblocked before the calls below, so that code they reach already sees IsAdVisible as
        // false.
        adShowed.Unblock();
        platform.OnEndOfAd();
        platform.Banners.BannerCanBeShowed();
    }

    public void EndOfMoreGames()
    {
        adShowed.Unblock();
        platform.Banners.BannerCanBeShowed();
    }

    public void AdFail()
    {
        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_interstitial, LastAd.Name);
        // With nothing on screen there is no show to answer for, so the report goes no further.
        // This also covers a provider that fails while TryShowAd is still running, before
        // MarkOnScreen.
        if (!adShowed.IsBlocked)
            return;

        adShowed.Unblock();
        // No fallback interrupts a match, and the first promotion's one-shot cancellation waits for the next failure.
        if (platform.GetGameState() != PMGameState.gameplay)
        {
            FWLogger.Info($"TRY SHOW SAVE AD with actual ad with fail ={LastAd.Name}");
            if (PMCrossPromoMechanism.CancelFail)
            {
                FWLogger.Info("Cancel Fail, after start CP");
                platform.Banners.BannerCanBeShowed();
                return;
            }
            bool isSaved = TryFallback();
            // Raised after TryFallback, which therefore sees 0 at the first failure of a request.
            failCounter++;
            // The fallback is now on screen, so the banner stays away and no failure is reported;
            // the fallback's own end or failure takes over.
            if (isSaved)
                return;
        }

        platform.Banners.BannerCanBeShowed();
        platform.OnAdFail();
    }

    /// <summary>
    /// Reports a refusal through OnAdFail itself, so callers just return on false.
    /// </summary>
    bool BeginRequest(bool alwaysShow)
    {
        platform.OnInterstitialWillShow();
        if (!platform.Gate.IsShowingAdsPossible(PMFunctionality.interestitials, alwaysShow))
        {
            platform.OnAdFail();
            return false;
        }

        failCounter = 0;
        return true;
    }

    void Show(AdSequenceReader sequence, string variant)
    {
        if (sequence.DrawUntil(TryInvokeAd) is { } ad)
            RecordShow(ad, variant, isCached: false);
        else
            platform.OnAdFail();
    }

    void RecordShow(Ad ad, string variant, bool isCached)
    {
        isCachedAd = isCached;
        LastAd = ad;
        PluginManager.LogEvent("SHOW_INTERSTITIAL", new() { ["variant"] = variant, ["AD"] = ad.Name });
    }

    /// <summary>One request gets at most one cross-promotion, one walk of the save sequence, or two tries of a fixed pair.</summary>
    bool TryFallback()
    {
        if (FallsBackToCrossPromo)
            return failCounter == 0 && TryShowCachedSaveSA();
        // A request served from the cache gets neither the fixed pair nor the save sequence.
        if (isCachedAd || platform.RemoteConfig.DoubleAdsOn)
            return false;
        // The pair alternates: if CB fails, RM is tried at count 0; if RM then fails, CB is tried
        // at count 1; at count 2 the request gives up.
        if (PluginManager.GetRemoteParameter("SAVE_ADS_SEQUENCE") == "")
            return failCounter <= 1 && TryFallbackTo(new Ad(LastAd.Name == "CB" ? "RM" : "CB", Sequences.Save));
        if (failCounter >= Sequences.Save.Count)
            return false;

        // Marks the save sequence as used up before the walk. With 3 entries the count goes from 0
        // to 3, AdFail makes it 4, and the next failure stops at the check above.
        failCounter = Sequences.Save.Count;
        return Sequences.Save.DrawUntil(TryFallbackTo) is not null;
    }

    bool TryShowCachedSaveSA()
    {
        var crossPromo = new Ad(Ad.CrossPromoTag, Sequences.Save);
        return Cache.IsReadyToShow(crossPromo) && TryFallbackTo(crossPromo);
    }

    bool TryFallbackTo(Ad ad)
    {
        if (!TryInvokeAd(ad))
            return false;

        // EndOfAd and AdFail stop tracking by the name in LastAd, so it has to follow the
        // fallback.
        LastAd = ad;
        return true;
    }

    bool TryInvokeCachedAd(Ad ad) => Cache.IsReadyToShow(ad) && TryInvokeAd(ad);

    bool TryInvokeAd(Ad ad)
    {
        if (!platform.Providers.ContainsKey(ad.Name))
        {
            FWLogger.Info($"TryInvokeAd :: adsProviders don't contains ad with name {ad.Name}");
            return false;
        }
        if (!platform.TryShowAd(ad))
        {
            FWLogger.Info($"TryInvokeAd :: impossible to show ad with name {ad.Name}");
            return false;
        }

        // Started once the provider has accepted; EndOfAd or AdFail stops it.
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_interstitial, ad.Name);
        MarkOnScreen(ad);
        return true;
    }

    bool TryInvokeMoreGames(Ad ad)
    {
        FWLogger.Info($"TryInvokeMoreGames: {ad.Name}");
        if (!platform.Providers.ContainsKey(ad.Name) || !platform.TryShowMoreGames(ad))
            return false;

        // No show_interstitial activity is started here, which is why EndOfMoreGames stops none.
        MarkOnScreen(ad);
        return true;
    }

    void MarkOnScreen(Ad ad)
    {
        adShowed.Block();
        LastTimeOfShowingAd = Clock.RealTime;
        FWLogger.Info($"TRY SHOW AD {ad.Name}");
    }
}

/// <summary>The interstitial variants that have a name in code.</summary>
public enum AdVariant
{
    standard,
    background,
    main_menu,
}

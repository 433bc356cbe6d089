/*
 * Drives the banner from the game's wish to the provider and back. ShowBannerWithVariant records
 * the wish and, if the gate agrees, ShowNextEntry draws entries until a provider accepts one;
 * otherwise a retry is scheduled. Hiding only asks the provider: the state changes when its event
 * reaches OnBannerHide or OnBannerIsNotShown. Keep three flags apart: isBannerOn is what the game
 * wants, IsBannerShowed is what a provider has accepted, and tryReloadBanner says that the next
 * hide belongs to the rotation.
 */
namespace FWSDK;

/// <summary>Keeps a banner on screen while the game wants one: retries, rotates providers and steps aside for full-screen adverts.</summary>
public sealed class PMBannersMechanism(PlatformPluginManager ppm) : Behaviour
{
    public const string DefaultVariant = "DEFAULT";

    const float DefaultRetrySeconds = 0.75f;

    readonly Dictionary<string, IBannerProvider> banners = [];
    readonly Dictionary<string, AdSequenceReader> bannerSequences = [];
    readonly PMAdSemafor bannerSemafor = new("BANNER");
    Ad? actualBanner;
    string actualVariant = DefaultVariant;
    BannerPosition actualPosition;
    bool isBannerOn;
    bool tryReloadBanner;
    float tryAgainBannerTime = DefaultRetrySeconds;
    /// <summary>
    /// Seconds that an entry stays before the next one replaces it; rotation is off unless this is
    /// above 0.
    /// </summary>
    float sequenceDelay;

    // When the pending retry's wait began; -1 while none is pending.
    float lastTime = -1;
    Routine? pendingRetry;
    Routine? pendingRotation;

    public bool IsBannerShowed { get; private set; }

    /// <summary>The entry of the banner on screen, or of the last one.</summary>
    public Ad? GetActualBanner() => actualBanner;

    public void SetConfiguration()
    {
        tryAgainBannerTime = PluginManager
            .GetRemoteParameter("PM_BANNER_TRY_AGAIN_TIME")
            .Updates(tryAgainBannerTime, DefaultRetrySeconds);
        sequenceDelay = PluginManager.GetRemoteParameter("PM_BANNER_SEQUENCE_DELAY").Updates(sequenceDelay, 0f);
    }

    /// <summary>Takes a provider under one of its tags; it is listened to once, however many it has.</summary>
    public void AdProvider(string providerTag, IBannerProvider bannerProvider)
    {
        if (!banners.ContainsValue(bannerProvider))
        {
            bannerProvider.BannerHideEvent += OnBannerHide;
            bannerProvider.BannerIsNotShownEvent += OnBannerIsNotShown;
            bannerProvider.ClickOnBannerEvent += BannerClick;
        }
        // A later provider with the same tag replaces the earlier one.
        banners[providerTag] = bannerProvider;
    }

    public void AddSequence(string variant, AdSequenceReader sequence) => bannerSequences[variant] = sequence;

    public void ClearSequences() => bannerSequences.Clear();

    public void ShowBanner(BannerPosition position) => ShowBannerWithVariant(DefaultVariant, position);

    public void ShowBannerWithVariant(string variant, BannerPosition position)
    {
        FWLogger.Info(
            $"PMBannersMechanism : ShowBannerWithVariant : {variant} : {position} : <isBannerOn={isBannerOn}> : <isBannerShowed={IsBannerShowed}> : <lastTime={lastTime}>"
        );
        // The pending retry will ask for a banner itself, so a call made meanwhile changes
        // nothing, not even the variant or position.
        if (isBannerOn && pendingRetry is not null)
            return;

        actualVariant = variant;
        actualPosition = position;
        isBannerOn = true;
        tryReloadBanner = false;

        // When the gate refuses, a banner already on screen is left there and needs no retry.
        if (ppm.Gate.IsShowingBannerPossible())
            ShowNextEntry();
        else if (!IsBannerShowed)
            TryShowBannerAgain();
    }

    public void HideBanner()
    {
        FWLogger.Info($"PMBannersMechanism : HideBanner : {isBannerOn} : {IsBannerShowed}");
        // Both flags fall before the provider is asked, because OnBannerHide would bring the next
        // banner if tryReloadBanner were still set.
        isBannerOn = tryReloadBanner = false;
        TakeOffScreen();
    }

    /// <summary>Steps aside until <see cref="BannerCanBeShowed"/>.</summary>
    public void HideBannerIfShowed()
    {
        FWLogger.Info($"PMBannersMechanism : HideBannerIfShowed : {isBannerOn} : {IsBannerShowed}");
        // isBannerOn stays as it is, so BannerCanBeShowed can bring back the same variant and
        // position.
        tryReloadBanner = false;
        TakeOffScreen();
    }

    public void BannerCanBeShowed()
    {
        FWLogger.Info($"PMBannersMechanism : BannerCanBeShowed : {isBannerOn} : {IsBannerShowed}");
        if (isBannerOn && !IsBannerShowed)
            ShowBannerWithVariant(actualVariant, actualPosition);
    }

    void ShowNextEntry()
    {
        // An unknown variant uses the DEFAULT sequence. If that is missing too, the request ends
        // here without a retry.
        if (
            (bannerSequences.GetValueOrDefault(actualVariant) ?? bannerSequences.GetValueOrDefault(DefaultVariant))
            is not { } sequence
        )
        {
            FWLogger.Info($"No banner sequence {actualVariant} among: {string.Join(", ", bannerSequences.Keys)}");
            return;
        }

        sequence.SortByPriorities();
        if (sequence.DrawUntil(TryShowBanner) is null)
        {
            TryShowBannerAgain();
        }
        else if (sequenceDelay > 0)
        {
            tryReloadBanner = true;
            // Stops the earlier timer, so the new entry gets its full delay.
            pendingRotation?.Stop();
            pendingRotation = StartRoutine(OutsideGameplay(sequenceDelay, ReloadBanner));
        }
    }

    bool TryShowBanner(Ad banner)
    {
        // The semaphore is asked last, since asking can count a try. With its default limit of 2,
        // a first failure records 1; the next question raises that to 2 and still lets the
        // provider try; a second failure makes 3, and the provider is passed over until the ban
        // time has run out.
        if (
            banners.GetValueOrDefault(banner.Name) is not { IsBannerEnable: true } provider
            || bannerSemafor.IsAdBanned(banner.Name)
        )
            return false;
        if (!Ask(provider, banner))
            return false;

        banner.AdShowed();
        IsBannerShowed = true;
        actualBanner = banner;
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_banner, banner.Name);
        return true;
    }

    bool Ask(IBannerProvider provider, Ad banner)
    {
        // An entry that loses the draw goes on to the calls below, but a located banner that is
        // refused ends the try for this entry.
        if (banner.Location != "" && provider is ILocationBannersProvider located && banner.WinsDraw())
        {
            if (!located.ShowBannerWithLocation(banner.Location, actualPosition))
                return false;

            FWLogger.Info($"BANNER SHOWED {banner.Name}");
            BannerShow(banner.Name);
            return true;
        }

        return banner.Percentage > 0 && provider is IPercentageAds byChance
            ? byChance.ShowPercentageBanner(banner.Percentage, actualPosition)
            : provider.ShowBanner(actualPosition);
    }

    void TakeOffScreen()
    {
        // IsBannerShowed is not touched here; it falls in BannerLeft once the provider reports
        // back.
        if (IsBannerShowed && actualBanner is not null)
            banners.GetValueOrDefault(actualBanner.Name)?.HideBanner();
    }

    /// <summary>The provider's report that its banner is gone then brings the next entry.</summary>
    void ReloadBanner()
    {
        FWLogger.Info($"PMBannersMechanism : ReloadBanner : {isBannerOn} : {IsBannerShowed} : {tryReloadBanner}");
        // The flag may have been cleared since the timer started, by a hide or a new request, and
        // then the rotation is dropped.
        if (tryReloadBanner)
            TakeOffScreen();
    }

    void TryShowBannerAgain()
    {
        // Keeps one retry at a time; a new request for one starts the wait again.
        pendingRetry?.Stop();
        lastTime = Clock.RealTime;
        pendingRetry = StartRoutine(OutsideGameplay(tryAgainBannerTime, Retry));

        void Retry()
        {
            FWLogger.Info("PMBannerMechanism :: TryShowBannerAgain");
            // Must be cleared before the call below, which would otherwise return at its check for
            // a pending retry.
            pendingRetry = null;
            lastTime = -1;
            // HideBanner does not stop the routine, so the wish is checked again when the wait is
            // over.
            if (isBannerOn)
                ShowBannerWithVariant(actualVariant, actualPosition);
        }
    }

    /// <summary>Acts after the time, but not during a match, and never in the frame of the call.</summary>
    IEnumerator<Wait> OutsideGameplay(float seconds, Action action)
    {
        float start = Clock.RealTime;
        // Waiting at least one frame, even for 0 seconds, lets the caller store the routine first;
        // otherwise Retry would clear pendingRetry before it was assigned. With 0.75 seconds and a
        // match still running, the action waits for the first frame after the match.
        do
        {
            yield return Wait.NextFrame;
        } while (Clock.RealTime - start < seconds || ppm.GetGameState() == PMGameState.gameplay);
        action();
    }

    void OnBannerHide()
    {
        FWLogger.Info($"PMBannerMechanism :: OnBannerHide :: tryReloadBanner={tryReloadBanner}");
        // Has to come first: BannerCanBeShowed does nothing while IsBannerShowed is true.
        BannerLeft(bannerSemafor.UnBanAd);
        if (tryReloadBanner)
            BannerCanBeShowed();
    }

    void OnBannerIsNotShown()
    {
        FWLogger.Info($"PMBannerMechanism FAIL WITH BANNER, ACTUAL=>{actualBanner?.Name}");
        // Counts a try against the provider, so repeated failures move the sequence on to others.
        BannerLeft(bannerSemafor.BanAd);
        TryShowBannerAgain();
    }

    void BannerLeft(Action<string> judgeProvider)
    {
        // actualBanner is kept on purpose, as GetActualBanner also gives the last entry; it is
        // null only before the first banner.
        IsBannerShowed = false;
        if (actualBanner is null)
            return;

        judgeProvider(actualBanner.Name);
        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_banner, actualBanner.Name);
    }

    static void BannerShow(string provider) => PluginManager.LogEvent("ShowBanner", new() { ["provider"] = provider });

    static void BannerClick(string provider) =>
        PluginManager.LogEvent("ClickBanner", new() { ["provider"] = provider });
}

/*
 * Answers whether an advert or a banner may be shown at this moment, from the platform's state,
 * the remote configuration, the play session and a stored purchase flag. Both public checks run
 * from the general obstacles to the timing rules and stop at the first that applies. IsStarted
 * comes before the timing rules because their delays are read from the remote configuration.
 * Refuse logs a reason and returns false, so that a check can refuse in a single expression.
 */
namespace FWSDK;

/// <summary>Decides whether an advert may appear now; a refusal changes nothing and says why in the log.</summary>
public sealed class AdGate(PlatformPluginManager platform)
{
    /// <summary>
    /// Names the stored flag; under another key, purchases already recorded would no longer be
    /// found.
    /// </summary>
    const string BlockedAfterPurchaseKey = "PM_BLOCK_ADS_AFTER_INAPP";
    const string VideoOnScreen = "Now VIDEO AD or OFFER WALL is displayed must wait some time before this will hide";
    const string RemovalBought = "IsShowingBannerPossible FALSE, block ads after inapp";
    const string NoConfiguration = "XML was not read, wait for reading xml or error from server";
    const string NotInitialized =
        "Plugin Manager is still not initialized, wiat some moment, initialization in progress.";

    /// <summary>The player has paid for the removal of adverts, which lasts for good.</summary>
    public static bool IsBlockedAfterPurchase => Preferences.GetInt(BlockedAfterPurchaseKey, 0) == 1;

    /// <summary>The game wants no adverts for the time being.</summary>
    public bool BlockAllAds { get; set; }

    RemoteConfig Remote => platform.RemoteConfig;
    PlaySession Session => platform.Session;
    bool IsAdFreeSession => Remote.NoAdsInFirstSession && Session.IsFirstSession;
    /// <summary>
    /// Reads play time alone, so the delay holds in later sessions as well as the first.
    /// </summary>
    bool IsTooEarlyInPlay => Session.PlayTime < Remote.DelayBeforeFirstAd;

    public static void BlockAfterPurchase() => Preferences.SetInt(BlockedAfterPurchaseKey, 1);

    /// <param name="alwaysShow">Skips the review rule and the timing rules.</param>
    /// <param name="ignoreBlockAllAds">Skips the game's own block.</param>
    public bool IsShowingAdsPossible(
        PMFunctionality functionality,
        bool alwaysShow = false,
        bool ignoreBlockAllAds = false
    )
    {
        FWLogger.Info(
            $"Actual Version={platform.LocalConfig.ActualAppVersion} actualVerionOnAppstore={Remote.ActualVersionOnAppstore}"
        );
        bool isMoreGames = functionality == PMFunctionality.more_games;
        // More games and videos count as asked for by the player: they pass despite a bought
        // removal and skip the timing rules.
        bool isAskedFor = isMoreGames || functionality == PMFunctionality.videos;

        if (platform.FreePoints.IsDisplayed)
            return Refuse(VideoOnScreen);
        if (IsBlockedAfterPurchase && !isAskedFor)
            return Refuse(RemovalBought);
        if (!Network.IsReachable)
            return Refuse("There is no Internet");
        // IsStarted has already logged its reason, so none is added here.
        if (!IsStarted())
            return false;
        // More games are exempt from this rule and from BlockAllAds below; videos are exempt from
        // neither.
        if (!isMoreGames && !alwaysShow && IsHeldBackForReview(functionality))
            return Refuse("In this version we will not show any ads.");
        if (platform.IsAdVisible())
            return Refuse("Now Ad is displayed must wait some time before ad will hide");
        if (BlockAllAds && !isMoreGames && !ignoreBlockAllAds)
            return Refuse("Now all ads are blocked, we must wait for unlock of ads");

        // The platform has the last word even for adverts that skip the timing rules, but is not
        // asked once IsTimeForAdvert has refused.
        return (isAskedFor || alwaysShow || IsTimeForAdvert()) && platform.IsShowingAdsPossibleByPlatform();
    }

    /// <summary>
    /// Banners have rules of their own: a bought removal and BlockAllAds stop them without
    /// exception, and the delay between adverts is not applied.
    /// </summary>
    public bool IsShowingBannerPossible()
    {
        if (platform.FreePoints.IsDisplayed)
            return Refuse(VideoOnScreen);
        if (!platform.IsFunctionalityEnable(PMFunctionality.banners))
            return Refuse("IsShowingBannerPossible BANNERS ARE DISABLED");
        if (IsBlockedAfterPurchase)
            return Refuse(RemovalBought);
        if (platform.Banners.IsBannerShowed)
            return Refuse("IsShowingAdsPossible FALSE, BANNERS Is SHOWED, you can's show banner again");
        if (!IsStarted())
            return false;
        if (platform.IsAdVisible())
            return Refuse("Now Ad is displayed wait before showing banner");
        if (PMCrossPromoMechanism.FirstInterstitialOn)
            return Refuse("Now cross promo is displayed must wait some time before banner will show");
        if (BlockAllAds)
            return Refuse("Now all ads are blocked, we must wait before showing banner");
        if (IsAdFreeSession)
            return false;
        if (IsTooEarlyInPlay)
            return Refuse(
                $"On first session noads and additionly you must wait {Remote.DelayBeforeFirstAd}before you can see banner"
            );
        return true;
    }

    public bool IsHeldBackForReview(PMFunctionality functionality) =>
        platform.IsInReview() && !platform.IsFunctionalityEnableInReview(functionality);

    /// <summary>
    /// The configuration is checked first, so while it is unread that is the reason logged,
    /// whatever the state of initialization.
    /// </summary>
    bool IsStarted() => Remote.XmlWasRead ? platform.IsInitialized || Refuse(NotInitialized) : Refuse(NoConfiguration);

    bool IsTimeForAdvert()
    {
        float sinceLastAd = Clock.RealTime - platform.Interstitials.LastTimeOfShowingAd;
        // With a last advert at 100 and a delay of 30, time 125 is refused and 130 passes, since
        // an equal value is enough.
        if (sinceLastAd < Remote.DelayBetweenAds)
            return Refuse(
                $"Last ads was displayed {sinceLastAd} time ago, and applicationmust wait more time before next Ad"
            );
        // This delay runs on Clock.RealTime and only in the first launch; the one checked last
        // runs on the session's play time.
        if (Session.IsFirstLaunch && Clock.RealTime < Remote.DelayBeforeFirstAdInFirstSession)
            return Refuse(
                $"On first session you must wait {Remote.DelayBeforeFirstAdInFirstSession}before you can see ad"
            );
        if (IsAdFreeSession)
            return Refuse("On first session noads");
        if (IsTooEarlyInPlay)
            return Refuse(
                $"On first session noads and additionly you must wait {Remote.DelayBeforeFirstAd}before you can see ad"
            );
        return true;
    }

    static bool Refuse(string reason)
    {
        FWLogger.Info(reason);
        return false;
    }

    /// <summary>
    /// Takes the interpolated reasons, while plain texts go straight to the string overload; both
    /// end in the same log call.
    /// </summary>
    static bool Refuse(ref LogText reason) => Refuse(reason.ToString());
}

/*
 * Creates the adapter that an entry names, prepares it and registers it. Launch runs Create, which
 * finds the class and spawns it, and then Start, which applies the entry's switches, collects ids,
 * sets consent, initializes, subscribes the platform to the adapter's events and adds it under its
 * tags. Under mediation an entry may be skipped or run for tracking only. The nested
 * TrackedAdverts links each display and click to the variant requested before it.
 */
using SolvaryExtension;

namespace FWSDK;

/// <summary>Turns an entry of the providers data into a running adapter whose events reach the platform manager.</summary>
sealed class ProviderLauncher(PlatformPluginManager platform)
{
    /// <summary>Null when the provider is not to run. One that throws is logged and must not hold up the others.</summary>
    public IProvider? Launch(string tag, PMProvider descriptor)
    {
        try
        {
            return Create(tag, descriptor) is { } provider && Start(tag, descriptor, provider) ? provider : null;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }

    IProvider? Create(string tag, PMProvider descriptor)
    {
        // Only the tag passed in is compared with the blocked list, so an alternative tag listed
        // there does not stop the entry.
        if (PluginManager.GetParameter("PM_BLOCKED_PROVIDERS").SplitWithoutEmpty(';').Contains(tag))
            return null;

        // The class is found by its bare name and must implement IProvider; a type of the same
        // name that does not is passed over.
        if (
            OwnTypes.All.FirstOrDefault(type =>
                type.Name == descriptor.className && type.IsAssignableTo(typeof(IProvider))
            )
            is not { } adapter
        )
        {
            EngineLog.Error(
                $"The providers data names {descriptor.className} for {tag}, but there is no such provider"
            );
            return null;
        }
        return (IProvider)SceneObject.Spawn(descriptor.className, platform.Owner).Add(adapter);
    }

    bool Start(string tag, PMProvider descriptor, IProvider provider)
    {
        // With PM_USE_MEDIATION set to TRUE, an entry marked useInMediation does not run normally:
        // an ad entry is refused, and a mix entry runs for tracking only if its adapter implements
        // IProviderTracking. Unmarked entries are unaffected.
        bool isMediated = descriptor.useInMediation && PluginManager.GetParameter("PM_USE_MEDIATION") == "TRUE";
        bool tracksOnly = isMediated && descriptor.type == PMProviderType.mix && provider is IProviderTracking;
        // The switches are applied before anything is initialized, so an adapter never enters
        // Initialize with a part on that its entry disables.
        if (!ApplyCapabilities(descriptor, provider) || (isMediated && !tracksOnly))
            return false;

        // Ids go by position, in the order of the entry's keys. A missing parameter still fills
        // its place with an empty string, so the later ids do not shift.
        string[] ids = [.. descriptor.keys.Select(IdOf)];
        (provider as IConsent)?.SetConsent(HasConsent(descriptor.type));
        platform.TrackBriefly(PMActivityType.init_provider, tag);

        // Consent has been set by now, so the adapter knows it before its first work. In tracking
        // mode Listen is not called, so the platform hears none of the adapter's events.
        if (tracksOnly)
        {
            ((IProviderTracking)provider).InitializeTracking(platform.Owner, ids);
        }
        else
        {
            provider.Initialize(platform.Owner, ids);
            Listen(provider);
        }

        // Registered only after initialization, because Add raises ProviderAdded and its listeners
        // may use the provider at once.
        foreach (string name in descriptor.alternativeTag.Prepend(tag))
            platform.Providers.Add(name, provider);
        if (provider is IAdsProvider && !tracksOnly)
            platform.TryShowFirstAd();
        return true;
    }

    /// <summary>Switches off what the entry disables; false when that leaves an advert provider nothing to do.</summary>
    static bool ApplyCapabilities(PMProvider descriptor, IProvider provider)
    {
        // Only disabling is done here; an enabled flag in the entry leaves the adapter's own
        // setting as it is.
        if (provider is IAdsProvider && !descriptor.enableAds)
            provider.IsProviderEnable = false;
        if (provider is IBannerProvider banners && !descriptor.enableBanners)
            banners.IsBannerEnable = false;
        if (provider is IVideoAds videos && !descriptor.enableVideo)
            videos.IsVideoEnable = false;

        // A provider with no advert interface passes. Any other needs one kind that it both
        // implements and has enabled: a banner and video adapter with banners off still runs for
        // video, while a banner-only one is refused.
        return provider is not (IAdsProvider or IBannerProvider or IVideoAds)
            || (provider is IAdsProvider && descriptor.enableAds)
            || (provider is IBannerProvider && descriptor.enableBanners)
            || (provider is IVideoAds && descriptor.enableVideo);
    }

    string IdOf(string key)
    {
        string id = PluginManager.GetParameter(key);
        if (id == "")
        {
            FWLogger.Warning($"PLUGIN MANAGER DOESN'T HAVE PARAMETER <{key}> SO ADD THIS PARAMETER TO PLIST OR XML");
            platform.QuitAppWhenMissingPlistKey(key);
        }
        return id;
    }

    /// <summary>
    /// Chosen by the entry's type: mix is content with either consent, and utility needs the
    /// analytics one. An ad entry needs the advert consent, or the stored one if the local
    /// parameter allows it.
    /// </summary>
    bool HasConsent(PMProviderType type)
    {
        bool toAdverts = platform.Consents.HasConsent(ConsentType.advertisements);
        bool toAnalytics = platform.Consents.HasConsent(ConsentType.analytics);
        return type switch
        {
            PMProviderType.ad => toAdverts
                || (
                    PluginManager.GetLocalParameter("PM_FAST_MEDIATION_ON_YOUR_RISK") == "TRUE"
                    && ConsentManager.StoredAdvertConsent
                ),
            PMProviderType.mix => toAdverts || toAnalytics,
            _ => toAnalytics,
        };
    }

    /// <summary>
    /// Subscribes by the interfaces an adapter implements, so one with several roles gets the
    /// handlers of each.
    /// </summary>
    void Listen(IProvider provider)
    {
        provider.FalseBackFromBackgroundEvent += platform.BlockBackFromBackground;

        if (provider is IAdsProvider adverts)
        {
            adverts.EndOfAdEvent += platform.EndOfAd;
            adverts.AdFailEvent += platform.AdFail;
            adverts.EndOfMoreGamesEvent += platform.EndOfMoreGames;
        }

        if (provider is ITouchesDisablingPossible touches)
        {
            touches.TouchesDisableEvent += platform.OnDisableAllTouches;
            touches.TouchesEnableEvent += platform.OnEnableAllTouches;
        }

        if (provider is IInterstitialTracking interstitials)
            ListenToInterstitials(interstitials);
        if (provider is IVideoTracking videos)
            ListenToVideos(videos);
    }

    void ListenToInterstitials(IInterstitialTracking provider)
    {
        provider.InterstitialCachedSuccessfulEvent += platform.OnInterstitialAvailable;
        // The three handlers share one object, so that a display or click can find the variant its
        // request stored. Interstitials and videos have separate ones, which keeps equal network
        // names from mixing their variants.
        var tracked = new TrackedAdverts(PMAdType.interstitial);
        provider.GetInterstitialRequestEvent += tracked.Requested(platform.OnInterstitialRequested);
        provider.InterstitialDisplayEvent += tracked.Displayed(platform.OnInterstitialDisplayed);
        provider.InterstitialClickedEvent += tracked.Clicked(platform.OnInterstitialClicked);
    }

    void ListenToVideos(IVideoTracking provider)
    {
        provider.VideoCachedSuccessfulEvent += platform.OnVideoAvailable;
        var tracked = new TrackedAdverts(PMAdType.video);
        provider.GetVideoRequestEvent += tracked.Requested(platform.OnVideoRequested);
        provider.VideoDisplayEvent += tracked.Displayed(platform.OnVideoDisplayed);
        provider.VideoClickEvent += tracked.Clicked(platform.OnVideoClicked);
    }

    /// <summary>
    /// Passes a provider's requests, displays and clicks of one kind to the platform and to the tracker, which names
    /// each display and click by the variant last requested of that provider.
    /// </summary>
    sealed class TrackedAdverts(PMAdType type)
    {
        /// <summary>
        /// Holds the last requested variant by network. Requests for "x" and then "y" on one
        /// network make its next display count as "y".
        /// </summary>
        readonly Dictionary<string, string> variants = [];

        public Action<string, string> Requested(Action<string> relay) =>
            (network, variant) =>
            {
                // The variant is stored even when there is no tracker yet, so a tracker that
                // appears later still gets it with the display.
                relay(network);
                variants[network] = variant;
                PMAdTracker.instance?.TrackRequest(network, type, "", variant, "");
            };

        public Action<string> Displayed(Action<string> relay) =>
            network =>
            {
                relay(network);
                PMAdTracker.instance?.TrackDisplay(network, type, "", VariantOf(network), "");
            };

        public Action<string> Clicked(Action<string> relay) =>
            network =>
            {
                relay(network);
                PMAdTracker.instance?.TrackClick(network, type, "", VariantOf(network), "");
            };

        /// <summary>
        /// A display or click without an earlier request is tracked with an empty variant.
        /// </summary>
        string VariantOf(string network) => variants.GetValueOrDefault(network, "");
    }
}

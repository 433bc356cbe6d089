/*
 * Simulates an advert network's static plug-in on top of three AdvertSlot objects, one per format.
 * Calls such as LoadInterstitial or ShowRewardedVideo go to a slot, and the handlers attached in
 * Slot turn the slot's events into the public static events. Those pass through Deliver, which
 * drops them while no IronSourceEvents component is alive, so a component must exist before
 * callbacks are expected. Init starts the first rewarded load and Reload keeps that cycle going,
 * while interstitials and banners wait for the caller. Calls and handlers share the last rewarded
 * placement and the banner-loading flag as static state.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>The component that the network tagged "SS" delivers its callbacks through; without one they are lost.</summary>
public sealed class IronSourceEvents : Behaviour
{
    /// <summary>
    /// Counts components created and not yet destroyed, so with two alive, losing one still leaves
    /// callbacks flowing.
    /// </summary>
    internal static int Alive { get; private set; }

    protected override void OnCreate() => Alive++;

    protected override void OnDestroy() => Alive--;
}

/// <summary>
/// The client plug-in of the network tagged "SS": one interstitial, one banner, and rewarded videos that it loads by
/// itself once started and again after every show. Placements can be capped by the network's own rules.
/// </summary>
public static class IronSourceClient
{
    public const string Network = "SS";

    /// <summary>The action that answers whether a placement is capped; a fault on it caps the placement.</summary>
    public const string Capping = "ironsource.capping";

    const float SecondsBeforeReload = 5f;

    /// <summary>
    /// Static initialisers run in the order written, so Slot runs for the three formats before
    /// videoPlacement is set. That works because the handlers read the static fields only when they
    /// fire.
    /// </summary>
    static readonly AdvertSlot interstitial = Slot(AdvertFormat.Interstitial);
    static readonly AdvertSlot video = Slot(AdvertFormat.RewardedVideo);
    static readonly AdvertSlot banner = Slot(AdvertFormat.Banner);
    static bool started;
    /// <summary>
    /// True from LoadBanner until the slot answers with Shown or ShowFailed. It tells a load from a
    /// mere redisplay, since both reach the slot as ShowBanner.
    /// </summary>
    static bool bannerLoading;
    static string videoPlacement = "";

    public static event Action? InterstitialReady;
    public static event Action<string>? InterstitialLoadFailed;
    public static event Action? InterstitialOpened;
    public static event Action? InterstitialShowSucceeded;
    public static event Action<string>? InterstitialShowFailed;
    public static event Action? InterstitialClicked;

    /// <summary>Never raised: the simulator's interstitials carry no reward.</summary>
    public static event Action? InterstitialRewarded
    {
        add { }
        remove { }
    }

    public static event Action? InterstitialClosed;
    public static event Action<bool>? RewardedVideoAvailabilityChanged;
    public static event Action? RewardedVideoOpened;
    public static event Action? RewardedVideoStarted;
    public static event Action? RewardedVideoEnded;

    /// <summary>Carries the reward name of the placement that was shown.</summary>
    public static event Action<string>? RewardedVideoRewarded;
    public static event Action<string>? RewardedVideoShowFailed;
    public static event Action? RewardedVideoClosed;
    public static event Action? BannerLoaded;
    public static event Action<string>? BannerLoadFailed;
    public static event Action? BannerClicked;

    /// <summary>Never raised: the simulator's banners open no screen of their own.</summary>
    public static event Action? BannerScreenPresented
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, like <see cref="BannerScreenPresented"/>.</summary>
    public static event Action? BannerScreenDismissed
    {
        add { }
        remove { }
    }

    public static event Action? BannerLeftApplication;

    public static string SdkVersion => "7.1.0-sim";

    /// <summary>
    /// Like the setters after it, this only writes to the journal; loading and showing do not look
    /// at the value.
    /// </summary>
    public static void SetAdaptersDebug(bool enabled) => Journal.Record("ironsource.debug", enabled);

    public static void SetClientSideCallbacks(bool enabled) => Journal.Record("ironsource.clientCallbacks", enabled);

    public static void SetUserId(string userId) => Journal.Record("ironsource.userId", userId);

    public static void SetConsent(bool consent) => Journal.Record("ironsource.consent", consent);

    public static void OnApplicationPause(bool paused) => Journal.Record("ironsource.pause", paused);

    public static void Init(string appKey)
    {
        Journal.Record("ironsource.init", appKey);
        // Later calls are journalled but start nothing, as the first one has already set the
        // reload cycle going.
        if (started)
            return;
        started = true;
        video.Load();
    }

    public static void LoadInterstitial() => interstitial.Load();

    public static bool IsInterstitialReady() => interstitial.IsLoaded;

    /// <summary>
    /// A true answer from Attempt means the placement is free, hence the negation. ShowInterstitial
    /// does not ask this itself, so a caller that honours caps must ask first.
    /// </summary>
    public static bool IsInterstitialPlacementCapped(string placement) =>
        !Journal.Attempt(Capping, placement, AdvertFormat.Interstitial);

    public static void ShowInterstitial(string placement = "")
    {
        Journal.Record("ironsource.showInterstitial", placement);
        interstitial.Show();
    }

    public static bool IsRewardedVideoAvailable() => video.IsLoaded;

    public static bool IsRewardedVideoPlacementCapped(string placement) =>
        !Journal.Attempt(Capping, placement, AdvertFormat.RewardedVideo);

    public static void ShowRewardedVideo(string placement = "")
    {
        // Stored before the show because the Completed handler reads it to name the reward. Only
        // the latest placement is kept.
        videoPlacement = placement;
        video.Show();
    }

    /// <summary>A loaded banner is on screen at once, at the bottom whatever the size.</summary>
    public static void LoadBanner(string size, string position)
    {
        Journal.Record("ironsource.loadBanner", size, position);
        // Raised before ShowBanner, so that the flag is already set if the slot answers during the
        // call.
        bannerLoading = true;
        // The text is compared exactly: "TOP" gives (0.5, 1), the top centre, while "top" or any
        // other value gives (0.5, 0). The size is only journalled.
        banner.ShowBanner(position == "TOP" ? new(0.5f, 1) : new(0.5f, 0));
    }

    public static void DisplayBanner() => banner.ShowBanner(new(0.5f, 0));

    public static void HideBanner() => banner.HideBanner();

    public static void DestroyBanner() => banner.HideBanner();

    static void Deliver(Action? callback)
    {
        // Checked for each event separately, so if a subscriber's reaction to one event brings the
        // count to 0, the next event of the same handler is dropped. An event without subscribers
        // arrives as null and is passed over.
        if (IronSourceEvents.Alive > 0)
            callback?.Invoke();
    }

    /// <summary>
    /// Does not go through Deliver, so it runs even with no component alive. A failed load leads
    /// back here, so without fill a new attempt follows 5 seconds after each failure.
    /// </summary>
    static void Reload() => Replies.After(SecondsBeforeReload, video.Load);

    static AdvertSlot Slot(AdvertFormat format)
    {
        var slot = new AdvertSlot(Network, format);
        switch (format)
        {
            case AdvertFormat.Interstitial:
                slot.Loaded += () => Deliver(InterstitialReady);
                // Events with an argument are wrapped in a lambda, because Deliver takes a plain
                // Action.
                slot.LoadFailed += error => Deliver(() => InterstitialLoadFailed?.Invoke(error));
                slot.Shown += () =>
                {
                    Deliver(InterstitialOpened);
                    Deliver(InterstitialShowSucceeded);
                };
                slot.Clicked += () => Deliver(InterstitialClicked);
                // Nothing is reloaded here, unlike after a rewarded video; the caller has to load
                // the next interstitial.
                slot.Closed += _ => Deliver(InterstitialClosed);
                slot.ShowFailed += error => Deliver(() => InterstitialShowFailed?.Invoke(error));
                break;
            case AdvertFormat.RewardedVideo:
                slot.Loaded += () => Deliver(() => RewardedVideoAvailabilityChanged?.Invoke(true));
                slot.LoadFailed += _ =>
                {
                    Deliver(() => RewardedVideoAvailabilityChanged?.Invoke(false));
                    Reload();
                };
                slot.Shown += () =>
                {
                    // The video being shown is used up, so availability turns false before the
                    // opening is announced, and turns true again only with the next Loaded.
                    Deliver(() => RewardedVideoAvailabilityChanged?.Invoke(false));
                    Deliver(RewardedVideoOpened);
                    Deliver(RewardedVideoStarted);
                };
                slot.Completed += () =>
                {
                    Deliver(RewardedVideoEnded);
                    // A show of placement "gems" rewards "gems"; a show called without a placement
                    // rewards "coins".
                    Deliver(() => RewardedVideoRewarded?.Invoke(videoPlacement == "" ? "coins" : videoPlacement));
                };
                slot.Closed += _ =>
                {
                    Deliver(RewardedVideoClosed);
                    Reload();
                };
                slot.ShowFailed += error =>
                {
                    Deliver(() => RewardedVideoShowFailed?.Invoke(error));
                    Reload();
                };
                break;
            default:
                slot.Shown += () =>
                {
                    // Without this check, bringing a hidden banner back through DisplayBanner
                    // would be announced as a new load.
                    if (!bannerLoading)
                        return;
                    bannerLoading = false;
                    Deliver(BannerLoaded);
                };
                slot.ShowFailed += error =>
                {
                    // Cleared on failure too, or a later DisplayBanner would report the failed
                    // load as loaded.
                    bannerLoading = false;
                    Deliver(() => BannerLoadFailed?.Invoke(error));
                };
                slot.Clicked += () =>
                {
                    Deliver(BannerClicked);
                    Deliver(BannerLeftApplication);
                };
                break;
        }
        return slot;
    }
}

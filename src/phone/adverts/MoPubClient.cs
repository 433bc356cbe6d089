/*
 * Turns calls addressed by unit id into calls on an AdvertSlot, and that slot's events into static
 * events that carry the id. Loads, shows and readiness checks go through SlotOf, which makes and
 * wires a slot on first use and returns the same one afterwards. Results do not come back from the
 * calls themselves; they arrive later as events. Start, Prepare and GrantConsent only record or
 * announce, so a request does not depend on them.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>
/// The client plug-in of the network tagged "MP": one interstitial, one rewarded-video and one banner unit, addressed
/// by their unit ids. Every callback carries the unit id.
/// </summary>
public static class MoPubClient
{
    public const string Network = "MP";

    /// <summary>
    /// Keyed by unit and format together, so one id used for two formats gives two independent
    /// slots. Entries are not removed, so a slot keeps its state and handlers between calls.
    /// </summary>
    static readonly Dictionary<(string, AdvertFormat), AdvertSlot> slots = [];

    public static event Action<string>? SdkInitialized;
    public static event Action<string>? InterstitialLoaded;
    /// <summary>
    /// Raised for a failed load and for a failed show alike; rewarded videos split the two between
    /// RewardedVideoFailed and RewardedVideoFailedToPlay.
    /// </summary>
    public static event Action<string, string>? InterstitialFailed;
    public static event Action<string>? InterstitialShown;
    public static event Action<string>? InterstitialClicked;
    public static event Action<string>? InterstitialDismissed;

    /// <summary>Never raised: the simulator's adverts do not expire.</summary>
    public static event Action<string>? InterstitialExpired
    {
        add { }
        remove { }
    }

    public static event Action<string>? RewardedVideoLoaded;
    public static event Action<string, string>? RewardedVideoFailed;

    /// <summary>Never raised: the simulator's adverts do not expire.</summary>
    public static event Action<string>? RewardedVideoExpired
    {
        add { }
        remove { }
    }

    public static event Action<string>? RewardedVideoShown;
    public static event Action<string>? RewardedVideoClicked;
    public static event Action<string, string>? RewardedVideoFailedToPlay;
    public static event Action<string, string, float>? RewardedVideoReceivedReward;
    public static event Action<string>? RewardedVideoClosed;
    public static event Action<string, float>? BannerLoaded;
    public static event Action<string, string>? BannerFailed;
    public static event Action<string>? BannerClicked;

    /// <summary>Answers once, in a later frame, whatever the configuration.</summary>
    public static void Start(string adUnitId, bool allowLegitimateInterest)
    {
        Journal.Record("mopub.start", adUnitId, allowLegitimateInterest);
        // The event is read when the reply runs, so a handler added just after this call still
        // hears it.
        Replies.Later(() => SdkInitialized?.Invoke(adUnitId));
    }

    public static void Prepare(AdvertFormat format, string[] units) => Journal.Record("mopub.prepare", format, units);

    public static void GrantConsent() => Journal.Record("mopub.consent");

    public static void RequestInterstitial(string unit, string keywords, string userDataKeywords) =>
        SlotOf(unit, AdvertFormat.Interstitial).Load();

    /// <summary>
    /// Asking about a new unit creates its slot and answers false, but starts no load. The answer
    /// also turns false as soon as a show is requested, because the show uses up the advert.
    /// </summary>
    public static bool IsInterstitialReady(string unit) => SlotOf(unit, AdvertFormat.Interstitial).IsLoaded;

    /// <summary>
    /// Without a loaded advert this does not throw: the slot reports the failure later, through
    /// InterstitialFailed.
    /// </summary>
    public static void ShowInterstitial(string unit) => SlotOf(unit, AdvertFormat.Interstitial).Show();

    public static void RequestRewardedVideo(string unit) => SlotOf(unit, AdvertFormat.RewardedVideo).Load();

    public static bool HasRewardedVideo(string unit) => SlotOf(unit, AdvertFormat.RewardedVideo).IsLoaded;

    public static void ShowRewardedVideo(string unit, string? customData) =>
        SlotOf(unit, AdvertFormat.RewardedVideo).Show();

    /// <summary>The banner appears only once <see cref="ShowBanner"/> makes the loaded banner visible.</summary>
    public static void CreateBanner(string unit, Vector2 anchor)
    {
        var slot = SlotOf(unit, AdvertFormat.Banner);
        // Draws the banner at once, first removing one this unit already has up. BannerLoaded or
        // BannerFailed follows in a later reply.
        slot.ShowBanner(anchor);
    }

    /// <summary>
    /// Leaves the slot alone; only CreateBanner and DestroyBanner change what is on screen.
    /// </summary>
    public static void ShowBanner(string unit, bool visible) => Journal.Record("mopub.banner", unit, visible);

    public static void DestroyBanner(string unit) => SlotOf(unit, AdvertFormat.Banner).HideBanner();

    static AdvertSlot SlotOf(string unit, AdvertFormat format)
    {
        if (slots.TryGetValue((unit, format), out var slot))
            return slot;
        // Handlers are attached only here, when the slot is made. Attaching them on each call
        // would raise every callback once more per call.
        slots[(unit, format)] = slot = new AdvertSlot(Network, format, unit);
        switch (format)
        {
            case AdvertFormat.Interstitial:
                slot.Loaded += () => InterstitialLoaded?.Invoke(unit);
                slot.LoadFailed += error => InterstitialFailed?.Invoke(unit, error);
                slot.Shown += () => InterstitialShown?.Invoke(unit);
                slot.Clicked += () => InterstitialClicked?.Invoke(unit);
                slot.Closed += _ => InterstitialDismissed?.Invoke(unit);
                slot.ShowFailed += error => InterstitialFailed?.Invoke(unit, error);
                break;
            case AdvertFormat.RewardedVideo:
                slot.Loaded += () => RewardedVideoLoaded?.Invoke(unit);
                slot.LoadFailed += error => RewardedVideoFailed?.Invoke(unit, error);
                slot.Shown += () => RewardedVideoShown?.Invoke(unit);
                slot.Clicked += () => RewardedVideoClicked?.Invoke(unit);
                // Comes before RewardedVideoClosed, and not at all for a video left early, so the
                // close handler below can ignore its completed flag.
                slot.Completed += () => RewardedVideoReceivedReward?.Invoke(unit, "coins", 1);
                slot.Closed += _ => RewardedVideoClosed?.Invoke(unit);
                slot.ShowFailed += error => RewardedVideoFailedToPlay?.Invoke(unit, error);
                break;
            default:
                // Banners are not loaded through Load, so their appearance stands for the load and
                // Loaded and LoadFailed need no handlers.
                slot.Shown += () => BannerLoaded?.Invoke(unit, 50);
                slot.ShowFailed += error => BannerFailed?.Invoke(unit, error);
                slot.Clicked += () => BannerClicked?.Invoke(unit);
                break;
        }
        return slot;
    }
}

/*
 * Plays the part of an advert network's plug-in on top of three AdvertSlot objects, one for each
 * format. A request swaps in a slot for its unit where needed and then loads it, or for a banner
 * shows it at once. Slot wires every new slot's events to the static events here, which is how
 * results reach the game. Requests return nothing, so callers learn the outcome from those events
 * or from IsInterstitialReady.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>Where a banner of the network tagged "AdMob" stands.</summary>
public enum AdMobPlacement
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>
/// The client plug-in of the network tagged "AdMob": one interstitial, one banner and one rewarded video at a time,
/// each requested for a unit id. Its callbacks carry no unit id.
/// </summary>
public static class AdMobClient
{
    public const string Network = "AdMob";

    /// <summary>
    /// Slots exist from the start, so that the ready check, the show calls and DestroyBanner have
    /// an object to work on before any request.
    /// </summary>
    static AdvertSlot interstitial = Slot(AdvertFormat.Interstitial, "");
    static AdvertSlot banner = Slot(AdvertFormat.Banner, "");
    static AdvertSlot video = Slot(AdvertFormat.RewardedVideo, "");

    public static event Action? BannerReceived;
    public static event Action<string>? BannerFailed;
    public static event Action? InterstitialReceived;
    public static event Action<string>? InterstitialFailed;
    public static event Action? InterstitialDismissed;
    public static event Action? RewardedVideoReceived;
    public static event Action<string>? RewardedVideoFailed;
    public static event Action<string, double>? UserRewarded;
    public static event Action? RewardedVideoClosed;

    /// <summary>
    /// This call and the two below only leave a journal entry; no request here checks that they
    /// were made.
    /// </summary>
    public static void Start(string appId) => Journal.Record("admob.start", appId);

    public static void SetConsent(bool consent) => Journal.Record("admob.consent", consent);

    public static void SetTestDevices(string[] deviceIds) => Journal.Record("admob.testDevices", deviceIds);

    public static void RequestInterstitial(string unit)
    {
        // Asking twice for unit "a" loads the same slot again. Asking for "b" next replaces it,
        // and IsInterstitialReady then speaks of "b" only.
        interstitial = Renewed(interstitial, AdvertFormat.Interstitial, unit);
        interstitial.Load();
    }

    public static bool IsInterstitialReady() => interstitial.IsLoaded;

    public static void ShowInterstitial() => interstitial.Show();

    public static void CreateBanner(string unit, AdMobPlacement placement)
    {
        // Hidden before the swap, because afterwards the field may hold another slot and the old
        // banner could no longer be reached from here.
        banner.HideBanner();
        banner = Renewed(banner, AdvertFormat.Banner, unit);
        banner.ShowBanner(Anchor(placement));
    }

    public static void DestroyBanner() => banner.HideBanner();

    public static void RequestRewardedVideo(string unit)
    {
        video = Renewed(video, AdvertFormat.RewardedVideo, unit);
        video.Load();
    }

    public static void ShowRewardedVideo() => video.Show();

    /// <summary>
    /// Fractions of the screen, x from the left and y from the bottom: TopRight is (1, 1). Bottom
    /// has no case of its own and takes the default, (0.5, 0).
    /// </summary>
    static Vector2 Anchor(AdMobPlacement placement) =>
        placement switch
        {
            AdMobPlacement.Top => new(0.5f, 1),
            AdMobPlacement.TopLeft => new(0, 1),
            AdMobPlacement.TopRight => new(1, 1),
            AdMobPlacement.BottomLeft => new(0, 0),
            AdMobPlacement.BottomRight => new(1, 0),
            AdMobPlacement.Center => new(0.5f, 0.5f),
            _ => new(0.5f, 0),
        };

    /// <summary>A request for another unit takes a slot of its own; one for the same unit keeps the slot.</summary>
    static AdvertSlot Renewed(AdvertSlot slot, AdvertFormat format, string unit) =>
        slot.Placement == unit ? slot : Slot(format, unit);

    static AdvertSlot Slot(AdvertFormat format, string unit)
    {
        var slot = new AdvertSlot(Network, format, unit);
        switch (format)
        {
            case AdvertFormat.Interstitial:
                slot.Loaded += () => InterstitialReceived?.Invoke();
                slot.LoadFailed += error => InterstitialFailed?.Invoke(error);
                slot.Closed += _ => InterstitialDismissed?.Invoke();
                // A failed show also counts as a dismissal, so a game waiting for the advert to
                // end is not left waiting.
                slot.ShowFailed += _ => InterstitialDismissed?.Invoke();
                break;
            case AdvertFormat.RewardedVideo:
                slot.Loaded += () => RewardedVideoReceived?.Invoke();
                slot.LoadFailed += error => RewardedVideoFailed?.Invoke(error);
                // The reward hangs on completion alone; closing the video reports only that it
                // closed.
                slot.Completed += () => UserRewarded?.Invoke("coins", 1);
                slot.Closed += _ => RewardedVideoClosed?.Invoke();
                slot.ShowFailed += _ => RewardedVideoClosed?.Invoke();
                break;
            default:
                // Banners are never loaded separately here, so being shown is what counts as
                // received.
                slot.Shown += () => BannerReceived?.Invoke();
                slot.ShowFailed += error => BannerFailed?.Invoke(error);
                break;
        }
        return slot;
    }
}

/*
 * Reports what happens to three adverts as short texts sent to one named scene object. Slot makes
 * and wires each advert's AdvertSlot when the class is initialised, and the handlers it attaches
 * all go through Tell. Tell reads the listener's name at the moment of sending, so
 * SetUnityAdListener must run before the first answer is due, and a later name redirects all
 * further texts.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>
/// The client plug-in of the network tagged "AL": one interstitial, one banner and one rewarded video, all reported as
/// texts to the scene object that the game names. Its videos run to their end: they cannot be skipped.
/// </summary>
public static class AppLovinClient
{
    public const string Network = "AL";

    /// <summary>The plug-in's banner positions.</summary>
    public const float Left = -20000f,
        Center = -10000f,
        Right = -30000f,
        Top = -40000f,
        Bottom = -50000f;

    static readonly AdvertSlot interstitial = Slot(AdvertFormat.Interstitial);
    static readonly AdvertSlot banner = Slot(AdvertFormat.Banner);
    static readonly AdvertSlot video = Slot(AdvertFormat.RewardedVideo);
    static string listener = "";

    public static void SetSdkKey(string key) => Journal.Record("applovin.key", key);

    public static void InitializeSdk() => Journal.Record("applovin.initialize");

    public static void SetVerboseLogging(string enabled) => Journal.Record("applovin.verbose", enabled);

    /// <summary>Names the scene object whose "onAppLovinEventReceived" hears every event.</summary>
    public static void SetUnityAdListener(string objectName) => listener = objectName;

    public static string GetSdkVersion() => "11.4.3-sim";

    public static void PreloadInterstitial() => interstitial.Load();

    public static void ShowInterstitial() => interstitial.Show();

    public static void ShowAd(float horizontal, float vertical)
    {
        Journal.Record("applovin.banner", horizontal, vertical);
        // The position constants are markers compared for equality, not distances. ShowAd(Right,
        // Top) gives the anchor (1, 1) and ShowAd(Center, Bottom) gives (0.5, 0); any unknown
        // value falls back to the centre or the bottom, so ShowAd(0, 0) also gives (0.5, 0).
        banner.ShowBanner(
            new(
                horizontal == Left ? 0
                    : horizontal == Right ? 1
                    : 0.5f,
                vertical == Top ? 1 : 0
            )
        );
    }

    public static void HideAd() => banner.HideBanner();

    public static void LoadIncentInterstitial() => video.Load();

    public static void ShowIncentInterstitial() => video.Show();

    static void Tell(string text) => Scenes.Send(listener, "onAppLovinEventReceived", text);

    static AdvertSlot Slot(AdvertFormat format)
    {
        // CanSkip can be set only during construction, so the format decides it here.
        var slot = new AdvertSlot(Network, format) { CanSkip = format != AdvertFormat.RewardedVideo };
        switch (format)
        {
            case AdvertFormat.Interstitial:
                slot.Loaded += () => Tell("LOADEDINTER");
                slot.LoadFailed += _ => Tell("LOADINTERFAILED");
                slot.Shown += () => Tell("DISPLAYEDINTER");
                slot.Clicked += () => Tell("CLICKED");
                slot.Closed += _ => Tell("HIDDENINTER");
                // Same text as a failed load, so the listener cannot tell the two apart.
                slot.ShowFailed += _ => Tell("LOADINTERFAILED");
                break;
            case AdvertFormat.RewardedVideo:
                slot.Loaded += () => Tell("LOADEDREWARDED");
                slot.LoadFailed += _ => Tell("LOADREWARDEDFAILED");
                slot.Shown += () => Tell("VIDEOBEGAN");
                slot.Clicked += () => Tell("CLICKED");
                slot.Closed += _ => Tell("VIDEOSTOPPED");
                // Shared with a banner that fails to show; a video that gets no fill sends
                // LOADREWARDEDFAILED instead.
                slot.ShowFailed += _ => Tell("LOADFAILED");
                break;
            default:
                // A banner has no separate load, so its appearance is what gets reported as
                // loaded.
                slot.Shown += () => Tell("LOADEDBANNER");
                slot.ShowFailed += _ => Tell("LOADFAILED");
                slot.Clicked += () => Tell("CLICKED");
                break;
        }
        return slot;
    }
}

/*
 * Supplies the Android side of the platform manager: device queries, notifications, start-up of
 * built-in providers and the showing of adverts. InitUtilityProviders attaches those providers and
 * binds their events. TryShowAd and TryShowMoreGames share TryShow, which checks the provider, and
 * differ in the method they give it to make the actual request. Providers that open their own
 * screens trigger BlockBackFromBackground, and OnPause uses up that mark at the next resume, so
 * only unmarked resumes reach OnBackFromBackground.
 */
using System.Collections;
using Quiverhall.Phone;
using SolvaryExtension;

namespace FWSDK;

/// <summary>The platform manager of Android phones.</summary>
public sealed partial class AndroidPluginManager : PlatformPluginManager
{
    readonly PMSemafor expectedResumes = new("background");
    /// <summary>
    /// The same object as Store, kept under its own type because StoreKit is declared on
    /// AndroidStore.
    /// </summary>
    readonly AndroidStore store;

    public AndroidPluginManager(XmlLoader loader)
        : base(loader) => Store = store = new AndroidStore(this);

    protected override PlatformEnum PlatformKind => PlatformEnum.Android;

    public override string GetDeviceLocalization() => Handset.Country;

    public override string GetDeviceLanguage() => Device.Language;

    public override bool AppIsInstalled(string appId) => PMNativeUtils.HasAppInstalledById(appId);

    /// <summary>Makes the next resume count as the end of one of the SDK's own screens.</summary>
    public override void BlockBackFromBackground() => expectedResumes.Block();

    public override string GetAppLink() => $"market://details?id={LocalConfig.AppID}";

    public override void DisplayAppInStore(string appId) => store.StoreKit.DisplayAppInStore(appId);

    public override void DisplayAppInStore(string appId, string campaignId, string affiliateId) =>
        store.StoreKit.DisplayAppInStore(appId, campaignId, affiliateId);

    public override void OpenWebView(string url)
    {
        FWLogger.Info("WebVewPlugin OPEN WebVew");
        SolvaryAndroidNative.Instance.LoadURL(url);
    }

    public override void SetPushNotificationAlert(bool enable) =>
        FWLogger.Info("SetPushNotificationAlert - Not implemented on android");

    public override void ClearReceivedLocalNotifications() => Notifications.DismissShown();

    /// <summary>
    /// The cast gives null unless the dictionary implements the read-only interface of string to
    /// object. A Dictionary of string to object arrives with its contents; a Hashtable is scheduled
    /// as if there were no parameters.
    /// </summary>
    protected internal override void ScheduleLocalNotif(string message, int seconds, IDictionary? parameters) =>
        Notifications.Schedule(message, seconds, parameters as IReadOnlyDictionary<string, object>);

    protected internal override void ClearLocalNotifs() => Notifications.CancelAll();

    protected internal override bool TryShowAd(Ad ad)
    {
        FWLogger.Info($"{{PM}} TryShowAd name -> {ad.Name}");
        // An alternative is a new Ad made from its tag alone, so the entry's location and
        // percentage are not carried over to it.
        return TryShow(CheckAlternativeAdVersion(ad) ?? ad, AskForInterstitial);
    }

    protected internal override bool TryShowMoreGames(Ad ad) => TryShow(ad, AskForMoreGames);

    protected override void InitUtilityProviders()
    {
        StartEmptyAdverts();
        StartMoreGames();
        StartSocialNetwork();
        StartGameServices();
        Store.Initialize();
        StartSharing();
        AndroidUtilitiesManager.Instance.FalseBackFromBackgroundEvent += BlockBackFromBackground;
        AndroidUtilitiesManager.Instance.PopUpFinishedEvent += OnPopupClick;
    }

    protected override void OnPause(bool paused)
    {
        FWLogger.Info("{PM} OVERRIDED ON APPLICATION PAUSE");
        // The base class is told of pausing and resuming alike; only a resume needs the sorting
        // below.
        base.OnPause(paused);
        if (paused)
            return;

        if (expectedResumes.IsBlocked)
            expectedResumes.Unblock();
        else
            OnBackFromBackground();
    }

    /// <summary>The keys of a built-in provider: the local parameter named after its tag, cut at semicolons.</summary>
    string[] GetProviderKeys(string tag)
    {
        string[] keys = LocalConfig.Get(tag).SplitWithoutEmpty(';');
        // "a;;b" gives two keys and a missing parameter gives none. That is logged rather than
        // thrown, and the caller goes on with an empty array.
        if (keys.Length == 0)
            EngineLog.Error($"ERROR Provider {tag} key not found in plist !!!");
        return keys;
    }

    /// <summary>Gives each running alternative the same chance as the entry itself; null when the entry wins.</summary>
    Ad? CheckAlternativeAdVersion(Ad ad)
    {
        string[] running = Array.FindAll(ad.Alternative, Providers.ContainsKey);
        // With two running alternatives the draw is 0, 1 or 2, and 2 keeps the entry, so each has
        // one chance in three. With none the draw is 0, which is not below 0, and the entry stays.
        int drawn = Chance.Range(0, running.Length + 1);
        return drawn < running.Length ? new Ad(running[drawn]) : null;
    }

    bool TryShow(Ad ad, Func<IAdsProvider, Ad, bool> ask)
    {
        HideBannerIfShowed();
        var provider = Providers[ad.Name];
        // The pattern rejects a null provider as well as a disabled one. The banner has been
        // hidden by now, even if no advert follows.
        if (provider is not { IsProviderEnable: true })
        {
            FWLogger.Info($"{{PM}} {ad.Name} provider is disable");
            return false;
        }
        if (provider is not IAdsProvider adverts || !ask(adverts, ad))
            return false;

        // Reached only when the provider accepted the request, so a refused one is not counted as
        // a show.
        ad.AdShowed();
        return true;
    }

    static bool AskForInterstitial(IAdsProvider provider, Ad ad)
    {
        if (ad.Location != "" && provider is ILocationAdsProvider located)
        {
            // A lost draw or a refusal falls through to the plain request at the end, whereas the
            // answer of the percentage branch is final. An entry that enters here is not tried by
            // percentage.
            if (ad.WinsDraw() && located.ShowAdWithLocation(ad.Location))
                return true;
        }
        else if (ad.Percentage > 0 && provider is IPercentageAds byChance)
        {
            return byChance.ShowPercentageAd(ad.Percentage);
        }
        return ad.AlwaysMoreGames ? provider.ShowMoreGames(ad.Variant) : provider.ShowAd(ad.Variant);
    }

    static bool AskForMoreGames(IAdsProvider provider, Ad ad) =>
        ad.Location != "" && provider is ILocationAdsProvider located
            ? located.ShowMoreGamesWithLocation(ad.Location)
            : provider.ShowMoreGames(ad.Variant);

    /// <summary>The SDK's own more-games window, under "MG" unless the providers data names another.</summary>
    void StartMoreGames()
    {
        if (Providers.ContainsKey("MG"))
            return;
        var moreGames = AddChild("MoreGamesProvider", new SMMoreGamesProvider());
        Providers.Add("MG", moreGames);
        moreGames.Initialize(Owner, []);
        moreGames.EndOfAdEvent += EndOfAd;
        moreGames.AdFailEvent += AdFail;
        moreGames.FalseBackFromBackgroundEvent += BlockBackFromBackground;
        moreGames.TouchesEnableEvent += OnEnableAllTouches;
        moreGames.TouchesDisableEvent += OnDisableAllTouches;
    }

    /// <summary>The advert name "Empty" stands for no network; its provider ends every show at once.</summary>
    void StartEmptyAdverts()
    {
        var empty = AddChild("EmptyAdProvider", new EmptyAdProvider());
        // One object stands under three spellings, so its events need binding only once.
        foreach (string tag in (string[])["Empty", "empty", "EMPTY"])
            Providers.Add(tag, empty);
        empty.Initialize(Owner, []);
        empty.EndOfAdEvent += EndOfAd;

        // The house overlay is brought to life but registered under no tag, so nothing shows through it here.
        var house = AddChild("SolvaryAdsProvider", new SolvaryAdsProvider());
        house.Initialize(Owner, []);
        house.EndOfAdEvent += EndOfAd;
        if (SolvaryBanner.Instance is null)
            FWLogger.Info("{PM} SolvaryBanner is not initialized");
    }
}

/*
 * Turns taps and the back key into a click on, or the closing of, the creative on show. The
 * colliders report presses and releases: a press is only logged, a release acts while the owner is
 * active. A release on the creative reaches RegisterCrossPromoClick, which opens the link or store
 * page, reports the click and takes an interstitial down. The close button, the backdrop and the
 * back key meet in CloseInterstitial. Both methods do nothing unless isDisplayed is set and a
 * creative is held.
 */
namespace FWSDK;

public sealed partial class PMCrossPromoObject
{
    /// <summary>
    /// Runs once, from OnCreate; a second run would attach every handler twice. SetConfiguration
    /// can take the two dimness handlers off again.
    /// </summary>
    void SubscribeTouches()
    {
        getItCollider.TouchDown += HandleTouchDownInterestital;
        getItCollider.TouchUp += HandleTouchUpInterestital;
        closeCollider.TouchDown += HandleTouchDownRedCross;
        closeCollider.TouchUp += HandleTouchUpRedCross;
        dimnessCollider.TouchDown += HandleTouchDownDimness;
        dimnessCollider.TouchUp += HandleTouchUpDimness;
    }

    /// <summary>The back key is taken before the game's own back handling sees it, while something can close.</summary>
    protected override void OnFixedStep() => CheckBackKey();

    protected override void OnUpdate() => CheckBackKey();

    void CheckBackKey()
    {
        // Consume stands last in the condition, so the key is not asked for while nothing is up or
        // a banner is. A screen ad passes the test and closes like an interstitial.
        if (isDisplayed && creative is not { Type: PMCrossPromoCreativeType.banner } && Keyboard.Consume(Key.Back))
            StartRoutine(BackFromCrossPromo());
    }

    public IEnumerator<Wait> BackFromCrossPromo()
    {
        // CloseInterstitial checks the state again after this wait, so an advert that a tap closed
        // in the meantime is not reported closed twice.
        yield return Wait.EndOfFrame;
        CloseInterstitial();
    }

    public void HandleTouchDownInterestital(ObserverTouchPMGUI touch) => TouchDownLine("CROSS PROMO TOUCH DOWN");

    public void HandleTouchUpInterestital(ObserverTouchPMGUI touch)
    {
        Info("CROSS PROMO TOUCH UP");
        // The owner is switched off when a creative comes down, so a release that arrives
        // afterwards is logged and goes no further.
        if (Owner.IsActive)
            RegisterCrossPromoClick();
    }

    public void HandleTouchDownRedCross(ObserverTouchPMGUI touch) => TouchDownLine("RED CROSS TOUCH DOWN");

    public void HandleTouchUpRedCross(ObserverTouchPMGUI touch)
    {
        Info("RED CROSS TOUCH UP");
        if (Owner.IsActive)
            RegisterRedCrossClick();
    }

    public void HandleTouchDownDimness(ObserverTouchPMGUI touch) => TouchDownLine("DIMNESS TOUCH DOWN");

    public void HandleTouchUpDimness(ObserverTouchPMGUI touch)
    {
        Info("DIMNESS TOUCH UP");
        if (Owner.IsActive)
            RegisterDimnessClick();
    }

    void TouchDownLine(string line)
    {
        if (Owner.IsActive)
            Info(line);
    }

    /// <summary>A banner and a screen ad stay up when tapped; an interstitial goes.</summary>
    public void RegisterCrossPromoClick()
    {
        if (!isDisplayed || creative is not { } shown)
            return;
        var app = shown.App;
        switch (shown.Type)
        {
            case PMCrossPromoCreativeType.banner:
                DisplayStoreOrLink(app);
                TrackClick(PMAdType.banner, app, PlatformPluginManager.LastBanner.Variant, shown);
                OnBannerClicked(location, app);
                break;
            case PMCrossPromoCreativeType.screen_ad:
                DisplayStoreOrLink(app);
                TrackClick(PMAdType.interstitial, app, PlatformPluginManager.LastAd.Variant, shown);
                OnScreenAdClicked(location, app);
                break;
            // Rect, fullscreen and any other type end here. This raises InterstitialClickEvent and
            // not InterstitialCloseEvent, so a listener waiting for the interstitial to go needs
            // both.
            default:
                PMCameraControler.DisableSolvaryCamera();
                DisplayStoreOrLink(app);
                TrackClick(PMAdType.interstitial, app, PlatformPluginManager.LastAd.Variant, shown);
                SetZeroSize();
                Owner.SetActive(false);
                OnInterstitialClicked(location, app);
                ClearMemory();
                isDisplayed = false;
                break;
        }
    }

    public void RegisterRedCrossClick() => CloseInterstitial();

    public void RegisterDimnessClick() => CloseInterstitial();

    /// <summary>Anything but a banner closes as an interstitial.</summary>
    void CloseInterstitial()
    {
        if (!isDisplayed || creative is not { } shown || shown.Type == PMCrossPromoCreativeType.banner)
            return;
        PMCameraControler.DisableSolvaryCamera();
        SetZeroSize();
        Owner.SetActive(false);
        OnInterstitialClosed(location, shown.App);
        ClearMemory();
        isDisplayed = false;
    }

    /// <summary>
    /// Without a tracker the click goes unrecorded; a creative without an id is sent with "".
    /// </summary>
    static void TrackClick(PMAdType type, PMCrossPromoApplication app, string variant, PMCrossPromoCreative shown) =>
        PMAdTracker.instance?.TrackClick(Ad.CrossPromoTag, type, app.appId, variant, shown.Id ?? "");

    /// <summary>The application's own link when it has one; else its store page, naming where the tap came from.</summary>
    public void DisplayStoreOrLink(PMCrossPromoApplication app)
    {
        Info("PMCrossPromoObject :: DisplayStoreOrLink :: " + app.appId);
        if (!string.IsNullOrEmpty(app.link))
        {
            Info("PMCrossPromoObject :: DisplayStoreOrLink :: display link :: " + app.link);
            Device.OpenAddress(app.link);
            return;
        }
        Info("PMCrossPromoObject :: DisplayStoreOrLink :: display store :: " + app.link);
        PluginManager.DisplayAppInStore(
            app.appId,
            GetCampaignOfClickedApp(app),
            PluginManager.GetLocalParameter("appId")
        );
    }

    /// <summary>
    /// Reads the creative field, not the application, to choose the name. With variant "a" a banner
    /// gives "banner_a" and a rect or fullscreen creative "inter_a"; a screen ad, or no creative at
    /// all, gives "screen_ad".
    /// </summary>
    public string GetCampaignOfClickedApp(PMCrossPromoApplication app) =>
        creative?.Type switch
        {
            PMCrossPromoCreativeType.banner => "banner_" + PlatformPluginManager.LastBanner.Variant,
            PMCrossPromoCreativeType.rect or PMCrossPromoCreativeType.fullscreen => "inter_"
                + PlatformPluginManager.LastAd.Variant,
            _ => "screen_ad",
        };
}

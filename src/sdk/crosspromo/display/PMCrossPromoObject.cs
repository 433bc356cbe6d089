/*
 * Holds the display state of a single creative and moves it between shown and hidden. OnCreate
 * hooks up the touches, and Initialize then finds the camera, attaches the object to it and takes
 * the first measurements. The three Show methods decide whether a creative may go up and share
 * PutUp; HideBanner and HideScreenAd share Hide. isDisplayed is the gate between them: a show is
 * refused while it is set, except for a banner reload. Outcomes leave through the events, with the
 * location and the application.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Raised with the location of a cross-promotion creative and the application it promotes.</summary>
public delegate void CrossPromoObjectHandler(string location, PMCrossPromoApplication app);

/// <summary>
/// The one creative of the cross-promotion on screen, in front of the SDK's overlay camera: an interstitial over a dim
/// backdrop with its close button, a banner on the bottom edge, or a screen ad. A tap on it opens the application's
/// page; the close button, the backdrop and the back key close an interstitial.
/// </summary>
public sealed partial class PMCrossPromoObject : Behaviour
{
    /// <summary>
    /// Local distance from the camera's owner, applied once the object is its child.
    /// </summary>
    const float Depth = 5f;
    /// <summary>
    /// How long WaitBeforeUpdateSize goes on checking for a changed screen, in seconds.
    /// </summary>
    const float SettleSeconds = 3f;

    /// <summary>
    /// Null until OnCreate has run; the object created last takes the place.
    /// </summary>
    public static PMCrossPromoObject? Instance;
    public event CrossPromoObjectHandler? InterstitialClickEvent;
    public event CrossPromoObjectHandler? InterstitialCloseEvent;
    public event CrossPromoObjectHandler? InterstitialFailEvent;
    public event CrossPromoObjectHandler? BannerClickEvent;
    public event CrossPromoObjectHandler? BannerCloseEvent;
    public event CrossPromoObjectHandler? BannerFailEvent;
    public event CrossPromoObjectHandler? BannerHideEvent;
    public event CrossPromoObjectHandler? ScreenAdClickEvent;
    public event CrossPromoObjectHandler? ScreenAdFailEvent;
    public event CrossPromoObjectHandler? ScreenAdHideEvent;
    public required ObserverColliderPMGUI getItCollider;
    public required ObserverColliderPMGUI closeCollider;
    /// <summary>
    /// World position of the close button, read in Initialize after the move under the camera.
    /// </summary>
    Vector3 closeColliderPosition;
    public required ObserverColliderPMGUI dimnessCollider;
    Camera? pmCamera;
    Vector3 interstitialScale;
    Vector3 dimnessScale;
    Vector3 redCrossScale;
    /// <summary>
    /// Set by PutUp and kept after closing, so isDisplayed, not a null test here, tells whether
    /// something is up.
    /// </summary>
    PMCrossPromoCreative? creative;
    string location = "";
    int engineWidth;
    int engineHeight;
    float engineAspect;
    /// <summary>
    /// Set in PutUp and cleared as the last step of taking a creative down.
    /// </summary>
    bool isDisplayed;

    public bool IsDisplayed => isDisplayed;

    /// <summary>The creative shown, or shown last.</summary>
    public PMCrossPromoCreative? Creative => creative;

    Renderer CreativeRenderer => getItCollider.Owner.Require<Renderer>();

    Renderer DimRenderer => dimnessCollider.Owner.Require<Renderer>();

    /// <summary>
    /// Half the visible height. Without a camera it is half the screen in pixels, 960 on a 1080 x
    /// 1920 screen, so one unit then equals one pixel.
    /// </summary>
    float S => pmCamera?.OrthographicSize ?? Display.Height / 2f;

    /// <summary>
    /// Width over height. The cast forces a float division: 1080 x 1920 gives 0.5625, where whole
    /// numbers would give 0.
    /// </summary>
    float A => pmCamera?.Aspect ?? (float)Display.Width / Display.Height;

    protected override void OnCreate()
    {
        Instance = this;
        SubscribeTouches();
    }

    /// <summary>
    /// Call it once: a second call would subscribe SetConfiguration again, and OnDestroy removes a
    /// single subscription.
    /// </summary>
    public void Initialize()
    {
        // The last active camera of that name is preferred; PMCameraControler is asked only when
        // there is none.
        pmCamera =
            Scenes
                .FindAll<Camera>()
                .Where(camera => camera.IsActiveAndEnabled)
                .LastOrDefault(camera => camera.Owner.Name == "SolvaryCamera")
            ?? PMCameraControler.FindSolvaryCamera();
        if (pmCamera is not null)
        {
            Owner.SetParent(pmCamera.Owner, keepWorldPose: false);
            Owner.LocalPosition = new(0, 0, Depth);
        }
        // Must follow SetParent and the new local position, which move the button along with its
        // parent.
        closeColliderPosition = closeCollider.Owner.Position;
        InitialCalculation();
        // A configuration that arrived earlier raises no event for this object, so it is applied
        // here; later ones come through the subscription.
        if (PluginManager.IsPluginManagerReady)
            SetConfiguration();
        PlatformPluginManager.ConfigurationWasChangedEvent += SetConfiguration;
    }

    /// <summary>
    /// The event belongs to the type and would otherwise keep this object referenced and call it
    /// after its destruction.
    /// </summary>
    protected override void OnDestroy() => PlatformPluginManager.ConfigurationWasChangedEvent -= SetConfiguration;

    public void ShowInterstitial(PMCrossPromoCreative creative, string location, Texture? tex)
    {
        RecalculateIfScreenChanged();
        // Refuses a picture lying across the screen: 1920 x 1080 on a 1080 x 1920 display fails.
        // The comparisons are strict, so a square picture or a square screen passes.
        string? refusal = tex switch
        {
            null => "ShowInterstitial - can't show! The texture is null!",
            _ when tex.Width > tex.Height && Display.Width < Display.Height =>
                "ShowInterstitial - can't show! The texture is landscape but screen is portrait!",
            _ when tex.Width < tex.Height && Display.Width > Display.Height =>
                "ShowInterstitial - can't show! The texture is portrait but screen is landscape!",
            _ => null,
        };
        // Only the log depends on which reason applies. Either way InterstitialFailEvent carries
        // the refused creative's application, and the creative on screen keeps its state.
        if (isDisplayed)
            Info("ATTENTION ShowInterstitial can't display Interstitial, still displaying other creative");
        else if (refusal is not null)
            Warn(refusal);
        if (isDisplayed || refusal is not null || tex is null)
        {
            OnInterstitialFail(location, creative.App);
            return;
        }
        Info(
            $"ShowInterstitial : Creative app, id, link: {creative.App.appId}, {creative.Id}, {creative.Link}. "
                + $"Texture width x height: {tex.Width} x {tex.Height}"
        );
        Info($"Screen width x height: {Display.Width} x {Display.Height}");
        PutUp(creative, location, tex, PMImpressionType.cross_promo_interstitial, acquireCamera: true);
        creative.App.WasDisplayed();
        StartRoutine(WaitBeforeUpdateSize());
    }

    public void ShowBanner(PMCrossPromoCreative creative, string location, Texture tex, bool isReload)
    {
        RecalculateIfScreenChanged();
        // A reload may replace the banner that is up, so isDisplayed does not stop it.
        if (isDisplayed && !isReload)
        {
            Info(
                "ATTENTION PMCrossPromoObject DisplayBanner can't display banner, reason: still don't ended diaplaying other creative"
            );
            OnBannerFail(location, creative.App);
            return;
        }
        // A reload inherits the camera enabled for the banner it replaces, which leaves one enable
        // for the one disable in Hide.
        PutUp(creative, location, tex, PMImpressionType.cross_promo_banner, acquireCamera: !isReload);
        creative.App.WasDisplayed();
    }

    public void ShowScreenAd(PMCrossPromoCreative creative, string location, Texture tex)
    {
        RecalculateIfScreenChanged();
        if (isDisplayed)
        {
            OnScreenAdFail(location, creative.App);
            return;
        }
        // Unlike the other two shows, this one does not call WasDisplayed on the application.
        PutUp(creative, location, tex, PMImpressionType.screen_ad, acquireCamera: true);
    }

    /// <summary>Puts the creative up; the caller records the display on its application where that counts.</summary>
    void PutUp(PMCrossPromoCreative shown, string shownAt, Texture tex, PMImpressionType impression, bool acquireCamera)
    {
        if (acquireCamera)
            PMCameraControler.EnableSolvaryCamera();
        isDisplayed = true;
        (creative, location) = (shown, shownAt);
        PMActivityTracker.TrackAppImpression(shown.App.appId, impression);
        CreativeRenderer.Material.Texture = tex;
        SetCorrectObjectSizeAndPos(shown);
        // Comes last, so that the object appears with its picture and size already in place.
        Owner.SetActive(true);
    }

    public void HideBanner()
    {
        // The type test keeps a banner hide from taking down an interstitial or a screen ad; such
        // a call does nothing and raises no event.
        if (isDisplayed && creative is { Type: PMCrossPromoCreativeType.banner } banner)
            Hide(() => OnBannerHide(location, banner.App));
    }

    public void HideScreenAd()
    {
        if (isDisplayed && creative is { Type: PMCrossPromoCreativeType.screen_ad } screenAd)
            Hide(() => OnScreenAdHide(location, screenAd.App));
    }

    /// <summary>
    /// Callers have checked that their creative is up. The report runs before isDisplayed is
    /// cleared, as in CloseInterstitial.
    /// </summary>
    void Hide(Action report)
    {
        PMCameraControler.DisableSolvaryCamera();
        SetZeroSize();
        Owner.SetActive(false);
        report();
        ClearMemory();
        isDisplayed = false;
    }

    /// <summary>Re-lays out what is shown after the screen has changed.</summary>
    public void UpdateSize()
    {
        if (!IsScreenSizeChange() || !isDisplayed || creative is null)
            return;
        Info("UpdateSize");
        // Measures the new screen first, because the layout below is worked out from these values.
        InitialCalculation();
        SetCorrectObjectSizeAndPos(creative);
    }

    /// <summary>Covers screen turns that settle just after an interstitial went up.</summary>
    IEnumerator<Wait> WaitBeforeUpdateSize()
    {
        float start = Clock.RealTime;
        // Real time is compared before each wait, so the last check can fall just past the three
        // seconds. UpdateSize returns at once while the screen is unchanged or after the advert
        // has closed.
        while (Clock.RealTime - start < SettleSeconds)
        {
            yield return Wait.EndOfFrame;
            UpdateSize();
        }
    }

    public void SetDimness(float dimnessAlpha)
    {
        var material = DimRenderer.Material;
        // Changes the alpha only and keeps the colour; 1.4 becomes 1 and -0.2 becomes 0.
        material.Color = material.Color.WithAlpha(Math.Clamp(dimnessAlpha, 0f, 1f));
        Info("DIMNESS=" + material.Color.A);
    }

    /// <summary>Lets the creative's picture go; the engine frees a texture once nothing holds it.</summary>
    public void ClearMemory() => CreativeRenderer.Material.Texture = null;

    /// <summary>Takes a downloaded close button's picture in place of the packaged one.</summary>
    public void SetCloseTexture(Texture texture) => closeCollider.Owner.Require<Renderer>().Material.Texture = texture;

    /// <summary>
    /// Shrinks all three parts to nothing; PutUp has them laid out again for the next creative.
    /// </summary>
    public void SetZeroSize()
    {
        closeCollider.Owner.LocalScale = Vector3.Zero;
        getItCollider.Owner.LocalScale = Vector3.Zero;
        dimnessCollider.Owner.LocalScale = Vector3.Zero;
    }

    public void SetConfiguration()
    {
        // Only the exact text "FALSE" stops taps on the backdrop from closing; any other value
        // changes nothing. Removing a handler that is no longer attached has no effect, so
        // repeated configurations do no harm.
        if (PluginManager.GetRemoteParameter("PM_DIMNESS_IS_COLLIDER") != "FALSE")
            return;
        dimnessCollider.TouchDown -= HandleTouchDownDimness;
        dimnessCollider.TouchUp -= HandleTouchUpDimness;
    }

    /// <summary>
    /// Does nothing without a subscriber. Handlers run before the caller continues, so during a
    /// click, close or hide event isDisplayed is still true, and a new interstitial requested from
    /// inside one is refused.
    /// </summary>
    public void OnInterstitialClicked(string at, PMCrossPromoApplication app) =>
        InterstitialClickEvent?.Invoke(at, app);

    public void OnInterstitialClosed(string at, PMCrossPromoApplication app) => InterstitialCloseEvent?.Invoke(at, app);

    public void OnInterstitialFail(string at, PMCrossPromoApplication app) => InterstitialFailEvent?.Invoke(at, app);

    public void OnBannerHide(string at, PMCrossPromoApplication app) => BannerHideEvent?.Invoke(at, app);

    public void OnBannerClicked(string at, PMCrossPromoApplication app) => BannerClickEvent?.Invoke(at, app);

    public void OnBannerClosed(string at, PMCrossPromoApplication app) => BannerCloseEvent?.Invoke(at, app);

    public void OnBannerFail(string at, PMCrossPromoApplication app) => BannerFailEvent?.Invoke(at, app);

    public void OnScreenAdHide(string at, PMCrossPromoApplication app) => ScreenAdHideEvent?.Invoke(at, app);

    public void OnScreenAdClicked(string at, PMCrossPromoApplication app) => ScreenAdClickEvent?.Invoke(at, app);

    public void OnScreenAdFail(string at, PMCrossPromoApplication app) => ScreenAdFailEvent?.Invoke(at, app);

    /// <summary>
    /// The DEBUG test comes after the caller has built its text, so costly messages cost the same
    /// with logging off.
    /// </summary>
    static void Info(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(message);
    }

    static void Warn(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Warning(message);
    }
}

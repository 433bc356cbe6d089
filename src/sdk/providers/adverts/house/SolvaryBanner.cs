/*
 * Holds the overlay's scene objects and state, lays it out for the screen and switches its banners
 * on and off. OnCreate picks a device class and an orientation, from which SetScreenSize sets the
 * size in points that small banners are later measured in. Showing and hiding go through
 * SetBanners, which first hides everything, so a show activates its own object afterwards. Callers
 * reach the one overlay through Instance, and learn that the player closed the full-screen banner
 * from EndOfFullscreenAdEvent. Hiding a banner by code does not raise that event.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>Raised when the player closes the full-screen house banner.</summary>
public delegate void SolvaryBannerDelegate();

/// <summary>
/// The SDK's own house adverts, seen through a camera of their own: a full-screen banner with its close button, a small
/// banner placed in the overlay's points from the top left, and a quad that darkens the scene. Touching closes them.
/// </summary>
public sealed partial class SolvaryBanner : Behaviour
{
    public enum InterestitialProvider
    {
        SM,
        RM,
        CB,
        PH,
        IA,
        MP,
        MM,
        BP,
        AL,
        whatever,
    }

    public enum TYPE
    {
        FULLSCREEN,
        BANNER,
        POP_UP,
    }

    public enum SEQ_TYPE
    {
        MORE_SCREEN,
        MAIN_MENU,
        BACKGROUND,
    }

    public enum DeviceType
    {
        IPAD2,
        IPAD3,
        IPHONE3GS,
        IPHONE4,
    }

    public const string FULLSCREEN_PREFIX = "FullScreen_";
    public const string BANNER_PREFIX = "Banner_";
    public const float IPAD_WIDTH = 1024f;
    public const float IPAD_HEIGHT = 768f;
    public const float IPHONE_WIDTH = 480f;
    public const float IPHONE_HEIGHT = 320f;
    /// <summary>
    /// The counters run from 1 to these limits and wrap at the next show: after the ninth
    /// full-screen show the counter stands at 10, and the tenth show sets it back to 1 before
    /// counting.
    /// </summary>
    public const int maxFullscreen = 9;
    public const int maxBanners = 5;

    /// <summary>The only layer that touches are cast against.</summary>
    public const int TouchLayer = 31;

    static SolvaryBanner? instance;

    /// <summary>
    /// Set by a provider just before a full-screen show and put back to whatever right after it.
    /// </summary>
    public InterestitialProvider interestitialProvider = InterestitialProvider.whatever;
    public required Camera SolvaryCamera;
    public required SceneObject SolvaryFullScreenBanner;
    public required SceneObject SolvarySmallBanner;
    public required SceneObject SolvarySmallBannerTopLeftPoint;
    public required SceneObject SolvaryCloseButton;
    public required SceneObject SolvaryScreen;
    public SceneObject? TopLeftPoint;
    public required SceneObject Lights;
    public Vector3 position;
    /// <summary>
    /// Set by the touch that hit something and cleared on release; while it is set, a held pointer
    /// cannot also hit what appears under it next.
    /// </summary>
    public bool buttonHitted;
    public bool SolvaryBannersOn;
    public string SolvaryPopUpTitle = "SolvaryPopUpTitle";
    public string SolvaryPopUpText = "SolvaryPopUpText";
    public float actWidth = 480;
    public float actHeight = 320;
    public int bannerCounter = 1;
    public int fullscreenCounter = 1;
    public string moreScreenSeqString = "";
    public string backgroundSeqString = "";
    public string mainMenuSeqString = "";
    public int[] moreScreenSeq = [];
    public int[] backgroundSeq = [];
    public int[] mainMenuSeq = [];
    /// <summary>
    /// Index of the next entry to perform. Parsing new sequences leaves it alone, so a changed
    /// string continues from the old place unless that lies past its end.
    /// </summary>
    public int moreScreenSeqPos;
    public int backgroundSeqPos;
    public int mainMenuSeqPos;
    public DeviceType actDeviceType = DeviceType.IPAD2;
    public bool landscapeOrientation = true;

    Routine? fade;

    public event SolvaryBannerDelegate? EndOfFullscreenAdEvent;

    public static SolvaryBanner? Instance
    {
        get
        {
            // The cached overlay may have been destroyed since the last call, so it is looked up
            // again then. The result is null while the scene has none, and callers have to check
            // for that.
            if (!instance.IsAlive())
                instance = Scenes.Find<SolvaryBanner>();
            return instance;
        }
    }

    /// <summary>Whether a device class is one of the tablets.</summary>
    public static bool IsTablet(DeviceType type) => type is DeviceType.IPAD2 or DeviceType.IPAD3;

    /// <summary>The overlay starts laid out for the screen it finds, and hidden.</summary>
    protected override void OnCreate()
    {
        // The device class and the orientation must both be known before SetScreenSize, which
        // chooses the layout from them.
        DiscoverDeviceType();
        landscapeOrientation = PluginManager.GetLocalParameter("isLandscape") == "true";
        SetScreenSize();
        Owner.Persist();
        // Hides whatever the scene left active; the end event is not raised, as no advert was
        // closed.
        CloseButtonClicked();
    }

    static void Log(string message) => FWLogger.Info(message);

    /// <summary>
    /// Hides every banner whatever the status, which is only recorded. A caller that wants a banner
    /// must therefore activate it after this call, and showing one kind takes the other down.
    /// </summary>
    public void SetBanners(bool status)
    {
        if (FWLogger.DEBUG)
            Log("SetBanners: " + status);
        SolvaryBannersOn = status;
        SolvarySmallBanner.SetActive(false);
        SolvaryFullScreenBanner.SetActive(false);
        SolvarySmallBannerTopLeftPoint.SetActive(false);
        if (SolvaryScreen.Get<Renderer>() is { } screen)
            screen.Enabled = false;
    }

    public void ShowFullScreen()
    {
        Log("ShowFullScreen");
        SetBanners(true);
        if (fullscreenCounter > maxFullscreen)
            fullscreenCounter = 1;
        SolvaryFullScreenBanner.SetActive(true);
        fullscreenCounter++;
    }

    /// <summary>Places the small banner by the overlay's points, measured from its top-left corner.</summary>
    public void ShowSmallBannerWithSpecificPosition(float left, float top, float width, float height)
    {
        SetBanners(true);
        if (bannerCounter > maxBanners)
            bannerCounter = 1;
        var anchor = SolvarySmallBannerTopLeftPoint;
        anchor.SetActive(true);
        // Points become fractions of the overlay's size, and top is negated because it is measured
        // downwards while Y grows upwards. On a phone in landscape (480 by 320), left 80 and top
        // 270 give about 0.167 and -0.844, and a size of 320 by 50 gives a scale of about 0.667 by
        // 0.156.
        anchor.LocalPosition = new(left / actWidth, -top / actHeight, SolvarySmallBanner.LocalPosition.Z);
        anchor.LocalScale = new(width / actWidth, height / actHeight, anchor.LocalScale.Z);
        bannerCounter++;
    }

    public void ShowSmallBanner()
    {
        Log("ShowSmallBanner");
        // Uses the orientation read once in OnCreate, so a later change of the local parameter
        // does not move this banner.
        var (left, top, width, height) = BottomRow(landscapeOrientation, IsTablet(actDeviceType));
        ShowSmallBannerWithSpecificPosition(left, top, width, height);
    }

    /// <summary>Where the small banner stands at the bottom of the screen, in the overlay's points.</summary>
    public static (float Left, float Top, float Width, float Height) BottomRow(bool landscape, bool tablet) =>
        (landscape, tablet) switch
        {
            (true, true) => (20, 350, 728, 90),
            (true, false) => (80, 270, 320, 50),
            (false, true) => (20, 934, 728, 90),
            _ => (0, 430, 320, 50),
        };

    public void HideSmallBanner()
    {
        Log("HideSmallBanner");
        // SetBanners makes no difference between kinds, so a full-screen banner goes too.
        SetBanners(false);
    }

    public void ShowPopUp() => Log("Solvary ShowPopUp");

    public void CloseButtonClicked()
    {
        Log("CloseButtonClicked");
        SetBanners(false);
    }

    /// <summary>A touched banner only closes.</summary>
    public void BannerClicked()
    {
        Log("BannerClicked but not in editor");
        CloseButtonClicked();
    }

    public void OnEndOfFullscreenAd() => EndOfFullscreenAdEvent?.Invoke();

    public void LoadGraphics(TYPE type, int number) { }

    public void SetFullScreenBkg() { }

    public void Sequencer() { }

    /// <summary>
    /// Compares both sides, so the result does not depend on how the device is held. The first
    /// match wins, and a screen that matches none keeps the current class: 1920 by 1080 stays at
    /// the initial IPAD2 and gets the tablet layout.
    /// </summary>
    public void DiscoverDeviceType()
    {
        int width = Display.Width,
            height = Display.Height;
        if (width == 480 || height == 480)
            actDeviceType = DeviceType.IPHONE3GS;
        else if (width == 960 || height == 960)
            actDeviceType = DeviceType.IPHONE4;
        else if (width == 1024 || height == 1024)
            actDeviceType = DeviceType.IPAD2;
        else if (width == 2048 || height == 2048)
            actDeviceType = DeviceType.IPAD3;
    }

    /// <summary>
    /// Sets the size in points and a screen quad of the same proportions: 480 by 320 goes with 3 by
    /// 2, and 1024 by 768 with 2.6666667 by 2. The two must change together, or banners placed by
    /// points would no longer fit the quad.
    /// </summary>
    public void SetScreenSize()
    {
        SolvaryCamera.OrthographicSize = landscapeOrientation ? 1f : 1.5f;
        bool tablet = IsTablet(actDeviceType);
        (actWidth, actHeight, SolvaryScreen.LocalScale) = (landscapeOrientation, tablet) switch
        {
            (true, false) => (480f, 320f, new Vector3(3, 2, 0.1f)),
            (true, true) => (1024f, 768f, new Vector3(2.6666667f, 2, 0.1f)),
            (false, false) => (320f, 480f, new Vector3(2, 3, 0.1f)),
            _ => (768f, 1024f, new Vector3(2, 2.6666667f, 0.1f)),
        };
    }
}

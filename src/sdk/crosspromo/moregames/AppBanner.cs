/*
 * Runs a rotating banner strip as an endless routine. StartBannerSequence resets the strip and
 * starts MainLoop, whose turn is to load one queued banner, put its picture in place, show it and
 * wait. Two RawPicture children do the work: the first holds the banner on show, the second the
 * one that slides in. The steps run as separate routines or resource events and report back
 * through flags that MainLoop polls, so each path must clear its flag or the loop stalls. Once the
 * queue is empty, the loop keeps cycling through the banners already loaded.
 */
using System.Globalization;
using FWSDK;
using PMResources;
using Quiverhall.Engine.Ui;

namespace PM.MoreGames;

/// <summary>
/// The strip above the tiles: one wide banner at a time, loaded from the resource cache one after another, the next
/// sliding in after the refresh time or as soon as the player has tapped the one on show.
/// </summary>
public sealed class AppBanner : AppButton
{
    const float SlideSeconds = 0.3f;
    /// <summary>
    /// Used only when the remote parameter is empty.
    /// </summary>
    const float DefaultRefreshSeconds = 20f;

    public bool enableBannerStartAnimation = true;
    /// <summary>
    /// Number of frames the strip takes to open; below 1 it opens at once.
    /// </summary>
    public int bannerExpandAnimFrames = 5;
    RectObject? canvasRectTransform;
    /// <summary>
    /// Size of the banner loaded last, from which the height of the strip is worked out.
    /// </summary>
    Vector2 bannerTextureSize;
    float bannerTargetHeight;
    LayoutItem? parentLayoutElement;
    readonly List<RawPicture> bannerChildObjectsImages = [];
    /// <summary>
    /// Runs parallel to bannersTexture and loadedBanners: one index means the same banner in all
    /// three, so entries must be added and removed together.
    /// </summary>
    readonly List<string> registeredResources = [];
    /// <summary>
    /// This is the caller's own list, not a copy, and it shrinks as banners are requested.
    /// </summary>
    List<PMMGAppInfo> apps = [];
    readonly List<Texture> bannersTexture = [];
    readonly List<string> loadedBanners = [];
    /// <summary>
    /// Starts at -1 so that the first step forward lands on 0.
    /// </summary>
    int _currentBanner = -1;
    string currentRequestedResource = "";
    string currentRequestedBannerId = "";
    RectObject? thisRectTransform;
    RectObject? bannerImgRoot;
    Routine? mainLoop;
    Routine? waitBeforeLoadNextBanner;
    public bool isSetUp;
    /// <summary>
    /// Set before a request and cleared by its answer, whether that is a success, a failure or an
    /// empty queue.
    /// </summary>
    bool isWaitingForBannerToLoad;
    bool settingBannerGraphic;
    bool animatingBanner;
    bool bannerClicked;
    bool isBannerCollapsed = true;
    string _appId = "";

    public override string appId => _appId;

    int currentBanner
    {
        // Both accessors wrap past the end to 0. With three banners, setting 3 stores 0; if the
        // list then shrinks to two while the index is 2, the next read resets it to 0.
        get => _currentBanner < loadedBanners.Count ? _currentBanner : _currentBanner = 0;
        set => _currentBanner = value < loadedBanners.Count ? value : 0;
    }

    /// <summary>
    /// An empty parameter gives 20 seconds, "1.5" gives 1.5 whatever the device's language, and
    /// text that is no number gives 0, which means no wait.
    /// </summary>
    static float bannerRefreshRate =>
        PluginManager.GetRemoteParameter("PM_MG_REFRESH_RATE") is not "" and var text
            ? float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
                ? seconds
                : 0
            : DefaultRefreshSeconds;

    /// <summary>The banners that have loaded, in their order.</summary>
    public IReadOnlyList<string> LoadedBanners => loadedBanners;

    /// <summary>Nothing is loading, nothing is queued and nothing has loaded.</summary>
    public bool HasNothingToShow => apps.Count == 0 && !isWaitingForBannerToLoad && loadedBanners.Count == 0;

    public RectObject? ImageRoot => bannerImgRoot;

    protected override void OnCreate()
    {
        thisRectTransform = Rect;
        // Relies on the layout of the scene: the first child holds the pictures, and the parent's
        // layout item sets the height of the strip.
        bannerImgRoot = Owner.Children.Count > 0 ? Owner.Children[0] as RectObject : null;
        parentLayoutElement = Owner.Parent?.Get<LayoutItem>();
    }

    public void StartBannerSequence(List<PMMGAppInfo> queue, RectObject canvas)
    {
        canvasRectTransform = canvas;
        apps = queue;
        // On a restart this also empties the pictures, which makes SetBannerTexture place the next
        // banner directly instead of sliding it in.
        CreateBannerObjects();
        _currentBanner = -1;
        isWaitingForBannerToLoad = false;
        SetBannerFirstAnimation();
        SetMinHeight(0);
        bannerImgRoot?.SetActive(false);
        isBannerCollapsed = true;
        StartMainLoop();
    }

    public void StopBannerSequence()
    {
        mainLoop?.Stop();
        waitBeforeLoadNextBanner?.Stop();
        ReleaseResources();
    }

    void StartMainLoop()
    {
        // Ends an earlier loop first, since two of them would share the same flags and index.
        mainLoop?.Stop();
        mainLoop = StartRoutine(MainLoop());
    }

    void CreateBannerObjects()
    {
        if (bannerImgRoot is null)
            return;
        // The two pictures exist already after the first start, so they are only put back to their
        // initial state.
        if (bannerChildObjectsImages.Count == 2)
        {
            bannerImgRoot.AnchoredPosition = Vector2.Zero;
            foreach (var image in bannerChildObjectsImages)
            {
                image.Rect.AnchoredPosition = Vector2.Zero;
                image.Texture = null;
                image.Owner.LocalScale = Vector3.One;
            }
            return;
        }
        for (int i = 0; i < 2; i++)
        {
            var item = new RectObject("banner");
            item.SetParent(bannerImgRoot, keepWorldPose: false);
            item.AnchoredPosition = Vector2.Zero;
            item.LocalScale = Vector3.One;
            item.Add(new LayoutItem { MinWidth = StripWidth, MinHeight = parentLayoutElement?.MinHeight });
            bannerChildObjectsImages.Add(item.Add(new RawPicture()));
        }
    }

    float StripWidth => thisRectTransform?.Size.X ?? 0;

    void SetBannerFirstAnimation()
    {
        if (PluginManager.GetParameter("PM_MG_FIRST_BANNER_ANIM") is not "" and var text)
            enableBannerStartAnimation = text.Equals("TRUE", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Every turn waits for at least one frame, so that a refresh time of nothing and a single banner cannot hold the
    /// game in one frame for good.
    /// </summary>
    IEnumerator<Wait> MainLoop()
    {
        while (true)
        {
            if (apps.Count > 0)
            {
                // Set before the request, which may clear it within the call; set afterwards, the
                // loop would wait for an answer that had already come.
                isWaitingForBannerToLoad = true;
                RequestBannerResource();
                Log("Start waiting for BANNER to load: " + isWaitingForBannerToLoad);
                while (isWaitingForBannerToLoad)
                    yield return Wait.NextFrame;
                Log("Finished waiting for BANNER to load");
            }
            settingBannerGraphic = true;
            SetBannerTexture();
            while (settingBannerGraphic)
                yield return Wait.NextFrame;
            ShowBannerTexture();
            // Kept in a field so that StopBannerSequence can stop the wait, which runs as its own
            // routine.
            waitBeforeLoadNextBanner = StartRoutine(WaitBeforeLoadNextBanner());
            while (!waitBeforeLoadNextBanner.IsDone)
                yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }
    }

    void RequestBannerResource()
    {
        // Applications already on the device are dropped without being loaded, which may empty the
        // queue; the check below therefore comes after this loop.
        while (apps.Count > 0 && PluginManager.AppIsInstalled(apps[0].appId))
            apps.RemoveAt(0);
        if (apps.Count == 0)
        {
            Log("Can't request next banner resource. All resources requested.");
            isWaitingForBannerToLoad = false;
            return;
        }
        // Subscribed before the load, in case the resource manager answers at once.
        PMNewResourceManager.ResourceLoadedEvent += OnBannerLoaded;
        PMNewResourceManager.FailToLoadResourceEvent += OnBannerFailed;
        (currentRequestedResource, currentRequestedBannerId) = (apps[0].iconInResources, apps[0].appId);
        // Removed before the outcome is known, so a banner that fails is not tried again.
        apps.RemoveAt(0);
        PMNewResourceManager.LoadResource(currentRequestedResource, true);
    }

    void OnBannerLoaded(object loaded, string tag)
    {
        // The event is raised for other users' resources too, so only the tag being waited for
        // counts.
        if (tag != currentRequestedResource)
            return;
        Unsubscribe();
        // Something other than a texture adds no banner, but the wait still ends.
        if (loaded is Texture texture)
        {
            Log($"OnBannerLoaded: {tag}, size: {texture.Width}, {texture.Height}");
            bannerTextureSize = texture.Size;
            registeredResources.Add(tag);
            bannersTexture.Add(texture);
            loadedBanners.Add(currentRequestedBannerId);
        }
        isWaitingForBannerToLoad = false;
    }

    void OnBannerFailed(string tag)
    {
        if (tag != currentRequestedResource)
            return;
        EngineLog.Warning("FAILED to load banner: " + tag);
        Unsubscribe();
        isWaitingForBannerToLoad = false;
    }

    void Unsubscribe()
    {
        PMNewResourceManager.ResourceLoadedEvent -= OnBannerLoaded;
        PMNewResourceManager.FailToLoadResourceEvent -= OnBannerFailed;
    }

    /// <summary>
    /// The resource events are static and would otherwise keep a destroyed banner alive and call
    /// into it.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    void SetBannerTexture()
    {
        Log("SetBannerTexture");
        UpdateBannerSize();
        if (bannerChildObjectsImages.Count < 2)
        {
            settingBannerGraphic = false;
            return;
        }
        // The first banner has nothing to slide over, so it goes straight into the first picture.
        // The index steps from -1 to 0.
        if (bannerChildObjectsImages[0].Texture is null && bannersTexture.Count > 0)
        {
            currentBanner = _currentBanner + 1;
            bannerChildObjectsImages[0].Texture = bannersTexture[currentBanner];
            _appId = loadedBanners[currentBanner];
            isSetUp = true;
            settingBannerGraphic = false;
            return;
        }
        currentBanner = _currentBanner + 1;
        // Removing an entry moves the next one into its place, so the index stays put. From A, B,
        // C with index 1, removing B leaves C at 1; if C goes as well, the index wraps to 0 and A
        // is checked. Each pass removes one entry, so the loop ends.
        while (
            loadedBanners.Count > 0
            && currentBanner < loadedBanners.Count
            && PluginManager.AppIsInstalled(loadedBanners[currentBanner])
        )
            RemoveCurrentInstalledAppFromQueue();
        if (loadedBanners.Count == 0)
        {
            EngineLog.Warning("SetBannerTexture - NO MORE TEXTURES! Not changing texture.");
            settingBannerGraphic = false;
        }
        else if (loadedBanners.Count == 1 && apps.Count == 0)
        {
            // A single banner with nothing queued would only slide over itself, so both pictures
            // get it without movement.
            foreach (var image in bannerChildObjectsImages)
                image.Texture = bannersTexture[0];
            _appId = loadedBanners[0];
            settingBannerGraphic = false;
        }
        else
        {
            // The flag stays set here; the slide clears it at its end, and MainLoop waits until
            // then.
            StartRoutine(SlideInNextBanner());
        }
    }

    void RemoveCurrentInstalledAppFromQueue()
    {
        // Read once, because the getter may change during the removal: with two banners and index
        // 1, it would read 0 as soon as loadedBanners had shrunk.
        int index = currentBanner;
        bannersTexture.RemoveAt(index);
        loadedBanners.RemoveAt(index);
        PMNewResourceManager.ReleaseResource(registeredResources[index]);
        registeredResources.RemoveAt(index);
    }

    IEnumerator<Wait> SlideInNextBanner()
    {
        if (bannerImgRoot is null)
        {
            settingBannerGraphic = false;
            yield break;
        }
        Vector2 from = bannerImgRoot.AnchoredPosition;
        // Moves left by the width of the root, for example from 0 to -320, which brings the second
        // picture to where the first one was.
        Vector2 to = from - new Vector2(bannerImgRoot.Size.X, 0);
        bannerChildObjectsImages[1].Texture = bannersTexture[currentBanner];
        _appId = loadedBanners[currentBanner];
        for (float t = 0; t < 1; )
        {
            // Unscaled time keeps the slide going while the game's time is slowed or stopped. A
            // frame of 0.1 seconds advances t by a third, and the clamp below stops a long frame
            // from overshooting.
            t += Clock.UnscaledDelta / SlideSeconds;
            bannerImgRoot.AnchoredPosition = Vector2.Lerp(from, to, Math.Min(t, 1));
            yield return Wait.NextFrame;
        }
        // The root jumps back and the first picture takes over the new texture with no yield in
        // between, so no frame shows the old banner again.
        bannerImgRoot.AnchoredPosition = Vector2.Zero;
        bannerChildObjectsImages[0].Texture = bannerChildObjectsImages[1].Texture;
        settingBannerGraphic = false;
    }

    void ShowBannerTexture()
    {
        // Counted on each turn that shows a banner, even when the same one stays; the id is empty
        // until a first banner has been set.
        if (_appId != "")
            PMActivityTracker.TrackAppImpression(_appId, PMImpressionType.more_games_banner);
        bannerImgRoot?.SetActive(true);
        bannerTargetHeight = CalculateBannerTargetHeight();
        Log("Target height: " + bannerTargetHeight);
        if (enableBannerStartAnimation)
        {
            // The opening runs only while the strip is collapsed. During it the height is left
            // alone, because the animation sets it and ends on the current target.
            if (isBannerCollapsed)
                StartRoutine(AnimateExpandBanner());
            else if (!animatingBanner)
                SetMinHeight(bannerTargetHeight);
            isBannerCollapsed = false;
        }
        else
        {
            SetMinHeight(bannerTargetHeight);
            isBannerCollapsed = false;
        }
        UpdateBannerSize();
    }

    public float CalculateBannerTargetHeight()
    {
        // Keeps the picture's proportions across the full strip: a 640 by 100 banner in a strip
        // 320 wide gives 100 * 320 / 640 = 50. The zero tests avoid a division by zero before
        // layout or loading is done.
        if (StripWidth != 0 && bannerTextureSize.X != 0)
            return bannerTextureSize.Y * StripWidth / bannerTextureSize.X;
        if (!PMUtils.IsLandscape)
            return bannerTextureSize.Y;
        float canvas = canvasRectTransform?.Size.Y ?? 0;
        // The landscape fallback is a third of the larger height: a canvas of 1200 on a display of
        // 900 gives 400, a canvas of 600 gives 300.
        return canvas > Display.Height ? canvas / 3 : Display.Height / 3f;
    }

    void UpdateBannerSize()
    {
        foreach (var image in bannerChildObjectsImages)
            if (image.Owner.Get<LayoutItem>() is { } item)
            {
                item.MinWidth = StripWidth;
                item.MinHeight = parentLayoutElement?.MinHeight;
            }
    }

    IEnumerator<Wait> AnimateExpandBanner()
    {
        Log("AnimateExpandBanner");
        animatingBanner = true;
        // This also keeps the division below from dividing by zero.
        if (bannerExpandAnimFrames >= 1)
        {
            float height = 0;
            SetMinHeight(0);
            while (height < bannerTargetHeight)
            {
                // With a target of 50 and 5 frames the height goes 10, 20, 30, 40, 50. The minimum
                // stops rounding or a target that changed on the way from overshooting.
                height = Math.Min(bannerTargetHeight, height + bannerTargetHeight / bannerExpandAnimFrames);
                SetMinHeight(height);
                UpdateBannerSize();
                yield return Wait.EndOfFrame;
            }
        }
        // Covers a skipped animation and a target that was lowered while it ran.
        if (parentLayoutElement?.MinHeight != bannerTargetHeight)
            SetMinHeight(bannerTargetHeight);
        UpdateBannerSize();
        animatingBanner = false;
    }

    void SetMinHeight(float height)
    {
        if (parentLayoutElement is not null)
            parentLayoutElement.MinHeight = height;
    }

    IEnumerator<Wait> WaitBeforeLoadNextBanner()
    {
        // Read once for each wait, so a changed parameter takes effect from the next banner.
        float rate = bannerRefreshRate;
        float start = Clock.RealTime;
        while (rate > Clock.RealTime - start)
        {
            // A tap made while a banner was still loading or sliding stays noted and ends the next
            // wait at its first check. Clearing the flag makes one tap skip one wait.
            if (bannerClicked)
            {
                bannerClicked = false;
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    void ReleaseResources()
    {
        bannersTexture.Clear();
        loadedBanners.Clear();
        // Tags are released one by one before their list is cleared, since they are the only
        // record of what this strip holds. The strip counts as collapsed again, so a new start
        // plays the opening.
        foreach (string tag in registeredResources)
            PMNewResourceManager.ReleaseResource(tag);
        registeredResources.Clear();
        isBannerCollapsed = true;
    }

    public override void OnSubmit()
    {
        // Noted before the base class handles the tap, so the rotation moves on whatever that
        // does.
        bannerClicked = true;
        base.OnSubmit();
    }

    static void Log(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(message);
    }
}

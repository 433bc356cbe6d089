/*
 * Loads an app's picture into a window's icon and reports the outcome through events. OnStart
 * numbers the icon and attaches it to its window once the plugins are ready. Show starts a load,
 * which OnTextureLoaded or OnTextureFailed ends; Hide waits for the given time, and HideFinished
 * then clears the picture and releases the resource. The resource manager's events are shared by
 * all icons, so the handlers compare tags and stay subscribed only while a load is open. The
 * window's own events are only logged.
 */
using FWSDK;
using Keystane;
using Keystane.UI;
using PMResources;
using Quiverhall.Engine.Ui;

namespace PM.CoreModule.Advertisement;

/// <summary>
/// A promotion icon inside one of the game's windows. It shows an app's picture from the SDK's cache, and a tap opens
/// that app's store page. The icons are numbered in the order they start, for the life of the program.
/// </summary>
public class CoreUIInteractiveIcon : Behaviour, IInteractiveIcon, IClickHandler, IPressHandler
{
    const string TagPrefix = "PMII_";

    /// <summary>
    /// Holds the next number to hand out, because OnStart takes the value before raising it: the
    /// first icon gets 100000, the second 100001.
    /// </summary>
    static int previousId = 100000;

    /// <summary>
    /// True from the load request until the texture arrives, fails or is given up by Hide. Taps are
    /// ignored meanwhile.
    /// </summary>
    bool loadingTexture;
    int alternative = -1;

    public RawPicture? image;

    public event Action<GameObjectAnimationPMGUI?, int>? ShowIconFailEvent;
    public event Action<int>? IconClikedEvent;
    public event Action<GameObjectAnimationPMGUI?, int>? IconHideEvent;
    public event Action<int>? IconShowEvent;

    public bool IsSceneIcon => true;
    public string? Appid { get; private set; }
    public int X => -1;
    public int Y => -1;
    public int Id { get; set; }
    public int Alternative => alternative;

    /// <summary>
    /// Worked out from the current Appid on each use, so "abc" gives "PMII_abc" and a new Appid
    /// changes the tag at once.
    /// </summary>
    string Tag => TagPrefix + Appid;

    protected override void OnStart()
    {
        // A picture assigned beforehand wins; otherwise one is looked for among the children,
        // inactive ones included.
        image ??= Owner.GetInChildren<RawPicture>(includeInactive: true);
        Id = previousId++;
        Log.InfoFormat("Icon initialized with id {0}", Id);
        Core.Plugins.Initialized += InitializeWindowEvents;
        // The event may already have passed, so the step is then run directly. It unsubscribes
        // itself first, which keeps a later event from attaching the window handlers twice.
        if (Core.Plugins.IsInitialized)
            InitializeWindowEvents();
    }

    protected override void OnDestroy()
    {
        // The icon can outlive Core at shutdown, and Core.Plugins is only touched while Core is
        // initialized.
        if (Core.IsInitialized)
            Core.Plugins.Initialized -= InitializeWindowEvents;
        if (FindWindow() is { } window)
        {
            window.WillShow -= OnWindowWillShow;
            window.WillHide -= OnWindowWillHide;
        }
        StopListening();
    }

    void InitializeWindowEvents()
    {
        Log.Info("InitializeWindowEvents");
        Core.Plugins.Initialized -= InitializeWindowEvents;
        if (!Core.Plugins.Ads.InteractiveIcons.IsAvailable())
            return;
        if (FindWindow() is not { } window)
        {
            Log.Error("Core UI Interactive Icon has to be placed in a window to work");
            return;
        }
        // A window already on screen has its WillShow behind it, so the handler is called by hand.
        if (window.IsShowing || window.IsVisible)
            OnWindowWillShow();
        window.WillShow += OnWindowWillShow;
        window.WillHide += OnWindowWillHide;
    }

    IWindow? FindWindow() => Owner.GetInParents<IWindow>();

    void OnWindowWillShow() =>
        Log.InfoFormat("Advert icon {0} will show. PM Ready = {1}", Appid, Core.Plugins.IsInitialized);

    void OnWindowWillHide() => Log.InfoFormat("Advert icon {0} will hide", Appid);

    public bool Show(string appId)
    {
        Log.InfoFormat("Show icon {0} with appid {1}", Id, appId);
        Appid = appId;
        alternative = -1;
        if (PMNewResourceManager.IsReourceExist(Tag))
        {
            // The flag and both handlers are set before the load is requested, so an answer given
            // inside the call is not missed.
            loadingTexture = true;
            PMNewResourceManager.ResourceLoadedEvent += OnTextureLoaded;
            PMNewResourceManager.FailToLoadResourceEvent += OnTextureFailed;
            PMNewResourceManager.LoadResource(Tag, false);
        }
        else
        {
            Log.Info("Show Icon Failed");
            ShowIconFailEvent?.Invoke(null, Id);
        }
        // True in both branches: success or failure is told by IconShowEvent and
        // ShowIconFailEvent, not by this value.
        return true;
    }

    public void Hide(float timeToHide)
    {
        Log.InfoFormat("Hide interactive icon {0}", Appid);
        // Giving up an open load removes the handlers, so a texture that arrives late is not put
        // on an icon being hidden. HideFinished still runs after the delay.
        if (loadingTexture)
        {
            loadingTexture = false;
            StopListening();
        }
        Core.EngineHost.InvokeAfter(HideFinished, timeToHide);
    }

    public void RepositionIcon(Vector2 oldScreenResolution) => Log.Info("Core icons don't support repositioning");

    public bool IconObjectExists() => this.IsAlive();

    public string GetCreative() => "1";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (loadingTexture)
            return;
        Log.Info("Display Store");
        Core.Plugins.Tracking.LogEvent("InteractiveIcon DisplayStore", new() { ["appId"] = Appid ?? "" });
        PluginManager.DisplayAppInStore(Appid ?? "", "ii", Core.Plugins.Config.GetParameter("appId", null) ?? "");
        IconClikedEvent?.Invoke(Id);
    }

    public void OnPress(PointerEvent pointer) { }

    public void OnRelease(PointerEvent pointer) { }

    void OnTextureLoaded(object loaded, string tag)
    {
        if (tag != Tag)
            return;
        Log.InfoFormat("Texture Loaded: {0}, for app id {1}", tag, Appid);
        loadingTexture = false;
        StopListening();
        if (loaded is not Texture texture)
            Log.InfoFormat("Loaded Texture is not Texture2D! Instead loaded {0}.", loaded);
        else if (image is null)
            Log.InfoFormat("Loaded interactive icon texture is null for Icon Id {0}.", Id);
        else
        {
            Log.InfoFormat("Set texture to {0}", texture);
            image.Texture = texture;
            IconShowEvent?.Invoke(Id);
            return;
        }
        // Only the two failed cases get here, so the resource that no picture took is released.
        // After a success it is kept until HideFinished.
        PMNewResourceManager.ReleaseResource(Tag);
        ShowIconFailEvent?.Invoke(null, Id);
    }

    void OnTextureFailed(string tag)
    {
        if (tag != Tag)
            return;
        Log.InfoFormat("Texture Failed to Load: {0}", tag);
        loadingTexture = false;
        StopListening();
        ShowIconFailEvent?.Invoke(null, Id);
    }

    void HideFinished()
    {
        Log.InfoFormat("AnimationFinished {0}", Appid);
        // The picture lets go of the texture before the resource behind it is released.
        if (image is not null)
            image.Texture = null;
        PMNewResourceManager.ReleaseResource(Tag);
        IconHideEvent?.Invoke(null, Id);
    }

    void StopListening()
    {
        // Removing a handler that is not subscribed does nothing, so this may be called whether or
        // not a load is open.
        PMNewResourceManager.ResourceLoadedEvent -= OnTextureLoaded;
        PMNewResourceManager.FailToLoadResourceEvent -= OnTextureFailed;
    }
}

namespace Quiverhall.Phone.Adverts;

/// <summary>The sizes of the network's banners.</summary>
public enum AudienceBannerSize
{
    Standard = 50,
    Large = 90,
}

/// <summary>The client plug-in of the network tagged "FB": interstitial objects and banner views, one per placement.</summary>
public static class AudienceNetwork
{
    public const string Network = "FB";

    public static string SdkVersion => "6.2.0-sim";

    public static void AddTestDevice(string deviceId) => Journal.Record("audience.testDevice", deviceId);

    /// <summary>Makes the calling thread ready to call into the network's own library.</summary>
    public static void PrepareThread() => Journal.Record("audience.prepareThread");

    /// <summary>The network counts in points of 160 to the inch.</summary>
    public static float ToUnits(float pixels) => pixels * 160f / Math.Max(1f, Display.Dpi);

    public static float HeightOf(AudienceBannerSize size) => (float)size;
}

/// <summary>One interstitial of the network tagged "FB", for one placement. Its callbacks reach only its own handlers.</summary>
public sealed class AudienceInterstitial
{
    readonly AdvertSlot slot;
    bool disposed;

    public AudienceInterstitial(string placementId)
    {
        PlacementId = placementId;
        slot = new AdvertSlot(AudienceNetwork.Network, AdvertFormat.Interstitial, placementId);
        slot.Loaded += () => Deliver(Loaded);
        slot.LoadFailed += error => Deliver(() => Failed?.Invoke(error));
        slot.Shown += () => Deliver(ImpressionLogged);
        slot.Clicked += () => Deliver(Clicked);
        slot.Closed += _ =>
        {
            Deliver(WillClose);
            Deliver(Closed);
        };
        slot.ShowFailed += error => Deliver(() => Failed?.Invoke(error));
    }

    public Action? Loaded { get; set; }
    public Action<string>? Failed { get; set; }
    public Action? ImpressionLogged { get; set; }
    public Action? Clicked { get; set; }
    public Action? Closed { get; set; }
    public Action? WillClose { get; set; }

    public string PlacementId { get; }

    /// <summary>The scene object that the network's callbacks are sent to.</summary>
    public void Register(SceneObject receiver) => Journal.Record("audience.register", PlacementId, receiver.Name);

    public void Load() => slot.Load();

    public bool Show()
    {
        slot.Show();
        return true;
    }

    /// <summary>A disposed interstitial calls back no more.</summary>
    public void Dispose() => disposed = true;

    void Deliver(Action? callback)
    {
        if (!disposed)
            callback?.Invoke();
    }
}

/// <summary>One banner view of the network tagged "FB". It draws only once it is shown.</summary>
public sealed class AudienceBannerView
{
    readonly AdvertSlot slot;
    readonly string placementId;
    bool disposed;

    public AudienceBannerView(string placementId, AudienceBannerSize size)
    {
        (this.placementId, Size) = (placementId, size);
        slot = new AdvertSlot(AudienceNetwork.Network, AdvertFormat.Banner, placementId);
        slot.Loaded += () => Deliver(Loaded);
        slot.LoadFailed += error => Deliver(() => Failed?.Invoke(error));
        slot.Shown += () => Deliver(ImpressionLogged);
        slot.ShowFailed += error => Deliver(() => Failed?.Invoke(error));
        slot.Clicked += () => Deliver(Clicked);
    }

    public Action? Loaded { get; set; }
    public Action<string>? Failed { get; set; }
    public Action? ImpressionLogged { get; set; }
    public Action? Clicked { get; set; }

    public AudienceBannerSize Size { get; }

    public void Register(SceneObject receiver) => Journal.Record("audience.register", placementId, receiver.Name);

    public void Load() => slot.Load();

    /// <summary>Shows the banner with its top edge at a height in the network's units, measured from the top.</summary>
    public void Show(float y)
    {
        Journal.Record("audience.bannerAt", placementId, y);
        slot.ShowBanner(new(0.5f, y <= 0 ? 1 : 0));
    }

    /// <summary>Shows the banner along the top edge.</summary>
    public void Show() => Show(0);

    public void Dispose()
    {
        disposed = true;
        slot.HideBanner();
    }

    void Deliver(Action? callback)
    {
        if (!disposed)
            callback?.Invoke();
    }
}

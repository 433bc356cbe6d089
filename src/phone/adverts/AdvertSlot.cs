namespace Quiverhall.Phone.Adverts;

/// <summary>
/// One placement of one network. A load ends in <see cref="Loaded"/> or <see cref="LoadFailed"/>; a full-screen show ends
/// in <see cref="Closed"/> or <see cref="ShowFailed"/>, never both, and after the game has been resumed.
/// </summary>
public sealed class AdvertSlot(string network, AdvertFormat format, string placement = "")
{
    SceneObject? banner;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Shown;
    public event Action? Clicked;

    /// <summary>A video has run to its end and earned its reward; it is still on screen.</summary>
    public event Action? Completed;

    /// <summary>The player closed the advert; carries whether a video had been completed.</summary>
    public event Action<bool>? Closed;
    public event Action<string>? ShowFailed;

    public string Network => network;

    public AdvertFormat Format => format;

    public string Placement => placement;

    /// <summary>Set this exactly where the adapter announces a false return from the background.</summary>
    public bool PausesGame { get; init; } = true;

    /// <summary>Whether the player may leave a video before its end.</summary>
    public bool CanSkip { get; init; } = true;

    public bool IsLoading { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>True from the show request until its end.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Asks for an advert. A request made while another is under way shares its answer.</summary>
    public void Load()
    {
        if (IsLoading)
            return;

        IsLoading = true;
        bool fills = Journal.Attempt(AdvertSimulator.Load, network, format, placement);
        Replies.After(
            AdvertSimulator.LoadSeconds,
            () =>
            {
                IsLoading = false;
                IsLoaded = fills;
                if (fills)
                    Loaded?.Invoke();
                else
                    LoadFailed?.Invoke("No fill");
            }
        );
    }

    /// <summary>Covers the game with the loaded advert, which is thereby used up.</summary>
    public void Show()
    {
        bool appears = Journal.Attempt(AdvertSimulator.Show, network, format, placement) && IsLoaded && !IsShowing;
        IsLoaded = false;
        if (!appears)
        {
            Replies.Later(FailToAppear);
            return;
        }

        IsShowing = true;
        new AdvertPlayback(this).Start();
    }

    /// <summary>Puts a banner on the screen until it is hidden; (0.5, 0) is the middle of the bottom edge.</summary>
    public void ShowBanner(Vector2 anchor)
    {
        HideBanner();
        if (!Journal.Attempt(AdvertSimulator.Show, network, format, placement))
        {
            Replies.Later(() => ShowFailed?.Invoke("The banner could not be shown"));
            return;
        }

        IsShowing = true;
        banner = BannerView.Open(AdvertSimulator.NextPoster(), anchor, Click);
        Replies.Later(Appear);
    }

    public void HideBanner()
    {
        if (banner is null)
            return;

        Journal.Record("advert.hide", network, format, placement);
        banner.Destroy();
        banner = null;
        IsShowing = false;
    }

    internal void Appear() => Shown?.Invoke();

    internal void Complete() => Completed?.Invoke();

    internal void Click()
    {
        Journal.Record("advert.click", network, format, placement);
        Clicked?.Invoke();
    }

    internal void Close(bool completed)
    {
        Journal.Record("advert.close", network, format, placement, completed);
        IsShowing = false;
        Closed?.Invoke(completed);
    }

    internal void BreakOff()
    {
        IsShowing = false;
        ShowFailed?.Invoke("The advert broke off");
    }

    void FailToAppear()
    {
        // The adapter has announced a pause and a resume; without them the player's next real return would be ignored.
        if (PausesGame && !Sheets.IsOpen)
        {
            Lifecycle.SetPaused(true);
            Lifecycle.SetPaused(false);
        }
        ShowFailed?.Invoke("The advert could not be shown");
    }
}

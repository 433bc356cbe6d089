using Keystane.States;
using Keystane.UI;

namespace Keystane.Advertisements;

/// <summary>Banners are never asked for: they follow the active state and the focused window by themselves.</summary>
public interface IBanners
{
    /// <summary>Holds back banners alone; the service's restrictions apply as well.</summary>
    Semaphore DisplayRestrictions { get; }
}

/// <inheritdoc cref="IBanners"/>
public class Banners(Semaphore serviceRestrictions) : IBanners
{
    BannersConfig bannersConfig = new();
    BannerConfig? currentConfig;
    bool isInitialized;
    bool eventsConnected;
    bool menuEventsConnected;

    public Semaphore DisplayRestrictions { get; } = new();

    static IStateService? States => Core.GetService<IStateService>();
    static IUIService? UI => Core.GetService<IUIService>();

    public void Initialize(BannersConfig bannersConfiguration)
    {
        if (isInitialized)
            return;
        isInitialized = true;
        bannersConfig = bannersConfiguration;
        serviceRestrictions.Locked += OnAdvertsBlocked;
        serviceRestrictions.Unlocked += FollowStates;
        if (serviceRestrictions.IsUnlocked)
            FollowStates();
        else
            Log.Info("Displaying ads is disabled. Banners won't be shown");
        DisplayRestrictions.Locked += TryHidingForTopWindow;
        DisplayRestrictions.Unlocked += TryShowingForTopWindow;
    }

    public void Deinitialize()
    {
        serviceRestrictions.Locked -= OnAdvertsBlocked;
        serviceRestrictions.Unlocked -= FollowStates;
        IgnoreStatesAndWindows();
        DisplayRestrictions.Locked -= TryHidingForTopWindow;
        DisplayRestrictions.Unlocked -= TryShowingForTopWindow;
        isInitialized = false;
    }

    static string NameOf(IState? state) => state?.Identifier ?? "null";

    static string NameOf(IWindow? window) => window?.Key ?? "null";

    void FollowStates()
    {
        if (eventsConnected)
            return;
        eventsConnected = true;
        States?.ActiveStateWillChange += OnStateWillChange;
        States?.ActiveStateChanged += OnStateChanged;
    }

    void FollowWindows()
    {
        if (menuEventsConnected)
            return;
        menuEventsConnected = true;
        UI?.WindowWillShow += OnWindowWillShow;
        UI?.WindowShown += OnWindowShown;
        UI?.WindowHidden += OnWindowHidden;
    }

    void IgnoreWindows()
    {
        if (!menuEventsConnected)
            return;
        menuEventsConnected = false;
        UI?.WindowWillShow -= OnWindowWillShow;
        UI?.WindowShown -= OnWindowShown;
        UI?.WindowHidden -= OnWindowHidden;
    }

    void IgnoreStatesAndWindows()
    {
        IgnoreWindows();
        if (!eventsConnected)
            return;
        eventsConnected = false;
        States?.ActiveStateWillChange -= OnStateWillChange;
        States?.ActiveStateChanged -= OnStateChanged;
    }

    void OnAdvertsBlocked()
    {
        IgnoreStatesAndWindows();
        Core.Plugins.Ads.Banner.Hide();
    }

    void OnStateWillChange(IState? previous, IState? next)
    {
        IgnoreWindows();
        Log.Info($"State will change '{NameOf(previous)}' >>> '{NameOf(next)}'");
        HideBanner();
    }

    void OnStateChanged(IState? previous, IState? current)
    {
        FollowWindows();
        Log.Info($"State changed '{NameOf(previous)}' >>> '{NameOf(current)}'");
        TryShowingBanner(current, UI?.GetCurrentFocusedWindow());
    }

    void OnWindowWillShow(IWindow window)
    {
        if (window is IFocusable)
            TryHidingBanner(States?.Active, window);
    }

    void OnWindowShown(IWindow window)
    {
        if (window is IFocusable)
            TryShowingBanner(States?.Active, window);
    }

    void OnWindowHidden(IWindow window)
    {
        if (window is IFocusable)
            TryShowingForTopWindow();
    }

    void TryShowingForTopWindow() => TryShowingBanner(States?.Active, UI?.GetTopHistoryWindow());

    void TryHidingForTopWindow() => TryHidingBanner(States?.Active, UI?.GetTopHistoryWindow());

    BannerConfig? TryGetValidBanner(IState? state, IWindow? window)
    {
        Log.Info($"TryGetValidBanner state = {NameOf(state)}, window = {NameOf(window)}");
        return state is null
            ? null
            : bannersConfig.configs.Find(banner =>
                banner.contexts.Exists(context => context.Matches(state.Identifier, window?.Key))
            );
    }

    void TryShowingBanner(IState? state, IWindow? window)
    {
        Log.Info($"Try showing banner. State = {NameOf(state)}, Window = {NameOf(window)}");
        if (DisplayRestrictions.IsLocked || serviceRestrictions.IsLocked)
            Log.Info("Won't show banner as it's blocked from outside");
        else if (TryGetValidBanner(state, window) is not { } banner)
            Log.Info("Try showing banner, but no valid banner found.");
        else if (banner == currentConfig)
            Log.Info($"Banners {banner.key} already being shown");
        else
        {
            Log.Info($"Try showing banner {banner.key}");
            currentConfig = banner;
            Core.Plugins.Ads.Banner.Show(banner.pmVariant, banner.bannerPlacement);
        }
    }

    void TryHidingBanner(IState? state, IWindow? window)
    {
        Log.Info($"Try hiding banner. State = {NameOf(state)}, Window = {NameOf(window)}");
        if (TryGetValidBanner(state, window) is null)
            HideBanner();
    }

    void HideBanner()
    {
        if (currentConfig is null)
            return;
        Log.Info("Hiding banner.");
        Core.Plugins.Ads.Banner.Hide();
        currentConfig = null;
    }
}

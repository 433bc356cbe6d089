/*
 * Opens the window of SolvaryMoreGamesWindowManager and turns its closed and failed reports into
 * advert events. ShowMoreGames marks the window as shown and disables touches; the report starts a
 * routine that waits for the end of the frame, enables touches, raises the end or fail event and
 * clears the mark. Initialize has to run first, since it subscribes to the window and sets the
 * Instance that the static members use.
 */
using PM.MoreGames;

namespace FWSDK;

/// <summary>
/// The SDK's own more-games window as an advert provider, tagged "MG": it blocks the game's touches while the window is
/// up, and one frame after the window closes or fails gives them back and ends the advert.
/// </summary>
public sealed class SMMoreGamesProvider : Behaviour, IProvider, IAdsProvider, ITouchesDisablingPossible
{
    public string? PluginVersion { get; set; }
    /// <summary>
    /// Holds the provider initialised last. Until there is one, IsShowed is false and
    /// EndOfMoreGames does nothing.
    /// </summary>
    public static SMMoreGamesProvider? Instance;
    bool isProviderEnable = true;
    bool isMoreGamesShowed;
    public event Action? FalseBackFromBackgroundEvent;
    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? StartOfMoreGamesEvent;
    public event Action? EndOfMoreGamesEvent;
    public event Action? TouchesEnableEvent;
    public event Action? TouchesDisableEvent;

    public bool IsProviderEnable
    {
        get => isProviderEnable;
        set => isProviderEnable = value;
    }

    public bool IsAdShowed => isMoreGamesShowed;

    public bool IsBannerShowed => false;

    public static bool IsShowed => Instance is { isMoreGamesShowed: true };

    public void Initialize(SceneObject? parent, string[] ids)
    {
        Instance = this;
        Log("Start SolvaryMedia More Games Initialization");
        if (parent is not null)
            Owner.SetParent(parent);
        // Meant to be reached once per provider: every pass subscribes again, and each
        // subscription starts its own routine for a single close.
        var window = SolvaryMoreGamesWindowManager.Instance;
        window.Initialize(parent);
        window.MoreGamesClosed += HandleMoreGamesClosed;
        window.MoreGamesFailed += HandleMoreGamesFailed;
        Log("End SolvaryMedia More Games Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    public bool ShowMoreGames(string variant)
    {
        // A repeated call is refused before touches are disabled, so one window's closing is
        // matched by one disable event.
        if (isMoreGamesShowed)
        {
            Log("Unable ShowMoreGames - already shown!");
            return false;
        }
        Log("ShowMoreGames variant: " + variant);
        // The mark and the touch block come before the window opens, so a failure reported from
        // within the call below already finds both in place.
        isMoreGamesShowed = true;
        OnTouchesDisable();
        SolvaryMoreGamesWindowManager.Instance.ShowMoreGames();
        return true;
    }

    public bool ShowAd(string variant) => false;

    /// <summary>
    /// Ends the advert at once instead of at the end of the frame, and announces it through
    /// EndOfAdEvent, not EndOfMoreGamesEvent.
    /// </summary>
    public static void EndOfMoreGames()
    {
        if (Instance is null)
            return;
        Instance.OnEndOfAd();
        Instance.isMoreGamesShowed = false;
    }

    void HandleMoreGamesClosed() => StartRoutine(WaitBeforeEndOfAd());

    void HandleMoreGamesFailed()
    {
        Log("Failed to ShowMoreGames");
        StartRoutine(WaitBeforeFailOfAd());
    }

    IEnumerator<Wait> WaitBeforeEndOfAd()
    {
        yield return Wait.EndOfFrame;
        OnTouchesEnable();
        OnEndOfAd();
        // Cleared after the event, so a listener that calls ShowMoreGames from EndOfAdEvent is
        // still refused.
        isMoreGamesShowed = false;
    }

    /// <summary>
    /// Follows the same steps as a normal close, but listeners get AdFailEvent in place of
    /// EndOfAdEvent.
    /// </summary>
    IEnumerator<Wait> WaitBeforeFailOfAd()
    {
        yield return Wait.EndOfFrame;
        OnTouchesEnable();
        OnAdFail();
        isMoreGamesShowed = false;
    }

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnAdFail()
    {
        if (FWLogger.DEBUG)
            FWLogger.Warning("Error while showing Our More Games");
        AdFailEvent?.Invoke();
    }

    public void OnStartOfMoreGames() => StartOfMoreGamesEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    public void OnTouchesEnable() => TouchesEnableEvent?.Invoke();

    public void OnTouchesDisable() => TouchesDisableEvent?.Invoke();

    static void Log(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(message);
    }
}

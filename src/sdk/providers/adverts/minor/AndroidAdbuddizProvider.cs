/*
 * Shows a full-screen AdBuddiz advert and turns the end of the show into events for the host.
 * ShowAd and ShowMoreGames make the same client call, set isAdShow and start instantFinish, which
 * closes the show by elapsed time. isAdShow is the latch shared by that routine and the public
 * did... handlers: the first of them to end a show raises its event and clears the flag, so later
 * ones raise no end or failure for it.
 */
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// The one full-screen advert of the network tagged "AB", for interstitials and more-games shows alike. The network's
/// callbacks are not heard: each show counts as ended five seconds after it began.
/// </summary>
public sealed class AndroidAdbuddizProvider : Provider, IAdsProvider
{
    const float SecondsToEnd = 5f;

    bool isAdShow;

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;

    public bool IsAdShowed => isAdShow;

    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("Start AdBuddiz Initialization");
        Owner.MoveUnder(parent);
        var listener = SceneObject.Spawn("AdBuddizListener");
        listener.Add<AdBuddizListener>();
        listener.MoveUnder(parent);
        FWLogger.Info("Finish AdBuddiz Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    /// <summary>The network's callbacks are left unconnected; the finish timer ends every show.</summary>
    public void InitEventHandlers() { }

    /// <summary>
    /// Returns true without asking whether an advert was ready, so the caller learns of the end
    /// only through the events.
    /// </summary>
    public bool ShowAd(string variant)
    {
        EngineLog.Info("ShowAd AdBuddiz android");
        isAdShow = true;
        AdBuddizClient.ShowAd();
        StartRoutine(instantFinish());
        return true;
    }

    public bool ShowMoreGames(string variant)
    {
        AdBuddizClient.ShowAd();
        isAdShow = true;
        StartRoutine(instantFinish());
        return true;
    }

    /// <summary>Each show keeps its own deadline; the first to pass ends what is showing.</summary>
    IEnumerator<Wait> instantFinish()
    {
        FWLogger.Info("Start InstantFinish");
        // The deadline is fixed once per routine. With shows begun at 100 s and 103 s, the
        // deadlines are 105 and 108: the first routine ends the show at 105, and the second finds
        // isAdShow false at 108 and raises nothing.
        float endAdTime = Clock.RealTime + SecondsToEnd;
        FWLogger.Info("instantFinish: TMP SOLUTION");
        while (Clock.RealTime < endAdTime)
            yield return Wait.NextFrame;
        // The event goes out before the flag is cleared, so a listener that reads IsAdShowed while
        // handling it still gets true.
        if (isAdShow)
            OnEndOfAd();
        isAdShow = false;
        FWLogger.Info("instantFinish: END");
        yield return Wait.NextFrame;
    }

    public void didFailToLoadInterstitialEvent(string location)
    {
        FWLogger.Info("didFailToLoadInterstitialEvent: " + location);
        if (isAdShow)
            OnAdFail();
        isAdShow = false;
    }

    public void didFinishInterstitialEvent(string location)
    {
        FWLogger.Info("didFinishInterstitialEvent: " + location);
        if (isAdShow)
            OnEndOfAd();
        isAdShow = false;
    }

    public void didCacheInterstitialEvent(string location) => FWLogger.Info("didCacheInterstitialEvent: " + location);

    public void didFailToLoadMoreAppsEvent()
    {
        FWLogger.Info("didFailToLoadMoreAppsEvent");
        if (isAdShow)
            OnEndOfMoreGames();
        isAdShow = false;
    }

    public void didFinishMoreAppsEvent(string param)
    {
        FWLogger.Info("didFinishMoreAppsEvent: " + param);
        // A click is passed on whether or not a show is open; only the end event below depends on
        // isAdShow.
        if (param == "click")
            OnFalseBackFromBackground();
        if (isAdShow)
            OnEndOfMoreGames();
        isAdShow = false;
    }

    public void didCacheMoreAppsEvent() => FWLogger.Info("didCacheMoreAppsEvent");

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();
}

using FWSDK;
using Keystane.Events;
using Keystane.Plugins.Adverts;

namespace PM.CoreModule.Advertisement;

/// <summary>
/// Interstitials. The SDK may start one by itself, and that one is reported with the variant last asked for.
/// </summary>
public class Interstitial : IInterstitial
{
    AdInfo? currentlyShown;

    public event Action<string>? InterstitialWillShow;
    public event Action<string>? InterstitialShowFail;
    public event Action<string>? InterstitialHide;

    public IAdInfo? LastShown { get; private set; }
    public string? ShownVariant { get; private set; }
    public bool IsShown { get; private set; }

    /// <summary>The SDK answers a refusal inside the call, so the request is noted before it is made.</summary>
    public void Show(string variant)
    {
        Open(variant);
        PluginManager.ShowAdWithVariant(variant);
    }

    public void ShowCached(string variant)
    {
        Open(variant);
        PluginManager.ShowCachedAdWithVariant(variant);
    }

    public void Cache(string variant) => PluginManager.CacheAdWithVariant(variant);

    public void ShowMoreGames() => PluginManager.ShowMoreGames();

    public bool IsMoreGamesAvailable() => PluginManager.IsFunctionalityEnable(PMFunctionality.more_games);

    public void Initialize() => Callbacks().Subscribe();

    public void Deinitialize() => Callbacks().Unsubscribe();

    /// <summary>The SDK's events, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(PluginManager))
            .On(nameof(PluginManager.InterstitialWillShowEvent), OnWillShow)
            .On(nameof(PluginManager.InterstitialDisplayedEvent), OnDisplayed)
            .On(nameof(PluginManager.InterstitialClickedEvent), OnClicked)
            .On(nameof(PluginManager.AdFailEvent), OnFailed)
            .On(nameof(PluginManager.EndOfAdEvent), OnEnded);

    void Open(string variant)
    {
        ShownVariant = variant;
        currentlyShown = new AdInfo(variant);
    }

    void OnWillShow()
    {
        IsShown = true;
        Raise(InterstitialWillShow);
    }

    void OnDisplayed(string tag)
    {
        if (currentlyShown is not null)
            currentlyShown.ProviderId = tag;
    }

    void OnClicked(string tag)
    {
        if (currentlyShown is not null)
            currentlyShown.WasClicked = true;
    }

    void OnFailed()
    {
        IsShown = false;
        currentlyShown = null;
        Raise(InterstitialShowFail);
    }

    void OnEnded()
    {
        LastShown = currentlyShown;
        currentlyShown = null;
        IsShown = false;
        Raise(InterstitialHide);
    }

    /// <summary>An interstitial that the SDK starts before the game has asked for one has no variant yet.</summary>
    void Raise(Action<string>? outcome) => outcome?.Invoke(ShownVariant!);
}

/*
 * Imitates a full-screen advert that needs no player input. Show announces itself, marks the
 * advert as shown and schedules Finish, which ends it and reports either a hide or a failure. With
 * a configuration node the configured result selects the outcome, and without one the advert
 * counts as shown. Hide reports a close at once.
 */
using Keystane.Plugins.Adverts;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Adverts;

/// <summary>An interstitial that counts as shown for a moment, and then closes itself.</summary>
public class Interstitial : TestArea, IInterstitial
{
    const string ProviderId = "TestInterstitial";

    string lastShownVariant = "";
    TestEvent showEvent = new();

    public event Action<string>? InterstitialWillShow;
    public event Action<string>? InterstitialShowFail;
    public event Action<string>? InterstitialHide;

    public IAdInfo? LastShown { get; private set; }

    public string? ShownVariant { get; private set; }

    public bool IsShown { get; private set; }

    public void Show(string variant)
    {
        lastShownVariant = variant;
        // Raised before IsShown is set, so handlers of this event do not see the change yet.
        InterstitialWillShow?.Invoke(variant);
        IsShown = true;
        if (Node is not { } node)
        {
            Later(() => Finish(variant, wasShown: true), to: 0.8f);
            return;
        }
        showEvent = new TestEvent(() => Finish(variant, wasShown: true), () => Finish(variant, wasShown: false));
        // Reads the field after the delay, so a second Show made in the meantime replaces the
        // event that the first answer would have run.
        Later(() => showEvent.PerformAction(node.ads.interstitial.showInterstitialResult));
    }

    public void ShowCached(string variant) => Show(variant);

    public void ShowMoreGames() => Log.Info("Show More Games");

    public bool IsMoreGamesAvailable() => Node?.ads.interstitial.isMoreGamesAvailable ?? true;

    public void Cache(string variant) => Log.InfoFormat("Cache interstitial {0}", variant);

    public void Hide()
    {
        LastShown = new AdInfo(ProviderId, lastShownVariant);
        InterstitialHide?.Invoke(lastShownVariant);
    }

    void Finish(string variant, bool wasShown)
    {
        ShownVariant = wasShown ? variant : null;
        IsShown = false;
        // Set before the event below, so that handlers can read it. A failed advert has a null
        // provider, which tells it apart from one that was shown.
        LastShown = new AdInfo(wasShown ? ProviderId : null, lastShownVariant);
        (wasShown ? InterstitialHide : InterstitialShowFail)?.Invoke(variant);
    }
}

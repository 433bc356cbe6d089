namespace Keystane.Plugins.Adverts;

/// <summary>Full-screen adverts, and the page that promotes other games.</summary>
public interface IInterstitial : IPluginArea
{
    event Action<string>? InterstitialWillShow;
    event Action<string>? InterstitialShowFail;
    event Action<string>? InterstitialHide;

    IAdInfo? LastShown { get; }
    string? ShownVariant { get; }
    bool IsShown { get; }

    void Show(string variant);
    void ShowCached(string variant);
    void ShowMoreGames();
    bool IsMoreGamesAvailable();
    void Cache(string variant);
}

namespace Keystane.Advertisements;

/// <summary>The page that promotes other games.</summary>
public interface IMoreGames
{
    event Action? WillShow;

    void Show();
    bool IsAvailable();
}

/// <inheritdoc cref="IMoreGames"/>
public class MoreGames : IMoreGames
{
    public event Action? WillShow;

    public void Show()
    {
        WillShow?.Invoke();
        Core.Plugins.Ads.Interstitial.ShowMoreGames();
    }

    public bool IsAvailable() => Core.Plugins.Ads.Interstitial.IsMoreGamesAvailable();
}

namespace Keystane.Plugins.Social;

/// <summary>The store's rating page.</summary>
public interface IRating : IPluginArea
{
    event Action? RatingPageOpened;
    event Action? RatingSuccess;
    event Action? RatingFail;

    bool IsAvailable();

    /// <summary>The callback is told whether the player rated.</summary>
    void OpenRatePage(Action<bool>? callback);
}

using FWSDK;
using Keystane;

namespace Keystane.Plugins.Social;

/// <summary>
/// The store's rating page. Whether the player rated cannot be known, so a caller hears success after a while.
/// </summary>
public class Rating : IRating
{
    const float AnswerSeconds = 5;

    public event Action? RatingPageOpened;
    public event Action? RatingSuccess;

    /// <summary>Never raised.</summary>
    public event Action? RatingFail
    {
        add { }
        remove { }
    }

    public bool IsAvailable() => true;

    public void OpenRatePage(Action<bool>? callback)
    {
        string? appId = Core.Plugins.Config.GetParameter("appId", null);
        PluginManager.DisplayAppReviewPage(appId ?? "");
        RatingPageOpened?.Invoke();
        if (callback is null)
            return;
        Core.EngineHost.InvokeAfterRealtime(
            () =>
            {
                callback(true);
                RatingSuccess?.Invoke();
            },
            AnswerSeconds
        );
    }

    public void Initialize() { }

    public void Deinitialize() { }
}

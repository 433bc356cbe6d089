namespace Keystane.Plugins.Adverts;

/// <summary>Rewarded videos.</summary>
public interface IVideo : IPluginArea
{
    event Action<string>? ShowingStart;

    /// <summary>The video was watched to its end.</summary>
    event Action<string>? ShowingSuccess;
    event Action<string>? ShowingFail;
    event Action<string>? ShowingCancel;
    event Action<string, bool>? AvailabilityChange;

    IAdInfo? LastShown { get; }
    string? ShownVariant { get; }
    bool IsShowing { get; }

    /// <summary>Shows a video of the empty variant.</summary>
    void Show();
    void Show(string variant);
    void Cache(string variant);
    bool IsAvailable(string variant);
}

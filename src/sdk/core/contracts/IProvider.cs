namespace FWSDK;

/// <summary>An adapter that the registry creates by class name, gives its ids and listens to.</summary>
public interface IProvider
{
    /// <summary>The provider is about to cover the game, so the next resume is not a return from the background.</summary>
    event Action? FalseBackFromBackgroundEvent;

    /// <summary>Whether interstitials, more-games walls and offer walls may be asked of it.</summary>
    bool IsProviderEnable { get; set; }

    string? PluginVersion { get; set; }

    /// <summary>Called once, before anybody listens: an event raised in here is lost.</summary>
    /// <param name="ids">The values of the keys that the providers data lists for it, in that order.</param>
    void Initialize(SceneObject? parent, string[] ids);
}

/// <summary>A provider that must know the player's privacy choice.</summary>
public interface IConsent
{
    /// <summary>Comes before <see cref="IProvider.Initialize"/>.</summary>
    void SetConsent(bool hasConsent);

    void ChangeConsent(bool changeConsent);
}

/// <summary>A provider that only tracks when a mediation network serves its adverts.</summary>
public interface IProviderTracking
{
    void InitializeTracking(SceneObject? parent, string[] ids);
}

/// <summary>A provider whose own views cover the screen and must not let touches through to the game.</summary>
public interface ITouchesDisablingPossible
{
    event Action? TouchesEnableEvent;
    event Action? TouchesDisableEvent;
}

/// <summary>A provider whose network also takes the game's named analytics events.</summary>
public interface IEventLogger
{
    void LogEvent(string eventName);
    void LogEvent(string eventName, Dictionary<string, string> parameters);
}

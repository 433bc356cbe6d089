namespace Keystane.Plugins.Privacy;

/// <summary>The player's consent to the uses of their data.</summary>
public interface IPrivacy : IPluginArea
{
    /// <summary>Consent to multiplayer was given or withdrawn.</summary>
    event Action<bool>? ConsentForMultiplayerEvent;
    event Action? ConsentsReadyEvent;

    /// <summary>The player's choices are known.</summary>
    bool ConsentsReady { get; }

    bool HasConsent(Privacy.ConsentType consentType);
    void ShowConsent(Privacy.ConsentType consentType);
}

/// <summary>Values that concern consent.</summary>
public static class Privacy
{
    /// <summary>A use of the player's data.</summary>
    public enum ConsentType
    {
        Analytics,
        Iaps,
        Multiplayer,
        Advertisements,
    }
}

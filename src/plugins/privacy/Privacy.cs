/*
 * Hands consent questions, consent screens and event subscriptions to the SDK's ConsentManager,
 * holding nothing itself.
 */
using FWSDK;
using Keystane.Plugins.Privacy;
using FrameworkConsent = Keystane.Plugins.Privacy.Privacy.ConsentType;

namespace PM.CoreModule.Privacy;

/// <summary>The SDK's consent manager as the game sees it; its events are the manager's own.</summary>
public class Privacy : IPrivacy
{
    static ConsentManager Manager => ConsentManager.Instance;

    /// <summary>
    /// Listeners are stored in the manager, so they outlast Deinitialize and must remove
    /// themselves.
    /// </summary>
    public event Action<bool>? ConsentForMultiplayerEvent
    {
        add => Manager.ConsentForMultiplayerEvent += value;
        remove => Manager.ConsentForMultiplayerEvent -= value;
    }

    public event Action? ConsentsReadyEvent
    {
        add => Manager.ConsentsReadyEvent += value;
        remove => Manager.ConsentsReadyEvent -= value;
    }

    public bool ConsentsReady => Manager.ConsentsReady;

    /// <summary>
    /// Cast by number, so both ConsentType enums must keep matching values.
    /// </summary>
    public bool HasConsent(FrameworkConsent consentType) => Manager.HasConsent((ConsentType)consentType);

    public void ShowConsent(FrameworkConsent consentType) => Manager.ShowConsent((ConsentType)consentType);

    /// <summary>
    /// Nothing to hook here, as the events above lead directly to the manager.
    /// </summary>
    public void Initialize() { }

    public void Deinitialize() { }
}

using Keystane.Plugins.Privacy;
using ConsentType = Keystane.Plugins.Privacy.Privacy.ConsentType;

namespace Keystane.TestPlugins.Privacy;

/// <summary>Consent that is configured, and never asked for.</summary>
public class Privacy : TestArea, IPrivacy
{
    PrivacyConfig? privacyConfig;

    public event Action<bool>? ConsentForMultiplayerEvent
    {
        add { }
        remove { }
    }
    public event Action? ConsentsReadyEvent
    {
        add { }
        remove { }
    }

    public bool ConsentsReady => privacyConfig?.consentsReady ?? false;

    public override void Initialize()
    {
        base.Initialize();
        privacyConfig = Node?.privacyConfig;
    }

    public override void Deinitialize() => privacyConfig = null;

    public bool HasConsent(ConsentType consentType) =>
        privacyConfig?.consentsStates.Exists(state => state.consentType == consentType && state.hasConsent) ?? false;

    public void ShowConsent(ConsentType consentType) => Log.Info("Test Plugins ShowConsent");
}

/// <summary>What the test player has consented to.</summary>
public class PrivacyConfig
{
    public bool consentsReady = true;
    public List<ConsentState> consentsStates = [];
}

/// <summary>The consent to one use of data.</summary>
public class ConsentState
{
    public ConsentType consentType;
    public bool hasConsent;
}

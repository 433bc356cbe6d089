namespace FWSDK;

/// <summary>Receives the messages of the native consent windows, which find it by its object's name and its methods' names.</summary>
public sealed class PMConsentManager : Behaviour
{
    public event Action? ConsentCloseEvent;
    public event Action? NativeConsentCloseEvent;
    public event Action? ConsentLoadFailEvent;

    /// <summary>Carries JSON with the kinds given, "consentTypes", and those that need consent, "requiredConsents".</summary>
    public event Action<string>? UserChooseConsentEvent;

    public void ConsentClose(string ignored) => Report(nameof(ConsentClose), ConsentCloseEvent);

    public void NativeConsentClose(string ignored) => Report(nameof(NativeConsentClose), NativeConsentCloseEvent);

    public void LoadConsentFail(string placement) => Report(nameof(LoadConsentFail), ConsentLoadFailEvent);

    public void UserChooseConsent(string choice)
    {
        FWLogger.Info($"UserChooseConsent {choice}", this);
        UserChooseConsentEvent?.Invoke(choice);
    }

    void Report(string message, Action? listeners)
    {
        FWLogger.Info(message, this);
        listeners?.Invoke();
    }
}

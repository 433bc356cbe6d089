using System.Xml;

namespace FWSDK;

/// <summary>
/// Settles the player's privacy consents. In the European privacy area it asks, through a web form, a native dialog or a
/// window of the game's own; elsewhere, or with consent switched off, everything counts as given.
/// </summary>
public sealed class ConsentManager : Behaviour
{
    const string FirstStartKey = "PM_CONSENT_FIRST_START";
    const string AdvertConsentKey = "PM_CONSENT_ADS";
    const string AnsweredOfflineKey = "OFFLINE_CONSENT_SET";
    const string AnsweredOnlineKey = "ONLINE_CONSENT_SET";
    const string DefaultStyle = "styles";
    const float HealthSeconds = 5f;

    static readonly Dictionary<int, bool> AgreeToAll = ConsentTable.Kinds.ToDictionary(kind => (int)kind, _ => true);

    readonly ConsentTable table = new();
    readonly ConsentService service = new();
    ConsentType askedType = ConsentType.multi;
    string styles = DefaultStyle;
    float timeout = 15f;
    bool consentOn = true;
    bool customConsentWindow;
    bool consentStart;
    bool consentReady;
    bool serversChecked;
    bool offlineMode;

    /// <summary>The description of the consents for a window of the game's own, which answers by <see cref="SendReply"/>.</summary>
    public delegate void ConsentXMLDelegate(XmlDocument description, bool privacyPolicy, List<int> kinds);

    /// <summary>Raised when the consents are settled, and again whenever they are settled anew.</summary>
    public event Action? ConsentsReadyEvent;
    public event Action<bool>? ConsentForMultiplayerEvent;
    public event ConsentXMLDelegate? consentXMLReadyEvent;

    /// <summary>The SDK's manager; asking for it starts the SDK.</summary>
    public static ConsentManager Instance
    {
        get
        {
            PluginManager.StartPluginManager();
            return PlatformPluginManager.instance?.Consents
                ?? throw new InvalidOperationException("The SDK has not started.");
        }
    }

    /// <summary>The advertising consent as it was last settled, possibly in an earlier run.</summary>
    public static bool StoredAdvertConsent => Preferences.GetInt(AdvertConsentKey, 0) == 1;

    public PMConsentManager Receiver { get; } = new();
    public bool ConsentsReady => consentReady || IsKnownOutsideArea;
    public bool ConsentsStart => consentStart || IsKnownOutsideArea;

    bool MustAsk => consentOn && IsUE();
    bool IsKnownOutsideArea => PMLocalizationManager.IsReadyForConsent && !IsUE();
    static bool PrefersNativeDialog => PluginManager.GetParameter("NATIVE_CONSENT_WINDOW").IsTrue();

    public static PMConsentManager GetConsentManager() => Instance.Receiver;

    /// <summary>A pseudonym of this installation that differs for each seed.</summary>
    public static string GetUserConsentId(int seed) =>
        PMIOSApplicationInfo.CreateMD5(FormattableString.Invariant($"{seed}_{ConsentService.InstallationId}_{seed}"));

    public void Initialize(SceneObject parent)
    {
        SceneObject.Spawn(nameof(PMConsentManager), parent).Add(Receiver);
        Receiver.UserChooseConsentEvent += OnUserChoosedConsent;
        Receiver.NativeConsentCloseEvent += OnNativeConsentClosed;
        Receiver.ConsentLoadFailEvent += OnConsentFail;
        Receiver.ConsentCloseEvent += OnConsentClosed;
        PMConsentBinding.Initialize();

        // Read once, before any remote configuration: no remote value may swap the form for a window that the game
        // has not got, which would leave start-up waiting for an answer that never comes.
        customConsentWindow = PluginManager.GetParameter("CUSTOM_CONSENT_WINDOW").IsTrue();
        PMLocalizationManager.LocalizationManagerReadyEvent += LocalizationManagerReady;
        StartRoutine(CheckHealth());
    }

    /// <summary>Starts the flow, once in a run. An empty text keeps its setting as it is.</summary>
    public void ConsentStart(string newEndpoint, string newTimeout, string newStyles)
    {
        if (consentStart)
            return;

        consentStart = true;
        service.Endpoint = newEndpoint.Or(service.Endpoint);
        timeout = newTimeout.AsFloat() ?? timeout;
        styles = newStyles.Or(DefaultStyle);
        PlatformPluginManager.ConfigurationWasChangedEvent += () =>
            styles = PluginManager.GetRemoteParameter("PM_CONSENT_STYLE").Or(DefaultStyle);
        StartRoutine(RunFlow());
    }

    public void TurnConsentOff()
    {
        consentOn = false;
        consentReady = true;
    }

    public void SetOfflineMode(bool state)
    {
        serversChecked = true;
        offlineMode = state;
    }

    public bool IsUE() => PMLocalizationManager.IsInEu;

    public bool HasConsent(ConsentType consentType) => !MustAsk || table.Allows(consentType);

    public bool IsConsentRequired(ConsentType consentType) => MustAsk && table.IsRequired(consentType);

    public IReadOnlyDictionary<ConsentType, bool> GetConsents() => table.Given;

    /// <summary>Asks for all kinds.</summary>
    public void ShowConsent(bool changeConsents)
    {
        if (!MustAsk)
            Preferences.SetInt(FirstStartKey, 0);
        Ask(ConsentType.multi, PrefersNativeDialog || offlineMode, changeConsents);
    }

    /// <summary>Asks for one kind.</summary>
    public void ShowConsent(ConsentType consentType) => Ask(consentType, PrefersNativeDialog, changeConsents: false);

    /// <param name="agreements">Whether each kind, by its number, is agreed to.</param>
    public void SendReply(IReadOnlyDictionary<int, bool> agreements) => StartRoutine(SendConsentReply(agreements));

    void LocalizationManagerReady()
    {
        PMLocalizationManager.LocalizationManagerReadyEvent -= LocalizationManagerReady;
        if (!IsUE())
            OnConsentReady();
    }

    IEnumerator<Wait> CheckHealth()
    {
        float deadline = Clock.RealTime + HealthSeconds;
        var probe = ConsentService.AskHealth();
        yield return Wait.Until(() => probe.IsDone || Clock.RealTime >= deadline);
        probe.Abort();
        SetOfflineMode(!ConsentService.IsHealthy(probe));
    }

    IEnumerator<Wait> RunFlow()
    {
        while (!serversChecked || !PMLocalizationManager.IsReadyForConsent)
            yield return Wait.NextFrame;

        if (Preferences.GetInt(FirstStartKey, 1) != 1)
        {
            yield return Wait.For(CheckConsents());
            yield break;
        }

        PMConsentBinding.SetInitialPopup(true);
        AndroidPluginManager.IsWaitingForConsent = MustAsk;
        ShowConsent(changeConsents: false);
    }

    IEnumerator<Wait> CheckConsents()
    {
        if (offlineMode)
        {
            ParseConsentsInfo(ConsentService.OfflineReply(askForConsent: !IsSet(AnsweredOfflineKey)));
            yield break;
        }

        foreach (bool secondTry in (bool[])[false, true])
        {
            var transfer = service.AskRequired();
            yield return transfer;
            if (transfer.Succeeded)
            {
                FWLogger.Warning($"ConsentsManager :: CheckConsents :: {transfer.Text}");
                ParseConsentsInfo(transfer.Text);
                yield break;
            }
            FWLogger.Warning($"WARNING problem with Check Consents, is second try={secondTry}");
        }
        AskAtStart();
    }

    void ParseConsentsInfo(string json)
    {
        var info = PlainJson.ParseMap(json)?.GetValueOrDefault("obj") as Dictionary<string, object?>;
        if (!$"{info?.GetValueOrDefault("askForConsent")}".IsTrue())
            Settle(info, "userActiveGivenTypes", ConsentType.multi);
        else if (IsSet(AnsweredOfflineKey) && !IsSet(AnsweredOnlineKey))
            SendReply(AgreeToAll);
        else
            AskAtStart();
    }

    /// <summary>The game waits for this answer, so the window must not close without one.</summary>
    void AskAtStart()
    {
        PMConsentBinding.SetInitialPopup(true);
        ShowConsent(changeConsents: false);
    }

    void Ask(ConsentType type, bool natively, bool changeConsents)
    {
        askedType = type;
        if (!MustAsk)
            StartRoutine(WaitForConsentReady());
        else if (natively)
            ShowNativeDialog(changeConsents);
        else if (customConsentWindow)
            StartRoutine(GetConsentXML(type, privacyPolicy: type == ConsentType.multi));
        else
            PMConsentBinding.ShowConsent(service.PageAddress(type, styles), timeout);
    }

    static void ShowNativeDialog(bool changeConsents) =>
        PMConsentBinding.ShowNativeConsent(
            ConsentLanguages.For(PMLocalizationManager.DeviceRegion),
            PluginManager.GetParameter("PRIVACY_URL").Or(SdkAddresses.PrivacyPolicy),
            PluginManager.GetParameter("TOS_URL").Or(SdkAddresses.TermsOfService),
            changeConsents
        );

    IEnumerator<Wait> GetConsentXML(ConsentType type, bool privacyPolicy)
    {
        var transfer = service.AskDescription(type);
        yield return transfer;
        if (!transfer.Succeeded)
            yield break;

        FWLogger.Info("ConsentsManager :: custom window xml loaded");
        try
        {
            var description = XmlLoader.ReadDocument(transfer.Text);
            var kinds = service.ReadDescription(description);
            consentXMLReadyEvent?.Invoke(description, privacyPolicy, kinds);
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            FWLogger.Info($"Exception during Read XML From file: {exception.Message}");
        }
    }

    /// <summary>The answer holds for this run even when it could not be saved; the service then asks again at the next.</summary>
    IEnumerator<Wait> SendConsentReply(IReadOnlyDictionary<int, bool> agreements)
    {
        if (offlineMode)
        {
            // A later start reads this flag as consent to everything, so a refusal must not leave it set.
            Preferences.SetInt(AnsweredOfflineKey, agreements.Values.Contains(false) ? 0 : 1);
        }
        else
        {
            Preferences.SetInt(AnsweredOnlineKey, 1);
            var transfer = service.Save(agreements);
            yield return transfer;
            if (!transfer.Succeeded)
                FWLogger.Info($"error while sending reply: {transfer.Error}");
        }

        table.Answer(agreements);
        Preferences.SetInt(FirstStartKey, 0);
        OnConsentReady();
    }

    void OnUserChoosedConsent(string consent)
    {
        FWLogger.Info($"ConsentManager :: OnUserChoosedConsent :: {consent}");
        Preferences.SetInt(FirstStartKey, 0);
        Settle(PlainJson.ParseMap(consent), "consentTypes", askedType);
    }

    void OnNativeConsentClosed()
    {
        FWLogger.Info("ConsentManager :: OnNativeConsentClosed");
        Preferences.SetInt(PMConsentBinding.NativeDialogAcceptedKey, 1);
        SendReply(AgreeToAll);
    }

    void OnConsentFail()
    {
        FWLogger.Info("ConsentManager :: OnConsentFail");
        OnConsentReady();
    }

    static void OnConsentClosed()
    {
        FWLogger.Info("ConsentManager :: OnConsentClosed");
        AndroidPluginManager.IsWaitingForConsent = false;
        PMConsentBinding.OnConsentClosed();
    }

    /// <summary>Settles even when the source cannot be read, with what the table held before.</summary>
    void Settle(Dictionary<string, object?>? source, string givenMember, ConsentType asked)
    {
        try
        {
            table.Read(source ?? throw new FormatException("A JSON object is missing."), givenMember, asked);
        }
        catch (FormatException exception)
        {
            FWLogger.Warning($"WARNING Problem with parsing consent info :: {exception.Message}");
        }
        OnConsentReady();
    }

    /// <summary>Settles at the end of the frame, so that whoever asked has subscribed by then.</summary>
    IEnumerator<Wait> WaitForConsentReady()
    {
        yield return Wait.EndOfFrame;
        OnConsentReady();
    }

    void OnConsentReady()
    {
        Preferences.SetInt(AdvertConsentKey, HasConsent(ConsentType.advertisements) ? 1 : 0);
        consentReady = true;
        ConsentsReadyEvent.RaiseSafely();
        OnConsentForMultiplayerReady();
    }

    void OnConsentForMultiplayerReady() => ConsentForMultiplayerEvent?.Invoke(HasConsent(ConsentType.multiplayer));

    static bool IsSet(string key) => Preferences.GetInt(key, 0) == 1;
}

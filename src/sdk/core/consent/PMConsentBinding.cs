using Quiverhall.Phone;

namespace FWSDK;

/// <summary>Opens the native consent windows, which answer by messages to <see cref="PMConsentManager"/>.</summary>
public static class PMConsentBinding
{
    internal const string NativeDialogAcceptedKey = "PM_NATIVE_CONSENT_CLOSED";

    static bool isConsentVisible;

    public static void Initialize() => isConsentVisible = false;

    public static void OnConsentClosed() => isConsentVisible = false;

    public static void SetInitialPopup(bool isInitial) => Call("SetInitialPopup", isInitial);

    /// <summary>Opens the web form, unless it is open already.</summary>
    public static void ShowConsent(string consentUrl, float timeout)
    {
        string device = PMNativeUtils.IsTablet() ? "tablet" : "phone";
        string url =
            $"{consentUrl}&lang={DeviceInfo.SystemLanguage}&device={device}&width={Display.Width}&height={Display.Height}&os=Android";
        FWLogger.Info($"PMConsentBinding _PMConsentShow: {url} timeout={timeout}");
        if (isConsentVisible)
            return;

        isConsentVisible = true;
        Call("Show", url, timeout);
    }

    /// <summary>The dialog can only be accepted, so a player who has done that has nothing to change and is not asked.</summary>
    public static void ShowNativeConsent(LangData texts, string privacyURL, string tosURL, bool changeConsents)
    {
        if (changeConsents && Preferences.GetInt(NativeDialogAcceptedKey, 0) == 1)
            Scenes.Send(nameof(PMConsentManager), nameof(PMConsentManager.NativeConsentClose), "");
        else
            Call(
                "ShowNativePopup",
                texts.title,
                texts.message,
                texts.accept,
                texts.privacy,
                texts.tos,
                privacyURL,
                tosURL
            );
    }

    static void Call(string method, params object[] arguments)
    {
        using var library = new NativeClass(NativeNames.WebViewConsent);
        library.CallStatic(method, arguments);
    }
}

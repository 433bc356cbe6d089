using Quiverhall.Phone;

namespace FWSDK;

/// <summary>The SDK's own native helpers: the prompt, the dialog of television sets, and opening other applications.</summary>
public sealed class AndroidUtilitiesManager : AbstractManager
{
    public event Action? FalseBackFromBackgroundEvent;

    /// <summary>Carries the text of the button that closed a dialog of <see cref="ShowPopUp"/>.</summary>
    public event Action<string>? PopUpFinishedEvent;

    public static AndroidUtilitiesManager Instance =>
        (AndroidUtilitiesManager)initialize(typeof(AndroidUtilitiesManager));

    public static bool IsAndroidTV() => Handset.IsTelevision;

    public static void OpenApp(string appId) => Handset.OpenApp(appId);

    public static void ShowPopUp(string title, string msg, string[] buttons)
    {
        if (buttons.Length is not (1 or 2))
            return;

        Instance.FalseBackFromBackgroundEvent?.Invoke();
        PMPopup.ShowDialog(title, msg, buttons, button => Instance.PopUpFinishedEvent?.Invoke(button));
    }

    public static void ShowPrompt(string title, string msg, string placeholder)
    {
        Instance.FalseBackFromBackgroundEvent?.Invoke();
        Dialogs.ShowPrompt(title, msg, placeholder, "OK", "NO", OnPromptAnswered);
    }

    static void OnPromptAnswered(string? text)
    {
        if (text is null)
        {
            PMPopupManager.Instance.NativePromtCancel("");
            return;
        }

        FWLogger.Info($"Prompt text: {text}");
        PMPopupManager.Instance.NativePromtAccept(text);
    }
}

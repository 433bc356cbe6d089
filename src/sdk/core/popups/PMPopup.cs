using Quiverhall.Phone;

namespace FWSDK;

/// <summary>Opens the system's own dialogs and prompts.</summary>
public static class PMPopup
{
    /// <summary>Shows one or two buttons; any other number shows nothing.</summary>
    public static void ShowNativePopup(string title, string message, string[] buttons)
    {
        if (AndroidUtilitiesManager.IsAndroidTV())
            AndroidUtilitiesManager.ShowPopUp(title, message, buttons);
        else
            ShowDialog(title, message, buttons, PMPopupManager.Instance.NativePopupAction);
    }

    /// <param name="autocomplete">The platform's prompt has no such setting.</param>
    public static void ShowNativePromt(string title, string message, string placeholder, bool autocomplete) =>
        AndroidUtilitiesManager.ShowPrompt(title, message, placeholder);

    /// <summary>Answers with a button's text; closing the dialog any other way counts as its last button.</summary>
    internal static void ShowDialog(string title, string message, string[] buttons, Action<string> answer)
    {
        if (buttons is [var only])
            Dialogs.ShowMessage(title, message, only, () => answer(only));
        else if (buttons is [var yes, var no])
            Dialogs.ShowChoice(title, message, yes, no, result => answer(result == DialogResult.Yes ? yes : no));
    }
}

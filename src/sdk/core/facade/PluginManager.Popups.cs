/*
 * Shows native dialogs and text prompts and hands the player's answers to the game as events.
 * Showing goes straight to PMPopup once Instance is set, while answers come from the platform
 * object, whose events RelayPopups passes on.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action<string>? PopupButtonClickEvent;
    public static event Action? PopupCancelledEvent;
    public static event Action<string>? PromptWithOneFieldFinishedEvent;
    public static event Action<string, string>? PromptWithTwoFieldFinishedEvent;
    public static event Action? PromptCancelledEvent;
    /// <summary>
    /// Carries the button as a number, where PopupButtonClickEvent carries a string.
    /// </summary>
    public static event Action<int>? NativePopupActionEvent;

    /// <summary>Shows a dialog with one or two buttons; any other number shows nothing and is never answered.</summary>
    public static void ShowPopup(string title, string message, params string[] buttons)
    {
        // Without an instance nothing is shown and no answer follows, so a caller must not block
        // until one comes.
        if (Instance is not null)
            PMPopup.ShowNativePopup(title, message, buttons);
    }

    /// <summary>
    /// The overload with two placeholders ends up here without its second one: given "Name" and
    /// "Surname", the prompt shows "Name".
    /// </summary>
    public static void ShowPrompt(string title, string message, string placeHolder, bool autocomplete)
    {
        if (Instance is not null)
            PMPopup.ShowNativePromt(title, message, placeHolder, autocomplete);
    }

    /// <summary>The platform's prompt has one field, so the second placeholder is not shown.</summary>
    public static void ShowPrompt(
        string title,
        string message,
        string placeHolder1,
        string placeHolder2,
        bool autocomplete
    ) => ShowPrompt(title, message, placeHolder1, autocomplete);

    static void RelayPopups(IPlatformPopups platform)
    {
        platform.PopupButtonClickEvent += button => PopupButtonClickEvent?.Invoke(button);
        platform.PopupCancelledEvent += () => PopupCancelledEvent?.Invoke();
        platform.PromptWithOneFieldFinishedEvent += text => PromptWithOneFieldFinishedEvent?.Invoke(text);
        platform.PromptWithTwoFieldFinishedEvent += (text1, text2) =>
            PromptWithTwoFieldFinishedEvent?.Invoke(text1, text2);
        platform.PromptCancelledEvent += () => PromptCancelledEvent?.Invoke();
        platform.NativePopupActionEvent += button => NativePopupActionEvent?.Invoke(button);
    }
}

namespace FWSDK;

/// <summary>The answers of native dialogs, which carry no identity: a caller knows its own by the buttons it offered.</summary>
public interface IPlatformPopups
{
    event Action<string>? PopupButtonClickEvent;
    event Action? PopupCancelledEvent;
    event Action<string>? PromptWithOneFieldFinishedEvent;
    event Action<string, string>? PromptWithTwoFieldFinishedEvent;
    event Action? PromptCancelledEvent;
    event Action? UpdatePopupFinnishedEvent;
    event Action<int>? NativePopupActionEvent;
}

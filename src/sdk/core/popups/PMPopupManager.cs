/*
 * Relays dialog and prompt answers from a single shared instance to whoever subscribed; PMPopup
 * passes NativePopupAction as the answer callback of its dialogs.
 */
namespace FWSDK;

/// <summary>Turns the answers of native dialogs and prompts into events.</summary>
public sealed class PMPopupManager : Behaviour
{
    public event Action<string>? NativePopupActionEvent;
    public event Action<string>? NativePromtAcceptEvent;
    public event Action? NativePromtCancelEvent;

    public static PMPopupManager Instance { get; } = new();

    public void NativePopupAction(string argument)
    {
        // A throwing listener is logged instead of breaking the dialog's callback, but it also
        // keeps the listeners subscribed after it from being called.
        try
        {
            NativePopupActionEvent?.Invoke(argument);
        }
        catch (Exception exception)
        {
            FWLogger.Info($"Native popup exception: {exception.Message}");
        }
    }

    public void NativePromtAccept(string text) => NativePromtAcceptEvent?.Invoke(text);

    /// <summary>
    /// The argument is dropped, since a cancelled prompt has no text to pass on.
    /// </summary>
    public void NativePromtCancel(string argument) => NativePromtCancelEvent?.Invoke();
}

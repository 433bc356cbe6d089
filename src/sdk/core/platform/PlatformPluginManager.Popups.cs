using Quiverhall.Phone;

namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<string>? PopupButtonClickEvent;
    public event Action? PopupCancelledEvent;
    public event Action<string>? PromptWithOneFieldFinishedEvent;
    public event Action<string, string>? PromptWithTwoFieldFinishedEvent;
    public event Action? PromptCancelledEvent;
    public event Action? UpdatePopupFinnishedEvent;
    public event Action<int>? NativePopupActionEvent;

    public void OnPopupClick(string button) => PopupButtonClickEvent?.Invoke(button);

    public void OnPopupCancelled() => PopupCancelledEvent?.Invoke();

    public void OnPromptFinished(string text) => PromptWithOneFieldFinishedEvent?.Invoke(text);

    public void OnPromptFinished(string text1, string text2) => PromptWithTwoFieldFinishedEvent?.Invoke(text1, text2);

    public void OnPromptCancelled() => PromptCancelledEvent?.Invoke();

    public void OnUpdatePopupFinnished() => UpdatePopupFinnishedEvent?.Invoke();

    public void OnNativePopupAction(int button) => NativePopupActionEvent?.Invoke(button);

    public void OnPopupClickSA(DialogResult result)
    {
        FWLogger.Info("OnPopupClickSA");
        if (result == DialogResult.Yes)
            OnPopupClick("YES");
        else if (result == DialogResult.No)
            OnPopupCancelled();
    }

    public void OnMessageClickSA()
    {
        FWLogger.Info("OnMessageClickSA");
        OnPopupCancelled();
    }

    /// <summary>Stops a wrongly configured build at once, unless the server says to let it run.</summary>
    public void QuitAppWhenMissingPlistKey(string missingKey)
    {
        if (RemoteConfig.Get("PM_FORCE_QUIT_ON") == "FALSE")
            return;

        PluginManager.PopupButtonClickEvent += HandlePopupButtonClickEvent;
        PluginManager.ShowPopup(
            $"Missing key {missingKey}",
            $"The parameter {missingKey} has no value. The application will be closed.",
            "OK"
        );
    }

    static void HandlePopupButtonClickEvent(string value)
    {
        PluginManager.PopupButtonClickEvent -= HandlePopupButtonClickEvent;
        Lifecycle.RequestQuit();
    }

    void StartPopups()
    {
        var popups = AddChild("PMNativePopupManager", PMPopupManager.Instance);
        popups.NativePopupActionEvent += OnPopupClick;
        popups.NativePromtAcceptEvent += OnPromptFinished;
        popups.NativePromtCancelEvent += OnPromptCancelled;
    }
}

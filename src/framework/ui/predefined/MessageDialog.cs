using Keystane.Localization;

namespace Keystane.UI;

/// <summary>A modal dialog with a title, a text and buttons, which reports the index of the button pressed.</summary>
public interface IMessageDialog : IElementState
{
    event Action<int>? ButtonPressed;

    void Initialize(string messageDialogWindowPrefabPath);

    /// <summary>All three are locale keys. A dialog that closes in any other way than by a button reports 0.</summary>
    void Show(string title, string text, string[] buttons, Action<int>? dialogPressCallback = null);
    void Show(MessageDialogContent content, Action<int>? dialogPressCallback = null);
    void Hide();
}

/// <summary>Loads the dialog's window and passes calls on to it.</summary>
public class MessageDialog : Legacy.IMessageDialog
{
    const string NotLoaded = "Message dialog prefab was not loaded.";

    MessageDialogWindow? messageDialogWindow;

    public event Action<int>? ButtonPressed;

    public bool IsEnabled => Window.IsEnabled;
    public bool IsDisabled => Window.IsDisabled;
    public bool IsShowing => Window.IsShowing;
    public bool IsHiding => Window.IsHiding;
    public bool IsVisible => Window.IsVisible;
    public bool IsHidden => Window.IsHidden;
    public bool IsInTransition => Window.IsInTransition;
    public bool IsRegisteredInShowQueue => Window.IsRegisteredInShowQueue;
    public bool IsRegisteredInHideQueue => Window.IsRegisteredInHideQueue;

    MessageDialogWindow Window => messageDialogWindow ?? throw new InvalidOperationException(NotLoaded);

    public void Initialize(string messageDialogWindowPrefabPath)
    {
        string path = messageDialogWindowPrefabPath;
        var template = Catalog.Find<Template>(path)?.Build().Get<MessageDialogWindow>();
        if (template is null)
            Log.Warning(
                $"Could not load message dialog prefab from resource path \"{path}\". Message dialog will not be available."
            );
        else
            messageDialogWindow = template.useWindowPool
                ? template
                : Core.UI.LoadAndRegisterWindow(path) as MessageDialogWindow;
    }

    public void Show(string title, string text, string[] buttons, Action<int>? dialogPressCallback = null) =>
        LoadedWindow()?.Show(title, text, buttons, Reporting(dialogPressCallback));

    public void Show(
        LocalizedText? title,
        LocalizedText? text,
        LocalizedText[]? buttons,
        Action<int>? buttonPressCallback
    ) => LoadedWindow()?.Show(title, text, buttons, Reporting(buttonPressCallback));

    public void Show(MessageDialogContent content, Action<int>? dialogPressCallback = null) =>
        Show(content.titleContent, content.textContent, content.buttonsContent, dialogPressCallback);

    public void Hide() => LoadedWindow()?.Hide();

    MessageDialogWindow? LoadedWindow()
    {
        if (messageDialogWindow is null)
            Log.Error(NotLoaded);
        return messageDialogWindow;
    }

    Action<int> Reporting(Action<int>? callback) => callback + (index => ButtonPressed?.Invoke(index));
}
